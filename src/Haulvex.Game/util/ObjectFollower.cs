using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Util;

/// <summary>
/// Keeps its object at the offset from <see cref="target"/> that it had when it started, so it
/// travels along with the target (after the target has moved in the frame's updates).
/// </summary>
public sealed class ObjectFollower : Component
{
    public Transform target = null!;

    private Vector3 offset;

    protected override void OnStarted() => offset = Transform.Position - target.Position;

    protected override void OnLateUpdate() => Transform.Position = target.Position + offset;
}

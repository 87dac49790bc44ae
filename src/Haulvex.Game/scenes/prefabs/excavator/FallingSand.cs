using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>A piece of poured sand: falls under gravity from where it was placed until it reaches <see cref="floor"/>.</summary>
public sealed class FallingSand : Component
{
    public float floor;
    public float speed;

    protected override void OnUpdate()
    {
        var p = Transform.Position;
        if (p.Y <= floor) return;
        speed += 9.8f * Time.DeltaTime;
        Transform.Position = new Vector3(p.X, MathF.Max(floor, p.Y - speed * Time.DeltaTime), p.Z);
    }
}

using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The mast's inner stage: once the carriage rises past <see cref="freeLift"/> it pushes the inner
/// rails up with it, so the mast grows as the fork goes high (looks only).
/// </summary>
public sealed class MastExtension : Component
{
    public Transform carriage = null!;
    public Transform inner = null!;

    /// <summary>The fork height up to which the inner stage stays down.</summary>
    public float freeLift;

    protected override void OnLateUpdate()
    {
        float rise = MathF.Max(0f, carriage.LocalPosition.Y - freeLift);
        var p = inner.LocalPosition;
        if (p.Y != rise) inner.LocalPosition = p with { Y = rise };
    }
}

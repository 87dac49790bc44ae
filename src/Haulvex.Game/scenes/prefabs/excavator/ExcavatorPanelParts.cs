using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What <see cref="ExcavatorPanel.Build"/> made: the panel's root and each control the scene wires.</summary>
public sealed class ExcavatorPanelParts
{
    /// <summary>The whole digging panel (the sand controller's ExcuvatorPickControls).</summary>
    public required SceneObject Root { get; init; }

    public required JointControls Boom { get; init; }
    public required JointControls Arm { get; init; }
    public required JointControls Bucket { get; init; }

    /// <summary>Each joint's column of controls (title, picture, buttons), to show or hide as one.</summary>
    public required SceneObject BoomGroup { get; init; }
    public required SceneObject ArmGroup { get; init; }
    public required SceneObject BucketGroup { get; init; }

    /// <summary>The swing buttons with their title.</summary>
    public required SceneObject SwingGroup { get; init; }

    public required Button SwingLeft { get; init; }
    public required Button SwingRight { get; init; }

    /// <summary>The "bucket full" badge (EcuvatorCarFillHandSand), hidden at first.</summary>
    public required SceneObject LoadBadge { get; init; }

    /// <summary>The view button (SwitchToBtn), hidden at first; the scene binds its click.</summary>
    public required Button SwitchButton { get; init; }
}

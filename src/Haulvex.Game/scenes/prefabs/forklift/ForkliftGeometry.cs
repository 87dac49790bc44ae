namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The measures of the forklift's lifting gear, in one place for the prefab, the scenes and their
/// solutions. The fork height (<c>LifterController.forkHeight()</c>) is the carriage's local Y on the
/// mast, whose foot is <see cref="MountHeight"/> above the ground; the blades hang
/// <see cref="BladeDrop"/> below the carriage's origin. So a blade's underside is
/// <c>forkHeight − 0.65</c> above the ground the forklift stands on. The fork moves in steps of 0.05
/// from its start height, so with the fork fully down (0.70) the blades clear the floor by 5 cm, and
/// at the levels' lift height (the first step above 2.0, 2.05) they are at 1.40 m: a pallet picked up
/// from the floor then rides 3 cm over the truck's 1.32 m bed.
/// </summary>
public static class ForkliftGeometry
{
    /// <summary>The mast's foot above the forklift's origin (its ground).</summary>
    public static float MountHeight => ForkliftPrefab.MastMountPoint.Y;

    /// <summary>The carriage origin above the blades' underside.</summary>
    public const float BladeDrop = 0.95f;

    public const float BladeThickness = 0.04f;
    public const float BladeWidth = 0.12f;
    public const float BladeLength = 1.1f;

    /// <summary>Where the blades start, ahead of the carriage's origin (the backrest's face).</summary>
    public const float BladeStart = 0.03f;

    /// <summary>Each blade's distance from the middle with the arms as placed (arm counter 0).</summary>
    public const float BladeSpacing = 0.3f;

    /// <summary>The carriage's place ahead of the mast's origin.</summary>
    public const float CarriageZ = 0.12f;

    /// <summary>
    /// The arms' parent is stretched this much along X, so that the arm step of 0.00008 per physics
    /// step is 4 mm: 5 steps spread each blade 2 cm, 33 steps close it 13 cm.
    /// </summary>
    public const float ArmTravelScale = 50f;

    /// <summary>The lowest fork height: the fork stops at 0.70, the blades 5 cm above the ground.</summary>
    public const float DefaultMinDown = 0.71f;

    /// <summary>The highest fork height (also the start height): the blades 2.95 m up.</summary>
    public const float DefaultMaxUp = 3.6f;

    /// <summary>How far a pallet picked up from the floor with the fork fully down hangs below the blades' underside.</summary>
    public const float PalletBelowBlades = 0.05f;

    /// <summary>The blades' underside above the ground at fork height <paramref name="forkHeight"/>.</summary>
    public static float BladeHeight(float forkHeight) => MountHeight + forkHeight - BladeDrop;

    /// <summary>The fork height that puts the blades' underside <paramref name="bladeHeight"/> above the ground.</summary>
    public static float ForkHeightFor(float bladeHeight) => bladeHeight + BladeDrop - MountHeight;

    /// <summary>The blade tips ahead of the carriage's origin.</summary>
    public static float TipZ => BladeStart + BladeLength;
}

using Haulvex.Game.Flow;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The lock badge of a mode card: shown while the stored ForkLift progress "level" is not above
/// <see cref="OpensAbove"/> (the same test the mode button makes), checked each time the card shows.
/// </summary>
public sealed class ModeLockBadge : Component
{
    public const int MaxStoredLevel = 14;

    public SceneObject Badge = null!;

    /// <summary>The mode opens once "level" is greater than this (5 for Excuvator, 9 for ManualExcuvator).</summary>
    public int OpensAbove;

    public bool IsLocked => Engine.Settings.GetIntInRange(SettingsKeys.Level, 0, MaxStoredLevel) <= OpensAbove;

    protected override void OnEnabled() => Badge.SetActive(IsLocked);
}

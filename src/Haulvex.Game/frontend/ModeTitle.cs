using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>The heading of a level-selection panel: the name of the GameMode being picked from.</summary>
public sealed class ModeTitle : Component
{
    public Text Target = null!;

    /// <summary>The heading for ForkLift, Excuvator and ManualExcuvator, in that order.</summary>
    public string[] Names = ["", "", ""];

    /// <summary>Shown when no mode is set.</summary>
    public string NoMode = "";

    protected override void OnEnabled() => Apply();

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        var name = GameModes.Current is { } mode ? Names[(int)mode] : NoMode;
        if (!string.Equals(Target.Content, name, StringComparison.Ordinal)) Target.Content = name;
    }
}

using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>Names the stored steering scheme ("controls" 0, 1 or 2) under the options panel's picture of it.</summary>
public sealed class ControlSchemeCaption : Component
{
    public Text Target = null!;

    /// <summary>The names of schemes 0, 1 and 2.</summary>
    public string[] Names = ["", "", ""];

    protected override void OnEnabled() => Apply();

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        // Read every frame, so a damaged value is mapped here quietly rather than logged each time.
        int scheme = Engine.Settings.GetInt(SettingsKeys.Controls);
        if (scheme < 0 || scheme >= Names.Length) scheme = 0;
        if (!string.Equals(Target.Content, Names[scheme], StringComparison.Ordinal)) Target.Content = Names[scheme];
    }
}

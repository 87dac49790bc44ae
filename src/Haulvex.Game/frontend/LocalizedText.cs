using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// A label of a panel that serves both languages: it shows its English or its Chinese text by the
/// stored "language" (1 Chinese), applied when enabled and again when started, after the menu has
/// written the language for this run.
/// </summary>
public sealed class LocalizedText : Component
{
    public Text Target = null!;
    public string English = "";
    public string Chinese = "";

    protected override void OnEnabled() => Apply();

    protected override void OnStarted() => Apply();

    public void Apply() =>
        Target.Content = Engine.Settings.GetIntInRange(SettingsKeys.Language, 0, 1) == 1 ? Chinese : English;
}

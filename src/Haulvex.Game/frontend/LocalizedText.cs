using System.Globalization;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// A label of a panel that serves both languages: it shows the text of <see cref="Key"/> in the
/// language of the stored "language" (1 Chinese), applied when enabled and again when started, after
/// the menu has written the language for this run.
/// </summary>
public sealed class LocalizedText : Component
{
    public Text Target = null!;

    /// <summary>The key of the text in the text tables.</summary>
    public string Key = "";

    /// <summary>What fills the text's {0}, {1} … (a level name, a count); none for a plain text.</summary>
    public string[] Arguments = [];

    protected override void OnEnabled() => Apply();

    protected override void OnStarted() => Apply();

    public void Apply() => Target.Content = Wording(GameText.LanguageOf(Engine));

    /// <summary>
    /// Makes <paramref name="text"/> follow the stored language with the text of <paramref name="key"/>
    /// (filled with <paramref name="arguments"/>); it reads English until applied.
    /// </summary>
    public static LocalizedText Attach(Text text, string key, params string[] arguments)
    {
        var localized = text.SceneObject.AddComponent<LocalizedText>();
        localized.Target = text;
        localized.Key = key;
        localized.Arguments = arguments;
        text.Content = localized.Wording(GameText.English);
        return localized;
    }

    private string Wording(string language)
    {
        var text = GameText.Get(language, Key);
        return Arguments.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, Arguments);
    }
}

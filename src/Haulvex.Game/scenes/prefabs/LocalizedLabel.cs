using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Gives the text on its object the English or the Chinese wording when it is created, as the
/// stored "language" says (1: Chinese), the same key the level controller reads.
/// </summary>
public sealed class LocalizedLabel : Component
{
    public string english = "";
    public string chinese = "";

    /// <summary>The stored language asks for the Chinese texts.</summary>
    public static bool IsChinese(Engine engine) => engine.Settings.GetIntInRange(SettingsKeys.Language, 0, 1) == 1;

    protected override void OnCreated()
    {
        var text = GetComponent<Text>();
        if (text is not null) text.Content = IsChinese(Engine) ? chinese : english;
    }
}

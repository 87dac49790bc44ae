using Haulvex.Game.Texts;

namespace Haulvex.Game.Missions;

/// <summary>
/// An objective message a level scene gives its mission script for one stage: shown when the script
/// starts (stage 0) or enters <paramref name="stage"/>, in Chinese when the level controller uses
/// the Chinese texts and <paramref name="chinese"/> is not empty, in English otherwise.
/// </summary>
public sealed record StageMessage(int stage, string english, string chinese)
{
    /// <summary>The message of <paramref name="key"/> in the text tables.</summary>
    public StageMessage(int stage, string key) : this(stage, GameText.Get(GameText.English, key), GameText.Get(GameText.Chinese, key)) { }

    public string For(bool chineseTexts) => chineseTexts && chinese.Length > 0 ? chinese : english;
}

using Haulvex.Game.Texts;

namespace Haulvex.Game.Missions;

/// <summary>
/// An objective message a level scene gives its mission script for one stage: shown when the script
/// starts (stage 0) or enters <paramref name="stage"/>. A message made from a key of the text tables
/// reads that text in the level controller's language; one made from two texts reads
/// <paramref name="chinese"/> when the controller uses the Chinese texts and it is not empty, else
/// <paramref name="english"/>.
/// </summary>
public sealed record StageMessage(int stage, string english, string chinese)
{
    /// <summary>The message of <paramref name="key"/> in the text tables.</summary>
    public StageMessage(int stage, string key) : this(stage, "", "") => Key = key;

    public string? Key { get; }

    public string For(bool chineseTexts) =>
        Key is not null ? GameText.Of(chineseTexts, Key) : chineseTexts && chinese.Length > 0 ? chinese : english;
}

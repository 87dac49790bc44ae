/*
 * Gathers the words a menu panel needs into one immutable set, so the same panel-building code can
 * run once per language. MenuScene passes the English and the Chinese set to its builders, and
 * both properties go through For, which looks up the keys.
 */
using Haulvex.Game.Texts;

namespace Haulvex.Game.Scenes;

/// <summary>The words of one language's menu panels (the main, level-selection and options panels come in both), from the text tables.</summary>
internal sealed record MenuSceneTexts(
    string Subtitle,
    string Play,
    string Options,
    string MoreGames,
    string Share,
    string Privacy,
    string SelectLevel,
    string[] ModeNames,
    string NoMode,
    string OptionsTitle,
    string Sound,
    string Vibration,
    string Steering,
    string[] SchemeNames,
    string Back)
{
    /// <summary>
    /// Each access looks up all the texts again and returns a new record, so keep the result when
    /// reading several words.
    /// </summary>
    public static MenuSceneTexts English => For(GameText.English);

    public static MenuSceneTexts Chinese => For(GameText.Chinese);

    public static MenuSceneTexts For(string language)
    {
        string T(string key) => GameText.Get(language, key);
        // Array order carries meaning: SchemeNames runs buttons, wheel, tilt, the same order as
        // the control sprites in MenuScene's Looks.
        return new(
            Subtitle: T("menu.subtitle"),
            Play: T("menu.play"),
            Options: T("menu.options"),
            MoreGames: T("menu.more"),
            Share: T("menu.share"),
            Privacy: T("menu.privacy"),
            SelectLevel: T("menu.levels.title"),
            ModeNames: [T("menu.levels.forklift"), T("menu.levels.excavator"), T("menu.levels.manual")],
            NoMode: T("menu.levels.nomode"),
            OptionsTitle: T("menu.options.title"),
            Sound: T("menu.options.sound"),
            Vibration: T("menu.options.vibration"),
            Steering: T("menu.options.steering"),
            SchemeNames: [T("menu.options.buttons"), T("menu.options.wheel"), T("menu.options.tilt")],
            Back: T("menu.options.back"));
    }
}

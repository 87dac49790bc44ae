/*
 * Holds the menu's words as one ready-made set per language; the constructor has no default
 * values, so a newly added text does not compile until both English and Chinese supply it.
 */
namespace Haulvex.Game.Scenes;

/// <summary>The words of one language's menu panels (the main, level-selection and options panels come in both).</summary>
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
    /// Entries in ModeNames and SchemeNames are told apart by position alone, for example index 2
    /// is the manual excavator, so reordering them changes their meaning.
    /// </summary>
    public static readonly MenuSceneTexts English = new(
        Subtitle: "FORKLIFT  ·  TRUCK  ·  EXCAVATOR",
        Play: "PLAY",
        Options: "OPTIONS",
        MoreGames: "MORE GAMES",
        Share: "SHARE",
        Privacy: "Privacy Policy",
        SelectLevel: "SELECT A LEVEL",
        ModeNames: ["FORKLIFT MODE", "EXCAVATOR MODE", "MANUAL EXCAVATOR MODE"],
        NoMode: "LEVELS",
        OptionsTitle: "OPTIONS",
        Sound: "Sound",
        Vibration: "Vibration",
        Steering: "Steering",
        SchemeNames: ["Buttons", "Steering wheel", "Tilt"],
        Back: "BACK");

    /// <summary>
    /// Both arrays keep the English order and length, so an index means the same in either
    /// language: SchemeNames[1] is the steering wheel in both.
    /// </summary>
    public static readonly MenuSceneTexts Chinese = new(
        Subtitle: "叉车  ·  卡车  ·  挖掘机",
        Play: "开始游戏",
        Options: "设置",
        MoreGames: "更多游戏",
        Share: "分享",
        Privacy: "隐私政策",
        SelectLevel: "选择关卡",
        ModeNames: ["叉车模式", "挖掘机模式", "手动挖掘机模式"],
        NoMode: "关卡",
        OptionsTitle: "设置",
        Sound: "声音",
        Vibration: "振动",
        Steering: "操控方式",
        SchemeNames: ["按钮", "方向盘", "重力感应"],
        Back: "返回");
}

using System.Globalization;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Levels;

namespace Haulvex.WindowTests;

/// <summary>
/// Every picture the suite takes: the splash and the menu's panels in English and Chinese, each
/// built level of the build list at two frames of its autopilot run (the first built level also in
/// Chinese), and the result panels in both languages: the first level cleared by its solution (time,
/// hits, best time and stars) and the first timed level failed by its clock (the reason it ended). The levels come from the build list itself, so a level gets its pictures as soon as
/// it replaces its stand-in; a stand-in gets none.
/// </summary>
internal static class PictureCatalog
{
    /// <summary>4 s into a level's autopilot run: the level's opening view with its HUD.</summary>
    public const int LevelEarlyFrame = 240;

    /// <summary>20 s in: the vehicle under way (or the result panel of a level cleared sooner; a run that ends earlier saves its last frame).</summary>
    public const int LevelLateFrame = 1200;

    public const string FirstLevelChinese = "FirstLevel.zh";

    /// <summary>The level cleared for the complete panel, and three seconds past the frame its solution clears it on.</summary>
    private const string ClearedLevel = "Level1";
    private const int ClearedFrame = 1214 + 180;

    /// <summary>The shortest clock of the timed levels: the failed panel shows two seconds after it runs out.</summary>
    private const string TimedLevel = "Level9";
    private const double TimedLevelFailsAt = Game.Scenes.Levels.Level9Scene.CountdownSeconds;

    private static readonly string[] Languages = ["en", "zh"];

    /// <summary>The game time a menu tap waits for: the menu's opening loading panel, and a second more.</summary>
    private static readonly double MenuReady = mainMenu.LoadingPanelSeconds + 1;

    /// <summary>The names of every run, for the test rows; level rows are there for stand-ins too, which skip.</summary>
    public static IEnumerable<string> RunNames =>
        MenuRuns.Select(r => r.Name).Concat(LevelNames.All).Append(FirstLevelChinese).Concat(ResultRuns.Select(r => r.Name));

    /// <summary>Every run, for these built levels: the menu's, each level's, and the first level's in Chinese.</summary>
    public static IEnumerable<PictureRun> Runs(IReadOnlySet<string> builtLevels)
    {
        var levels = LevelNames.All.Where(builtLevels.Contains).ToList();
        var runs = MenuRuns.Concat(levels.Select(Level));
        if (levels.Count > 0) runs = runs.Append(LevelInChinese(levels[0]));
        return runs.Concat(ResultRuns.Where(r => builtLevels.Contains(r.Arguments[1])));
    }

    /// <summary>The splash shows its English and Chinese subtitles in either language: one picture.</summary>
    private static IEnumerable<PictureRun> MenuRuns =>
        Languages.SelectMany(MenuPanels).Prepend(new PictureRun("Splash", [], 60, "Splash", "en"));

    private static IEnumerable<PictureRun> MenuPanels(string language) =>
    [
        new PictureRun($"Menu.main.{language}", ["--scene", "Menu"], At(MenuReady), $"Menu.main.{language}", language),
        new PictureRun($"Menu.mode.{language}", ["--scene", "Menu"], At(MenuReady + 1), $"Menu.mode.{language}", language,
            Script: Tap(MenuReady, "Play")),
        new PictureRun($"Menu.levels.{language}", ["--scene", "Menu"], At(MenuReady + 2), $"Menu.levels.{language}", language,
            Script: Tap(MenuReady, "Play") + Tap(MenuReady + 1, "ForkLift")),
        new PictureRun($"Menu.options.{language}", ["--scene", "Menu"], At(MenuReady + 1), $"Menu.options.{language}", language,
            Script: Tap(MenuReady, "Options")),
        new PictureRun($"Menu.controls.{language}", ["--scene", "Menu"], At(MenuReady + 2), $"Menu.controls.{language}", language,
            Script: Tap(MenuReady, "Options") + Tap(MenuReady + 1, "Controls")),
    ];

    /// <summary>The complete and the failed panel in each language.</summary>
    private static IEnumerable<PictureRun> ResultRuns => Languages.SelectMany(language => new[]
    {
        new PictureRun($"{ClearedLevel}.complete.{language}", LevelArguments(ClearedLevel), ClearedFrame, $"{ClearedLevel}.complete.{language}", language),
        // No input but the objective's OK: the clock runs out with the truck at its start.
        new PictureRun($"{TimedLevel}.failed.{language}", ["--scene", TimedLevel, "--mode", "forklift"], At(TimedLevelFailsAt + 10),
            $"{TimedLevel}.failed.{language}", language, Script: Tap(4, "OK")),
    });

    /// <summary>The run of a built level: its mode as the menu sets it, its autopilot, pictures at the early and the late frame.</summary>
    private static PictureRun Level(string level) =>
        new(level, LevelArguments(level), LevelLateFrame, $"{level}.f{LevelLateFrame}", "en", LevelEarlyFrame, $"{level}.f{LevelEarlyFrame}");

    /// <summary>The run <see cref="FirstLevelChinese"/>: the level's early picture in Chinese.</summary>
    private static PictureRun LevelInChinese(string level) =>
        new(FirstLevelChinese, LevelArguments(level), LevelEarlyFrame, $"{level}.zh.f{LevelEarlyFrame}", "zh");

    private static string[] LevelArguments(string level) => ["--scene", level, "--mode", ModeOf(level), "--autopilot"];

    private static string ModeOf(string level) =>
        LevelNames.ForkLift.Contains(level) ? "forklift" : LevelNames.Excuvator.Contains(level) ? "excavator" : "manual";

    private static int At(double seconds) => (int)Math.Round(seconds * 60);

    private static string Tap(double seconds, string label) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds:0.###} tap \"{label}\"\n");
}

/*
 * Checks --verify, which plays the levels one after another and prints a table of how each ended.
 * The tests go from the inside out: VerifyTable with made-up results, the whole program with the
 * real levels, and VerifyRunner with a scene list built to end in each kind of outcome. The last
 * two cut the heading and the total off the output and go by row number, so they depend on the
 * order of LevelNames.All: first Level1 to Level14, then the excavator levels.
 */
using Haulvex.CommandLine;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Hosting;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Scenes;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Levels;

public sealed class VerifyTests
{
    [Fact]
    public void The_table_aligns_its_columns_and_ends_with_the_count_of_cleared_levels()
    {
        // The three results cover the formats: 18.516 seconds is rounded to 18.52, a speed of 83.4
        // is shown as 83x, and a level without a speed gets a dash. Level10 is the longest name
        // and sets the width of the first column.
        VerifyResult[] results =
        [
            new("Level1", VerifyOutcome.Cleared, 1111, 18.516) { Speed = 83.4 },
            new("Level10", VerifyOutcome.Stuck, 7260, 121.0, "goal 3 (drive to (4.0, 2.0)) not reached within 120 s") { Speed = 12.0 },
            new("Level3", VerifyOutcome.NotBuilt, 0, 0, "level in construction"),
        ];

        var lines = VerifyTable.Format(results).Split('\n');

        // The last, empty entry comes from the line break that ends the table.
        Assert.Equal(
        [
            "level    outcome       frames   seconds   speed  note",
            "Level1   cleared         1111     18.52     83x",
            "Level10  stuck           7260    121.00     12x  goal 3 (drive to (4.0, 2.0)) not reached within 120 s",
            "Level3   not built          0      0.00       -  level in construction",
            "verify: 1 of 3 levels cleared",
            "",
        ], lines);
    }

    [Fact]
    public void Verify_plays_all_27_levels_each_in_its_own_data_folder_and_fails_unless_all_are_cleared()
    {
        using var data = new TempFolder();

        // The --scene switch is given on purpose: the run must still cover all levels and say that
        // the switch has no effect.
        var run = ProgramRun.Run("--verify", "--data-dir", data.Path, "--scene", "Level2");

        // The first and last lines are the heading and the total. Splitting at spaces also breaks
        // up the note, so only the columns before it can be read by index.
        var rows = run.StdoutLines.Skip(1).SkipLast(1).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        Assert.StartsWith("level ", run.StdoutLines[0]);
        Assert.Equal(LevelNames.All, rows.Select(r => r[0]));
        Assert.Equal("cleared", rows[0][1]);
        Assert.Equal("cleared", rows[1][1]);
        // Index 14 is the fifteenth row, the first after Level1 to Level14 and so the first
        // excavator level. The ManualExca levels begin at index 19.
        Assert.Equal("cleared", rows[14][1]);
        Assert.All(rows.Skip(19), r => Assert.StartsWith("ManualExca_", r[0]));
        int cleared = rows.Count(r => r[1] == "cleared");
        Assert.Equal($"verify: {cleared} of 27 levels cleared", run.StdoutLines[^1]);
        // The exit code follows the count: 27 cleared gives 0, and 26 already gives 1.
        Assert.Equal(cleared == 27 ? 0 : 1, run.ExitCode);
        // Every level that ran reports its headless speed as a multiple of real time.
        Assert.All(rows.Where(r => r[1] == "cleared"), r => Assert.Matches(@"^\d+x$", r[4]));
        Assert.Contains("note: --scene has no effect with --verify", run.StderrLines);

        // Each level started from a fresh store: Level2's run never saw Level1's first-attempt key.
        var level1 = File.ReadAllText(Path.Combine(data.Path, "verify", "Level1", "settings.json"));
        var level2 = File.ReadAllText(Path.Combine(data.Path, "verify", "Level2", "settings.json"));
        // The key carries the level's number, so finding Level1's key in Level2's settings would
        // show a shared data folder.
        Assert.Contains("\"firsttime1\"", level1);
        Assert.DoesNotContain("\"firsttime1\"", level2);
        Assert.Contains("\"firsttime2\"", level2);

        // An Excuvator level runs in Excuvator mode, as the menu would start it.
        var excavator = File.ReadAllText(Path.Combine(data.Path, "verify", "LevelExca_1", "analytics.jsonl"));
        Assert.Contains("start_Excuvator_1", excavator);
        Assert.Contains("clear_Excuvator_1_overall", excavator);
        Assert.Contains("\"firsttimeExc1\"", File.ReadAllText(Path.Combine(data.Path, "verify", "LevelExca_1", "settings.json")));
    }

    [Fact]
    public void Each_level_is_classed_by_how_its_run_ended_and_only_cleared_levels_pass()
    {
        var real = GameScenes.Create();
        var scenes = new SceneList();
        scenes.Add("Splash", _ => { });
        scenes.Add("Menu", _ => { });
        scenes.Add("Level1", real.BuilderOf(real.IndexOf("Level1")));
        scenes.Add("Level2", _ => { });
        scenes.Add("Level3", e => e.CreateObject("Autopilot").AddComponent<AutopilotRunner>().solution =
            new Solution().WaitUntil(() => false, "a stage that never comes", timeoutSeconds: 1f));
        scenes.Add("Level4", _ => throw new SceneError("scene 'Level4': 'Truck' needs 'wheel', which is not set"));
        for (int n = 5; n <= 14; n++) scenes.Add("Level" + n, LevelStandIns.InConstruction("Level" + n));
        foreach (var name in LevelNames.Excuvator.Concat(LevelNames.ManualExcuvator)) scenes.Add(name, LevelStandIns.ComingSoon(name));
        using var data = new TempFolder();
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // Called in process, because the command line offers no way to pass in this scene list or
        // to catch the two streams as strings.
        int code = VerifyRunner.Run(new LaunchOptions { Verify = true, DataDir = data.Path }, scenes, stdout, stderr);

        // Empty entries are removed first, so the last entry is the total and not the piece after
        // the final line break; the range then drops the heading and that total.
        var rows = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[1..^1];
        Assert.Equal(1, code);
        Assert.Matches(@"^Level1 +cleared +\d+ +\d+\.\d\d +\d+x$", rows[0]);
        // An empty scene is given up after a single frame, and 1/60 of a second is printed as
        // 0.02.
        Assert.Matches(@"^Level2 +no solution +1 +0\.02 +\d+x$", rows[1]);
        Assert.Matches(@"^Level3 +stuck +\d+ +1\.\d\d +\d+x +goal 1 \(wait until a stage that never comes\) not reached within 1 s$", rows[2]);
        // A scene that fails to load counts no frames and no speed, and the error's message
        // becomes the note. The levels after it are still run.
        Assert.Matches(@"^Level4 +error +0 +0\.00 +- +scene 'Level4': 'Truck' needs 'wheel', which is not set$", rows[3]);
        // The range stops before index 14, so it holds the ten rows for Level5 to Level14; the 13
        // rows from index 14 on are the excavator levels.
        Assert.All(rows[4..14], r => Assert.Matches(@"^Level\d+ +not built +0 +0\.00 +- +level in construction$", r));
        // The excavator levels' stand-ins count as not built.
        Assert.Equal(27, rows.Length);
        Assert.All(rows[14..], r => Assert.Matches(@"^\S+ +not built +0 +0\.00 +- +coming soon$", r));
        Assert.Contains("verify: Level3 stuck (goal 1 (wait until a stage that never comes) not reached within 1 s)", stderr.ToString());
    }
}

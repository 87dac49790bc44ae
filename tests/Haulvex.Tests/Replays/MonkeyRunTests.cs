/*
 * Tests the unattended ways of playing: random input from a seed, the watch for a level that has
 * stopped moving, and the long soak over a shard of levels. The monkey test runs the program
 * through ProgramRun and compares the replay files it leaves. The soft-lock test steps a GameLoop
 * inside the test process, while the soak starts a separate process and reads its summary line.
 */
using System.Globalization;
using System.Diagnostics;
using Haulvex.CommandLine;
using Haulvex.Game.Scenes;
using Haulvex.Hosting;
using Haulvex.Platform.Hosting;
using Haulvex.Replays;
using Haulvex.Scripting;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Replays;

public sealed class MonkeyRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so cases do not share this folder.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_monkey_run_is_the_same_for_its_seed_mixes_every_kind_of_input_and_replays_as_recorded()
    {
        // Returns the lines of the one replay the run leaves; the folder must be new for each
        // call, or Assert.Single would find an older run's replay too.
        string[] Run(string folder, int seed)
        {
            var dir = Path.Combine(data.Path, folder);
            var run = ProgramRun.Run("--headless", "--data-dir", dir, "--scene", "Level1", "--mode", "forklift", "--seconds", "40", "--monkey", seed.ToString());
            Assert.True(run.ExitCode == 0, run.Stderr);
            Assert.Contains(run.StderrLines, l => l.StartsWith($"monkey: seed {seed}: no exception, hang or soft-lock in "));
            return File.ReadAllLines(Assert.Single(Directory.GetFiles(Path.Combine(dir, ReplayFolder.FolderName))));
        }

        var first = Run("a", 5);
        Assert.Equal(first, Run("b", 5));
        Assert.NotEqual(first, Run("c", 6));
        Assert.Contains("monkey 5", first);
        foreach (var kind in new[] { " key-down ", " key-up ", " press ", " release ", " axis \"Pad" })
            Assert.Contains(first, l => l.StartsWith('@') && l.Contains(kind));

        var replay = Path.Combine(data.Path, "a", ReplayFolder.FolderName);
        var played = ProgramRun.Run("--replay", Directory.GetFiles(replay)[0], "--headless");
        // A playback that ends differently exits with 1, so the code alone shows that the replay
        // reached its recorded end.
        Assert.True(played.ExitCode == 0, played.Stderr);
    }

    [Theory]
    [InlineData("Level1", true)]
    [InlineData("Showcase", false)]
    public void A_level_where_nothing_moves_for_two_minutes_without_an_outcome_is_a_soft_lock(string scene, bool softLock)
    {
        var scenes = GameScenes.Create();
        var options = new LaunchOptions { Headless = true, Mode = scene == "Level1" ? PlayMode.Forklift : PlayMode.None, DataDir = data.Path };
        using var session = EngineFactory.Create(options, scenes, data.Path, TextWriter.Null, TextWriter.Null);
        // The limit of 150 s lies beyond the watch's 120 s, so a scene that is no soft lock runs
        // past the point where one would be reported.
        var loop = new GameLoop(session, options, new StopRules(null, 150), null, TextWriter.Null) { Watch = new SoftLockWatch() };
        try
        {
            Assert.True(loop.Start(scenes.IndexOf(scene)));
            HeadlessHost.Run(loop);
        }
        finally
        {
            // The mode is selected through a static call, so it would outlive this loop and reach
            // later tests; finally clears it even when an assertion throws.
            Game.Flow.GameModes.Select(null);
        }

        if (softLock)
        {
            Assert.Equal(StopReason.Error, loop.Stop);
            Assert.StartsWith("soft-lock: in 'Level1' no outcome and nothing moved for 120 s of game time", loop.Error);
            Assert.InRange(loop.Seconds, 120, 122);
        }
        else
        {
            Assert.Null(loop.Error);
            Assert.Equal(StopReason.SecondsDone, loop.Stop);
        }
    }

    [Fact]
    public async Task A_soak_plays_its_shard_of_the_built_levels_for_the_hours_asked()
    {
        // One shard of six, as CI runs them: its warm-up pass plays several levels, so the pass the
        // memory is measured from has seen every path (a one-level shard's short passes leave the
        // allocator still settling, a megabyte that reads as growth).
        int levels = ProgramRun.Run("--list-scenes").StdoutLines.Count(l => l.EndsWith(" level", StringComparison.Ordinal));
        Assert.True(levels >= 6, "the build list holds built levels for six shards");

        // A process of its own, as CI runs it: the memory it samples is the soak's alone, not the test host's.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            Environment = { ["DOTNET_TieredCompilation"] = "0" },
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Haulvex.dll"), "--soak", "0.05", "--shard", "1/6", "--data-dir", data.Path })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Starts before stdout is awaited, so both pipes drain at once; a child that fills an
        // unread stderr pipe would block and never close stdout.
        var stderrText = process.StandardError.ReadToEndAsync();
        var stdout = (await process.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        var stderr = await stderrText;

        Assert.True(process.ExitCode == 0, stderr);
        var summary = Assert.Single(stdout);
        // Matches only a soak with no exception, no soft-lock and no negative growth; group 1 is
        // the number of levels and group 2 the game hours. The level count expected below rounds
        // up: 13 levels make (13 + 5) / 6 = 3.
        var figures = System.Text.RegularExpressions.Regex.Match(summary, @"^soak: (\d+) levels, \d+ runs, \d+ passes, \d+ frames, (\d+\.\d\d) h of game time, 0 exceptions, 0 soft-locks, memory growth \d+\.\d\d %$");
        Assert.True(figures.Success, summary);
        // Every sixth level; the warm-up pass plays them all, so the hours asked are a floor.
        Assert.Equal((levels + 5) / 6, int.Parse(figures.Groups[1].Value, CultureInfo.InvariantCulture));
        Assert.True(double.Parse(figures.Groups[2].Value, CultureInfo.InvariantCulture) >= 0.05, summary);
        Assert.Contains("soak: pass 0 (warm-up): ", stderr);
        // Pass 1 is the baseline, so its growth over itself reads 0.00.
        Assert.Matches(@"soak: pass 1: .*\(\+0\.00 % over pass 1\)", stderr);
        Assert.DoesNotContain("tiered compilation", stderr);
    }
}

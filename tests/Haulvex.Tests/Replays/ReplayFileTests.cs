/*
 * Tests the replay text format and the folder replays are kept in. One test writes a filled replay
 * and compares it with what ReplayFile.Read returns, another gives Read broken files and checks
 * the line and reason in its exception, and the last saves more replays than ReplayFolder keeps.
 */
using System.Numerics;
using Haulvex.CommandLine;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Replays;
using Haulvex.Scripting;

namespace Haulvex.Tests.Replays;

public sealed class ReplayFileTests
{
    [Fact]
    public void A_replay_reads_back_as_written_with_every_fact_and_exact_time_steps()
    {
        var replay = new Replay(new ReplaySetup
        {
            Scene = "Level3", Mode = PlayMode.Forklift, Autopilot = true, Device = DeviceProfile.Phone, Offline = true,
            Language = LanguageChoice.Chinese, Rewarded = RewardedEnding.Watched, Window = true, MonkeySeed = -7, FaultAt = 40,
            Settings = """{"level":3,"name":"a b"}""", Bindings = """{"gas":["W","PadRightTrigger+"]}""",
        }) { Ending = new ReplayEnding(5, "outcome: cleared mode=forklift level=3 frames=5 seconds=0.34", "00ff00ff00ff00ff", "the frame failed: X") };
        // Five steps for the five frames named in the ending, since Read refuses a file whose step
        // and frame counts disagree; the three equal ones are there to be written as a single run.
        replay.Deltas.AddRange([1f / 60f, 1f / 60f, 1f / 60f, 0.0503f, 0.25f]);
        replay.Screens.Add(new ReplayScreen(2, 1920, 1080));
        // Tiny, negative and fractional values, so that a format that rounds its numbers fails the
        // comparison.
        replay.Events.AddRange([
            new ReplayEvent(1, new ScriptEvent(1 / 60.0, 0, ScriptEventKind.KeyDown) { Key = Key.PadLeftBumper }),
            new ReplayEvent(2, new ScriptEvent(2 / 60.0, 0, ScriptEventKind.Move) { Point = new Vector2(-3.25f, 719.999f) }),
            new ReplayEvent(2, new ScriptEvent(2 / 60.0, 0, ScriptEventKind.Axis) { Text = "Mouse X", Value = 1e-7f }),
            new ReplayEvent(4, new ScriptEvent(0.1, 0, ScriptEventKind.Wheel) { Value = -1f }),
            new ReplayEvent(5, new ScriptEvent(0.34, 0, ScriptEventKind.Release) { Point = new Vector2(1280, 0) }),
        ]);

        var text = new StringWriter();
        ReplayFile.Write(replay, text);
        var lines = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var back = ReplayFile.Read(lines);

        // 0.016666668 is the shortest decimal that reads back as the float 1/60; a rounder one
        // would change the playback's time steps.
        Assert.Contains("dt 0.016666668 x3", lines);
        Assert.Equal(replay.Setup, back.Setup);
        Assert.Equal(replay.Ending, back.Ending);
        Assert.Equal(replay.Deltas, back.Deltas);
        Assert.Equal(replay.Screens, back.Screens);
        Assert.Equal(replay.Events.Select(Plain), back.Events.Select(Plain));
    }

    // The parser numbers script lines; a recorded event has none.
    private static object Plain(ReplayEvent e) => (e.Frame, e.Event with { Line = 0 });

    [Theory]
    [InlineData("scene Level1\n", 1, "not a replay file")]
    [InlineData("haulvex-replay 1\nscene Level1\ndt 0\n", 3, "positive time step")]
    [InlineData("haulvex-replay 1\nscene Level1\ndt 0.02 3\n", 3, "xN")]
    [InlineData("haulvex-replay 1\nscene Level1\n@0 0 key-down W\n", 3, "@N")]
    [InlineData("haulvex-replay 1\nscene Level1\n@3 0.05 key-down Hyper\n", 3, "unknown key 'Hyper'")]
    [InlineData("haulvex-replay 1\nscene Level1\nmode flying\n", 3, "unknown PlayMode 'flying'")]
    [InlineData("haulvex-replay 1\nscene Level1\nwindow yes\n", 3, "true or false")]
    [InlineData("haulvex-replay 1\nscene Level1\ncolour red\n", 3, "unknown line 'colour'")]
    [InlineData("haulvex-replay 1\nmode forklift\n", 2, "names no scene")]
    [InlineData("haulvex-replay 1\nscene Level1\ndt 0.02 x2\nframes 3\nposes 0\noutcome outcome: none\n", 6, "holds 2 time steps")]
    public void A_line_that_does_not_read_is_named_with_the_reason(string content, int line, string reason)
    {
        // Each content ends in a newline, so Split leaves one empty last item, which [..^1] drops.
        var ex = Assert.Throws<InputScriptFormatException>(() => ReplayFile.Read(content.Split('\n')[..^1]));
        Assert.Equal(line, ex.Line);
        Assert.Contains(reason, ex.Reason);
    }

    [Fact]
    public void The_replay_folder_keeps_the_newest_twenty_and_numbers_on_from_the_newest()
    {
        using var data = new TempFolder();
        // Three saves beyond the limit, so the three oldest must go; even values of i use a scene
        // name with characters to be replaced.
        var saved = Enumerable.Range(0, ReplayFolder.Kept + 3)
            .Select(i => ReplayFolder.Save(data.Path, new Replay(new ReplaySetup { Scene = i % 2 == 0 ? "Level 1/x" : "Menu" })))
            .ToList();

        var kept = Directory.GetFiles(Path.Combine(data.Path, ReplayFolder.FolderName)).Order().ToList();
        Assert.Equal(saved.TakeLast(ReplayFolder.Kept).Order(), kept);
        // The last save is i = 22, the 23rd: numbering starts at 1 and goes on when old files are
        // removed, and the space and the slash become underscores.
        Assert.Equal("000023-Level_1_x.replay", Path.GetFileName(saved[^1]));
    }
}

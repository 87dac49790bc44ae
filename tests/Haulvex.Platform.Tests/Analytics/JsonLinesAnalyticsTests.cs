/*
 * Checks two analytics recorders: one writes each event as a line of JSON to analytics.jsonl in a
 * given folder, the other keeps events in memory. The file tests record through the sink, then
 * read the file back and parse it. Game time comes from a delegate and wall time from a fixed
 * clock, so both can be compared exactly.
 */
using System.Text.Json;
using Haulvex.Platform.Analytics;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Tests.Analytics;

public class JsonLinesAnalyticsTests
{
    /// <summary>
    /// The 89 is milliseconds and the offset is zero, which gives the .089Z ending expected in the
    /// wall time.
    /// </summary>
    private static readonly FixedWallClock Clock = new(new DateTimeOffset(2025, 3, 4, 5, 6, 7, 89, TimeSpan.Zero));

    [Fact]
    public void Each_event_is_one_json_line_with_times_channel_name_and_parameters()
    {
        using var dir = new TempFolder();
        // The sink's delegate captures this variable, not its value, so assigning 13.25 later
        // moves the game time for the events that follow.
        var time = 12.5;
        var sink = new JsonLinesAnalytics(dir.Path, () => time, new MemoryLog(), Clock);
        sink.RecordDesignEvent("clear_ForkLift_3_overall");
        time = 13.25;
        // The quotes and the line break have to be escaped in the file: a raw line break would
        // split this event over two lines and spoil the count of three.
        sink.RecordCustomEvent("level_complete3", new Dictionary<string, object> { ["level_num"] = 3, ["who"] = "a \"quoted\"\nname", ["ratio"] = 0.5, ["on"] = true });
        sink.RecordCustomEvent("LevelCompleteScreen");

        // Read without closing or flushing the sink, so an event must have reached the file by the
        // time its call returns.
        var lines = File.ReadAllLines(dir.File("analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();

        Assert.Equal(12.5, events[0].GetProperty("gameTime").GetDouble());
        Assert.Equal("2025-03-04T05:06:07.089Z", events[0].GetProperty("wallTime").GetString());
        Assert.Equal("design", events[0].GetProperty("channel").GetString());
        Assert.Equal("clear_ForkLift_3_overall", events[0].GetProperty("name").GetString());
        // Without parameters the property is still written, as an empty object; GetProperty would
        // throw if it were left out.
        Assert.Empty(events[0].GetProperty("parameters").EnumerateObject());

        var p = events[1].GetProperty("parameters");
        Assert.Equal("custom", events[1].GetProperty("channel").GetString());
        Assert.Equal(13.25, events[1].GetProperty("gameTime").GetDouble());
        Assert.Equal(3, p.GetProperty("level_num").GetInt32());
        Assert.Equal("a \"quoted\"\nname", p.GetProperty("who").GetString());
        Assert.Equal(0.5, p.GetProperty("ratio").GetDouble());
        Assert.True(p.GetProperty("on").GetBoolean());

        Assert.Equal("LevelCompleteScreen", events[2].GetProperty("name").GetString());
        Assert.Empty(events[2].GetProperty("parameters").EnumerateObject());
    }

    [Fact]
    public void A_sink_that_cannot_write_logs_once_never_throws_and_resumes_when_it_can()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("analytics.jsonl")); // a folder where the file belongs
        var log = new MemoryLog();
        var sink = new JsonLinesAnalytics(dir.Path, () => 1, log, Clock);

        sink.RecordDesignEvent("a");
        sink.RecordCustomEvent("b", new Dictionary<string, object> { ["x"] = 1 });
        sink.RecordDesignEvent("c");
        // Three writes fail but one line is logged; Assert.Single would fail on none as well as on
        // several.
        Assert.Single(log.Lines, l => l.Contains("analytics: cannot write"));

        Directory.Delete(dir.File("analytics.jsonl"));
        sink.RecordDesignEvent("d");
        // The same sink writes again once the path is free. Single also shows that a, b and c were
        // dropped, not held back and written later.
        Assert.Equal("d", JsonDocument.Parse(File.ReadAllLines(dir.File("analytics.jsonl")).Single()).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void The_memory_recorder_keeps_both_channels_and_can_fail_like_a_broken_back_end()
    {
        var recorder = new MemoryAnalytics(() => 2);
        var parameters = new Dictionary<string, object> { ["level_num"] = 4 };
        recorder.RecordCustomEvent("level_complete4", parameters);
        // Changed after the call to show that the recorder took its own copy: the event must still
        // hold 4, not 99.
        parameters["level_num"] = 99;
        recorder.RecordDesignEvent("next_ForkLift_4");

        Assert.Equal(["next_ForkLift_4"], recorder.DesignEvents);
        Assert.Equal(["level_complete4"], recorder.CustomEvents);
        Assert.Equal(4, recorder.Events[0].Parameters["level_num"]);

        recorder.FailWith = new InvalidOperationException("service down");
        Assert.Throws<InvalidOperationException>(() => recorder.RecordDesignEvent("x"));
        // The event whose call threw is not kept, so the count stays at the two recorded before.
        Assert.Equal(2, recorder.Events.Count);
    }
}

/*
 * Checks how script text becomes timed input events and how an unreadable line is refused. The
 * tests hand the parser a file name and an array of lines directly, so they open no file and share
 * no state. They cover the accepted forms, then the ordering by time, then the refusals, which
 * must carry both a line number and a reason.
 */
using System.Numerics;
using Haulvex.Platform.Input;
using Haulvex.Scripting;

namespace Haulvex.Tests.Scripting;

public sealed class InputScriptParserTests
{
    [Fact]
    public void Every_event_form_parses_and_comments_and_blank_lines_are_skipped()
    {
        var script = InputScriptParser.Parse("play.txt",
        [
            "# drive off the menu",
            "",
            "0 key-down w",
            "0.5   KEY-UP   Space   # trailing comment",
            "1 tap 640 360",
            "1.25 press 0 720",
            "1.5 release 1280 0",
            "2 tap \"Play # now\"",
            "2.5 axis Horizontal -1",
            "3 axis Mouse X 0.25",
            "3.5 axis \"Mouse X\" 0",
            "4 screenshot shots/menu.png",
            "4.5 screenshot \"my shots/Level 1.PNG\"",
            "\t  ",
        ]);

        Assert.Equal("play.txt", script.FileName);
        // This holds only while ScriptEvent compares by value. The points with 0, 720 and 1280
        // also pin the canvas edges as inside.
        Assert.Equal(
        [
            new ScriptEvent(0, 3, ScriptEventKind.KeyDown) { Key = Key.W },
            new ScriptEvent(0.5, 4, ScriptEventKind.KeyUp) { Key = Key.Space },
            new ScriptEvent(1, 5, ScriptEventKind.Tap) { Point = new Vector2(640, 360) },
            new ScriptEvent(1.25, 6, ScriptEventKind.Press) { Point = new Vector2(0, 720) },
            new ScriptEvent(1.5, 7, ScriptEventKind.Release) { Point = new Vector2(1280, 0) },
            new ScriptEvent(2, 8, ScriptEventKind.TapLabel) { Text = "Play # now" },
            new ScriptEvent(2.5, 9, ScriptEventKind.Axis) { Text = "Horizontal", Value = -1 },
            new ScriptEvent(3, 10, ScriptEventKind.Axis) { Text = "Mouse X", Value = 0.25f },
            new ScriptEvent(3.5, 11, ScriptEventKind.Axis) { Text = "Mouse X", Value = 0 },
            new ScriptEvent(4, 12, ScriptEventKind.Screenshot) { Text = "shots/menu.png" },
            new ScriptEvent(4.5, 13, ScriptEventKind.Screenshot) { Text = "my shots/Level 1.PNG" },
        ], script.Events);
    }

    [Fact]
    public void Events_are_ordered_by_time_and_keep_the_file_order_at_equal_times()
    {
        var script = InputScriptParser.Parse("s", ["2 key-down A", "1 key-down B", "2 key-up A", "1 key-up B"]);

        Assert.Equal([2, 4, 1, 3], script.Events.Select(e => e.Line));
    }

    /// <summary>
    /// A key given as a number or as None is refused, even though parsing an enum by value or name
    /// could accept it.
    /// </summary>
    [Theory]
    [InlineData("soon key-down W", "expected a time in seconds at the start of the line, got 'soon'")]
    [InlineData("-1 key-down W", "time -1 is before the start of the run")]
    [InlineData("1", "expected an event after the time")]
    [InlineData("1 jump", "unknown event 'jump'")]
    [InlineData("1 key-down", "key-down expects one key name")]
    [InlineData("1 key-down W S", "key-down expects one key name")]
    [InlineData("1 key-up Hyper", "unknown key 'Hyper'")]
    [InlineData("1 key-down 3", "unknown key '3'")]
    [InlineData("1 key-down None", "unknown key 'None'")]
    [InlineData("1 tap 10", "tap expects X Y or \"LABEL\"")]
    [InlineData("1 tap x 10", "X must be a number, got 'x'")]
    [InlineData("1 press 10 800", "Y 800 is outside the 1280x720 canvas")]
    [InlineData("1 release -4 10", "X -4 is outside the 1280x720 canvas")]
    [InlineData("1 tap \"Play", "missing its closing quote")]
    [InlineData("1 tap \"\"", "needs a label")]
    [InlineData("1 tap \"Play\" 3", "tap expects X Y or \"LABEL\"")]
    [InlineData("1 axis Horizontal", "axis expects NAME VALUE")]
    [InlineData("1 axis Horizontal full", "axis value must be a number, got 'full'")]
    [InlineData("1 screenshot", "screenshot expects one file name ending in .png")]
    [InlineData("1 screenshot shot.jpg", "screenshot expects a file name ending in .png, got 'shot.jpg'")]
    [InlineData("1 screenshot my shot.png", "screenshot expects one file name ending in .png (quoted if it has spaces)")]
    public void A_bad_line_is_named_with_its_number_and_reason(string badLine, string reason)
    {
        // The bad line sits third, after a comment, so the expected number is 3 only if comments
        // are counted.
        var ex = Assert.Throws<InputScriptFormatException>(() =>
            InputScriptParser.Parse("s", ["# ok", "0 key-down W", badLine, "9 key-up W"]));

        Assert.Equal(3, ex.Line);
        Assert.Contains(reason, ex.Reason);
    }
}

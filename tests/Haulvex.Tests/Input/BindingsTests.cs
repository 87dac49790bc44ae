/*
 * Checks the default controls and the loading of the bindings file. Bindings.Load gets a folder
 * and a log and returns a usable table in the cases tested: it writes the defaults when the file
 * is missing, merges a good file over them, and falls back to them when the file is bad. The tests
 * compare the table, the file's text and the log lines, since the player learns of a problem only
 * through the log.
 */
using Haulvex.Input;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Input;

namespace Haulvex.Tests.Input;

public sealed class BindingsTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder: the missing-file test relies on that, and the
    /// tests that need a file create the folder first. xUnit makes a new instance per test case, so
    /// no two share a path.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "haulvex-bindings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog log = new();

    private string FilePath => Path.Combine(folder, Bindings.FileName);

    public void Dispose()
    {
        // The tests of the defaults never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>The controls list of the README and the pause panel, with the gamepad scheme.</summary>
    private static readonly Dictionary<string, string> ExpectedDefaults = new()
    {
        ["gas"] = "W Up PadRightTrigger+",
        ["brake"] = "S Down PadLeftTrigger+",
        ["left"] = "A Left PadLeftX-",
        ["right"] = "D Right PadLeftX+",
        ["handbrake"] = "Space PadX",
        ["camera"] = "C PadY",
        ["map"] = "M PadSelect",
        ["pause"] = "Escape PadStart",
        ["forkUp"] = "R PadUp",
        ["forkDown"] = "F PadDown",
        ["spread"] = "Q PadLeft",
        ["close"] = "E PadRight",
        ["boomUp"] = "T PadRightY-",
        ["boomDown"] = "G PadRightY+",
        ["armIn"] = "Y PadDown",
        ["armOut"] = "H PadUp",
        ["bucketIn"] = "U PadRightX-",
        ["bucketOut"] = "J PadRightX+",
        ["swingLeft"] = "Z PadLeftBumper",
        ["swingRight"] = "X PadRightBumper",
        ["reset"] = "Backspace PadRightStick",
        ["confirm"] = "Enter PadA",
        ["back"] = "Escape PadB",
        ["fullscreen"] = "F11",
        ["screenshot"] = "F12",
    };

    /// <summary>
    /// One test case per action, so a failure names the action whose default differs.
    /// </summary>
    public static TheoryData<string, string> Defaults
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var (action, bindings) in ExpectedDefaults) data.Add(action, bindings);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Defaults_follow_the_controls_list(string action, string bindings) =>
        Assert.Equal(bindings.Split(' '), BindingTable.CreateDefault().Get(action));

    /// <summary>
    /// Guards the list above in both directions: an action added to or removed from the table fails
    /// here until the list follows. Sorting makes the order of declaration irrelevant.
    /// </summary>
    [Fact]
    public void Every_action_has_its_default_listed_here() =>
        Assert.Equal(ExpectedDefaults.Keys.Order(), BindingTable.ActionNames.Order());

    [Fact]
    public void A_missing_file_is_written_with_the_defaults_and_reads_back_the_same()
    {
        var table = Bindings.Load(folder, log);

        Assert.True(File.Exists(FilePath));
        var reread = Bindings.Parse(File.ReadAllText(FilePath));
        foreach (var action in BindingTable.ActionNames)
            Assert.Equal(table.Get(action), reread.Get(action));
        // The file is meant to be edited by hand, so its layout is checked too: an action and its
        // bindings stay on one line.
        Assert.Contains("\"gas\": [\"W\", \"Up\", \"PadRightTrigger+\"]", File.ReadAllText(FilePath));
        Assert.Single(log.Lines, l => l.Contains("wrote the default controls"));
    }

    [Fact]
    public void A_good_file_rebinds_its_actions_and_leaves_the_rest_at_their_defaults()
    {
        Directory.CreateDirectory(folder);
        // The text also shows what the parser tolerates: a comment, a trailing comma and an axis
        // name in lower case. An empty list is valid and leaves the action without a binding.
        File.WriteAllText(FilePath, """
            {
              // steer with J and L instead
              "left": ["J", "padleftx-"],
              "right": ["L"],
              "handbrake": [],
            }
            """);

        var table = Bindings.Load(folder, log);

        // KeysOf returns keys only, so the pad axis given for "left" does not appear.
        Assert.Equal([Key.J], table.KeysOf("left"));
        Assert.Equal([Key.L], table.KeysOf("right"));
        Assert.Empty(table.Get("handbrake"));
        Assert.Equal(BindingTable.CreateDefault().Get("gas"), table.Get("gas"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// "5" and "None" have cases of their own because plain enum parsing would accept both, a
    /// number as a raw value and None as a member. "PadRightTrigger" fails for want of the + or -
    /// that picks a half of the axis.
    /// </summary>
    [Theory]
    [InlineData("{ \"gas\": [\"W\", ", "not valid JSON at line 1")]
    [InlineData("[\"W\"]", "expected an object of actions")]
    [InlineData("{ \"jump\": [\"Space\"] }", "unknown action \"jump\"")]
    [InlineData("{ \"gas\": \"W\" }", "action \"gas\": expected a list")]
    [InlineData("{ \"gas\": [\"Wq\"] }", "\"Wq\" is neither a key nor a pad axis")]
    [InlineData("{ \"gas\": [\"5\"] }", "\"5\" is neither")]
    [InlineData("{ \"gas\": [\"None\"] }", "\"None\" is neither")]
    [InlineData("{ \"gas\": [\"PadLeftZ+\"] }", "\"PadLeftZ+\" is neither")]
    [InlineData("{ \"gas\": [\"PadRightTrigger\"] }", "\"PadRightTrigger\" is neither")]
    public void A_bad_file_is_reported_in_one_line_and_kept_while_the_defaults_play(string text, string expected)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, text);

        var table = Bindings.Load(folder, log);

        var line = Assert.Single(log.Lines);
        Assert.Contains(expected, line);
        Assert.Contains(FilePath, line);
        Assert.Contains("using the default controls", line);
        // The player's text must survive a failed load, so that a typo can be corrected without
        // losing the other bindings.
        Assert.Equal(text, File.ReadAllText(FilePath));
        Assert.Equal(BindingTable.CreateDefault().Get("gas"), table.Get("gas"));
    }
}

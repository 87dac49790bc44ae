using System.Globalization;

namespace Haulvex.Scripting;

/// <summary>Writes an event back as the words of a script line (without its time), so the parser reads the same event.</summary>
public static class ScriptEventWriter
{
    public static string Words(ScriptEvent e) => e.Kind switch
    {
        ScriptEventKind.KeyDown => "key-down " + e.Key,
        ScriptEventKind.KeyUp => "key-up " + e.Key,
        ScriptEventKind.Tap => "tap " + Point(e),
        ScriptEventKind.TapLabel => $"tap \"{e.Text}\"",
        ScriptEventKind.Press => "press " + Point(e),
        ScriptEventKind.Release => "release " + Point(e),
        ScriptEventKind.Move => "move " + Point(e),
        ScriptEventKind.Axis => $"axis \"{e.Text}\" {Number(e.Value)}",
        ScriptEventKind.Wheel => "wheel " + Number(e.Value),
        _ => throw new ArgumentOutOfRangeException(nameof(e), e.Kind, "no script words for this event"),
    };

    /// <summary>Shortest text that reads back as the same float.</summary>
    public static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    private static string Point(ScriptEvent e) => Number(e.Point.X) + " " + Number(e.Point.Y);
}

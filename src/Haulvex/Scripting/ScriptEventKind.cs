namespace Haulvex.Scripting;

/// <summary>The events an input script can hold, one per line.</summary>
public enum ScriptEventKind
{
    KeyDown,
    KeyUp,

    /// <summary>Press at a point this frame, release it the next frame.</summary>
    Tap,

    /// <summary>A tap on the topmost active button with this label text or object name.</summary>
    TapLabel,
    Press,
    Release,
    Axis,

    /// <summary>Save the picture of this frame to the file in <see cref="ScriptEvent.Text"/> (window runs).</summary>
    Screenshot,
}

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

    /// <summary>Moves the pointer without pressing or lifting it (a drag while held, a hover otherwise).</summary>
    Move,
    Axis,

    /// <summary>Mouse wheel movement for one frame (positive away from the user).</summary>
    Wheel,

    /// <summary>Save the picture of this frame to the file in <see cref="ScriptEvent.Text"/> (window runs).</summary>
    Screenshot,
}

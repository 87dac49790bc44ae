using System.Numerics;
using Haulvex.Platform.Input;

namespace Haulvex.Scripting;

/// <summary>
/// One line of an input script. <see cref="Time"/> is seconds of run time; <see cref="Point"/> is in
/// canvas coordinates of the 1280×720 reference; <see cref="Text"/> is the label, the axis name or the screenshot file.
/// </summary>
public sealed record ScriptEvent(double Time, int Line, ScriptEventKind Kind)
{
    public Key Key { get; init; }

    public Vector2 Point { get; init; }

    public string Text { get; init; } = "";

    public float Value { get; init; }
}

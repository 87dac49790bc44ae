namespace Haulvex.Platform.Input;

/// <summary>
/// The player's controls by action name ("gas", "forkUp", "confirm", ... — see
/// <see cref="BindingTable"/>), from whatever keys, pad buttons and pad axes are bound to them.
/// States are those of the current frame, fixed when the frame begins. Found with
/// <c>engine.GetService&lt;IActionInput&gt;()</c>. A control the game hides or disables should not
/// read its action: the caller decides when an action counts.
/// </summary>
public interface IActionInput
{
    /// <summary>True while any binding of the action is held.</summary>
    bool IsHeld(string action);

    /// <summary>True in the frame the action went from not held to held (or was tapped within one frame).</summary>
    bool WasPressed(string action);

    /// <summary>True in the frame the action went from held to not held.</summary>
    bool WasReleased(string action);

    /// <summary>How far the action is held, 0…1: 1 for a key or button, the axis travel for a pad half-axis.</summary>
    float GetValue(string action);

    /// <summary>The bindings in force; changing them takes effect at the next frame.</summary>
    BindingTable Bindings { get; }
}

using Haulvex.Platform.Input;
using Raylib_cs;

namespace Haulvex.Input;

/// <summary>Which raylib keyboard key or gamepad button stands for each <see cref="Key"/>. Pure table: no raylib calls.</summary>
internal static class RaylibKeyMap
{
    public static KeyboardKey? KeyboardKeyOf(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        _ => null,
    };

    /// <summary>Pad keys by position on an Xbox-style pad: A bottom, B right, X left, Y top of the right face.</summary>
    public static GamepadButton? GamepadButtonOf(Key key) => key switch
    {
        Key.PadA => GamepadButton.RightFaceDown,
        Key.PadB => GamepadButton.RightFaceRight,
        Key.PadX => GamepadButton.RightFaceLeft,
        Key.PadY => GamepadButton.RightFaceUp,
        Key.PadLeftBumper => GamepadButton.LeftTrigger1,
        Key.PadRightBumper => GamepadButton.RightTrigger1,
        Key.PadStart => GamepadButton.MiddleRight,
        Key.PadSelect => GamepadButton.MiddleLeft,
        Key.PadUp => GamepadButton.LeftFaceUp,
        Key.PadDown => GamepadButton.LeftFaceDown,
        Key.PadLeft => GamepadButton.LeftFaceLeft,
        Key.PadRight => GamepadButton.LeftFaceRight,
        Key.PadLeftStick => GamepadButton.LeftThumb,
        Key.PadRightStick => GamepadButton.RightThumb,
        _ => null,
    };

    /// <summary>Every key with its keyboard key, in enum order.</summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> KeyboardKeys { get; } =
        Enum.GetValues<Key>().Where(k => KeyboardKeyOf(k) is not null).Select(k => (k, KeyboardKeyOf(k)!.Value)).ToArray();

    /// <summary>Every pad key with its gamepad button, in enum order.</summary>
    public static IReadOnlyList<(Key Key, GamepadButton Raylib)> PadButtons { get; } =
        Enum.GetValues<Key>().Where(k => GamepadButtonOf(k) is not null).Select(k => (k, GamepadButtonOf(k)!.Value)).ToArray();
}

using System.Numerics;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Raylib_cs;

namespace Haulvex.Input;

/// <summary>
/// Reads the window's devices into <see cref="Engine.Input"/> before every frame: the mouse as
/// touch 0 (left button), real touches when the platform has them, the wheel, the keyboard, gamepad
/// 0 (buttons as the Pad keys, sticks and triggers as the <see cref="BindingTable.PadAxes"/>), the
/// pointer-movement axes "Mouse X"/"Mouse Y" and the joystick axes "Horizontal"/"Vertical"
/// (<see cref="VirtualAxes"/>). It also loads controls.json and installs <see cref="ActionInput"/>
/// with it, so the game reads actions the same way in the window and headless, and publishes a
/// <see cref="ControlsFileEditor"/> so the controls screen can rebind and store them.
/// Keys and pad axes are fed on change only, so keys an input script holds stay held. This layer
/// empties raylib's key-press queue (<c>GetKeyPressed</c>); others read keys from <see cref="Engine.Input"/>.
/// </summary>
public sealed class DesktopInputLayer(string dataFolder) : IWindowLayer
{
    /// <summary>
    /// "Mouse X" per pixel of pointer movement in a frame: 0.1, close to the common engine default
    /// for a mouse, so a 10 px drag in one frame reads 1.
    /// </summary>
    public const float PointerAxisPerPixel = 0.1f;

    private const int Pad = 0;

    private readonly Dictionary<Key, bool> fedKeys = new();
    private readonly Dictionary<string, float> fedAxes = new(StringComparer.Ordinal);
    private readonly List<Vector2> extraTouches = new();
    private readonly HashSet<KeyboardKey> pressedSinceLastFrame = new();
    private Vector2? lastPointer;

    public int Order => -100;

    public void Load(Engine engine)
    {
        var bindings = Bindings.Load(dataFolder, engine.Log);
        ActionInput.Install(engine, bindings);
        ControlsFileEditor.Install(engine, dataFolder);
        if (Raylib.IsGamepadAvailable(Pad)) engine.Log.Info($"input: gamepad \"{Raylib.GetGamepadName_(Pad)}\"");
    }

    public void BeforeFrame(Engine engine)
    {
        var input = engine.Input;
        input.BeginFrame(); // the host may have cleared the edges already; a second call changes nothing
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        FeedPointer(input);
        input.Wheel = Raylib.GetMouseWheelMove();
        // raylib's queue of key presses also holds keys that went down and up again since the last
        // frame, which the key state no longer shows; this layer empties it every frame.
        pressedSinceLastFrame.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) pressedSinceLastFrame.Add((KeyboardKey)k);
        // Indexed loops: a foreach over the lists' interface would allocate an enumerator every frame.
        var keys = RaylibKeyMap.KeyboardKeys;
        for (int i = 0; i < keys.Count; i++)
        {
            var (key, raylibKey) = keys[i];
            FeedKey(input, key, Raylib.IsKeyDown(raylibKey), tapped: pressedSinceLastFrame.Contains(raylibKey));
        }
        bool pad = Raylib.IsGamepadAvailable(Pad);
        var buttons = RaylibKeyMap.PadButtons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var (key, button) = buttons[i];
            FeedKey(input, key, pad && Raylib.IsGamepadButtonDown(Pad, button), tapped: false);
        }
        PadAxis(input, pad, BindingTable.PadLeftX, GamepadAxis.LeftX);
        PadAxis(input, pad, BindingTable.PadLeftY, GamepadAxis.LeftY);
        PadAxis(input, pad, BindingTable.PadRightX, GamepadAxis.RightX);
        PadAxis(input, pad, BindingTable.PadRightY, GamepadAxis.RightY);
        PadAxis(input, pad, BindingTable.PadLeftTrigger, GamepadAxis.LeftTrigger);
        PadAxis(input, pad, BindingTable.PadRightTrigger, GamepadAxis.RightTrigger);
    }

    private void FeedPointer(InputState input)
    {
        int touches = Raylib.GetTouchPointCount();
        Vector2 pointer;
        bool held;
        if (touches > 0)
        {
            pointer = Raylib.GetTouchPosition(0);
            held = true;
        }
        else
        {
            pointer = Raylib.GetMousePosition();
            held = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
        input.SetPointer(pointer, held);

        // Touches beyond the first become fingers 1, 2, ...; those that lifted are released where they were last.
        for (int i = 1; i < touches; i++)
        {
            var at = Raylib.GetTouchPosition(i);
            input.SetTouch(i, at, held: true);
            if (i - 1 < extraTouches.Count) extraTouches[i - 1] = at; else extraTouches.Add(at);
        }
        int stillDown = Math.Max(0, touches - 1);
        for (int i = extraTouches.Count - 1; i >= stillDown; i--)
        {
            input.SetTouch(i + 1, extraTouches[i], held: false);
            extraTouches.RemoveAt(i);
        }

        var delta = lastPointer is { } last ? pointer - last : Vector2.Zero;
        lastPointer = pointer;
        input.SetAxis("Mouse X", delta.X * PointerAxisPerPixel);
        input.SetAxis("Mouse Y", -delta.Y * PointerAxisPerPixel);
    }

    private void FeedKey(InputState input, Key key, bool down, bool tapped)
    {
        fedKeys.TryGetValue(key, out bool was);
        if (!was && !down && tapped)
        {
            // Down and up again between two frames (a quick tap): pressed and released in this frame.
            input.SetKey(key, true);
            input.SetKey(key, false);
            return;
        }
        if (was == down) return;
        input.SetKey(key, down);
        fedKeys[key] = down;
    }

    /// <summary>Feeds one pad axis (triggers turned from −1…1 into 0…1) when it changed; returns the value.</summary>
    private float PadAxis(InputState input, bool pad, string name, GamepadAxis axis)
    {
        float v = pad ? Raylib.GetGamepadAxisMovement(Pad, axis) : 0f;
        if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger) v = pad ? Math.Clamp((v + 1f) / 2f, 0f, 1f) : 0f;
        if (!fedAxes.TryGetValue(name, out float was) || was != v)
        {
            if (fedAxes.ContainsKey(name) || v != 0f) input.SetAxis(name, v);
            fedAxes[name] = v;
        }
        return v;
    }
}

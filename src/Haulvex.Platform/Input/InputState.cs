using System.Numerics;

namespace Haulvex.Platform.Input;

/// <summary>
/// This frame's input as the game reads it. A host (the window, the headless runner, an input
/// script) feeds it between frames; the game only reads. The mouse counts as one touch.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly Dictionary<string, float> axes = new();
    private readonly List<Touch> touches = new();

    /// <summary>Size of the screen in pixels (the 1280×720 reference headless).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Pointer (mouse or first touch) position in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Mouse wheel movement this frame (positive away from the user).</summary>
    public float Wheel { get; set; }

    public bool GetKey(Key key) => down.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>A named axis ("Horizontal", "Vertical", "Mouse X", ...); 0 when nothing feeds it.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    // ---- feeding (hosts, on-screen controls, scripts) ----------------------------------------

    /// <summary>Clears the one-frame edges; called by the host before it feeds a new frame.</summary>
    public void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        PointerPressed = PointerReleased = false;
        Wheel = 0f;
        touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase is TouchPhase.Began or TouchPhase.Moved)
                touches[i] = touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
    }

    public void SetKey(Key key, bool isDown)
    {
        if (isDown)
        {
            if (down.Add(key)) pressed.Add(key);
        }
        else if (down.Remove(key)) released.Add(key);
    }

    public void SetAxis(string name, float value) => axes[name] = value;

    /// <summary>Feeds the pointer for this frame; it becomes touch 0 (finger id 0) while held.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        var delta = position - PointerPosition;
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
        int i = touches.FindIndex(static t => t.FingerId == 0);
        if (held)
        {
            var phase = PointerPressed ? TouchPhase.Began : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            var t = new Touch(0, position, PointerPressed ? Vector2.Zero : delta, phase);
            if (i < 0) touches.Insert(0, t); else touches[i] = t;
        }
        else if (i >= 0) touches[i] = touches[i] with { Position = position, DeltaPosition = delta, Phase = TouchPhase.Ended };
    }

    /// <summary>Feeds an extra touch (finger id 1 and up), for hosts with real multi-touch and for tests.</summary>
    public void SetTouch(int fingerId, Vector2 position, bool held)
    {
        int i = touches.FindIndex(t => t.FingerId == fingerId);
        if (held)
        {
            var t = i < 0 ? new Touch(fingerId, position, Vector2.Zero, TouchPhase.Began)
                : new Touch(fingerId, position, position - touches[i].Position, position == touches[i].Position ? TouchPhase.Stationary : TouchPhase.Moved);
            if (i < 0) touches.Add(t); else touches[i] = t;
        }
        else if (i >= 0) touches[i] = touches[i] with { Phase = TouchPhase.Ended, DeltaPosition = position - touches[i].Position, Position = position };
    }

    /// <summary>Releases every key, pointer and touch (focus lost, scene change).</summary>
    public void ReleaseAll()
    {
        foreach (var k in down) released.Add(k);
        down.Clear();
        if (PointerHeld) SetPointer(PointerPosition, false);
        axes.Clear();
    }
}

/*
 * Turns the frame's touches into down, drag, up and cancel calls on widgets, and tracks one
 * hovered button. FrameBegin marks the tree stale and runs RoutePointers, then UpdateHover, so
 * hover sees the captures this frame's touches left. Both share the captures list: Press adds an
 * entry, Lift and CancelAt remove it, and ComponentDestroyed reaches it through CancelCapturesOf.
 * TargetAt reads the node list without building it, so EnsureTree has to run first.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;

namespace Haulvex.Platform.UI;

// Pointer routing: each finger captured by the widget it pressed until it lifts.
public sealed partial class UiSystem
{
    private struct Capture
    {
        public int Finger;
        public IPointerTarget Target;
        /// <summary>
        /// Looked up once at the press, so drags and the release use the same canvas; null leaves
        /// points in screen pixels.
        /// </summary>
        public Canvas? Canvas;
    }

    /// <summary>
    /// Holds at most one entry per finger, since a new press cancels the old one first; two fingers
    /// may hold the same target.
    /// </summary>
    private readonly List<Capture> captures = new();
    private Button? hovered;
    /// <summary>
    /// NaN equals nothing, itself included, so the first UpdateHover counts as a move.
    /// </summary>
    private Vector2 lastPointer = new(float.NaN, float.NaN);

    /// <summary>The widget a finger is holding, or null.</summary>
    public Component? CapturedBy(int finger)
    {
        int i = FindCapture(finger);
        return i < 0 ? null : captures[i].Target.Widget;
    }

    /// <summary>The button under the mouse (desktop hover), or null.</summary>
    public Button? HoveredButton => hovered;

    private void RoutePointers()
    {
        var input = engine.Input;
        var touches = input.Touches;

        // Captures whose finger is gone, or whose widget went away, end without a click.
        for (int i = captures.Count - 1; i >= 0; i--)
        {
            var cap = captures[i];
            bool fingerGone = true;
            for (int t = 0; t < touches.Count; t++)
                if (touches[t].FingerId == cap.Finger) { fingerGone = false; break; }
            // A finger in its Ended phase is still listed, so its capture survives to reach Lift
            // below if the widget is active.
            if (fingerGone || !Accepts(cap.Target))
            {
                captures.RemoveAt(i);
                Send(cap.Target, "pointer cancel", static (t, c) => t.PointerCancel(c.Finger), new Call(cap.Finger, default));
            }
        }

        for (int t = 0; t < touches.Count; t++)
        {
            var touch = touches[t];
            int ci = FindCapture(touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (ci >= 0) CancelAt(ci);
                    Press(touch.FingerId, touch.Position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // A resting finger also sends drags, and no hit test is made, so dragging goes
                    // on outside the widget.
                    if (ci >= 0) Drag(ci, touch.Position);
                    break;
                case TouchPhase.Ended:
                    if (ci >= 0) Lift(ci, touch.Position);
                    else if (touch.FingerId == 0 && input.PointerPressed)
                    {
                        // Pressed and released between two frames: a whole tap.
                        Press(0, touch.Position);
                        // With a widget under the point, Press has just added a capture, and Lift
                        // tests the same point, giving down and then up. With none, this is -1 and
                        // nothing is sent.
                        int again = FindCapture(0);
                        if (again >= 0) Lift(again, touch.Position);
                    }
                    break;
                case TouchPhase.Canceled:
                    if (ci >= 0) CancelAt(ci);
                    break;
            }
        }
    }

    private void Press(int finger, Vector2 screen)
    {
        EnsureTree();
        if (finger == 0) HideFocus();
        var target = TargetAt(screen);
        if (target is null) return;
        var canvas = CanvasOf(target.Widget);
        var cap = new Capture { Finger = finger, Target = target, Canvas = canvas };
        // Added before PointerDown is sent, so CapturedBy already answers during the call and a
        // cancel from inside it finds the entry.
        captures.Add(cap);
        Send(target, "pointer down", static (t, c) => t.PointerDown(c.Finger, c.Point), new Call(finger, Point(canvas, screen)));
    }

    private void Drag(int ci, Vector2 screen)
    {
        var cap = captures[ci];
        Send(cap.Target, "pointer drag", static (t, c) => t.PointerDrag(c.Finger, c.Point), new Call(cap.Finger, Point(cap.Canvas, screen)));
    }

    private void Lift(int ci, Vector2 screen)
    {
        var cap = captures[ci];
        captures.RemoveAt(ci);
        EnsureTree();
        // Inside means the topmost hit leads to the very widget that was pressed; another widget
        // now covering it makes this false.
        bool inside = ReferenceEquals(TargetAt(screen), cap.Target);
        var call = new Call(cap.Finger, Point(cap.Canvas, screen));
        if (inside) Send(cap.Target, "pointer up", static (t, c) => t.PointerUp(c.Finger, c.Point, true), call);
        else Send(cap.Target, "pointer up", static (t, c) => t.PointerUp(c.Finger, c.Point, false), call);
    }

    private void CancelAt(int ci)
    {
        var cap = captures[ci];
        captures.RemoveAt(ci);
        Send(cap.Target, "pointer cancel", static (t, c) => t.PointerCancel(c.Finger), new Call(cap.Finger, default));
    }

    private void CancelCapturesOf(IPointerTarget target)
    {
        // Runs backwards because CancelAt removes the entry at i and shifts the later ones.
        for (int i = captures.Count - 1; i >= 0; i--)
            if (ReferenceEquals(captures[i].Target, target)) CancelAt(i);
    }

    private int FindCapture(int finger)
    {
        for (int i = 0; i < captures.Count; i++)
            if (captures[i].Finger == finger) return i;
        return -1;
    }

    private static bool Accepts(IPointerTarget target)
    {
        var w = target.Widget;
        return !w.IsDestroyed && w.IsActiveAndEnabled;
    }

    private static Vector2 Point(Canvas? canvas, Vector2 screen) => canvas is null ? screen : canvas.ScreenToCanvas(screen);

    /// <summary>
    /// Carries the arguments through Send, so the lambdas can be static and need no closure per
    /// event.
    /// </summary>
    private readonly struct Call(int finger, Vector2 point)
    {
        public readonly int Finger = finger;
        public readonly Vector2 Point = point;
    }

    private void Send(IPointerTarget target, string what, Action<IPointerTarget, Call> call, Call args)
    {
        // An exception from one widget is reported here and goes no further, so the remaining
        // touches are still routed.
        try { call(target, args); }
        catch (Exception ex) { engine.ReportError(ex, $"{what} of {target.Widget}"); }
    }

    // ---- hover ---------------------------------------------------------------------------------

    private void UpdateHover()
    {
        var input = engine.Input;
        var p = input.PointerPosition;
        bool moved = p != lastPointer;
        lastPointer = p;
        if (hovered is not null && (!hovered.IsActiveAndEnabled || hovered.IsDestroyed)) SetHovered(null);
        // With a resting pointer and no captures the last answer stands, and no tree is built for
        // it.
        if (!moved && captures.Count == 0) return;
        if (input.PointerHeld)
        {
            // While a finger holds something, only the held button counts as hovered.
            SetHovered(CapturedBy(0) as Button);
            return;
        }
        EnsureTree();
        SetHovered(TargetAt(p) as Button);
    }

    /// <summary>
    /// Changes to hovered have to go through here, or the old button would keep its IsHovered flag.
    /// </summary>
    private void SetHovered(Button? button)
    {
        if (ReferenceEquals(button, hovered)) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = button;
        if (button is not null) button.IsHovered = true;
    }
}

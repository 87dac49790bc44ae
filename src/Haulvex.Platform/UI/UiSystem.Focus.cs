using System.Numerics;
using Haulvex.Platform.Input;

namespace Haulvex.Platform.UI;

// Keyboard and gamepad focus: arrow keys or the D-pad move it between the buttons on panels that the
// player could tap right now; Enter or pad A presses the focused button and releasing the key clicks
// it. The focus shows only once a key moved it and hides again when the pointer presses. Enter while
// the focus is hidden presses the panel's default button (a panel's main action, such as an
// objective's OK) or its only button; with several and no default it only shows the focus.
public sealed partial class UiSystem
{
    private readonly List<(Button Button, Vector2 Position)> candidates = new();
    private Button? focused;
    private Vector2 focusedPosition;
    private bool focusVisible;
    private Button? submitHeld;

    /// <summary>The button with the visible focus ring, or null while the focus is hidden.</summary>
    public Button? FocusedButton => focusVisible ? focused : null;

    /// <summary>Moves the visible focus to a button (a screen can preselect its main action); null hides it.</summary>
    public void Focus(Button? button)
    {
        SetFocused(button);
        focusVisible = button is not null;
    }

    private void Navigate()
    {
        var input = engine.Input;
        var dir = Vector2.Zero;
        if (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.PadUp)) dir = Vector2.UnitY;
        else if (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.PadDown)) dir = -Vector2.UnitY;
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.PadLeft)) dir = -Vector2.UnitX;
        else if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.PadRight)) dir = Vector2.UnitX;
        bool tab = input.GetKeyDown(Key.Tab);
        bool submitDown = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.PadA);
        bool submitUp = input.GetKeyUp(Key.Enter) || input.GetKeyUp(Key.PadA);

        if (submitHeld is not null && (submitUp || !(input.GetKey(Key.Enter) || input.GetKey(Key.PadA))))
        {
            var held = submitHeld;
            submitHeld = null;
            bool click = ReferenceEquals(held, focused);
            try { held.SimulateRelease(click); }
            catch (Exception ex) { engine.ReportError(ex, $"key release of {held}"); }
        }

        bool navigating = dir != Vector2.Zero || tab;
        bool submitHidden = submitDown && !focusVisible;
        if (!navigating && !focusVisible && !submitHidden) return;

        EnsureTree();
        GatherCandidates();
        if (candidates.Count == 0)
        {
            SetFocused(null);
            return;
        }

        int current = IndexOf(focused);
        if (current < 0)
        {
            // The focused button went away (or none yet): land on the closest one, or the screen's default.
            int pick = submitHidden || focused is null ? DefaultIndex() : Nearest(focusedPosition);
            SetFocused(candidates[pick].Button);
            focusVisible = true;
        }
        else if (submitHidden)
        {
            SetFocused(candidates[DefaultIndex()].Button);
            focusVisible = true;
        }
        else if (navigating && !focusVisible)
        {
            focusVisible = true;
        }
        else if (tab)
        {
            SetFocused(candidates[(current + 1) % candidates.Count].Button);
        }
        else if (dir != Vector2.Zero)
        {
            int next = Step(current, dir);
            if (next >= 0) SetFocused(candidates[next].Button);
        }

        if (submitHidden && focused is not null && !focused.DefaultFocus && candidates.Count > 1) submitDown = false;
        if (submitDown && focusVisible && focused is not null && submitHeld is null)
        {
            try
            {
                if (focused.SimulatePress()) submitHeld = focused;
            }
            catch (Exception ex) { engine.ReportError(ex, $"key press of {focused}"); }
        }
    }

    private void HideFocus() => focusVisible = false;

    private void SetFocused(Button? button)
    {
        if (ReferenceEquals(button, focused))
        {
            if (button is not null) focusedPosition = PositionOf(button);
            return;
        }
        if (focused is not null) focused.IsFocused = false;
        focused = button;
        if (button is not null)
        {
            button.IsFocused = true;
            focusedPosition = PositionOf(button);
        }
    }

    private Vector2 PositionOf(Button button)
    {
        for (int i = 0; i < candidates.Count; i++)
            if (ReferenceEquals(candidates[i].Button, button)) return candidates[i].Position;
        return focusedPosition;
    }

    /// <summary>
    /// The buttons the player could tap now (navigable, available, not covered: a modal panel's
    /// overlay leaves only its own), in reading order (top row first, left to right), positions in
    /// screen pixels with Y up. Only buttons on a panel count — a button with an ancestor showing a
    /// pointer-blocking image — so HUD controls placed straight on a canvas never take the focus and
    /// the arrow keys that drive a vehicle do not move it.
    /// </summary>
    private void GatherCandidates()
    {
        candidates.Clear();
        for (int i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var button = node.Object.GetComponent<Button>();
            if (button is null || !button.Navigable || !button.IsAvailable || !OnPanel(i)) continue;
            var screen = node.Canvas.CanvasToScreen(node.Bounds.Center);
            if (!ReferenceEquals(TargetAt(screen), button)) continue;
            candidates.Add((button, new Vector2(screen.X, -screen.Y)));
        }
        for (int i = 1; i < candidates.Count; i++)
        {
            var c = candidates[i];
            int j = i - 1;
            while (j >= 0 && ReadsAfter(candidates[j].Position, c.Position))
            {
                candidates[j + 1] = candidates[j];
                j--;
            }
            candidates[j + 1] = c;
        }
    }

    private bool OnPanel(int nodeIndex)
    {
        for (int i = nodes[nodeIndex].Parent; i >= 0; i = nodes[i].Parent)
            if (nodes[i].Graphic is Image { Enabled: true, RaycastTarget: true }) return true;
        return false;
    }

    private static bool ReadsAfter(Vector2 a, Vector2 b)
    {
        const float row = 12f;
        if (MathF.Abs(a.Y - b.Y) > row) return a.Y < b.Y;
        return a.X > b.X;
    }

    private int IndexOf(Button? button)
    {
        if (button is null) return -1;
        for (int i = 0; i < candidates.Count; i++)
            if (ReferenceEquals(candidates[i].Button, button)) return i;
        return -1;
    }

    private int DefaultIndex()
    {
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].Button.DefaultFocus) return i;
        return 0;
    }

    private int Nearest(Vector2 position)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            float d = Vector2.DistanceSquared(candidates[i].Position, position);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>The closest button ahead in a direction, preferring ones in line with the current one.</summary>
    private int Step(int current, Vector2 dir)
    {
        var from = candidates[current].Position;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == current) continue;
            var v = candidates[i].Position - from;
            float along = Vector2.Dot(v, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(v.X * dir.Y - v.Y * dir.X);
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }
}

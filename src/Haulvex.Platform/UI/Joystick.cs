using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

/// <summary>
/// The on-screen joystick: a knob dragged inside a circle. While a finger holds it, every frame it
/// writes the knob's offset as the axes <see cref="HorizontalAxis"/> and <see cref="VerticalAxis"/>
/// (each -1..1, right and up positive, inside the unit circle) into the engine's input; on release it
/// writes 0 to both once and then leaves the axes alone, so keys and a gamepad can feed the same axes
/// while the joystick is idle. The joystick's own rectangle is the circle; <see cref="Knob"/>, a
/// child anchored at its centre, follows the finger.
/// </summary>
public sealed class Joystick : Component, IPointerTarget
{
    private int finger = -1;

    public RectTransform? Knob { get; set; }

    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>How far the knob travels, as a fraction of the circle's radius.</summary>
    public float KnobTravel { get; set; } = 0.62f;

    /// <summary>Offsets shorter than this (fraction of the radius) read as 0.</summary>
    public float DeadZone { get; set; } = 0.08f;

    public bool Interactable { get; set; } = true;

    /// <summary>The current axes, (0, 0) at rest.</summary>
    public Vector2 Value { get; private set; }

    public bool IsDragging => finger >= 0;

    Component IPointerTarget.Widget => this;

    void IPointerTarget.PointerDown(int f, Vector2 point)
    {
        if (!Interactable || finger >= 0) return;
        finger = f;
        Drag(point);
    }

    void IPointerTarget.PointerDrag(int f, Vector2 point)
    {
        if (f == finger) Drag(point);
    }

    void IPointerTarget.PointerUp(int f, Vector2 point, bool inside) => Release(f);

    void IPointerTarget.PointerCancel(int f) => Release(f);

    private void Drag(Vector2 point)
    {
        var rt = SceneObject.GetComponent<RectTransform>();
        if (rt is null) return;
        rt.Compute(out var m, out var local);
        if (!Matrix3x2.Invert(m, out var inv)) return;
        float radius = MathF.Min(local.Width, local.Height) * 0.5f;
        if (radius <= 0f) return;
        var offset = (Vector2.Transform(point, inv) - local.Center) / radius;
        float length = offset.Length();
        if (length > 1f) offset /= length;
        Value = length < DeadZone ? Vector2.Zero : offset;
        if (Knob is not null) Knob.AnchoredPosition = offset * radius * KnobTravel;
        Write(Value);
    }

    private void Release(int f)
    {
        if (f != finger) return;
        finger = -1;
        Value = Vector2.Zero;
        if (Knob is not null) Knob.AnchoredPosition = Vector2.Zero;
        Write(Vector2.Zero);
    }

    private void Write(Vector2 v)
    {
        var input = SceneObject.Engine?.Input;
        if (input is null) return;
        input.SetAxis(HorizontalAxis, v.X);
        input.SetAxis(VerticalAxis, v.Y);
    }

    protected internal override void OnCreated() => finger = -1;
}

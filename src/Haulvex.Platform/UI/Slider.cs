using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the pointer drags. Pressing
/// on the handle keeps the grab point under the finger; pressing elsewhere on the track jumps there.
/// Every change of the value — by dragging or by code — runs <see cref="OnValueChanged"/> (use
/// <see cref="SetValueWithoutNotify"/> to change it quietly); <see cref="OnPress"/> and
/// <see cref="OnRelease"/> run once per press (pointer down, and pointer up wherever it ends, or the
/// press being cancelled). The widget never moves its value by itself — no spring back, no glide — so
/// after a release nothing changes it until code does; a spring-centred lever sets its rest value in
/// its release handler, or glides there from its own update. The fill and the handle rectangles follow the value
/// through their anchors: the fill spans the track up to the value, the handle sits at it.
/// </summary>
public sealed class Slider : Component, IPointerTarget
{
    private UiEvent<float> onValueChanged = new();
    private UiEvent onPress = new();
    private UiEvent onRelease = new();
    private object? eventsOwner;
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private int dragFinger = -1;
    private float grabOffset;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }

    /// <summary>Placed at the value; its parent is the area the pointer drags across.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public UiEvent<float> OnValueChanged { get { OwnEvents(); return onValueChanged; } }
    public UiEvent OnPress { get { OwnEvents(); return onPress; } }
    public UiEvent OnRelease { get { OwnEvents(); return onRelease; } }

    public bool IsDragging => dragFinger >= 0;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    private void Set(float newValue, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(newValue, lo, hi);
        if (newValue == value) return;
        value = newValue;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Moves the fill and handle anchors to the current value.</summary>
    public void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        float at = Reversed ? 1f - t : t;
        if (fillRect is not null)
        {
            (fillRect.AnchorMin, fillRect.AnchorMax) = (Vertical, Reversed) switch
            {
                (false, false) => (Vector2.Zero, new Vector2(at, 1f)),
                (false, true) => (new Vector2(at, 0f), Vector2.One),
                (true, false) => (Vector2.Zero, new Vector2(1f, at)),
                (true, true) => (new Vector2(0f, at), Vector2.One),
            };
        }
        if (handleRect is not null)
        {
            (handleRect.AnchorMin, handleRect.AnchorMax) = Vertical
                ? (new Vector2(0f, at), new Vector2(1f, at))
                : (new Vector2(at, 0f), new Vector2(at, 1f));
        }
    }

    /// <summary>The track position (0..1 along the direction) of a point in canvas units.</summary>
    public float TrackPosition(Vector2 canvasPoint)
    {
        var area = handleRect?.Parent ?? fillRect?.Parent ?? SceneObject.GetComponent<RectTransform>();
        if (area is null) return NormalizedValue;
        area.Compute(out var m, out var local);
        if (!Matrix3x2.Invert(m, out var inv)) return NormalizedValue;
        var p = Vector2.Transform(canvasPoint, inv);
        float t = Vertical
            ? (local.Height == 0f ? 0f : (p.Y - local.Y) / local.Height)
            : (local.Width == 0f ? 0f : (p.X - local.X) / local.Width);
        return Reversed ? 1f - t : t;
    }

    // ---- pointer ------------------------------------------------------------------------------

    Component IPointerTarget.Widget => this;

    void IPointerTarget.PointerDown(int finger, Vector2 point)
    {
        if (!Interactable || dragFinger >= 0) return;
        dragFinger = finger;
        grabOffset = handleRect is not null && handleRect.ContainsCanvasPoint(point)
            ? NormalizedValue - Math.Clamp(TrackPosition(point), 0f, 1f)
            : 0f;
        OnPress.Invoke();
        Drag(point);
    }

    void IPointerTarget.PointerDrag(int finger, Vector2 point)
    {
        if (finger == dragFinger && Interactable) Drag(point);
    }

    void IPointerTarget.PointerUp(int finger, Vector2 point, bool inside) => EndDrag(finger);

    void IPointerTarget.PointerCancel(int finger) => EndDrag(finger);

    private void Drag(Vector2 point) =>
        NormalizedValue = Math.Clamp(Math.Clamp(TrackPosition(point), 0f, 1f) + grabOffset, 0f, 1f);

    private void EndDrag(int finger)
    {
        if (finger != dragFinger) return;
        dragFinger = -1;
        OnRelease.Invoke();
    }

    protected internal override void OnCreated()
    {
        dragFinger = -1;
        UpdateVisuals();
    }

    private void OwnEvents()
    {
        if (ReferenceEquals(eventsOwner, this)) return;
        if (eventsOwner is not null)
        {
            onValueChanged = onValueChanged.Copy();
            onPress = onPress.Copy();
            onRelease = onRelease.Copy();
        }
        eventsOwner = this;
    }
}

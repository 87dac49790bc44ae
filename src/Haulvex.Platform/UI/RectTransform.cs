using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

/// <summary>
/// The rectangle of a UI object, relative to its parent's rectangle. The anchors (0..1 of the parent)
/// give two reference points; the lower-left offset moves the rectangle's lower-left corner from the
/// lower-left anchor, the upper-right offset its upper-right corner from the upper-right anchor, in
/// canvas units with Y up. Equal anchors make a fixed-size rectangle at a point; spread anchors
/// stretch it with the parent. The pivot (0..1 of the rectangle) is where scale and rotation apply and
/// what <see cref="AnchoredPosition"/> places. Scale and rotation come from the object's
/// <see cref="Transform"/> (LocalScale X, Y and the rotation about Z).
/// The offsets are what is stored: setting the pivot keeps the rectangle where it is. The layout does
/// not read <see cref="Core.Transform.LocalPosition"/>; move UI with the offsets or the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 offsetMin = new(-50f, -50f);
    private Vector2 offsetMax = new(50f, 50f);
    private Vector2 pivot = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin { get => offsetMin; set => offsetMin = value; }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax { get => offsetMax; set => offsetMax = value; }

    public Vector2 Pivot { get => pivot; set => pivot = value; }

    /// <summary>The rectangle's size minus the anchors' spread (its size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => offsetMax - offsetMin;
        set
        {
            var position = AnchoredPosition;
            offsetMin = position - value * pivot;
            offsetMax = position + value * (Vector2.One - pivot);
        }
    }

    /// <summary>The pivot's position relative to the anchors' reference point (the anchors blended by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get => offsetMin + (offsetMax - offsetMin) * pivot;
        set
        {
            var delta = value - AnchoredPosition;
            offsetMin += delta;
            offsetMax += delta;
        }
    }

    public Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    /// <summary>The parent's rectangle, or null for a canvas root or an object outside any UI.</summary>
    public RectTransform? Parent => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The root canvas this rectangle belongs to, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c is not null) found = c;
                if (t.SceneObject.GetComponent<RectTransform>() is null) break;
            }
            return found;
        }
    }

    /// <summary>The rectangle in its own space: the pivot at the origin, unscaled.</summary>
    public UiRect Rect
    {
        get
        {
            Compute(out _, out var local);
            return local;
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>Own space to canvas units (scale, rotation, then the place in the parent, up to the canvas).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Compute(out var m, out _);
            return m;
        }
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas units, with every scale applied.</summary>
    public UiRect WorldRect
    {
        get
        {
            Compute(out var m, out var local);
            return Bounds(local, m);
        }
    }

    /// <summary>Whether a point in canvas units lies on the rectangle (rotation and scale respected).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        Compute(out var m, out var local);
        return Contains(local, m, canvasPoint);
    }

    // ---- placement helpers for scene builders ---------------------------------------------------

    /// <summary>A fixed-size rectangle at one anchor point; the pivot defaults to the anchor, so (0, 0) sits in that corner.</summary>
    public RectTransform SetAnchored(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        anchorMin = anchorMax = anchor;
        this.pivot = pivot ?? anchor;
        offsetMin = position - size * this.pivot;
        offsetMax = position + size * (Vector2.One - this.pivot);
        return this;
    }

    /// <summary>Moves the rectangle to an anchor point, keeping its current size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2? pivot = null) => SetAnchored(anchor, position, Rect.Size, pivot);

    /// <summary>Stretched between two anchors with the given offsets.</summary>
    public RectTransform SetStretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.offsetMin = offsetMin;
        this.offsetMax = offsetMax;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f) =>
        SetStretch(Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(-inset, -inset));

    // ---- layout math ---------------------------------------------------------------------------

    /// <summary>Computes this rectangle's own-space rect and its own-space-to-canvas matrix, walking up the parents.</summary>
    public void Compute(out Matrix3x2 toCanvas, out UiRect local)
    {
        var parent = Parent;
        if (parent is null)
        {
            var size = RootSize();
            toCanvas = Matrix3x2.Identity;
            local = new UiRect(0f, 0f, size.X, size.Y);
            return;
        }
        parent.Compute(out var parentToCanvas, out var parentLocal);
        ComputeChild(parentLocal, parentToCanvas, out toCanvas, out local);
    }

    /// <summary>One step of the layout: this rectangle inside a parent whose own-space rect and matrix are known.</summary>
    public void ComputeChild(in UiRect parentLocal, in Matrix3x2 parentToCanvas, out Matrix3x2 toCanvas, out UiRect local)
    {
        var pMin = parentLocal.Min;
        var pSize = parentLocal.Size;
        var min = pMin + anchorMin * pSize + offsetMin;
        var max = pMin + anchorMax * pSize + offsetMax;
        var size = max - min;
        var pivotPoint = min + pivot * size;
        local = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var scale = Transform.LocalScale;
        var q = Transform.LocalRotation;
        float angle = 2f * MathF.Atan2(q.Z, q.W);
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (MathF.Abs(angle) > 1e-6f) m *= Matrix3x2.CreateRotation(angle);
        m *= Matrix3x2.CreateTranslation(pivotPoint);
        toCanvas = m * parentToCanvas;
    }

    /// <summary>A root rectangle (the canvas itself) spans the canvas; a stray one outside any canvas spans the reference size.</summary>
    private Vector2 RootSize()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is not null) return canvas.Size;
        return Canvas.DefaultReferenceResolution;
    }

    public static UiRect Bounds(in UiRect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(local.Min, m);
        var b = Vector2.Transform(local.Max, m);
        var c = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), m);
        var d = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return UiRect.FromMinMax(min, max);
    }

    public static bool Contains(in UiRect local, in Matrix3x2 m, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        return local.Contains(Vector2.Transform(canvasPoint, inv));
    }
}

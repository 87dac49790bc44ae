using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

// The laid-out tree of every canvas, rebuilt at most once per frame and only when something asks.
public sealed partial class UiSystem
{
    private readonly List<UiNode> nodes = new();
    private readonly List<(Canvas Canvas, int Start, int Count)> ranges = new();
    private bool treeValid;

    /// <summary>
    /// Appends the active objects of <paramref name="canvas"/> to <paramref name="into"/> in drawing
    /// order, each with its rectangle and matrix; returns the number added. Objects without a
    /// rectangle take their parent's. Allocation-free once the list has grown.
    /// </summary>
    public static int Flatten(Canvas canvas, List<UiNode> into)
    {
        int start = into.Count;
        var root = canvas.SceneObject;
        var size = canvas.Size;
        into.Add(new UiNode
        {
            Object = root,
            Rect = root.GetComponent<RectTransform>(),
            Graphic = root.GetComponent<Graphic>(),
            Canvas = canvas,
            ToCanvas = Matrix3x2.Identity,
            Local = new UiRect(0f, 0f, size.X, size.Y),
            Parent = -1,
        });
        AddChildren(root.Transform, start, canvas, into);
        return into.Count - start;
    }

    private static void AddChildren(Transform t, int parentIndex, Canvas canvas, List<UiNode> into)
    {
        int count = t.ChildCount;
        for (int i = 0; i < count; i++)
        {
            var child = t.GetChild(i);
            var obj = child.SceneObject;
            if (!obj.ActiveSelf || obj.IsDestroyed) continue;
            var parent = into[parentIndex];
            var rt = obj.GetComponent<RectTransform>();
            Matrix3x2 m;
            UiRect local;
            if (rt is null)
            {
                m = parent.ToCanvas;
                local = parent.Local;
            }
            else rt.ComputeChild(parent.Local, parent.ToCanvas, out m, out local);
            into.Add(new UiNode
            {
                Object = obj,
                Rect = rt,
                Graphic = obj.GetComponent<Graphic>(),
                Canvas = canvas,
                ToCanvas = m,
                Local = local,
                Parent = parentIndex,
            });
            AddChildren(child, into.Count - 1, canvas, into);
        }
    }

    private void EnsureTree(bool force = false)
    {
        if (treeValid && !force) return;
        nodes.Clear();
        ranges.Clear();
        var list = Canvases;
        for (int i = 0; i < list.Count; i++)
        {
            int start = nodes.Count;
            int n = Flatten(list[i], nodes);
            ranges.Add((list[i], start, n));
        }
        treeValid = true;
    }

    /// <summary>The topmost node whose graphic takes hits at a screen point, or -1.</summary>
    private int HitTest(Vector2 screen)
    {
        for (int r = ranges.Count - 1; r >= 0; r--)
        {
            var (canvas, start, count) = ranges[r];
            var p = canvas.ScreenToCanvas(screen);
            for (int i = start + count - 1; i >= start; i--)
            {
                var node = nodes[i];
                var g = node.Graphic;
                if (g is null || !g.RaycastTarget || !g.Enabled) continue;
                if (Hits(node, p)) return i;
            }
        }
        return -1;
    }

    private static bool Hits(in UiNode node, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(node.ToCanvas, out var inv)) return false;
        var local = Vector2.Transform(canvasPoint, inv);
        if (!node.Local.Contains(local)) return false;
        // Round sprites take hits inside their circle (ellipse) only.
        if (node.Graphic is Image { Sprite.Shape: SpriteShape.Circle } && node.Local.Width != 0f && node.Local.Height != 0f)
        {
            var d = (local - node.Local.Center) / (node.Local.Size * 0.5f);
            return d.LengthSquared() <= 1f;
        }
        return true;
    }

    /// <summary>The widget that owns a hit: on the hit object or its nearest ancestor inside the canvas.</summary>
    private IPointerTarget? TargetOf(int nodeIndex)
    {
        for (int i = nodeIndex; i >= 0; i = nodes[i].Parent)
        {
            var comps = nodes[i].Object.Components;
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is IPointerTarget target && comps[c].Enabled && !comps[c].IsDestroyed) return target;
        }
        return null;
    }

    private IPointerTarget? TargetAt(Vector2 screen)
    {
        int hit = HitTest(screen);
        var target = hit < 0 ? null : TargetOf(hit);
        // Under a modal panel the topmost hit is covered, and so is everything drawn below it.
        return target is not null && IsUnderModal(target.Widget) ? null : target;
    }

    /// <summary>The widget under a screen point right now (what a tap there would press), or null.</summary>
    public Component? WidgetAt(Vector2 screen)
    {
        EnsureTree(force: true);
        return TargetAt(screen)?.Widget;
    }

    private Canvas? CanvasOf(Component widget)
    {
        var rt = widget.SceneObject.GetComponent<RectTransform>();
        var c = rt?.Canvas;
        if (c is not null) return c;
        for (var t = widget.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } found) c = found;
        return c;
    }
}

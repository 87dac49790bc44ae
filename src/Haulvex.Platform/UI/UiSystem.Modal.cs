using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

// Modal panels: a widget drawn under an active modal panel takes no pointer, focus or key input.
public sealed partial class UiSystem
{
    private readonly List<ModalPanel> modals = new();
    private readonly List<Transform> pathA = new();
    private readonly List<Transform> pathB = new();

    internal void AddModal(ModalPanel modal)
    {
        if (!modals.Contains(modal)) modals.Add(modal);
    }

    /// <summary>True when an active, blocking modal panel is drawn over <paramref name="widget"/> (the widget is not on it).</summary>
    public bool IsUnderModal(Component widget)
    {
        for (int i = 0; i < modals.Count; i++)
        {
            var modal = modals[i];
            if (modal.IsDestroyed || !modal.IsActiveAndEnabled || !modal.Blocking) continue;
            var panel = modal.Transform;
            if (widget.Transform.IsChildOf(panel)) continue;
            if (DrawsBefore(widget.Transform, panel)) return true;
        }
        return false;
    }

    /// <summary>True when <paramref name="a"/> is drawn before (under) <paramref name="b"/>: by canvas, then by hierarchy order.</summary>
    private bool DrawsBefore(Transform a, Transform b)
    {
        Path(a, pathA);
        Path(b, pathB);
        var canvasA = pathA[0].SceneObject.GetComponent<Canvas>();
        var canvasB = pathB[0].SceneObject.GetComponent<Canvas>();
        if (!ReferenceEquals(pathA[0], pathB[0]))
        {
            // Different roots: the canvas order decides; an object on no canvas is not drawn by the UI.
            if (canvasA is null || canvasB is null) return false;
            return OrderOf(canvasA) < OrderOf(canvasB);
        }
        int depth = 1;
        while (depth < pathA.Count && depth < pathB.Count && ReferenceEquals(pathA[depth], pathB[depth])) depth++;
        // b is an ancestor of a: a is drawn on b (never under it); a an ancestor of b: a is drawn first.
        if (depth == pathB.Count) return false;
        if (depth == pathA.Count) return true;
        var parent = pathA[depth - 1];
        return IndexAmong(parent, pathA[depth]) < IndexAmong(parent, pathB[depth]);
    }

    private int OrderOf(Canvas canvas)
    {
        var list = Canvases;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], canvas)) return i;
        return -1;
    }

    private static void Path(Transform t, List<Transform> into)
    {
        into.Clear();
        for (var p = t; p is not null; p = p.Parent) into.Add(p);
        into.Reverse();
    }

    private static int IndexAmong(Transform parent, Transform child)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (ReferenceEquals(parent.GetChild(i), child)) return i;
        return -1;
    }
}

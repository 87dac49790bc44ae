using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

/// <summary>
/// One active object of a canvas, laid out for this moment: its rectangle in its own space and the
/// matrix to canvas units. <see cref="UiSystem.Flatten"/> lists a canvas's nodes in drawing order
/// (parents before children, later siblings after earlier ones).
/// </summary>
public struct UiNode
{
    public SceneObject Object;
    public RectTransform? Rect;
    /// <summary>The first graphic on the object, if any (check <see cref="Graphic.Enabled"/> before use).</summary>
    public Graphic? Graphic;
    public Canvas Canvas;
    public Matrix3x2 ToCanvas;
    public UiRect Local;
    /// <summary>Index of the parent node in the same list; -1 for the canvas itself.</summary>
    public int Parent;

    /// <summary>The rectangle's axis-aligned bounds in canvas units.</summary>
    public readonly UiRect Bounds => RectTransform.Bounds(Local, ToCanvas);
}

/*
 * Checks that UiAnchor.setanchors turns an element's offsets into anchors relative to its parent
 * without moving it, and that it leaves elements alone when there is no parent size to measure
 * against. Elements are built inside a test engine's scene and examined after the call.
 */
using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public class UiAnchorTests
{
    /// <summary>
    /// Both anchors are the same point, so the offsets alone give the element its size.
    /// </summary>
    private static RectTransform Element(Engine e, Transform parent, Vector2 anchor, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rt = e.CreateObject("Element", parent).AddComponent<RectTransform>();
        rt.SetStretch(anchor, anchor, offsetMin, offsetMax);
        return rt;
    }

    [Fact]
    public void The_offsets_move_into_the_anchors_and_the_element_keeps_its_place()
    {
        RectTransform element = null!;
        TestEngine.Load(e =>
        {
            var canvas = UiFactory.Canvas(e);
            var parent = UiFactory.Element(canvas, "Parent", new Vector2(200f, 100f));
            // In the 200 by 100 parent the centre is (100, 50), so the element spans 50 to 150
            // across and 25 to 75 up. Divided by the parent's size, that gives anchors of 0.25 and
            // 0.75 on both axes.
            element = Element(e, parent.Transform, new Vector2(0.5f, 0.5f), new Vector2(-50f, -25f), new Vector2(50f, 25f));
        });
        var before = element.WorldRect;

        UiAnchor.setanchors(element.SceneObject);

        Assert.Equal(new Vector2(0.25f, 0.25f), element.AnchorMin);
        Assert.Equal(new Vector2(0.75f, 0.75f), element.AnchorMax);
        Assert.Equal(Vector2.Zero, element.OffsetMin);
        Assert.Equal(Vector2.Zero, element.OffsetMax);
        // The world rectangle is the real requirement: anchors and offsets change together and
        // must cancel out.
        Assert.Equal(before, element.WorldRect);
    }

    [Fact]
    public void An_element_without_a_UI_parent_or_with_an_empty_one_is_left_alone()
    {
        RectTransform loose = null!, inEmpty = null!;
        TestEngine.Load(e =>
        {
            loose = e.CreateObject("Loose").AddComponent<RectTransform>();
            var canvas = UiFactory.Canvas(e);
            // A parent of zero size gives nothing to divide by, so no anchors can be worked out
            // from it.
            var empty = UiFactory.Element(canvas, "Empty", Vector2.Zero);
            inEmpty = Element(e, empty.Transform, new Vector2(0.5f, 0.5f), new Vector2(-5f, -5f), new Vector2(5f, 5f));
        });

        UiAnchor.setanchors(loose.SceneObject);
        UiAnchor.setanchors(inEmpty.SceneObject);

        // No offsets were set on this one, so -50 is the value it was created with.
        Assert.Equal(new Vector2(-50f, -50f), loose.OffsetMin);
        Assert.Equal(new Vector2(-5f, -5f), inEmpty.OffsetMin);
        Assert.Equal(new Vector2(0.5f, 0.5f), inEmpty.AnchorMin);
    }
}

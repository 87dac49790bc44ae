/*
 * Checks the arithmetic that turns anchors, offsets, pivot and scale into world rectangles, and
 * the conversion between canvas and screen points. An edge lies at its anchor's fraction of the
 * parent plus its offset; AnchoredPosition and SizeDelta are another view of the same offsets. The
 * default canvas is 1280 by 720 with its origin at the lower left, and the expected numbers follow
 * from that.
 */
using System.Numerics;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Compares each component within 0.001, since fractions of a parent's size leave rounding
    /// errors, and reports both rectangles on a mismatch.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// For the insets case, the left edge is 100 + 10 = 110, the bottom 50 + 20 = 70, the width 400
    /// - 10 - 30 = 360 and the height 200 - 20 - 40 = 140. For the centre case the anchor point is
    /// (300, 150), and the offset (-20, -10) leads to (280, 140).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Placements => new()
    {
        // name, anchorMin, anchorMax, offsetMin, offsetMax, pivot -> world rect inside a 400×200 parent at (100, 50)
        { "point anchor at the centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(-20, -10), new(20, 10), new(0.5f, 0.5f), new UiRect(280, 140, 40, 20) },
        { "point anchor in the upper-right corner", new(1, 1), new(1, 1), new(-30, -20), new(0, 0), new(1, 1), new UiRect(470, 230, 30, 20) },
        { "stretched over the parent", new(0, 0), new(1, 1), new(0, 0), new(0, 0), new(0.5f, 0.5f), new UiRect(100, 50, 400, 200) },
        { "stretched with insets", new(0, 0), new(1, 1), new(10, 20), new(-30, -40), new(0.5f, 0.5f), new UiRect(110, 70, 360, 140) },
        { "stretched along one axis", new(0, 0.5f), new(1, 0.5f), new(0, -5), new(0, 5), new(0, 0), new UiRect(100, 145, 400, 10) },
        { "pivot does not move a rectangle given by offsets", new(0.25f, 0.25f), new(0.25f, 0.25f), new(0, 0), new(40, 40), new(1, 0), new UiRect(200, 100, 40, 40) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_offsets_and_pivot_place_the_rectangle(string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 offsetMin, Vector2 offsetMax, Vector2 pivot, UiRect expected)
    {
        _ = name;
        var f = new UiFixture();
        var parent = UiFactory.Element(f.Canvas, "Parent");
        parent.SetAnchored(UiAnchors.BottomLeft, new Vector2(100, 50), new Vector2(400, 200));
        var child = UiFactory.Element(parent, "Child");
        child.SetStretch(anchorMin, anchorMax, offsetMin, offsetMax);
        // Set after the offsets on purpose: changing the pivot must leave the rectangle where the
        // offsets put it.
        child.Pivot = pivot;
        AssertRect(expected, child.WorldRect);
    }

    [Fact]
    public void Anchored_position_and_size_delta_are_the_offsets_seen_from_the_pivot()
    {
        var f = new UiFixture();
        var rt = UiFactory.Element(f.Canvas, "A");
        rt.SetStretch(new(0.5f, 0.5f), new(0.5f, 0.5f), new(-40, -10), new(60, 30));
        rt.Pivot = new Vector2(0.25f, 0.5f);
        // The size is (60 + 40, 30 + 10) = (100, 40). The pivot lies at a quarter of the width and
        // half the height, so its position is (-40 + 25, -10 + 20) = (-15, 10).
        Assert.Equal(new Vector2(100, 40), rt.SizeDelta);
        Assert.Equal(new Vector2(-15, 10), rt.AnchoredPosition);

        // Moving the pivot onto the anchor keeps the size, so the lower-left offset becomes (-0.25
        // × 100, -0.5 × 40) = (-25, -20).
        rt.AnchoredPosition = new Vector2(0, 0);
        Assert.Equal(new Vector2(-25, -20), rt.OffsetMin);
        Assert.Equal(new Vector2(75, 20), rt.OffsetMax);

        // A new size grows around the pivot, which stays put.
        rt.SizeDelta = new Vector2(200, 40);
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);
        Assert.Equal(new Vector2(-50, -20), rt.OffsetMin);
        // The anchor is the canvas centre, (640, 360), and a quarter of the new width, 50, lies to
        // the left of it.
        AssertRect(new UiRect(640 - 50, 360 - 20, 200, 40), rt.WorldRect);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_and_carries_to_children()
    {
        var f = new UiFixture();
        var panel = UiFactory.Element(f.Canvas, "Panel", new Vector2(400, 200));   // centred: (440, 260) .. (840, 460)
        var corner = UiFactory.Element(panel, "Corner");
        corner.SetAnchored(UiAnchors.TopRight, Vector2.Zero, new Vector2(100, 50));
        AssertRect(new UiRect(740, 410, 100, 50), corner.WorldRect);

        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new UiRect(540, 310, 200, 100), panel.WorldRect);
        // The panel shrinks about its centre (640, 360). The corner's lower-left point was (100,
        // 50) away from there, so it is now (50, 25) away, at (690, 385).
        AssertRect(new UiRect(690, 385, 50, 25), corner.WorldRect);
        // The unscaled size is what the rectangle reports of itself.
        Assert.Equal(400f, panel.Width);

        // Everything collapses onto (640, 360), the very point tested next, so a hit test has to
        // reject a zero scale and not match the point or divide by it.
        panel.LocalScale = Vector3.Zero;
        Assert.False(corner.ContainsCanvasPoint(new Vector2(640, 360)));
    }

    [Fact]
    public void Refitting_anchors_to_the_offsets_keeps_the_place_and_then_follows_the_parent()
    {
        // A 200×100 parent; the child sits at its centre with offsets (-50, -25) and (50, 25).
        var f = new UiFixture();
        var parent = UiFactory.Element(f.Canvas, "Parent");
        parent.SetAnchored(UiAnchors.BottomLeft, new Vector2(0, 0), new Vector2(200, 100));
        var r = UiFactory.Element(parent, "Child");
        r.SetStretch(new(0.5f, 0.5f), new(0.5f, 0.5f), new(-50, -25), new(50, 25));
        var before = r.WorldRect;

        // The anchor refit the options screens use: anchors absorb the offsets over the parent's size.
        float w = r.Parent!.Rect.Width, h = r.Parent.Rect.Height;
        // Both new anchors are worked out before either is written, so neither uses a half-changed
        // rectangle. Here the minimum becomes 0.5 - 50 / 200 = 0.25 in x and 0.5 - 25 / 100 = 0.25
        // in y.
        var newMin = new Vector2(r.AnchorMin.X + r.OffsetMin.X / w, r.AnchorMin.Y + r.OffsetMin.Y / h);
        var newMax = new Vector2(r.AnchorMax.X + r.OffsetMax.X / w, r.AnchorMax.Y + r.OffsetMax.Y / h);
        r.AnchorMin = newMin;
        r.AnchorMax = newMax;
        r.OffsetMax = Vector2.Zero;
        r.OffsetMin = Vector2.Zero;

        Assert.Equal(new Vector2(0.25f, 0.25f), r.AnchorMin);
        Assert.Equal(new Vector2(0.75f, 0.75f), r.AnchorMax);
        AssertRect(before, r.WorldRect);
        // With zero offsets the child now depends on the parent's size alone: 0.25 × (400, 200)
        // gives (100, 50), and half the size gives 200 by 100.
        parent.SizeDelta = new Vector2(400, 200);
        AssertRect(new UiRect(100, 50, 200, 100), r.WorldRect);
    }

    [Theory]
    [InlineData(1521, 1521)]
    [InlineData(9, 9)]
    [InlineData(0, 0)]
    public void A_result_panel_slides_in_from_the_right_by_its_offsets(int num, float expectedX)
    {
        // Stretched over the canvas; the slide writes (num, 30) and (num, 0).
        var f = new UiFixture();
        var panel = UiFactory.Panel(f.Canvas, "Complete").Rect();
        // Equal x offsets move the panel without changing its width, so 1521 puts it wholly beyond
        // the 1280-wide canvas. The 30 raises only the lower edge; the top stays at 720.
        panel.OffsetMin = new Vector2(num, num == 0 ? 0 : 30);
        panel.OffsetMax = new Vector2(num, 0);
        var rect = panel.WorldRect;
        Assert.Equal(expectedX, rect.X);
        Assert.Equal(1280f, rect.Width);
        Assert.Equal(num == 0 ? 0f : 30f, rect.Y);
        Assert.Equal(720f, rect.Y + rect.Height);
        // At the end of the slide the offsets must be exactly zero, so this comparison has no
        // tolerance.
        if (num == 0)
        {
            Assert.Equal(Vector2.Zero, panel.OffsetMin);
            Assert.Equal(Vector2.Zero, panel.OffsetMax);
        }
    }

    [Fact]
    public void A_level_button_held_by_its_anchors_moves_right_by_equal_offsets()
    {
        var f = new UiFixture();
        var grid = UiFactory.Element(f.Canvas, "Grid");
        grid.SetAnchored(UiAnchors.BottomLeft, new Vector2(100, 100), new Vector2(1000, 400));
        var cell = UiFactory.Element(grid, "Level 2");
        // The anchors cover 0.2 to 0.4 of 1000 and 0.5 to 1 of 400, so the cell is 200 by 200 at
        // (300, 300) with no offsets at all.
        cell.SetStretch(new(0.2f, 0.5f), new(0.4f, 1f), Vector2.Zero, Vector2.Zero);
        var home = cell.WorldRect;
        cell.OffsetMin = new Vector2(70, 0);
        cell.OffsetMax = new Vector2(70, 0);
        AssertRect(home with { X = home.X + 70 }, cell.WorldRect);
    }

    /// <summary>
    /// The scale is the geometric mean of the ratios to 1280 by 720. For 1920 by 720 they are 1.5
    /// and 1, which gives √1.5, about 1.2247, where an arithmetic mean would give 1.25.
    /// </summary>
    public static TheoryData<float, float, float> Screens => new()
    {
        { 1280, 720, 1f },
        { 2560, 1440, 2f },
        { 1920, 720, MathF.Sqrt(1.5f) },
        { 1280, 1440, MathF.Sqrt(2f) },
        { 640, 360, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_canvas_scales_by_the_mean_of_the_width_and_height_ratios(float width, float height, float expected)
    {
        var f = new UiFixture(new Vector2(width, height));
        Assert.Equal(expected, f.Canvas.ScaleFactor, 4);
        Assert.Equal(width / expected, f.Canvas.Size.X, 2);
        // A right-anchored element stays at the right edge of any screen.
        var corner = UiFactory.Element(f.Canvas, "Corner");
        corner.SetAnchored(UiAnchors.TopRight, Vector2.Zero, new Vector2(50, 50));
        // The top of the canvas is y = 0 on the screen, so the upper-right corner has to land on
        // (width, 0) whatever the scale.
        var topRight = f.Canvas.CanvasToScreen(corner.WorldRect.Max);
        Assert.Equal(width, topRight.X, 2);
        Assert.Equal(0f, topRight.Y, 2);
    }

    [Fact]
    public void Screen_and_canvas_points_convert_both_ways_with_y_flipped()
    {
        var f = new UiFixture(new Vector2(2560, 1440));
        // At scale 2 the screen's top-left origin is the top of the 720-high canvas.
        Assert.Equal(new Vector2(0, 720), f.Canvas.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(640, 360), f.Canvas.ScreenToCanvas(new Vector2(1280, 720)));
        // (100, 100) doubles to (200, 200), and the flip turns y into 1440 - 200 = 1240.
        Assert.Equal(new Vector2(200, 1240), f.Canvas.CanvasToScreen(new Vector2(100, 100)));
    }
}

/*
 * Draws flat pictures from rounded rectangles and discs, and styles the bold, shadowed texts used
 * around them. Shape and Disc each create one image in the parent's centre-origin space; Wheel,
 * Forklift and Excavator call them with fixed coordinates, so a picture is a list of placed parts.
 * The order of calls is the layering: a part created later covers its earlier siblings. No state
 * is kept between calls, and the picture methods return their root element, which the caller can
 * position or scale as a whole.
 */
using System.Numerics;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// Pictures drawn with UI shapes for the splash and the menu: side views of a forklift carrying a
/// crate and of an excavator (digging sand or lifting stones), and the shared looks of the menu's
/// texts. Each picture sits in a fixed-size element centred in its parent; scale it with the
/// element's transform.
/// </summary>
internal static class MenuSceneArt
{

    /// <summary>A rounded rectangle at a point of the parent's centre-origin space, turned about its pivot.</summary>
    public static Image Shape(RectTransform parent, string name, Color color, Vector2 at, Vector2 size,
        float degrees = 0f, float radius = 4f, Vector2? pivot = null)
    {
        var image = UiFactory.Image(parent, name, Sprite.Rounded(color, radius), size);
        // The pivot is the point that lands on `at` and the point the shape turns about. With the
        // default, `at` is the shape's middle; with (0, 0.5) it is the middle of the left edge,
        // which suits a limb hinged at one end.
        image.Rect().SetAnchored(UiAnchors.Center, at, size, pivot ?? new Vector2(0.5f, 0.5f));
        // Positive degrees turn anticlockwise, so -6 leans the top of an upright post to the
        // right.
        if (degrees != 0f) image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        return image;
    }

    public static Image Disc(RectTransform parent, string name, Color color, Vector2 at, float diameter)
    {
        var image = UiFactory.Image(parent, name, Sprite.Circle(color), new Vector2(diameter, diameter));
        // Only the position is set here, so the anchor and pivot stay as UiFactory.Image leaves
        // them, unlike in Shape, which sets both.
        image.Rect().AnchoredPosition = at;
        return image;
    }

    private static void Wheel(RectTransform parent, Vector2 at, float diameter)
    {
        // The tyre has to come first or it would hide the hub, which shares its centre. A 50-unit
        // wheel gets a 21-unit hub.
        Disc(parent, "Tyre", Palette.Rubber, at, diameter);
        Disc(parent, "Hub", Palette.Steel, at, diameter * 0.42f);
    }

    /// <summary>A forklift facing right with a crate on its forks, in a 280×200 element.</summary>
    public static RectTransform Forklift(Component parent, string name = "Forklift picture")
    {
        var root = UiFactory.Element(parent, name, new Vector2(280f, 200f));
        Shape(root, "Shadow", Color.Black.WithAlpha(0.22f), new Vector2(10f, -80f), new Vector2(250f, 12f), radius: 6f);
        // Created before the body, so the body, whose front end is at x = 70, overlaps the mast's
        // left edge at x = 65.
        Shape(root, "Mast", Palette.Steel, new Vector2(72f, 14f), new Vector2(14f, 168f), radius: 2f);
        Shape(root, "Mast inner", Palette.SteelDark, new Vector2(72f, 14f), new Vector2(4f, 160f), radius: 1f);
        Shape(root, "Post rear", Palette.Rubber, new Vector2(-58f, 40f), new Vector2(8f, 84f), radius: 2f);
        Shape(root, "Post front", Palette.Rubber, new Vector2(26f, 40f), new Vector2(8f, 84f), -6f, 2f);
        Shape(root, "Roof", Palette.Rubber, new Vector2(-14f, 84f), new Vector2(104f, 10f), radius: 3f);
        Disc(root, "Beacon", Palette.Beacon, new Vector2(-40f, 93f), 13f);
        Shape(root, "Seat", Palette.Rubber, new Vector2(-36f, 8f), new Vector2(26f, 26f), radius: 6f);
        Shape(root, "Seat back", Palette.Rubber, new Vector2(-50f, 22f), new Vector2(10f, 36f), radius: 4f);
        Shape(root, "Steering", Palette.Rubber, new Vector2(10f, 12f), new Vector2(6f, 34f), -30f, 2f);
        Shape(root, "Body", Palette.ForkliftYellow, new Vector2(-6f, -28f), new Vector2(152f, 48f), radius: 9f);
        Shape(root, "Body stripe", Palette.ForkliftYellowDark, new Vector2(-6f, -44f), new Vector2(152f, 10f), radius: 4f);
        Shape(root, "Counterweight", Palette.ForkliftYellowDark, new Vector2(-80f, -16f), new Vector2(40f, 70f), radius: 12f);
        Shape(root, "Carriage", Palette.Rubber, new Vector2(86f, -32f), new Vector2(8f, 52f), radius: 2f);
        Shape(root, "Forks", Palette.Rubber, new Vector2(118f, -56f), new Vector2(66f, 7f), radius: 2f);
        // The load is stacked by its numbers: the pallet spans y = -52 to -40, and the 52-unit
        // crate centred at -14 has its bottom at -40. Forks, pallet, crate and tape must move
        // together.
        Shape(root, "Pallet", Palette.Wood, new Vector2(118f, -46f), new Vector2(68f, 12f), radius: 2f);
        Shape(root, "Crate", Palette.Cardboard, new Vector2(118f, -14f), new Vector2(60f, 52f), radius: 4f);
        Shape(root, "Crate tape", Palette.CardboardDark, new Vector2(118f, -14f), new Vector2(60f, 7f), radius: 1f);
        // Wheels of different size need different centre heights to stand on one ground line: -56
        // - 22 and -53 - 25 both give -78, within the shadow's band.
        Wheel(root, new Vector2(-58f, -56f), 44f);
        Wheel(root, new Vector2(44f, -53f), 50f);
        return root;
    }

    /// <summary>An excavator facing right, its bucket over sand or holding stones, in a 300×210 element.</summary>
    public static RectTransform Excavator(Component parent, bool stones, string name = "Excavator picture")
    {
        var root = UiFactory.Element(parent, name, new Vector2(300f, 210f));
        Shape(root, "Shadow", Color.Black.WithAlpha(0.22f), new Vector2(-10f, -84f), new Vector2(230f, 12f), radius: 6f);
        if (!stones)
        {
            Shape(root, "Sand pile", Palette.Sand, new Vector2(118f, -74f), new Vector2(86f, 30f), radius: 15f);
            Shape(root, "Sand top", Palette.Sand, new Vector2(118f, -58f), new Vector2(46f, 20f), radius: 10f);
        }
        Shape(root, "Tracks", Palette.Rubber, new Vector2(-24f, -64f), new Vector2(196f, 38f), radius: float.PositiveInfinity);
        // Centres run from -100 to 52, which puts the middle roller at -24, the centre of the
        // tracks. If the tracks move, the start value must shift with them.
        for (int i = 0; i < 5; i++) Disc(root, "Roller", Palette.SteelDark, new Vector2(-100f + i * 38f, -64f), 22f);
        Shape(root, "Turntable", Palette.Rubber, new Vector2(-24f, -40f), new Vector2(92f, 10f), radius: 3f);
        Shape(root, "Counterweight", Palette.ForkliftYellowDark, new Vector2(-100f, -14f), new Vector2(34f, 42f), radius: 10f);
        Shape(root, "Body", Palette.ForkliftYellow, new Vector2(-32f, -14f), new Vector2(146f, 42f), radius: 9f);
        Shape(root, "Cab", Palette.ForkliftYellow, new Vector2(-52f, 30f), new Vector2(60f, 64f), radius: 8f);
        Shape(root, "Window", Palette.Glass, new Vector2(-45f, 36f), new Vector2(40f, 44f), radius: 5f);
        // Boom and arm turn about their root ends.
        Shape(root, "Boom", Palette.ForkliftYellowDark, new Vector2(16f, -8f), new Vector2(118f, 20f), 48f, 6f, new Vector2(0f, 0.5f));
        Shape(root, "Boom cylinder", Palette.Steel, new Vector2(20f, -14f), new Vector2(64f, 7f), 38f, 3f, new Vector2(0f, 0.5f));
        // The boom's far end: its root plus its length of 118 along 48°, written as 0.8378
        // radians, which gives about (95, 80). The root, length and angle repeat the Boom call's
        // values, so a change there must be made here too or the arm comes loose.
        var elbow = new Vector2(16f + 118f * MathF.Cos(0.8378f), -8f + 118f * MathF.Sin(0.8378f));
        Shape(root, "Arm", Palette.ForkliftYellow, elbow, new Vector2(84f, 15f), -72f, 5f, new Vector2(0f, 0.5f));
        // The same step along the arm: 84 units at -72° (-1.2566 radians) from the elbow, ending
        // near (121, 0). The bucket and its load are placed relative to this point and follow it,
        // but the sand pile has fixed coordinates and does not.
        var wrist = elbow + new Vector2(84f * MathF.Cos(-1.2566f), 84f * MathF.Sin(-1.2566f));
        Disc(root, "Elbow pin", Palette.SteelDark, elbow, 12f);
        Shape(root, "Bucket", Palette.SteelDark, wrist + new Vector2(6f, -10f), new Vector2(38f, 30f), -18f, 8f);
        if (stones)
        {
            // Created after the bucket so that the stones show in front of it.
            Disc(root, "Stone", Palette.Stone, wrist + new Vector2(-2f, 4f), 16f);
            Disc(root, "Stone", Palette.Stone, wrist + new Vector2(12f, 2f), 13f);
        }
        else Shape(root, "Bucket sand", Palette.Sand, wrist + new Vector2(4f, 2f), new Vector2(30f, 10f), -18f, 5f);
        return root;
    }

    /// <summary>The game's name in its warm yellow, bold, with a shadow.</summary>
    public static Text Wordmark(Component parent, int fontSize, Vector2 size)
    {
        // The name is a literal, not a text-table entry, so it reads the same in either language.
        var text = UiFactory.Label(parent, "Wordmark", "HAULVEX", fontSize, UiPalette.Accent, size: size);
        text.Bold = true;
        text.Shadow = true;
        text.Wrap = false;
        return text;
    }

    /// <summary>A bold white heading with a shadow, readable over the 3D yard.</summary>
    public static Text Heading(Component parent, string name, string content, int fontSize, Vector2 size, Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = UiFactory.Label(parent, name, content, fontSize, color ?? UiPalette.Text, alignment, size);
        text.Bold = true;
        text.Shadow = true;
        text.Wrap = false;
        // The lower limit is half the requested size by integer division, but at least 12: a size
        // of 40 allows 20, while a 20-unit caption stops at 12.
        text.MinFontSize = Math.Max(12, fontSize / 2);
        return text;
    }
}

/*
 * Turns an icon name into filled white shapes, so the UI's icons come from coordinates instead of
 * image files. IconAtlas points an IconPen at a cell with Begin and then calls Draw, which either
 * issues the shapes itself or hands over to a helper for the longer or shared figures. Order
 * matters inside an icon: shapes merge where they overlap, and an erasing shape cuts only what is
 * already there. Erase and Rotation are state on the shared pen, so code that changes them puts
 * them back before it ends.
 */
using System.Numerics;
using Haulvex.Platform.UI;

namespace Haulvex.Ui;

/// <summary>The game's icons as shapes in a 100×100 box (Y down), one method per icon name.</summary>
internal static class IconArt
{
    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// The pen must already have been given its cell by IconPen.Begin, since coordinates here are
    /// design units that the pen's matrix maps to pixels. Name matching is exact and
    /// case-sensitive.
    /// </summary>
    public static void Draw(IconPen pen, string name)
    {
        switch (name)
        {
            case UiIcons.Pause:
                pen.Rect(26, 20, 42, 80, 4);
                pen.Rect(58, 20, 74, 80, 4);
                break;
            case UiIcons.Play:
                pen.RoundedPolygon(5, P(34, 22), P(34, 78), P(79, 50));
                break;
            case UiIcons.Resume:
                pen.Rect(20, 22, 32, 78, 4);
                pen.RoundedPolygon(5, P(46, 22), P(46, 78), P(84, 50));
                break;
            case UiIcons.Restart:
                Restart(pen);
                break;
            case UiIcons.Menu:
            case UiIcons.Home:
                pen.RoundedPolygon(4, P(50, 14), P(10, 50), P(90, 50));
                pen.Rect(22, 44, 78, 86, 4);
                pen.Erase = true;
                // The door runs to y = 90, past the wall's bottom edge at 86, so it cuts through
                // that edge and its rounded lower corners fall outside the wall.
                pen.Rect(42, 60, 58, 90, 3);
                pen.Erase = false;
                break;
            case UiIcons.Next:
                pen.RoundedPolygon(5, P(22, 22), P(22, 78), P(62, 50));
                pen.Rect(66, 20, 78, 80, 4);
                break;
            case UiIcons.Camera:
                pen.Rect(8, 32, 92, 82, 10);
                pen.Rect(32, 20, 62, 38, 5);
                pen.Erase = true;
                pen.Circle(50, 57, 19);
                pen.Circle(79, 44, 4);
                pen.Erase = false;
                // Drawn after erasing ends: a disc of radius 11 inside the hole of radius 19
                // leaves a clear ring 8 units wide.
                pen.Circle(50, 57, 11);
                break;
            case UiIcons.Lock:
                // Angles grow downwards, so 180 to 360 passes over the top. The arc ends at x = 33
                // and 67 (50 ± 17), where the two legs start; the body, starting at y = 48, covers
                // their square ends at 54.
                pen.Arc(50, 42, 17, 180, 360, 9);
                pen.Line(33, 42, 33, 54, 9, round: false);
                pen.Line(67, 42, 67, 54, 9, round: false);
                pen.Rect(20, 48, 80, 88, 9);
                pen.Erase = true;
                pen.Circle(50, 63, 7);
                pen.Rect(46.5f, 64, 53.5f, 77, 2);
                pen.Erase = false;
                break;
            case UiIcons.Gear:
                Gear(pen);
                break;
            case UiIcons.Check:
                pen.Polyline(13, P(20, 52), P(41, 72), P(80, 29));
                break;
            case UiIcons.Cross:
                pen.Line(26, 26, 74, 74, 13);
                pen.Line(74, 26, 26, 74, 13);
                break;
            case UiIcons.Star:
                Star(pen);
                break;
            case UiIcons.ArrowRight: Arrow(pen, 0); break;
            case UiIcons.ArrowDown: Arrow(pen, 90); break;
            case UiIcons.ArrowLeft: Arrow(pen, 180); break;
            case UiIcons.ArrowUp: Arrow(pen, 270); break;
            case UiIcons.ForkUp:
                Fork(pen);
                pen.Line(62, 66, 62, 36, 11);
                pen.Head(P(62, 12), P(0, -1), 26, 16);
                break;
            case UiIcons.ForkDown:
                Fork(pen);
                pen.Line(62, 12, 62, 42, 11);
                pen.Head(P(62, 68), P(0, 1), 26, 16);
                break;
            case UiIcons.Spread:
                pen.Rect(37, 16, 47, 84, 3);
                pen.Rect(53, 16, 63, 84, 3);
                pen.Head(P(6, 50), P(-1, 0), 22, 16);
                pen.Head(P(94, 50), P(1, 0), 22, 16);
                break;
            case UiIcons.Close:
                pen.Rect(8, 16, 18, 84, 3);
                pen.Rect(82, 16, 92, 84, 3);
                pen.Head(P(48, 50), P(1, 0), 22, 16);
                pen.Head(P(52, 50), P(-1, 0), 22, 16);
                break;
            case UiIcons.Hand:
                Hand(pen);
                break;
            case UiIcons.SoundOn:
                Speaker(pen);
                // The angles run through 0, so both waves bulge to the right, away from the
                // speaker.
                pen.Arc(48, 50, 17, -48, 48, 7);
                pen.Arc(48, 50, 32, -50, 50, 7);
                break;
            case UiIcons.SoundOff:
                Speaker(pen);
                pen.Line(64, 37, 88, 63, 8);
                pen.Line(88, 37, 64, 63, 8);
                break;
            case UiIcons.Vibration:
                pen.Rect(33, 12, 67, 88, 8);
                pen.Erase = true;
                pen.Rect(39, 21, 61, 72, 3);
                pen.Erase = false;
                pen.Polyline(6, P(22, 28), P(13, 39), P(22, 50), P(13, 61), P(22, 72));
                pen.Polyline(6, P(78, 28), P(87, 39), P(78, 50), P(87, 61), P(78, 72));
                break;
            case UiIcons.SteeringWheel:
                pen.Ring(50, 50, 37, 10);
                pen.Circle(50, 52, 12);
                // The spokes end about 36 units from the centre, inside the rim's band around
                // radius 37, so their square ends don't show.
                pen.Line(50, 52, 15, 44, 10, round: false);
                pen.Line(50, 52, 85, 44, 10, round: false);
                pen.Line(50, 52, 50, 86, 10, round: false);
                break;
            case UiIcons.Gas:
                pen.Rect(30, 8, 70, 92, 11);
                pen.Erase = true;
                for (int i = 0; i < 4; i++) pen.Line(41, 26 + i * 15, 59, 26 + i * 15, 5);
                pen.Erase = false;
                break;
            case UiIcons.Brake:
                pen.Rect(10, 28, 90, 78, 11);
                pen.Erase = true;
                for (int i = 0; i < 3; i++) pen.Line(24, 42 + i * 11, 76, 42 + i * 11, 5);
                pen.Erase = false;
                break;
            case UiIcons.Tilt:
                Tilt(pen);
                break;
            case UiIcons.Map:
                pen.Fill(P(8, 22), P(34, 12), P(34, 78), P(8, 88));
                pen.Fill(P(38, 12), P(62, 22), P(62, 88), P(38, 78));
                pen.Fill(P(66, 22), P(92, 12), P(92, 78), P(66, 88));
                break;
            default:
                // Every name in UiIcons.All has a case above; an unknown one shows as a ring.
                pen.Ring(50, 50, 30, 8);
                break;
        }
    }

    private static void Restart(IconPen pen)
    {
        const float cx = 50, cy = 52, r = 29;
        const float from = 25, to = 290;
        pen.Arc(cx, cy, r, from, to, 11);
        float a = to * MathF.PI / 180f;
        var onArc = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        // Clockwise on screen (angles grow downwards), so the tangent points along (-sin, cos).
        var tangent = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        // The tip lies 18 units past the arc's end and the head is 24 long, so its base reaches 6
        // units back over the stroke and leaves no gap. At 290 degrees the arc ends near (60, 25)
        // and the tip lands near (77, 31).
        pen.Head(onArc + tangent * 18f, tangent, 24, 15);
    }

    private static void Gear(IconPen pen)
    {
        for (int k = 0; k < 8; k++)
        {
            // Setting Rotation replaces the previous turn rather than adding to it, so k = 3 means
            // 135 degrees in total.
            pen.Rotation = k * 45f;
            pen.Rect(42, 6, 58, 24, 3);
        }
        pen.Rotation = 0f;
        // The disc's top is at y = 18 and an upright tooth spans 6 to 24, so teeth are rooted 6
        // units deep and stick out 12. The hub hole has to come after it.
        pen.Circle(50, 50, 32);
        pen.Erase = true;
        pen.Circle(50, 50, 13);
        pen.Erase = false;
    }

    private static void Star(IconPen pen)
    {
        var points = new Vector2[10];
        var c = new Vector2(50, 53);
        for (int i = 0; i < 10; i++)
        {
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            // Even points are the five tips and odd ones the notches between them; starting at -90
            // degrees puts the first tip straight up, at (50, 9).
            float r = i % 2 == 0 ? 44f : 19f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // The outline is concave, so the centre goes with it to the painter's fill, which pen.Fill
        // does not do.
        pen.Star(c, points);
    }

    private static void Arrow(IconPen pen, float degrees)
    {
        // The arrow is laid out pointing right and turned about (50, 50). With Y down, 90 degrees
        // points it down and 270 up.
        pen.Rotation = degrees;
        pen.Line(16, 50, 58, 50, 13);
        pen.Head(P(88, 50), P(1, 0), 34, 24, 3);
        pen.Rotation = 0f;
    }

    /// <summary>A forklift mast with its fork tine along the bottom.</summary>
    private static void Fork(IconPen pen)
    {
        pen.Rect(14, 8, 27, 92, 3);
        // The tine starts at y = 79, which leaves the space above it and right of the mast for the
        // caller's arrow; ForkDown's tip stops at 68.
        pen.Rect(14, 79, 88, 92, 3);
    }

    private static void Hand(IconPen pen)
    {
        // The fingers reach down past the palm's top edge at y = 48, so their rounded lower ends
        // vanish into it.
        pen.Rect(36, 6, 53, 60, 8.5f);
        pen.Rect(51, 34, 65, 62, 7);
        pen.Rect(63, 40, 77, 66, 7);
        pen.Rect(26, 48, 80, 92, 14);
        pen.Line(30, 70, 15, 52, 13);
    }

    private static void Speaker(IconPen pen)
    {
        pen.Rect(10, 37, 30, 63, 3);
        // The cone starts at x = 26, overlapping the box by 4 units to hide its rounded right
        // corners.
        pen.Fill(P(26, 37), P(50, 16), P(50, 84), P(26, 63));
    }

    private static void Tilt(IconPen pen)
    {
        pen.Rotation = 28f;
        pen.Rect(34, 16, 66, 84, 8);
        pen.Erase = true;
        pen.Rect(39, 24, 61, 70, 3);
        pen.Erase = false;
        // Upright again before the arcs; otherwise they and their heads would turn 28 degrees with
        // the phone shape.
        pen.Rotation = 0f;
        pen.Arc(50, 50, 46, 150, 200, 6);
        // The tip sits on the same circle at 210 degrees, 10 past the arc's end, and points along
        // the tangent there, (-sin, cos) = (0.5, -0.87). The second head mirrors it through the
        // centre at 30 degrees.
        pen.Head(P(50 + 46 * MathF.Cos(210 * MathF.PI / 180), 50 + 46 * MathF.Sin(210 * MathF.PI / 180)), P(0.5f, -0.87f), 14, 9);
        pen.Arc(50, 50, 46, -30, 20, 6);
        pen.Head(P(50 + 46 * MathF.Cos(30 * MathF.PI / 180), 50 + 46 * MathF.Sin(30 * MathF.PI / 180)), P(-0.5f, 0.87f), 14, 9);
    }
}

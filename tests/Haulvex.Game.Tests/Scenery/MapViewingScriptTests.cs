/*
 * Checks how MapViewingScript zooms and pans a map camera that looks straight down. Load creates
 * the orthographic camera at a chosen size and steps once before there is any input. Frame then
 * feeds one frame of finger positions, and as zooming and panning work on the change between
 * frames, a gesture takes at least two calls. Zoom is read from OrthographicSize, which has to
 * stay between 182 and 500, and panning from the camera's position.
 */
using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Scenery;

public class MapViewingScriptTests
{
    private static (Engine Engine, Camera Camera) Load(float size)
    {
        var e = TestEngine.Load(engine =>
        {
            var o = engine.CreateObject("Map Camera");
            o.Transform.Position = new Vector3(0, 300, 0);
            o.Transform.EulerAngles = new Vector3(90, 0, 0);   // looking straight down
            var cam = o.AddComponent<Camera>();
            cam.Orthographic = true;
            cam.OrthographicSize = size;
            o.AddComponent<MapViewingScript>();
        });
        e.Step();
        return (e, e.Get("Map Camera").GetComponent<Camera>()!);
    }

    /// <summary>Feeds one frame of fingers (finger 0 is the pointer) and steps it.</summary>
    private static void Frame(Engine e, params Vector2[] fingers) => e.Step(feed: input =>
    {
        // With no fingers the pointer is released where it last was, so letting go does not also
        // look like a movement.
        if (fingers.Length > 0) input.SetPointer(fingers[0], true);
        else input.SetPointer(input.PointerPosition, false);
        // All three further touch slots are written each time, so a finger left out of this call
        // is lifted; a fifth finger or beyond would be ignored.
        for (int i = 1; i < 4; i++) input.SetTouch(i, i < fingers.Length ? fingers[i] : Vector2.Zero, i < fingers.Length);
    });

    /// <summary>
    /// The fingers start 200 px apart and the spread is shared between them. 186 - 10 = 176 is held
    /// at 182, and 495 + 10 = 505 at 500.
    /// </summary>
    [Theory]
    [InlineData(300f, 20f, 290f)]    // fingers 20 px further apart: zoom in by 20 × 0.5
    [InlineData(300f, -20f, 310f)]   // closer together: zoom out
    [InlineData(186f, 20f, 182f)]    // stops at the near end
    [InlineData(495f, -20f, 500f)]   // stops at the far end
    public void A_pinch_zooms_by_the_change_of_finger_distance_within_the_range(float start, float spread, float expected)
    {
        var (e, cam) = Load(start);
        Frame(e, new(500, 300), new(700, 300));
        Assert.Equal(start, cam.OrthographicSize);
        Frame(e, new(500 - spread / 2, 300), new(700 + spread / 2, 300));
        Assert.Equal(expected, cam.OrthographicSize, 3);
    }

    /// <summary>
    /// The finger distance has not changed yet on this frame, so the new size comes from the limits
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(100f, 182f)]
    [InlineData(900f, 500f)]
    public void A_pinch_that_starts_outside_the_range_is_brought_into_it_on_the_first_frame(float start, float expected)
    {
        var (e, cam) = Load(start);
        Frame(e, new(500, 300), new(700, 300));
        Assert.Equal(expected, cam.OrthographicSize);
    }

    [Fact]
    public void One_finger_drags_the_map_along_with_it()
    {
        var (e, cam) = Load(300f);
        // A fixed point on the ground shows which way the picture moves, which is opposite to the
        // way the camera moves.
        var ground = new Vector3(10, 0, 20);
        Frame(e, new Vector2(640, 360));
        var before = cam.WorldToScreenPoint(ground);
        var cameraBefore = cam.Transform.Position;
        Frame(e, new Vector2(650, 340));   // 10 px right, 20 px up

        var after = cam.WorldToScreenPoint(ground);
        Assert.True(after.X > before.X, $"the map should move right with the finger: {before} -> {after}");
        Assert.True(after.Y < before.Y, $"the map should move up with the finger: {before} -> {after}");
        // 0.5 world units per pixel of movement, in the camera's own plane.
        Assert.Equal(Vector3.Distance(cameraBefore, cam.Transform.Position), 0.5f * new Vector2(10, 20).Length(), 3);
        // The camera looks straight down, so its own plane is level and a pan must leave the
        // height alone.
        Assert.Equal(300f, cam.Transform.Position.Y, 3);
        Assert.Equal(300f, cam.OrthographicSize);
    }

    /// <summary>
    /// The first frame is the touch itself and the second repeats its position; neither may count
    /// as a drag, or the map would jump whenever a finger lands.
    /// </summary>
    [Fact]
    public void A_finger_that_rests_or_has_just_touched_does_not_pan()
    {
        var (e, cam) = Load(300f);
        var start = cam.Transform.Position;
        Frame(e, new Vector2(640, 360));
        Frame(e, new Vector2(640, 360));
        Assert.Equal(start, cam.Transform.Position);
    }

    /// <summary>
    /// The first two fingers go from 100 to 120 px apart, which as a pinch would zoom by 10. The
    /// size must stay at 300, while the first finger's 20 px give a pan of 20 × 0.5 = 10 units.
    /// </summary>
    [Fact]
    public void Three_fingers_pan_by_the_first_finger_and_do_not_zoom()
    {
        var (e, cam) = Load(300f);
        var start = cam.Transform.Position;
        Frame(e, new(600, 300), new(700, 300), new(800, 300));
        Frame(e, new(620, 300), new(500, 300), new(900, 300));
        Assert.Equal(300f, cam.OrthographicSize);
        Assert.Equal(10f, Vector3.Distance(start, cam.Transform.Position), 3);
    }

    /// <summary>
    /// A notch is worth 20 units of size: 300 + 2 × 20 = 340, while 190 - 60 = 130 is held at 182
    /// and 490 + 60 = 550 at 500.
    /// </summary>
    [Theory]
    [InlineData(300f, 1f, 280f)]     // a notch away from the user zooms in
    [InlineData(300f, -2f, 340f)]
    [InlineData(190f, 3f, 182f)]
    [InlineData(490f, -3f, 500f)]
    public void The_mouse_wheel_zooms_within_the_range(float start, float wheel, float expected)
    {
        var (e, cam) = Load(start);
        e.Step(feed: input => input.Wheel = wheel);
        Assert.Equal(expected, cam.OrthographicSize, 3);
    }
}

/*
 * Checks how CameraRotate turns a pivot while a touch area is held. Load places the pivot at a yaw
 * of 40° with the objects the script refers to; the tests then press with Click1, feed Mouse X,
 * step frames, release with click2 and read the yaw back. The script keeps its own yaw, which
 * starts at 0 and not at the placed 40°, and this explains most of the expected numbers.
 */
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Scenery;

public class CameraRotateTests
{
    private static (Engine Engine, CameraRotate Orbit, Transform Pivot) Load(bool limitCamera, float pitch = 20f)
    {
        var e = TestEngine.Load(engine =>
        {
            var pivot = engine.CreateObject("Pivot");
            pivot.Transform.EulerAngles = new(pitch, 40f, 0f);
            var orbit = pivot.AddComponent<CameraRotate>();
            // This 3 must not survive the start: with it a Mouse X of -8 would turn the pivot 0.4°
            // a frame instead of 10°.
            orbit.xSpeed = 3f;
            orbit.limitCamera = limitCamera;
            orbit.SmoothFollowCamera = engine.CreateObject("Follow");
            orbit.RotatePanel = engine.CreateObject("Panel");
            orbit.CarCamObj = engine.CreateObject("CarCam");
        });
        var pivot = e.Get("Pivot");
        return (e, pivot.GetComponent<CameraRotate>()!, pivot.Transform);
    }

    /// <summary>
    /// Euler angles may come back as 273° for -87°, so they are wrapped before being compared with
    /// signed values.
    /// </summary>
    private static float Yaw(Transform t) => EulerMath.Wrap180(t.EulerAngles.Y);

    // Mouse X per frame × 75 (set at start) × 1/60 s = yaw change per frame.
    [Theory]
    [InlineData(true, 0f, 1, -67f)]      // first drag frame jumps to the nearer limit
    [InlineData(true, 0.8f, 1, -67f)]    // a drag the other way still starts at the limit
    [InlineData(true, -8f, 2, -77f)]     // -10 clamps to -67, then -10 per frame
    [InlineData(true, -8f, 30, -160f)]   // stops at the lower limit
    [InlineData(false, 0.8f, 1, 1f)]     // unbounded: from 0
    [InlineData(false, -8f, 12, -120f)]
    [InlineData(false, -8f, 30, 60f)]    // -300° is the same direction as +60°
    public void Drag_sets_the_yaw_from_zero_within_the_limits(bool limitCamera, float mouseX, int frames, float expectedYaw)
    {
        var (e, orbit, pivot) = Load(limitCamera);
        e.Step();
        // Without a press the placed yaw stays, even though a frame has run.
        Assert.Equal(40f, Yaw(pivot), 3);
        orbit.Click1();
        e.Input.SetAxis("Mouse X", mouseX);
        e.Step(frames);
        Assert.Equal(expectedYaw, Yaw(pivot), 3);
        Assert.Equal(20f, pivot.EulerAngles.X, 3);
        Assert.Equal(0f, EulerMath.Wrap180(pivot.EulerAngles.Z), 3);
    }

    [Fact]
    public void Nothing_moves_until_the_touch_area_is_pressed_and_after_it_is_released()
    {
        var (e, orbit, pivot) = Load(true);
        e.Input.SetAxis("Mouse X", -8f);
        e.Step(5);
        Assert.Equal(40f, Yaw(pivot), 3);

        orbit.Click1();
        e.Step(3);
        Assert.Equal(-87f, Yaw(pivot), 3);   // -67, -77, -87
        orbit.click2();
        e.Step(3);
        Assert.Equal(-87f, Yaw(pivot), 3);
    }

    /// <summary>
    /// Four frames give -67, -77, -87 and -97. After the second press 4 × 75 / 60 = 5 is added to
    /// the kept -97, giving -92; a reset would have given -67 again.
    /// </summary>
    [Fact]
    public void A_held_drag_that_stops_keeps_the_yaw_and_a_new_press_does_not_reset_it()
    {
        var (e, orbit, pivot) = Load(true);
        orbit.Click1();
        e.Input.SetAxis("Mouse X", -8f);
        e.Step(4);
        Assert.Equal(-97f, Yaw(pivot), 3);
        e.Input.SetAxis("Mouse X", 0f);
        e.Step(10);
        Assert.Equal(-97f, Yaw(pivot), 3);

        orbit.click2();
        e.Step();
        orbit.Click1();
        e.Input.SetAxis("Mouse X", 4f);
        e.Step();
        Assert.Equal(-92f, Yaw(pivot), 3);
    }

    /// <summary>
    /// The press still replaces the placed 40° with the script's own yaw of 0, but at time scale 0
    /// the frame time is 0, so the drag adds nothing to it.
    /// </summary>
    [Fact]
    public void A_paused_game_does_not_orbit()
    {
        var (e, orbit, pivot) = Load(false);
        orbit.Click1();
        e.Input.SetAxis("Mouse X", -8f);
        e.Time.TimeScale = 0f;
        e.Step(5);
        Assert.Equal(0f, Yaw(pivot), 3);
    }
}

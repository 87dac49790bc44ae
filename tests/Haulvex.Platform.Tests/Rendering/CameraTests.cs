/*
 * Checks camera projection, layer masks, sphere culling and viewport arithmetic against numbers
 * worked out by hand. Tests that need a placed camera get it from MakeCamera, which builds a fresh
 * engine and scene per call, so no state passes between tests. Expected pixels follow from an 800
 * by 600 screen, a camera 2 above the origin and 10 behind it, and screen Y growing downwards. The
 * culling tests go one step further and pass the camera's view-projection matrix to Frustum.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>A camera at (0, 2, -10) looking along +Z on an 800×600 screen.</summary>
    private static Camera MakeCamera(Action<Camera>? setup = null)
    {
        // The scene callback assigns cam, so the load must have run it by the time the method
        // returns. The setup action runs last, after the position is set, so a LookAt in it turns
        // the camera from its final place.
        var engine = TestEngine.Create();
        engine.Input.ScreenSize = new Vector2(800, 600);
        Camera cam = null!;
        engine.LoadSceneNow("Fixture", e =>
        {
            cam = e.CreateObject("Cam").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0f, 2f, -10f);
            setup?.Invoke(cam);
        });
        return cam;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(31, true)]
    [InlineData(6, false)]
    [InlineData(32, false)]
    [InlineData(-1, false)]
    public void Culling_mask_holds_a_bit_per_layer(int layer, bool drawn)
    {
        // C# uses only the low five bits of an int shift count, so 1 << 32 equals 1 << 0 and 1 <<
        // -1 equals 1 << 31. Both bits are set here, so a bare shift test would wrongly accept
        // layers 32 and -1; the expected false demands a range check.
        int mask = (1 << 0) | (1 << 5) | (1 << 31);
        Assert.Equal(drawn, RenderMath.MaskHasLayer(mask, layer));
    }

    [Fact]
    public void Layers_can_be_switched_on_and_off_one_at_a_time()
    {
        var cam = new Camera { CullingMask = 0 };
        cam.SetLayerDrawn(9, true);
        cam.SetLayerDrawn(31, true);
        cam.SetLayerDrawn(9, false);
        // Bit 31 is the sign bit, so the remaining mask is a negative int. Testing it with
        // "greater than zero" would lose layer 31.
        Assert.Equal(1 << 31, cam.CullingMask);
        Assert.True(cam.DrawsLayer(31));
        Assert.False(cam.DrawsLayer(9));
        Assert.Throws<ArgumentOutOfRangeException>(() => cam.SetLayerDrawn(32, true));
    }

    [Fact]
    public void A_point_ahead_shows_at_the_centre_and_the_cameras_right_shows_on_the_right()
    {
        var cam = MakeCamera();
        var ahead = cam.WorldToScreenPoint(new Vector3(0f, 2f, 0f));
        var right = cam.WorldToScreenPoint(new Vector3(0f, 2f, 0f) + cam.Transform.Right);
        var up = cam.WorldToScreenPoint(new Vector3(0f, 3f, 0f));

        Assert.Equal(400f, ahead.X, 0.01f);
        Assert.Equal(300f, ahead.Y, 0.01f);
        // Z carries the distance ahead of the camera in world units: from z = -10 to z = 0 is 10.
        Assert.Equal(10f, ahead.Z, 0.001f);
        Assert.True(right.X > 400f, $"right of the camera showed at x={right.X}");
        Assert.True(up.Y < 300f, $"above the camera's axis showed at y={up.Y}");
    }

    [Fact]
    public void Field_of_view_and_orthographic_size_set_the_visible_height()
    {
        // 90° vertical: at distance 10 the top edge is 10 above the axis.
        var persp = MakeCamera(c => c.FieldOfView = 90f);
        Assert.Equal(0f, persp.WorldToScreenPoint(new Vector3(0f, 12f, 0f)).Y, 0.01f);

        // Orthographic size is half the visible height, so the view spans y = 2 - 4 = -2 to 2 + 4
        // = 6. The bottom edge is tested at z = 50 to show that distance does not change the
        // result.
        var ortho = MakeCamera(c => { c.Orthographic = true; c.OrthographicSize = 4f; });
        Assert.Equal(0f, ortho.WorldToScreenPoint(new Vector3(0f, 6f, 0f)).Y, 0.01f);
        Assert.Equal(600f, ortho.WorldToScreenPoint(new Vector3(0f, -2f, 50f)).Y, 0.01f);
    }

    [Theory]
    [InlineData(400f, 300f)]
    [InlineData(0f, 0f)]
    [InlineData(799f, 123f)]
    public void A_ray_through_a_pixel_lands_on_that_pixel(float x, float y)
    {
        // The camera is turned off-axis so that a mix-up of world and camera axes cannot cancel
        // out in the round trip.
        var cam = MakeCamera(c => c.Transform.LookAt(new Vector3(3f, 0f, 5f)));
        var (origin, dir) = cam.ScreenPointToRay(new Vector2(x, y));
        var back = cam.WorldToScreenPoint(origin + dir * 25f);
        Assert.Equal(x, back.X, 0.05f);
        Assert.Equal(y, back.Y, 0.05f);
    }

    [Fact]
    public void A_viewport_maps_onto_its_part_of_the_screen()
    {
        // The viewport covers x 400 to 800 and y 0 to 300, so its centre is (600, 150). Its aspect
        // is 400 / 300, the same as the full screen's.
        var cam = MakeCamera(c => c.Viewport = new ViewportRect(0.5f, 0f, 0.5f, 0.5f));
        var ahead = cam.WorldToScreenPoint(new Vector3(0f, 2f, 0f));
        Assert.Equal(600f, ahead.X, 0.01f);
        Assert.Equal(150f, ahead.Y, 0.01f);
        Assert.Equal(4f / 3f, cam.Aspect(), 0.001f);
    }

    /// <summary>
    /// With the camera at z = -10 and a far clip of 100, the far plane lies at z = 90. The sphere
    /// at z = -12 with radius 3 reaches z = -9, one unit ahead of the camera, so it counts as
    /// visible although its centre is behind.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> FrustumCases => new()
    {
        { "straight ahead", new Vector3(0f, 2f, 10f), 0.5f, true },
        { "behind the camera", new Vector3(0f, 2f, -20f), 0.5f, false },
        { "behind but large enough to reach past the near plane", new Vector3(0f, 2f, -12f), 3f, true },
        { "beyond the far clip", new Vector3(0f, 2f, 200f), 1f, false },
        { "far off to the side", new Vector3(40f, 2f, 0f), 1f, false },
        { "off to the side but overlapping the edge", new Vector3(8f, 2f, 0f), 3f, true },
        { "high above", new Vector3(0f, 30f, 5f), 1f, false },
    };

    [Theory]
    [MemberData(nameof(FrustumCases))]
    public void The_view_volume_culls_spheres_wholly_outside_it(string _, Vector3 centre, float radius, bool visible)
    {
        var cam = MakeCamera(c => c.FarClip = 100f);
        var frustum = Frustum.FromViewProjection(cam.ViewProjectionMatrix());
        Assert.Equal(visible, frustum.Intersects(centre, radius));
    }

    [Fact]
    public void An_orthographic_view_volume_is_a_box()
    {
        // The box spans y from -3 to 7, x to 5 × 4/3 ≈ 6.67 either side, and z up to 40. Each
        // rejected sphere misses one face only: 7.5 - 0.1 is above 7, 7 - 0.1 is beyond 6.67, and
        // 41 - 0.5 is past 40.
        var cam = MakeCamera(c => { c.Orthographic = true; c.OrthographicSize = 5f; c.FarClip = 50f; });
        var f = Frustum.FromViewProjection(cam.ViewProjectionMatrix());
        Assert.True(f.Intersects(new Vector3(6.5f, 6.9f, 30f), 0.1f));
        Assert.False(f.Intersects(new Vector3(0f, 7.5f, 30f), 0.1f));
        Assert.False(f.Intersects(new Vector3(7f, 2f, 30f), 0.1f));
        Assert.False(f.Intersects(new Vector3(0f, 2f, 41f), 0.5f));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 800, 600)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 400, 300, 400, 300)]
    [InlineData(0.75f, 0f, 0.5f, 0.25f, 600, 0, 200, 150)]
    [InlineData(1f, 1f, 0.1f, 0.1f, 800, 600, 1, 1)]
    public void Viewport_fractions_become_pixels_clipped_to_the_surface(float x, float y, float w, float h, int px, int py, int pw, int ph)
    {
        // In the third case a width of 400 starting at 600 is cut to 200. In the last case nothing
        // is left on the surface, yet the size stays at 1 by 1 instead of dropping to zero.
        Assert.Equal((px, py, pw, ph), new ViewportRect(x, y, w, h).ToPixels(800, 600));
    }
}

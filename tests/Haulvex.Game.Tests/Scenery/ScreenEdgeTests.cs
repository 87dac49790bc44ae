/*
 * Checks the placing of goal pointers by ScreenEdge, on the screen and on a round map. Both are
 * plain calculations, so the tests call Place and OnMap directly, with no engine or scene. Angles
 * run anticlockwise from up in both, but screen heights grow downwards while map offsets grow
 * upwards. The angle is checked only for goals that are pointed at from the edge.
 */
using System.Numerics;
using Haulvex.Game.Scenery;

namespace Haulvex.Game.Tests.Scenery;

public sealed class ScreenEdgeTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// With a margin of 64 the pointer keeps to x from 64 to 1280 - 64 = 1216 and y from 64 to 720
    /// - 64 = 656.
    /// </summary>
    public static TheoryData<Vector3, bool, Vector2, float> ScreenCases => new()
    {
        // point (pixels, depth)       on screen  where the pointer goes      degrees anticlockwise from up
        { new(640f, 360f, 10f), true, new(640f, 360f), 0f },
        { new(2000f, 360f, 10f), false, new(1216f, 360f), -90f },
        { new(-500f, 360f, 10f), false, new(64f, 360f), 90f },
        { new(640f, -900f, 10f), false, new(640f, 64f), 0f },
        // Behind the camera and to its left on the picture: mirrored, so the arrow says "turn right".
        { new(100f, 360f, -5f), false, new(1216f, 360f), -90f },
        // Straight behind: round by the bottom.
        { new(640f, 360f, -5f), false, new(640f, 656f), 180f },
        // Inside the picture but within the margin: still pointed at from the edge.
        { new(1250f, 360f, 10f), false, new(1216f, 360f), -90f },
    };

    [Theory]
    [MemberData(nameof(ScreenCases))]
    public void The_screen_pointer_sits_on_the_edge_in_the_goal_s_direction(Vector3 point, bool onScreen, Vector2 at, float degrees)
    {
        var placed = ScreenEdge.Place(point, Screen, 64f);
        Assert.Equal(onScreen, placed.OnScreen);
        Assert.Equal(at.X, placed.At.X, 0.5f);
        Assert.Equal(at.Y, placed.At.Y, 0.5f);
        // The third argument is a tolerance of half a degree, not a number of decimals, because it
        // is a float.
        if (!onScreen) Assert.Equal(degrees, NormalDegrees(placed.Degrees), 0.5f);
    }

    /// <summary>
    /// The point lies on the screen's diagonal: from the centre it is 2360 across and 1327.5 down,
    /// the same ratio as 1280 to 720. With no margin the pointer therefore lands exactly in the
    /// corner.
    /// </summary>
    [Fact]
    public void A_corner_point_is_pointed_at_diagonally_from_the_corner()
    {
        var placed = ScreenEdge.Place(new Vector3(3000f, 3000f * 720f / 1280f, 10f), Screen, 0f);
        Assert.False(placed.OnScreen);
        Assert.Equal(1280f, placed.At.X, 0.5f);
        Assert.Equal(720f, placed.At.Y, 0.5f);
    }

    /// <summary>
    /// The rim has a radius of 90. The offset (30, 40) is 50 long and stays as it is, while (0,
    /// 300) is shortened to (0, 90).
    /// </summary>
    public static TheoryData<Vector2, bool, Vector2, float> MapCases => new()
    {
        { new(30f, 40f), true, new(30f, 40f), 0f },
        { new(0f, 300f), false, new(0f, 90f), 0f },
        { new(300f, 0f), false, new(90f, 0f), -90f },
        { new(0f, -300f), false, new(0f, -90f), 180f },
    };

    [Theory]
    [MemberData(nameof(MapCases))]
    public void The_map_pointer_pins_the_goal_or_sits_on_the_rim(Vector2 offset, bool inside, Vector2 at, float degrees)
    {
        var placed = ScreenEdge.OnMap(offset, 90f);
        Assert.Equal(inside, placed.Inside);
        Assert.Equal(at.X, placed.At.X, 0.01f);
        Assert.Equal(at.Y, placed.At.Y, 0.01f);
        if (!inside) Assert.Equal(degrees, NormalDegrees(placed.Degrees), 0.5f);
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to 180, so 270 becomes -90 and -180 becomes
    /// 180. It corrects by one turn at most.
    /// </summary>
    private static float NormalDegrees(float d) => d <= -180f ? d + 360f : d > 180f ? d - 360f : d;
}

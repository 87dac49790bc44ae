/*
 * Checks the poses an animation track gives between and beyond its keys. One theory samples a
 * two-key slide and expects position, rotation and scale to have gone the same share of the way.
 * The hinge test follows a body along its arc, and the last test covers the calls a track refuses.
 */
using System.Numerics;
using Haulvex.Platform.Animation;

namespace Haulvex.Platform.Tests.Animation;

public class AnimationTrackTests
{
    private static readonly Quaternion Quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>From the origin (unit scale, no turn) at 1 s to (2, 0, 0), scale 3, a quarter turn at 3 s.</summary>
    private static AnimationTrack Slide(AnimationEasing easing) =>
        new AnimationClip("slide").Track()
            .Key(1f, Vector3.Zero, Quaternion.Identity, Vector3.One)
            .Key(3f, new Vector3(2f, 0f, 0f), Quarter, new Vector3(3f), easing);

    /// <summary>
    /// Time 1.5 is a quarter of the way from 1 s to 3 s. With u = 0.25, EaseIn gives u² = 0.0625,
    /// EaseOut 1 - 0.75² = 0.4375 and EaseInOut 3u² - 2u³ = 0.15625.
    /// </summary>
    public static TheoryData<AnimationEasing, float, float> Shares => new()
    {
        // easing, time, share of the way from the first key to the second
        { AnimationEasing.Linear, 0f, 0f },            // before the first key: its pose
        { AnimationEasing.Linear, 1.5f, 0.25f },
        { AnimationEasing.Linear, 2f, 0.5f },
        { AnimationEasing.EaseIn, 1.5f, 0.0625f },
        { AnimationEasing.EaseOut, 1.5f, 0.4375f },
        { AnimationEasing.EaseInOut, 1.5f, 0.15625f },
        { AnimationEasing.EaseInOut, 2f, 0.5f },
        { AnimationEasing.EaseInOut, 3f, 1f },
        { AnimationEasing.EaseIn, 9f, 1f },             // after the last key: it holds
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void Position_rotation_and_scale_move_together_as_the_later_key_eases(AnimationEasing easing, float time, float share)
    {
        Slide(easing).Sample(time, out var position, out var rotation, out var scale);
        Assert.Equal(2f * share, position.X, 4);
        Assert.Equal(1f + 2f * share, scale.X, 4);
        // Rounding can leave W slightly above 1, where Acos gives NaN.
        float angle = 2f * MathF.Acos(Math.Clamp(rotation.W, -1f, 1f));
        Assert.Equal(MathF.PI / 2f * share, angle, 3);
    }

    [Fact]
    public void A_hinged_body_stays_on_its_hinge_all_the_way_and_ends_at_the_keyed_angle()
    {
        // A dump body whose floor's rear edge sits on the hinge, tipped 50° front up.
        var pivot = new Vector3(0f, 1.2f, -2.5f);
        var restPosition = new Vector3(0f, 1.5f, -0.5f);
        var track = new AnimationClip("tip").Track("Body")
            .Hinge(pivot, Vector3.UnitX, restPosition, Quaternion.Identity, Vector3.One)
            .Angle(0f, 0f)
            .Angle(2f, -50f, AnimationEasing.EaseInOut);
        var hingeOnBody = pivot - restPosition;
        // Steps of 0.25 are exact in a float, so the loop reaches 2 s. The samples in between
        // catch a position blended in a straight line, which fits both keys but cuts the arc.
        for (float t = 0f; t <= 2f; t += 0.25f)
        {
            track.Sample(t, out var position, out var rotation, out _);
            var hinge = position + Vector3.Transform(hingeOnBody, rotation);
            Assert.True(Vector3.Distance(hinge, pivot) < 1e-4f, $"at {t} s the hinge point is at {hinge}");
        }
        track.Sample(2f, out var end, out var endRotation, out _);
        // This point rises from 1.5 to about 4.46. A turn the other way would lower it, and the
        // acos below can't tell the two apart.
        var front = end + Vector3.Transform(new Vector3(0f, 0f, 2f), endRotation);
        Assert.True(front.Y > restPosition.Y + 1.5f, $"front at {front}");
        Assert.Equal(50f, 2f * MathF.Acos(endRotation.W) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void Keys_must_come_in_time_order_and_angles_need_a_hinge()
    {
        var track = new AnimationClip("bad").Track().Key(1f, Vector3.Zero, Quaternion.Identity, Vector3.One);
        // An equal time is refused as well as an earlier one. Throws wants the exact type, so the
        // derived out-of-range error would not pass here.
        Assert.Throws<ArgumentException>(() => track.Key(1f, Vector3.One, Quaternion.Identity, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => track.Key(-1f, Vector3.One, Quaternion.Identity, Vector3.One));
        Assert.Throws<InvalidOperationException>(() => track.Angle(2f, 10f));
    }
}

/*
 * Checks the motion of ArrowController, which bobs and turns a marker arrow in fixed steps, and
 * the timed hiding done by directionScript. LoadArrow builds an arrow under a displaced parent,
 * and RecordSteps runs frames and turns the movement into a list of heights, so the pattern can be
 * checked apart from its timing. Other tests count frames exactly to pin down when the steps come.
 * A step is 0.6 units of local height and 10° of turn.
 */
using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Scenery;

public class GuidanceMarkerTests
{
    private static Engine LoadArrow(int maxArrowDistance, float duration, Vector3 placed)
    {
        return TestEngine.Load(engine =>
        {
            var parent = engine.CreateObject("Marker");
            // The parent is away from the origin, so an arrow moved in world space would show
            // wrong local heights.
            parent.Transform.Position = new Vector3(100, 50, 100);
            var arrow = engine.CreateObject("Arrow", parent.Transform);
            arrow.Transform.LocalPosition = placed;
            var c = arrow.AddComponent<ArrowController>();
            c.maxArrowDistance = maxArrowDistance;
            c.ArrowUpDownDuration = duration;
        });
    }

    /// <summary>Steps frame by frame and records the local height after every step the arrow takes.</summary>
    private static List<float> RecordSteps(Engine e, Transform arrow, int steps, int maxFrames = 10_000)
    {
        var heights = new List<float>();
        // Heights are compared with the previous frame, so two steps within one frame would be
        // recorded as one, and a step ending where it began as none.
        float last = arrow.LocalPosition.Y;
        // The frame limit ends the loop if the arrow stands still; the list is then too short and
        // the caller's comparison fails instead of hanging.
        for (int f = 0; f < maxFrames && heights.Count < steps; f++)
        {
            e.Step();
            float y = arrow.LocalPosition.Y;
            if (MathF.Abs(y - last) > 1e-4f) heights.Add(y);
            last = y;
        }
        return heights;
    }

    /// <summary>
    /// Turns step counts into heights for an arrow placed at 0: -1 becomes -0.6.
    /// </summary>
    private static float[] Steps(params float[] multiplesOfStep) => multiplesOfStep.Select(m => m * 0.6f).ToArray();

    /// <summary>
    /// A distance of 5 gives 5 + 1 = 6 steps down and then swings of twice that. From a height of 2
    /// the arrow moves between 2 - 3.6 = -1.6 and 2 + 3.6 = 5.6.
    /// </summary>
    [Fact]
    public void With_defaults_the_arrow_sinks_6_steps_then_swings_12_up_and_12_down()
    {
        var e = LoadArrow(5, 0.1f, new Vector3(0, 2, 0));
        var arrow = e.Get("Arrow").Transform;
        var heights = RecordSteps(e, arrow, 6 + 12 + 12 + 2);
        var expected = new List<float>();
        for (int i = 1; i <= 6; i++) expected.Add(-i);          // down to -6
        for (int i = -5; i <= 6; i++) expected.Add(i);          // up to +6
        for (int i = 5; i >= -6; i--) expected.Add(i);          // down to -6
        expected.Add(-5); expected.Add(-4);                     // and up again
        Assert.Equal(expected.Select(m => 2f + m * 0.6f), heights, new Tolerance(1e-3f));
        Assert.Equal(0f, arrow.LocalPosition.X);
        Assert.Equal(0f, arrow.LocalPosition.Z);
    }

    /// <summary>
    /// The lower end of the same rule: 0 + 1 = 1 step down, then 2 steps each way, so the arrow
    /// still moves between -0.6 and 0.6.
    /// </summary>
    [Fact]
    public void With_no_distance_the_arrow_sinks_one_step_then_swings_two_steps_each_way()
    {
        var e = LoadArrow(0, 0.1f, Vector3.Zero);
        var heights = RecordSteps(e, e.Get("Arrow").Transform, 9);
        Assert.Equal(Steps(-1, 0, 1, 0, -1, 0, 1, 0, -1), heights, new Tolerance(1e-3f));
    }

    [Fact]
    public void Every_step_turns_the_arrow_10_degrees_about_its_vertical_axis()
    {
        var e = LoadArrow(5, 0.1f, Vector3.Zero);
        var arrow = e.Get("Arrow").Transform;
        RecordSteps(e, arrow, 4);
        Assert.Equal(40f, arrow.LocalEulerAngles.Y, 2);
        RecordSteps(e, arrow, 32);
        // Wrapping matters here, since a full turn may be read as just under 360° as well as 0°.
        Assert.Equal(0f, EulerMath.Wrap180(arrow.LocalEulerAngles.Y), 2);   // 36 steps: a full turn
    }

    [Fact]
    public void Steps_come_every_tenth_of_a_second()
    {
        var e = LoadArrow(5, 0.1f, Vector3.Zero);
        var arrow = e.Get("Arrow").Transform;
        e.Step(6);   // started in frame 1: the first step is due 0.1 s (6 frames) later
        Assert.Equal(0f, arrow.LocalPosition.Y);
        e.Step();
        Assert.Equal(-0.6f, arrow.LocalPosition.Y, 3);
        // Frames 8 to 12 bring nothing; the second step comes in frame 13, six frames after the
        // one in frame 7.
        e.Step(5);
        Assert.Equal(-0.6f, arrow.LocalPosition.Y, 3);
        e.Step();
        Assert.Equal(-1.2f, arrow.LocalPosition.Y, 3);
    }

    [Fact]
    public void With_no_duration_the_arrow_steps_once_a_frame_in_one_sequence()
    {
        var e = LoadArrow(5, 0f, Vector3.Zero);
        var arrow = e.Get("Arrow").Transform;
        e.Step();
        Assert.Equal(0f, arrow.LocalPosition.Y);
        for (int i = 1; i <= 6; i++)
        {
            e.Step();
            Assert.Equal(-i * 0.6f, arrow.LocalPosition.Y, 3);
        }
        e.Step(100);
        // After more than a hundred steps one sequence is still all that runs, so neither steps
        // nor swings may leave extra ones behind.
        Assert.Equal(1, e.Sequences.RunningCount);
    }

    /// <summary>
    /// Three steps leave the arrow at -1.8. The second that follows the reshowing would hold about
    /// ten more steps, so any restart of the motion would show in the height or the angle.
    /// </summary>
    [Fact]
    public void A_hidden_and_reshown_arrow_keeps_its_place_and_stands_still()
    {
        var e = LoadArrow(5, 0.1f, Vector3.Zero);
        var arrowObj = e.Get("Arrow");
        RecordSteps(e, arrowObj.Transform, 3);
        arrowObj.SetActive(false);
        e.Step(10);
        arrowObj.SetActive(true);
        var placed = arrowObj.Transform.LocalPosition;
        var angle = arrowObj.Transform.LocalEulerAngles.Y;
        e.StepSeconds(1f);
        Assert.Equal(placed, arrowObj.Transform.LocalPosition);
        Assert.Equal(angle, arrowObj.Transform.LocalEulerAngles.Y);
        Assert.Equal(-3 * 0.6f, placed.Y, 3);
    }

    /// <summary>
    /// 0.95 s is 57 frames and the further 0.1 s makes 63, which brackets the 60 frames of one
    /// second. The third round follows 3 s of being hidden, to show that the time counts from the
    /// showing and not from the last hiding.
    /// </summary>
    [Fact]
    public void A_direction_hint_hides_1s_after_it_is_shown_each_time()
    {
        var e = TestEngine.Load(engine => engine.CreateObject("Hint").AddComponent<directionScript>());
        var hint = e.Get("Hint");
        e.StepSeconds(0.95f);
        Assert.True(hint.ActiveSelf);
        e.StepSeconds(0.1f);
        Assert.False(hint.ActiveSelf);

        e.Step();
        hint.SetActive(true);
        e.StepSeconds(0.95f);
        Assert.True(hint.ActiveSelf);
        e.StepSeconds(0.1f);
        Assert.False(hint.ActiveSelf);

        e.StepSeconds(3f);
        hint.SetActive(true);
        e.StepSeconds(0.95f);
        Assert.True(hint.ActiveSelf);
        e.StepSeconds(0.1f);
        Assert.False(hint.ActiveSelf);
    }

    /// <summary>
    /// Lets whole lists of heights be compared although adding 0.6 repeatedly gathers rounding
    /// errors.
    /// </summary>
    private sealed class Tolerance(float epsilon) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= epsilon;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}

/*
 * Tests the two ways a component can run code later: delayed or repeating calls, and sequences
 * written as iterators. Setup loads a scene with one Host and runs a frame, so tests register
 * their work after frame 1 and the next step is frame 2. Steps of 1/60 s turn each delay into a
 * frame number, which Host notes when it is called.
 */
using System.Collections;
using Haulvex.Platform.Core;
using Haulvex.Platform.Timing;

namespace Haulvex.Platform.Tests.Core;

public class SchedulingTests
{
    private sealed class Host : Component
    {
        public readonly List<long> Calls = new();
        public void Tick() => Calls.Add(Engine.Time.FrameCount);
        /// <summary>
        /// Negative numbers tell this call apart from Tick in the shared list.
        /// </summary>
        public void Other() => Calls.Add(-Engine.Time.FrameCount);
    }

    private static (Engine, Host) Setup()
    {
        var engine = TestEngine.Create();
        Host host = null!;
        engine.LoadSceneNow("Fixture", e => host = e.CreateObject("Host").AddComponent<Host>());
        engine.Step(1);
        return (engine, host);
    }

    /// <summary>
    /// In the first row 0.1 s is six frames, so a call registered after frame 1 runs in frame 7. In
    /// the third, calls fall due at 1/60, 4/60, 7/60 and 10/60 s: the late first run in frame 2
    /// does not shift the later ones. An interval shorter than a frame gives one call per frame,
    /// not several.
    /// </summary>
    [Theory]
    // Registered after frame 1 (t = 1/60). delay, interval (-1 = once), time scale, frames stepped,
    // the frames in which the call ran (every 0.05 s is every third frame at 60 per second).
    [InlineData(0.1f, -1f, 1f, 12, new long[] { 7 })]
    [InlineData(0.1f, -1f, 0f, 30, new long[0])]
    [InlineData(0f, 0.05f, 1f, 10, new long[] { 2, 4, 7, 10 })]
    [InlineData(0f, 0.001f, 1f, 4, new long[] { 2, 3, 4, 5, 6 })]
    [InlineData(0f, 0.05f, 0f, 10, new long[] { 2 })]
    public void Delayed_and_repeating_calls_follow_scaled_time(float delay, float interval, float scale, int frames, long[] expected)
    {
        var (engine, host) = Setup();
        if (interval < 0f) host.Invoke(host.Tick, delay);
        else host.InvokeRepeating(host.Tick, delay, interval);
        // A zero delay registered between frames is due at once; it runs at the next scheduler pass.
        if (delay == 0f && interval >= 0f) engine.Step(1);
        // Set after the extra step, so in the last row the call due at once still runs in frame 2
        // and only the repeats are held back.
        engine.Time.TimeScale = scale;
        engine.Step(frames);
        Assert.Equal(expected, host.Calls.ToArray());
    }

    [Fact]
    public void Cancel_all_stops_delayed_and_repeating_calls_but_not_sequences()
    {
        var (engine, host) = Setup();
        host.Invoke(host.Tick, 0.1f);
        host.InvokeRepeating(host.Other, 0f, 0.02f);
        int sequenceSteps = 0;
        host.StartSequence(Count());
        Assert.True(host.IsInvoking());
        Assert.True(host.IsInvoking(host.Tick));
        host.CancelInvoke();
        Assert.False(host.IsInvoking());
        engine.Step(20);
        Assert.Empty(host.Calls);
        // The sequence runs to its first yield when started and resumes once per frame, giving 20
        // steps in 20 frames.
        Assert.Equal(20, sequenceSteps);

        IEnumerator Count()
        {
            while (true) { yield return null; sequenceSteps++; }
        }
    }

    [Fact]
    public void Cancelling_by_name_leaves_the_other_calls()
    {
        var (engine, host) = Setup();
        host.Invoke(host.Tick, 0.05f);
        host.Invoke(host.Other, 0.05f);
        host.CancelInvoke(host.Other);
        engine.Step(5);
        Assert.Single(host.Calls);
        // A positive entry comes from Tick, so it was the other call that was cancelled.
        Assert.True(host.Calls[0] > 0);
    }

    [Fact]
    public void Delayed_calls_keep_their_schedule_while_inactive_and_end_with_the_object()
    {
        var (engine, host) = Setup();
        host.InvokeRepeating(host.Tick, 0f, 0.1f);
        host.SceneObject.SetActive(false);
        engine.Step(13);
        // 0.1 s is six frames, so calls fall due at 1/60, 7/60 and 13/60 s. The first waits for
        // the next pass in frame 2.
        Assert.Equal([2, 7, 13], host.Calls);
        engine.Destroy(host.SceneObject);
        engine.Step(30);
        Assert.Equal(3, host.Calls.Count);
        // Nothing may stay queued for the destroyed object, not even an entry that would do no
        // work.
        Assert.Equal(0, engine.Scheduler.PendingCount);
    }

    [Fact]
    public void A_sequence_stopped_by_deactivation_is_not_restarted()
    {
        var (engine, host) = Setup();
        var log = new List<string>();
        var seq = host.StartSequence(Steps());
        // The part before the first yield runs inside StartSequence, before any frame.
        Assert.Equal(["a"], log);
        // The wait of 0.5 s takes 30 frames, so 35 frames pass the first wait but not the second.
        engine.Step(35);
        Assert.Equal(["a", "b"], log);
        host.SceneObject.SetActive(false);
        Assert.True(seq.IsDone);
        host.SceneObject.SetActive(true);
        // Two seconds would be ample for the last wait, so a missing "c" proves that the sequence
        // did not resume.
        engine.Step(120);
        Assert.Equal(["a", "b"], log);

        IEnumerator Steps()
        {
            log.Add("a");
            yield return Wait.Seconds(0.5f);
            log.Add("b");
            yield return Wait.Seconds(0.5f);
            log.Add("c");
        }
    }

    [Fact]
    public void Sequences_wait_frames_conditions_nested_routines_and_stand_still_at_time_scale_zero()
    {
        var (engine, host) = Setup();
        var log = new List<string>();
        bool go = false;
        host.StartSequence(Outer());
        engine.Step(2);
        // The outer sequence is now held by the condition, having gone on by itself once the
        // nested one ended.
        Assert.Equal(["start", "inner"], log);
        go = true;
        engine.Step(1);
        Assert.Equal(["start", "inner", "until"], log);
        engine.Time.TimeScale = 0f;
        engine.Step(200);
        Assert.Equal(3, log.Count);
        engine.Time.TimeScale = 1f;
        // The wait of 0.1 s needs six frames, and the seventh leaves room for rounding. Had the
        // 200 frames at scale zero counted, "done" would have been logged earlier.
        engine.Step(7);
        Assert.Equal("done", log[^1]);

        IEnumerator Outer()
        {
            log.Add("start");
            yield return Inner();
            yield return Wait.Until(() => go);
            log.Add("until");
            yield return Wait.Seconds(0.1f);
            log.Add("done");
        }

        IEnumerator Inner()
        {
            yield return Wait.Frames(1);
            log.Add("inner");
        }
    }
}

/*
 * Tests small helper components that switch objects on or off after a delay, on enabling, on
 * disabling or on removal, and one that follows a target. Each test builds a scene with the
 * component and its target, then moves engine time on and looks at the target's state. Delays are
 * checked from both sides, with one look 0.1 s before the moment and another 0.1 s after it.
 * Targets of the switching components start in the opposite state where a change is expected, so
 * the change can be seen.
 */
using System.Numerics;
using Haulvex.Game.Util;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Tests.Util;

public class TimedActivationTests
{
    [Fact]
    public void SetFalseAfterTime_deactivates_its_target_after_the_delay_of_each_enabling()
    {
        var e = TestEngine.Load(engine =>
        {
            var target = engine.CreateObject("Target");
            var c = engine.CreateObject("Timer").AddComponent<SetFalseAfterTime>();
            c.setFalseGo = target;
            c.timeTofalse = 2f;
        });
        var target = e.Get("Target");
        e.StepSeconds(1.9f);
        Assert.True(target.ActiveSelf);
        e.StepSeconds(0.2f);
        Assert.False(target.ActiveSelf);

        // Enabled again: a new delay from now.
        target.SetActive(true);
        var timer = e.Get("Timer").GetComponent<SetFalseAfterTime>()!;
        // The delay belongs to the component's enabling; activating the target alone would not
        // start a new one.
        timer.Enabled = false;
        timer.Enabled = true;
        e.StepSeconds(1.9f);
        Assert.True(target.ActiveSelf);
        e.StepSeconds(0.2f);
        Assert.False(target.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void activateMe_applies_on_disable_and_on_enable_only_when_asked(bool applyWhenEnabled, bool enableValue)
    {
        var e = TestEngine.Load(engine =>
        {
            var first = engine.CreateObject("First");
            first.SetActive(!enableValue);
            var second = engine.CreateObject("Second");
            second.SetActive(!enableValue);
            var c = engine.CreateObject("Switch").AddComponent<activateMe>();
            c.activateMeGo = [first, second];
            c.enableValue = enableValue;
            c.applyWhenEnabled = applyWhenEnabled;
            // Switched off during setup so that the enabling below is the one being tested.
            c.Enabled = false;
        });
        var first = e.Get("First");
        var second = e.Get("Second");
        var c = e.Get("Switch").GetComponent<activateMe>()!;
        e.Step();

        c.Enabled = true;
        // Without applyWhenEnabled, enabling leaves the target in its opposite starting state.
        Assert.Equal(applyWhenEnabled ? enableValue : !enableValue, first.ActiveSelf);

        // Put back to the opposite state, so that the next check shows the effect of disabling
        // alone.
        first.SetActive(!enableValue);
        c.Enabled = false;
        Assert.Equal(enableValue, first.ActiveSelf);
        // The second entry keeps its state: the component sets the first entry and no other.
        Assert.Equal(!enableValue, second.ActiveSelf);
    }

    [Fact]
    public void activateMe_without_a_live_first_entry_does_nothing()
    {
        var e = TestEngine.Load(engine =>
        {
            var empty = engine.CreateObject("Empty").AddComponent<activateMe>();
            empty.applyWhenEnabled = true;
            var gone = engine.CreateObject("Gone");
            var second = engine.CreateObject("Second");
            second.SetActive(false);
            var c = engine.CreateObject("Switch").AddComponent<activateMe>();
            c.activateMeGo = [gone, second];
            c.enableValue = true;
            c.applyWhenEnabled = true;
        });
        // The array still refers to this object after it is destroyed, so the entry is there but
        // no longer live.
        e.Destroy(e.Get("Gone"));
        e.Step();
        // Deactivating an object disables its components, which runs the on-disable path as well
        // as the on-enable one.
        e.Get("Switch").SetActive(false);
        e.Get("Empty").SetActive(false);
        // A dead first entry is not passed over in favour of the next one.
        Assert.False(e.Get("Second").ActiveSelf);
    }

    [Fact]
    public void destroy_script_hides_its_object_5s_after_its_first_frame_and_again_5s_after_it_is_shown_again()
    {
        var e = TestEngine.Load(engine => engine.CreateObject("Sign").AddComponent<destroy_script>());
        var sign = e.Get("Sign");
        e.StepSeconds(4.9f);
        Assert.True(sign.ActiveSelf);
        e.StepSeconds(0.2f);
        Assert.False(sign.ActiveSelf);
        // Hidden but not destroyed, which is what lets it be shown again below.
        Assert.False(sign.IsDestroyed);

        // Shown again at once: no call left over from before hides it early.
        sign.SetActive(true);
        // The new wait is a full 5 s, counted from when the sign is shown again.
        e.StepSeconds(4.9f);
        Assert.True(sign.ActiveSelf);
        e.StepSeconds(0.2f);
        Assert.False(sign.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void switchOnRemoval_sets_its_target_when_destroyed(bool valueGo)
    {
        var e = TestEngine.Load(engine =>
        {
            var target = engine.CreateObject("Target");
            target.SetActive(!valueGo);
            var c = engine.CreateObject("Remover").AddComponent<switchOnRemoval>();
            c.target = target;
            c.valueGo = valueGo;
        });
        e.Step();
        // The target stays as it was while the component lives; its removal is what sets it.
        Assert.Equal(!valueGo, e.Get("Target").ActiveSelf);
        e.Destroy(e.Get("Remover"));
        e.Step();
        Assert.Equal(valueGo, e.Get("Target").ActiveSelf);
    }

    [Fact]
    public void switchOnRemoval_on_a_scene_unload_after_its_target_is_gone_is_quiet()
    {
        var e = TestEngine.Load(engine =>
        {
            var target = engine.CreateObject("Target");
            var c = engine.CreateObject("Remover").AddComponent<switchOnRemoval>();
            c.target = target;
            c.valueGo = true;
        });
        e.Step();
        // The unload takes away target and remover together, so the remover's clean-up has to cope
        // with a target that is already gone.
        e.LoadSceneNow("Next", engine => engine.CreateObject("Other"));
        Assert.Equal(0, e.ErrorCount);
    }

    [Fact]
    public void myManager_activates_its_stop_collider_1s_after_it_is_first_enabled()
    {
        var e = TestEngine.Load(engine =>
        {
            var stop = engine.CreateObject("Stop");
            stop.SetActive(false);
            var m = engine.CreateObject("Manager").AddComponent<myManager>();
            m.stopcollider1 = stop;
            m.Enabled = false;
        });
        // Three seconds is well past the delay, so a clock that ran from scene load would have
        // switched the stop on by now.
        e.StepSeconds(3f);
        Assert.False(e.Get("Stop").ActiveSelf);
        e.Get("Manager").GetComponent<myManager>()!.Enabled = true;
        e.StepSeconds(0.9f);
        Assert.False(e.Get("Stop").ActiveSelf);
        e.StepSeconds(0.2f);
        Assert.True(e.Get("Stop").ActiveSelf);
    }

    [Fact]
    public void ObjectFollower_keeps_its_starting_offset_from_the_target()
    {
        var e = TestEngine.Load(engine =>
        {
            var target = engine.CreateObject("Target");
            target.Transform.Position = new Vector3(1, 0, 0);
            var f = engine.CreateObject("Follower");
            f.Transform.Position = new Vector3(1, 5, -2);
            f.AddComponent<ObjectFollower>().target = target.Transform;
        });
        // A frame runs before the target moves, so the offset comes from the starting places: (1,
        // 5, -2) less (1, 0, 0) is (0, 5, -2).
        e.Step();
        e.Get("Target").Transform.Position = new Vector3(10, 1, 3);
        e.Step();
        // The new target position (10, 1, 3) plus the offset (0, 5, -2).
        Assert.Equal(new Vector3(10, 6, 1), e.Get("Follower").Transform.Position);
    }
}

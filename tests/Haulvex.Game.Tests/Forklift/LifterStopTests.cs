/*
 * Covers parking at a lifter stop and the operations that switch between lifting and driving. The
 * parking tests place the forklift inside a tagged zone and count physics steps until the
 * controller sets stepDone, freezes the body and removes the stop's marker. The remaining tests
 * call the controller's show, hide, enable and disable methods directly and read the state of the
 * buttons, joystick, body and forklift object.
 */
using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Forklift;

public class LifterStopTests
{
    /// <summary>
    /// The 4 m zone around this point reaches from 18 to 22 along Z, well clear of the forklift's
    /// start at the origin.
    /// </summary>
    private static readonly Vector3 StopAt = new(0f, 0f, 20f);

    private static LifterRig WithStop(out SceneObject marker, float stopHeight = 0f)
    {
        // A lambda cannot assign to an out parameter, so the marker passes through this local
        // before it is handed to the caller.
        SceneObject m = null!;
        var rig = LifterRig.Build(extra: (e, r) =>
        {
            // Zone returns the collider on the child object, while the test needs the parent
            // marker, which is what parking removes.
            m = LifterRig.Zone(e, LifterController.LifterStopTag, StopAt, new Vector3(4f, 4f, 4f), "Lifter stop marker").SceneObject.Transform.Parent!.SceneObject;
            r.Lifter.stopHeightVal = stopHeight;
        });
        marker = m;
        // The controller starts with the forklift outside the zone, so the later move counts as an
        // entry.
        rig.Step();
        return rig;
    }

    [Fact]
    public void Thirty_steps_inside_a_lifter_stop_park_the_forklift_and_remove_the_marker()
    {
        var rig = WithStop(out var marker);
        rig.Forklift.Transform.Position = StopAt;
        rig.Step(30); // entered on the first step, occupied from the second
        Assert.False(rig.Lifter.stepDone);
        // The entering step is not counted, so 30 steps give 29, and the next one completes the
        // thirty.
        Assert.Equal(29, rig.Lifter.stopStableValue);
        rig.Step();

        Assert.True(rig.Lifter.stepDone);
        Assert.Equal(0, rig.Lifter.stopStableValue);
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Body.Constraints);
        Assert.False(rig.Up.SceneObject.ActiveSelf);
        Assert.False(marker.Exists());
    }

    [Fact]
    public void Leaving_after_29_steps_and_coming_back_counts_from_zero()
    {
        var rig = WithStop(out var marker);
        rig.Forklift.Transform.Position = StopAt;
        rig.Step(30);
        Assert.Equal(29, rig.Lifter.stopStableValue);
        rig.Forklift.Transform.Position = Vector3.Zero;
        // A single step outside is enough to drop the whole count.
        rig.Step();
        Assert.Equal(0, rig.Lifter.stopStableValue);

        rig.Forklift.Transform.Position = StopAt;
        // Had the earlier 29 been kept, the forklift would have parked early in this run; from
        // zero it again reaches only 29.
        rig.Step(30);
        Assert.False(rig.Lifter.stepDone);
        Assert.True(marker.Exists());
        rig.Step();
        Assert.True(rig.Lifter.stepDone);
    }

    /// <summary>
    /// Being exactly at the stop height is not enough. A stop height of 0 turns the test off, which
    /// is why a forklift at -1.5 still parks.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.5f, 0.4f, false)]
    [InlineData(0.5f, 0.6f, true)]
    [InlineData(0f, -1.5f, true)]
    public void With_a_stop_height_only_a_forklift_above_it_parks(float stopHeight, float forkliftY, bool parks)
    {
        var rig = WithStop(out _, stopHeight);
        rig.Forklift.Transform.Position = StopAt with { Y = forkliftY };
        // Far more than the 31 steps parking needs, so a false result means refusal and not lack
        // of time.
        rig.Step(200);
        Assert.Equal(parks, rig.Lifter.stepDone);
        // The count stays at 0, so time spent too low is not saved up for when the forklift rises.
        if (!parks) Assert.Equal(0, rig.Lifter.stopStableValue);
    }

    [Fact]
    public void Show_and_hide_switch_the_fork_buttons_and_the_joystick()
    {
        var rig = LifterRig.Build(joystick: true);
        rig.Step();
        var lifter = rig.Lifter;
        Assert.True(rig.Up.SceneObject.ActiveSelf && rig.Joystick!.ActiveSelf);

        lifter.hideForkControllsExceptUp();
        // Up must stay both visible and enabled, while the down button loses both.
        Assert.Equal((true, true, false, false, false), (rig.Up.SceneObject.ActiveSelf, rig.Up.Enabled, rig.Down.SceneObject.ActiveSelf, rig.Down.Enabled, rig.Close.SceneObject.ActiveSelf));
        Assert.True(rig.Joystick.ActiveSelf);

        lifter.hideForkControlls();
        Assert.False(rig.Up.SceneObject.ActiveSelf || rig.Joystick.ActiveSelf);
        lifter.showForkControlls();
        Assert.True(rig.Up.SceneObject.ActiveSelf && rig.Down.Enabled && rig.Spread.SceneObject.ActiveSelf && rig.Joystick.ActiveSelf);
    }

    [Fact]
    public void Without_fork_buttons_the_show_and_hide_operations_touch_only_the_joystick()
    {
        var rig = LifterRig.Build(joystick: true, showForkButtons: false);
        rig.Step();
        // Started: the buttons left as they were, the joystick shown.
        Assert.True(rig.Up.SceneObject.ActiveSelf && rig.Joystick!.ActiveSelf);
        rig.Lifter.hideForkControlls();
        // With fork buttons switched off in the controller, hiding must leave them alone but still
        // hide the joystick.
        Assert.True(rig.Up.SceneObject.ActiveSelf && rig.Up.Enabled);
        Assert.False(rig.Joystick.ActiveSelf);
        rig.Lifter.hideForkControllsExceptUp();
        Assert.True(rig.Down.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Driving_and_lifting_modes_freeze_and_release_the_body_and_take_the_forklift_out_and_back()
    {
        var rig = LifterRig.Build();
        rig.Step();
        var lifter = rig.Lifter;
        lifter.hideVehicleMoveButtons();
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Body.Constraints);
        lifter.showVehicleMoveButtons();
        Assert.Equal(RigidbodyConstraints.None, rig.Body.Constraints);

        var carrier = rig.Engine.CreateObject("Truck bed");
        // The forklift gets a parent first, so that the null parent checked after enabling shows
        // it was detached from its carrier.
        rig.Forklift.Transform.SetParent(carrier.Transform);
        lifter.disableLifterObject();
        Assert.False(rig.Forklift.ActiveSelf);
        Assert.False(rig.Up.SceneObject.ActiveSelf);
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Body.Constraints);
        lifter.enableLifterObject();
        Assert.True(rig.Forklift.ActiveSelf);
        Assert.Null(rig.Forklift.Transform.Parent);
        Assert.True(rig.Up.SceneObject.ActiveSelf);
        Assert.Equal(RigidbodyConstraints.None, rig.Body.Constraints);
    }
}

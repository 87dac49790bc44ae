/*
 * Checks how the drivable excavator finishes a level by standing in a stopper zone. Fixture builds
 * zone and body through StoneRig, tests move the body in and out by setting its position, and
 * physics steps let the manager count contacts in stopStableValue. The step of arrival does not
 * count, and reaching 30 clears the level, freezes the body and resets the counter. Mode and scene
 * name then decide which events and first-attempt key are written.
 */
using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Tests.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Excavator;

public class ExcavatorManagerTests
{
    /// <summary>
    /// The zone spans z from -24 to -16, so a body at the origin, 3 long, is clear of it.
    /// </summary>
    private static readonly Vector3 ZoneAt = new(0f, 1f, -20f);
    private static readonly Vector3 Outside = new(0f, 1f, 0f);

    /// <summary>The drivable excavator (a box body without gravity, optionally with a second collider on a child) and a stopper zone.</summary>
    private sealed class Fixture
    {
        public readonly StoneRig Rig;
        public ExcavatorManager Manager = null!;
        public Rigidbody Body = null!;

        public Fixture(string scene = "ManualExca_4", GameMode? mode = GameMode.ManualExcuvator, float stopHeight = 1f, bool twoColliders = false)
        {
            Rig = new StoneRig(scene, mode, e =>
            {
                StoneRig.Box(e, "Stopper", StopperZone.Tag, ZoneAt, new Vector3(8f, 4f, 8f), trigger: true);
                // Without gravity the body stays where a test puts it, so it leaves the zone only
                // when it is moved.
                Body = StoneRig.Body(e, "Excavator", "Player", Outside, new Vector3(2f, 1f, 3f), gravity: false);
                if (twoColliders)
                {
                    var cab = e.CreateObject("Cab", Body.Transform);
                    cab.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
                    // The cab's box reaches from y = 1.5 to 2.5 with the body at y = 1, which lies
                    // inside the zone's height of -1 to 3. Both colliders therefore enter
                    // together.
                    cab.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
                }
                Manager = Body.SceneObject.AddComponent<ExcavatorManager>();
                // Assigned in the builder, so the value is in place before any physics step runs.
                Manager.stopHeightVal = stopHeight;
            });
        }

        public void MoveTo(Vector3 at) => Body.Transform.Position = at;

        /// <summary>
        /// Keeps the events about clearing and drops others that the flow may record.
        /// </summary>
        public List<string> DesignEvents() => Rig.Flow.DesignEvents.Where(n => n.StartsWith("clear_", StringComparison.Ordinal)).ToList();
    }

    [Theory]
    [InlineData("LevelExca_3", GameMode.Excuvator, "clear_Excuvator_3_overall", "clear_Excuvator_3_1stAttempt")]
    [InlineData("ManualExca_4", GameMode.ManualExcuvator, "clear_ManualExcuvator_4_overall", "clear_ManualExcuvator_4_1stAttempt")]
    [InlineData("ManualExca_4", null, null, null)]
    [InlineData("ManualExca_4", GameMode.ForkLift, null, null)]
    public void Thirty_steps_in_the_stopper_clear_the_level_once(string scene, GameMode? mode, string? overall, string? firstAttempt)
    {
        var f = new Fixture(scene, mode);
        f.MoveTo(ZoneAt);
        f.Rig.PhysicsSteps(30);
        // Thirty steps give 29 because the arrival step adds nothing; the next step brings the
        // count to 30.
        Assert.Equal(29, f.Manager.stopStableValue);
        Assert.False(f.Rig.Cleared);
        f.Rig.PhysicsSteps(1);

        Assert.True(f.Rig.Cleared);
        Assert.True(f.Manager.completeCheckBool);
        Assert.Equal(0, f.Manager.stopStableValue);
        Assert.Equal(RigidbodyConstraints.FreezeAll, f.Body.Constraints);
        Assert.All(f.Rig.Hud.DrivingButtonImages, i => Assert.False(i.Enabled));
        // OfType drops nulls, so the rows without a matching mode expect an empty list although
        // the level itself is cleared.
        Assert.Equal(new[] { overall, firstAttempt }.OfType<string>(), f.DesignEvents());
        int firstAttemptKey = mode is GameMode.Excuvator or GameMode.ManualExcuvator ? 1 : 0;
        // The last digit of the key is the level number from the scene name. Rows without a
        // matching mode read the manual key and expect the default 0.
        Assert.Equal(firstAttemptKey, f.Rig.Flow.Settings.GetInt(mode == GameMode.Excuvator ? "firsttimeExc3" : "firsttimeManualExc4"));

        // Released and driven back in: the level is not cleared a second time.
        f.Body.Constraints = RigidbodyConstraints.None;
        f.MoveTo(Outside);
        f.Rig.PhysicsSteps(2);
        f.MoveTo(ZoneAt);
        // Sixty steps are about twice what a first clearance takes, so a counter still at 0 shows
        // that counting has ended for good.
        f.Rig.PhysicsSteps(60);
        Assert.Equal(0, f.Manager.stopStableValue);
        Assert.Equal(new[] { overall, firstAttempt }.OfType<string>(), f.DesignEvents());
    }

    [Fact]
    public void Each_collider_inside_the_stopper_counts_in_the_same_step()
    {
        var f = new Fixture(twoColliders: true);
        f.MoveTo(ZoneAt);
        f.Rig.PhysicsSteps(15);
        // Fifteen steps count 14 times for two colliders, which makes 28. The sixteenth step adds
        // two more and reaches 30.
        Assert.Equal(28, f.Manager.stopStableValue);
        Assert.False(f.Rig.Cleared);
        f.Rig.PhysicsSteps(1);
        Assert.True(f.Rig.Cleared);
    }

    [Fact]
    public void Leaving_the_stopper_for_one_step_restarts_the_count()
    {
        var f = new Fixture();
        f.MoveTo(ZoneAt);
        f.Rig.PhysicsSteps(30);
        f.MoveTo(Outside);
        f.Rig.PhysicsSteps(1);
        // One step outside discards the 29 collected, and the return needs the full 31 steps
        // again.
        Assert.Equal(0, f.Manager.stopStableValue);
        f.MoveTo(ZoneAt);
        f.Rig.PhysicsSteps(30);
        Assert.False(f.Rig.Cleared);
        f.Rig.PhysicsSteps(1);
        Assert.True(f.Rig.Cleared);
    }

    /// <summary>
    /// Counting needs a stopHeightVal above zero. With 0 or -1 the counter does not even begin in
    /// 90 steps, and the body stays free to move.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_unarmed_stopper_never_clears(float stopHeight)
    {
        var f = new Fixture(stopHeight: stopHeight);
        f.MoveTo(ZoneAt);
        f.Rig.PhysicsSteps(90);
        Assert.Equal(0, f.Manager.stopStableValue);
        Assert.False(f.Rig.Cleared);
        Assert.Equal(RigidbodyConstraints.None, f.Body.Constraints);
    }
}

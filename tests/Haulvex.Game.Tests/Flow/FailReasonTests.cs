/*
 * Checks that a failed level records why it failed, and that the reason is settled once. Helpers
 * drive a truck rig into one of three failures: the countdown ending, too many hits, or contact
 * with closed ground. The tests then answer the advert offer where there is one and read
 * failReason from the level manager.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Tests.Truck;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Flow;

public sealed class FailReasonTests
{
    /// <summary>
    /// Sets a 0.2 s countdown and runs 0.5 s, so the clock passes zero well inside the stretch.
    /// </summary>
    private static void RunOutTheClock(TruckRig rig)
    {
        rig.Manager.useTimer = true;
        rig.Manager.CarBustedtimer = 0.2f;
        rig.Flow.StepSeconds(0.5f);
    }

    /// <summary>
    /// Rams the truck HitLimit times with 1.1 s of play after each hit, so the hits are spaced out.
    /// The argument cycles through 1 to 5: i = 0 gives 1, i = 4 gives 5, i = 5 gives 1 again.
    /// </summary>
    private static void Wreck(TruckRig rig)
    {
        for (int i = 0; i < truckController.HitLimit; i++)
        {
            rig.Ram(1 + i % 5);
            rig.Flow.StepSeconds(1.1f);
        }
    }

    /// <summary>
    /// Starts the truck at z = 0, in line with the closed ground, whose near face is at z = 5.75
    /// (centre 6, depth 0.5). At a steady 2 units a second, 4 seconds would cover 8 units, enough
    /// to reach it. The level must have been built with AddClosedGround.
    /// </summary>
    private static void DriveIntoClosedGround(TruckRig rig)
    {
        rig.Body.Transform.Position = new Vector3(-30f, 1f, 0f);
        rig.Body.Velocity = new Vector3(0f, 0f, 2f);
        rig.Flow.StepSeconds(4f);
    }

    private static void AddClosedGround(Engine e)
    {
        var closed = e.CreateObject("Closed ground");
        closed.Tag = truckController.FinishTag;
        closed.Transform.Position = new Vector3(-30f, 1f, 6f);
        closed.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.5f);
    }

    /// <summary>
    /// The wording of each case steers the test: its first word picks the failure, and "refused" or
    /// "not had" turns adverts on and picks the answer to the offer. Rewording a case can silently
    /// change the path it takes.
    /// </summary>
    public static TheoryData<string, FailReason> Ways => new()
    {
        { "countdown runs out, adverts off", FailReason.TimeUp },
        { "countdown runs out, extra time refused", FailReason.TimeUp },
        { "countdown runs out, extra-time video not had", FailReason.TimeUp },
        { "fifth hit, adverts off", FailReason.Wrecked },
        { "fifth hit, repair refused", FailReason.Wrecked },
        { "fifth hit, repair video not had", FailReason.Wrecked },
        { "truck drives into closed ground", FailReason.LeftArea },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_way_to_fail_names_its_reason(string way, FailReason expected)
    {
        bool adverts = way.Contains("refused") || way.Contains("not had");
        var rig = new TruckRig(adverts, extra: (e, _) => AddClosedGround(e));
        var gm = rig.Manager;
        Assert.Equal(FailReason.None, gm.failReason);

        if (way.StartsWith("countdown")) RunOutTheClock(rig);
        else if (way.StartsWith("fifth")) Wreck(rig);
        else DriveIntoClosedGround(rig);

        // The two offers are answered in different places: extra time on the level manager, repair
        // on the truck.
        if (way.Contains("extra time refused")) gm.No_Click();
        if (way.Contains("repair refused")) rig.Truck.No_Click();
        if (way.Contains("video not had"))
        {
            if (way.Contains("extra")) gm.Yes_Click();
            else rig.Truck.Yes_Click();
            // Accepting the offer is followed by a stored result saying the video earned no
            // reward, so the failure must stand.
            rig.Flow.Settings.SetInt(SettingsKeys.RewardWacthed, SettingsKeys.RewardNotWatched);
        }
        // Gives the game two frames to act on the answer before the result is read.
        rig.Step(2);

        Assert.True(gm.levelFailed, way);
        Assert.Equal(expected, gm.failReason);
    }

    [Fact]
    public void The_failure_that_brought_up_the_panel_keeps_its_reason()
    {
        var rig = new TruckRig(extra: (e, _) => AddClosedGround(e));
        Wreck(rig);
        Assert.Equal(FailReason.Wrecked, rig.Manager.failReason);

        // The clock running out and a drive into closed ground after the wreck change nothing.
        RunOutTheClock(rig);
        // Both later failures are real ones that would name TimeUp or LeftArea by themselves, so
        // the unchanged reason shows that the first one wins.
        DriveIntoClosedGround(rig);
        Assert.Equal(FailReason.Wrecked, rig.Manager.failReason);
    }

    [Fact]
    public void A_cleared_level_names_no_reason_and_a_later_failure_cannot_add_one()
    {
        var rig = new TruckRig();
        rig.Manager.lvlComplete.showPanel();
        // The complete panel is already up, so this call must be ignored and the reason stays
        // None.
        rig.Manager.failBecause(FailReason.TimeUp);
        Assert.Equal(FailReason.None, rig.Manager.failReason);
    }
}

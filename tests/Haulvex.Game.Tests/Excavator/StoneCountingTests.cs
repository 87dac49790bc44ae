/*
 * Checks how StoneQuantityController counts stones towards a goal, shows the count and clears the
 * level, and that the count does not outlive its scene. Most tests call collectPoint directly and
 * so need no physics; one drops real bodies on the goal to cover the collision path. The count and
 * the bucket flag are static, so a scene load has to reset them, which the last test checks.
 */
using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Tests.Flow;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Excavator;

public class StoneCountingTests
{
    /// <summary>
    /// The count against the goal: text and bar follow up to the goal and stay there past it; only a
    /// count equal to the goal clears, once (a goal that is not a whole number is never met).
    /// </summary>
    [Theory]
    [InlineData(5f, 0, "0/5", 0f, false)]
    [InlineData(5f, 1, "1/ 5", 0.2f, false)]
    [InlineData(3f, 3, "3/ 3", 1f, true)]
    [InlineData(3f, 5, "3/ 3", 1f, true)]
    [InlineData(2.5f, 2, "2/ 2.5", 0.8f, false)]
    [InlineData(2.5f, 4, "2/ 2.5", 0.8f, false)]
    public void The_count_shows_against_the_goal_and_clears_only_on_it(float goal, int stones, string text, float fill, bool cleared)
    {
        // With a goal of 2.5 the third stone brings the count to 3, past the goal without ever
        // equalling it, so the display stays at 2 (2 / 2.5 = 0.8) and nothing clears. With a goal
        // of 3 and five stones the third one clears, and the exact event list shows that the
        // fourth and fifth do not repeat it.
        var f = new StoneLevelFixture(goal);
        for (int i = 0; i < stones; i++) f.Goal.collectPoint();
        f.Rig.Flow.Step();

        Assert.Equal(stones, StoneQuantityController.totalNumberOfStoneDrop);
        Assert.Equal(text, f.Count.Content);
        Assert.Equal(fill, f.Bar.FillAmount, 5);
        Assert.Equal(cleared, f.Goal.levelCompleteBool);
        Assert.Equal(cleared, f.Rig.Cleared);
        Assert.Equal(cleared ? ["clear_ManualExcuvator_1_overall", "clear_ManualExcuvator_1_1stAttempt"] : [], f.ClearEvents());
    }

    /// <summary>The clear always reports the ManualExcuvator mode, whatever flag is set; N comes from a level scene's name.</summary>
    [Theory]
    [InlineData("ManualExca_6", null, 2, 6)]
    [InlineData("ManualExca_8", GameMode.Excuvator, 0, 8)]
    [InlineData("StoneYard", null, 7, 7)]
    [InlineData("ManualExca_9", GameMode.ManualExcuvator, 3, 3)]
    public void The_level_number_comes_from_the_scene_name_or_the_scene_value(string scene, GameMode? mode, int sceneValue, int expected)
    {
        // The number in the scene name wins for ManualExca_6 and ManualExca_8, while StoneYard and
        // ManualExca_9 take the scene value. A goal of 1 makes the first stone clear, and the
        // events are expected without a frame being stepped.
        var f = new StoneLevelFixture(goal: 1f, scene: scene, mode: mode, levelNumber: sceneValue);
        f.Goal.collectPoint();
        Assert.Equal(expected, f.Goal.LevelNumber);
        Assert.Equal([$"clear_ManualExcuvator_{expected}_overall", $"clear_ManualExcuvator_{expected}_1stAttempt"], f.ClearEvents());
        Assert.Equal(1, f.Rig.Flow.Settings.GetInt("firsttimeManualExc" + expected));
    }

    [Fact]
    public void A_stone_landing_on_the_goal_is_frozen_and_counted_and_every_touch_is_logged()
    {
        Rigidbody stone = null!, crate = null!;
        var f = new StoneLevelFixture(extra: (e, _) =>
        {
            stone = StoneLevelFixture.Stone(e, StoneLevelFixture.BinAt + new Vector3(-1f, 1.5f, 0f));
            // The crate falls beside the stone as a control: its touch is logged, but its tag
            // keeps it from being frozen or counted.
            crate = StoneRig.Body(e, "Crate", "Crate", StoneLevelFixture.BinAt + new Vector3(1f, 1.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), gravity: true);
        });
        f.Rig.PhysicsSteps(60);

        Assert.Equal(1f, StoneQuantityController.totalNumberOfStoneDrop);
        Assert.Equal("1/ 5", f.Count.Content);
        // The stone is held by its constraints, not by becoming kinematic. Its collider is off, so
        // it can neither rest on the bin nor touch it again, and without the freeze nothing would
        // fix it in place.
        Assert.False(stone.UseGravity);
        Assert.False(stone.IsKinematic);
        Assert.False(stone.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(RigidbodyConstraints.FreezeAll, stone.Constraints);
        Assert.True(crate.UseGravity);
        Assert.True(crate.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(1, f.Rig.Log.Count(l => l == "Name : StonerPlus"));
        Assert.Contains("Name : Crate", f.Rig.Log);

        // Frozen where it landed: it neither falls nor counts again.
        var at = stone.Transform.Position;
        f.Rig.PhysicsSteps(60);
        Assert.True(Vector3.Distance(at, stone.Transform.Position) < 1e-4f);
        Assert.Equal(1f, StoneQuantityController.totalNumberOfStoneDrop);
    }

    [Fact]
    public void A_new_scene_starts_with_no_stone_counted_and_none_in_the_bucket()
    {
        // The scene needs a BucketChecking for the flag check, as the test expects the flag to be
        // lowered when the scene is loaded again.
        var f = new StoneLevelFixture(goal: 5f, extra: (e, _) => e.CreateObject("Bucket").AddComponent<BucketChecking>());
        f.Goal.collectPoint();
        f.Goal.collectPoint();
        BucketChecking.TriggerEnterStone = true;

        // Reloading the same scene is the hard case for static state: two counted stones and a
        // raised flag would carry over unless the new scene resets them.
        f.Engine.LoadSceneNow(f.Engine.ActiveSceneIndex);
        f.Rig.Flow.Step();
        Assert.Equal(0f, StoneQuantityController.totalNumberOfStoneDrop);
        Assert.False(BucketChecking.TriggerEnterStone);
        Assert.Equal("0/5", f.Count.Content);
        Assert.Same(f.Goal, StoneQuantityController.Static);
        Assert.Same(f.Guidance, StoneDropManager.Static);
    }
}

/*
 * Checks the two ways a Point1StoneDrop zone takes a stone and what CollisionStoneGround does with
 * the stones that reach it. A trigger zone counts a stone in flight and retags it, which makes the
 * goal and the ground ignore it afterwards; a solid zone freezes the stone where it lands and
 * leaves its tag alone. Both add to the zone's own total and, up to its quota, to the shared goal
 * count. The falling tests depend on the box positions, so moving a box can change which stone
 * meets what.
 */
using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Frontend;
using Haulvex.Game.Texts;
using Haulvex.Game.Tests.Flow;
using Haulvex.Platform.Physics;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Excavator;

public class StoneDropZoneTests
{
    [Fact]
    public void A_stone_counted_by_the_zone_trigger_counts_once_and_is_spared_by_the_ground()
    {
        Point1StoneDrop zone = null!;
        Rigidbody onBin = null!, onGround = null!, missed = null!;
        // A zone trigger spanning the right edge of the goal bin and the left end of the ground.
        var f = new StoneLevelFixture(extra: (e, _) =>
        {
            var ground = StoneRig.Box(e, "Ground", "Untagged", new Vector3(15f, 0f, 0f), new Vector3(12f, 1f, 6f), trigger: false);
            ground.SceneObject.AddComponent<CollisionStoneGround>();
            // The trigger covers x from −1 to 11 at a height of 2 to 3, and the ground covers x
            // from 9 to 21. The stones at x = 1 and x = 10 therefore fall through the zone, while
            // the one at x = 18 reaches the ground uncounted.
            var box = StoneRig.Box(e, "Drop zone", "Untagged", new Vector3(5f, 2.5f, 0f), new Vector3(12f, 1f, 3f), trigger: true);
            zone = box.SceneObject.AddComponent<Point1StoneDrop>();
            zone.tNoForStoneDrop = 5f;
            onBin = StoneLevelFixture.Stone(e, new Vector3(1f, 4f, 0f));
            onGround = StoneLevelFixture.Stone(e, new Vector3(10f, 4f, 0f));
            missed = StoneLevelFixture.Stone(e, new Vector3(18f, 4f, 0f));
        });
        f.Rig.PhysicsSteps(90);

        Assert.Equal(2f, zone.totalNumberOfStoneDrop);
        Assert.Equal(2f, StoneQuantityController.totalNumberOfStoneDrop);
        Assert.Equal("2/ 5", f.Count.Content);
        // Losing its tag is what keeps the stone from being counted again by the goal below, so
        // both totals stay at 2.
        Assert.Equal("Untagged", onBin.SceneObject.Tag);
        // Landed on the goal after it was retagged: touched and logged, neither frozen nor counted.
        Assert.Contains("Name : Untagged", f.Rig.Log);
        Assert.True(onBin.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(onBin.UseGravity);
        Assert.True(onBin.Transform.Position.Y is > 1f and < 1.5f);
        // The stone at x = 10 lies on the ground but survives because the zone retagged it on the
        // way down; the one that missed the zone is destroyed.
        Assert.False(onGround.SceneObject.IsDestroyed);
        Assert.True(onGround.Transform.Position.Y < 1f);
        Assert.True(missed.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_stone_lost_on_the_ground_says_so_and_a_counted_one_lying_there_does_not()
    {
        ToastMessage notice = null!;
        var f = new StoneLevelFixture(extra: (e, _) =>
        {
            var ground = StoneRig.Box(e, "Ground", "Untagged", new Vector3(15f, 0f, 0f), new Vector3(12f, 1f, 6f), trigger: false);
            notice = ToastMessage.Build(UiFactory.Canvas(e, "HUD", 10), "Stone Lost Notice", new Vector2(560f, 52f), 200f);
            ground.SceneObject.AddComponent<CollisionStoneGround>().lostNotice = notice;
            // Untagged by hand, this stone stands in the state a trigger zone leaves behind,
            // without needing a zone in the scene.
            StoneLevelFixture.Stone(e, new Vector3(18f, 4f, 0f)).SceneObject.Tag = "Untagged";
        });
        f.Rig.PhysicsSteps(90);
        // This has to be checked before the second stone falls, since a notice already showing
        // would hide a wrong one.
        Assert.False(notice.IsShowing);

        // Dropped at x = 12, still over the ground but 6 away from the first stone, so the two do
        // not meet.
        var stone = StoneLevelFixture.Stone(f.Rig.Engine, new Vector3(12f, 4f, 0f));
        f.Rig.PhysicsSteps(90);
        Assert.True(stone.SceneObject.IsDestroyed);
        Assert.True(notice.IsShowing);
        Assert.Equal(GameText.Get(GameText.English, CollisionStoneGround.LostKey), notice.Label.Content);
    }

    [Fact]
    public void A_stone_landing_on_the_zone_is_frozen_and_counted_towards_the_goal()
    {
        Point1StoneDrop zone = null!;
        Rigidbody stone = null!;
        var f = new StoneLevelFixture(extra: (e, _) =>
        {
            // Not a trigger, so the stone lands on the box, whose top is at height 1, and is
            // counted through the collision.
            var box = StoneRig.Box(e, "Drop zone", "Untagged", new Vector3(10f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: false);
            zone = box.SceneObject.AddComponent<Point1StoneDrop>();
            zone.tNoForStoneDrop = 2f;
            stone = StoneLevelFixture.Stone(e, new Vector3(10f, 2f, 0f));
        });
        f.Rig.PhysicsSteps(60);

        Assert.Equal(1f, zone.totalNumberOfStoneDrop);
        Assert.Equal(1f, StoneQuantityController.totalNumberOfStoneDrop);
        Assert.Equal(RigidbodyConstraints.FreezeAll, stone.Constraints);
        Assert.False(stone.GetComponent<BoxCollider>()!.Enabled);
        // The tag is kept here, unlike with a trigger zone; the disabled collider is what prevents
        // a second count.
        Assert.Equal("StonerPlus", stone.SceneObject.Tag);
        Assert.Contains("Name : StonerPlus", f.Rig.Log);
    }

    /// <summary>Past its quota a zone stops feeding the goal; only a zone marked for it then switches the paths.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zone_over_its_quota_no_longer_counts_towards_the_goal(bool switchesPaths)
    {
        Point1StoneDrop zone = null!;
        var f = new StoneLevelFixture(extra: (e, level) =>
        {
            var box = StoneRig.Box(e, "Drop zone", "Untagged", new Vector3(10f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
            zone = box.SceneObject.AddComponent<Point1StoneDrop>();
            zone.tNoForStoneDrop = 2f;
            zone.stoneDropPoint2 = switchesPaths;
            // Start with the first path shown and the second hidden, so that a switch is visible
            // and its absence is too.
            level.Guidance.path1.SetActive(true);
            level.Guidance.path2.SetActive(false);
        });
        // With a quota of 2 the first two calls feed both totals, and the third and fourth raise
        // only the zone's own, leaving 4 against 2.
        for (int i = 0; i < 4; i++) zone.CollectDropPoint();

        Assert.Equal(4f, zone.totalNumberOfStoneDrop);
        Assert.Equal(2f, StoneQuantityController.totalNumberOfStoneDrop);
        Assert.Equal("2/ 5", f.Count.Content);
        Assert.Equal(!switchesPaths, f.Guidance.path1.ActiveSelf);
        Assert.Equal(switchesPaths, f.Guidance.path2.ActiveSelf);
        // The fake stone appears together with the second path, so it too depends on
        // stoneDropPoint2.
        Assert.Equal(switchesPaths, f.Guidance.FakeStone1.ActiveSelf);
    }
}

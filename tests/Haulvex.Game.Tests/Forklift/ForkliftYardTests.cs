/*
 * Runs the whole forklift yard with the autopilot until an outcome is reported, then checks where
 * the pallet and the forklift ended up.
 */
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Tests.Forklift;

public sealed class ForkliftYardTests
{
    [Fact]
    public void The_yards_solution_loads_a_pallet_parks_on_the_truck_and_clears_it()
    {
        var rig = new GameRig(autopilot: true);
        rig.Load(ForkliftYardScene.SceneName, ForkliftYardScene.Build, buildIndex: 3);
        var mission = rig.Engine.FindObjectOfType<ForkliftYardMission>()!;
        var lifter = mission.lifter;

        // The limit is 14,400 steps, so a stuck autopilot fails the test instead of hanging it.
        rig.StepUntil(() => rig.Report.Outcome != RunOutcome.None, limit: 240 * 60, what: $"an outcome (stage {mission.stage})");

        Assert.Equal(RunOutcome.Cleared, rig.Report.Outcome);
        Assert.Equal(4, mission.stage);
        // The pallet lies on the parked truck's bed, the forklift stands up there too.
        var pallet = rig.Get("Cement pallet").Transform;
        // No parent means that the fork has let go of the pallet.
        Assert.Null(pallet.Parent);
        // TruckAt includes the truck's rest height, so that is taken off before the bed height is
        // added.
        float bedTop = ForkliftYardScene.TruckAt.Y - DeliveryTruckPrefab.RestHeight + DeliveryTruckPrefab.BedTop;
        Assert.InRange(pallet.Position.Y - bedTop, 0f, 0.12f);
        Assert.True(lifter.Transform.Position.Y > ForkliftYardScene.ParkHeight);
    }
}

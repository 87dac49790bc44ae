using System.Numerics;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level11 played as a player would: the forklift up the truck's ramp and parked behind the
/// pallets; the truck out of the depot, up the ramp road, past the quay's dock and backed up to
/// it; then the dock forklift backed off the bed, fork down, into the back pallet, lifted, backed
/// off and turned, lowered into the west bay; round again for the front pallet and into the east bay.
/// </summary>
public static class Level11Solution
{
    public const float CarryHeight = 2.52f;

    public static Solution Create(Level11Scene.Parts parts)
    {
        var script = parts.Script;
        var first = parts.FirstLifter;
        var lifter = parts.SecondLifter;
        var dock = parts.Dock;
        Vector3 D(float x, float z) => LevelKit.OnDock(dock, x, z);
        Vector3 G(float x, float z) => LevelKit.At(x, z);
        var bays = Level11Scene.Bays;
        var depot = Level11Scene.DepotTruck;
        float road = Level11Scene.RoadX;
        var face = Level11Scene.DockFace;
        return new Solution()
            .ReadObjective()
            // The first forklift up the ramp onto the truck.
            .Add(new DriveToGoal(G(6.5f, -44f), G(depot.X, -42f)) { Stop = false, Speed = 6f, ArriveRadius = 0.8f, TimeoutSeconds = 20f })
            .Add(new DriveUntilGoal([G(depot.X, -41f), G(depot.X, depot.Y + 5f)], () => first.stopStableValue > 0 || script.stepsDone >= 1, "the forklift is parked on the truck")
            {
                Speed = 4f,
            })
            .WaitUntil(() => script.stepsDone >= 1, "the truck takes over", 10f)
            .ReadObjective()
            // The truck up to the quay, past the dock, and back to it.
            .Add(new DriveToGoal(G(road, -8f), G(road, Level11Scene.RampTopZ), G(road + 0.5f, 33f), G(road + 4f, face.Y - 1.5f), G(16f, face.Y), G(22f, face.Y))
            {
                Speed = 22f,
                ArriveRadius = 1.2f,
                TimeoutSeconds = 50f,
            })
            .BackUpToStop(G(16f, face.Y), G(face.X, face.Y), () => script.tController, () => script.stepsDone, 2, "the truck is on the dock stop",
                "the dock forklift takes over")
            .ReadObjective()
            // The dock forklift: off the bed backwards, fork down, into the back pallet.
            .Add(new DriveToGoal(D(0f, 4f)) { Reverse = true, Speed = 4f, ArriveRadius = 0.6f, TimeoutSeconds = 20f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveUntilGoal([D(0f, 3f), D(0f, -7f)], () => script.stepsDone >= 3, "the fork has the back pallet") { Speed = 3.5f, TimeoutSeconds = 30f })
            .ReadObjective()
            .MoveForkTo(lifter, CarryHeight)
            .WaitUntil(() => script.stepsDone >= 4, "the back pallet is lifted", 10f)
            .ReadObjective()
            .Add(new DriveToGoal(D(0f, 2f), D(0.2f, 4.5f), D(1.5f, 5.5f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.7f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveUntilGoal([D(-1f, bays[0].Y), D(bays[0].X - 3f, bays[0].Y)], () => script.stepsDone >= 5, "the back pallet is in its bay") { Speed = 5f, TimeoutSeconds = 30f })
            .ReadObjective()
            // The front pallet.
            .Add(new DriveToGoal(D(-2f, 5.8f), D(0.5f, 7.5f), D(1.5f, 9f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.8f, TimeoutSeconds = 30f })
            .Add(new DriveToGoal(D(1.5f, 10f), D(0f, 7.5f)) { Stop = false, Speed = 8f, ArriveRadius = 0.8f, TimeoutSeconds = 30f })
            .Add(new DriveToGoal(D(0f, 5f), D(0f, 0.5f)) { Stop = false, Speed = 7f, ArriveRadius = 0.5f, TimeoutSeconds = 20f })
            .Add(new DriveUntilGoal([D(0f, 0f), D(0f, -7f)], () => script.stepsDone >= 6, "the fork has the front pallet") { Speed = 3.5f, TimeoutSeconds = 30f })
            .ReadObjective()
            .MoveForkTo(lifter, CarryHeight)
            .WaitUntil(() => script.stepsDone >= 7, "the front pallet is lifted", 10f)
            .ReadObjective()
            .Add(new DriveToGoal(D(0f, 2f), D(-0.2f, 4.5f), D(-1.5f, 5.5f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.7f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveUntilGoal([D(1f, bays[1].Y), D(bays[1].X + 3f, bays[1].Y)], () => script.stepsDone >= 8, "the front pallet is in its bay") { Speed = 5f, TimeoutSeconds = 30f })
            .WaitForLevelCleared();
    }
}

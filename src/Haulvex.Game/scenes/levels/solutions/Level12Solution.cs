/*
 * Builds the scripted playthrough of one level as a single chain of autopilot goals. Create runs
 * none of it: it returns a Solution whose lambdas read the level script's state later, while the
 * goals are played. The truck's part is plotted with G in level coordinates, the forklift's with D
 * relative to the dock. Progress hangs on script.stepsDone: 1 hands over to the forklift, 2 to 4
 * are pick, lift and place for the first pallet, and 5 to 7 the same for the second.
 */
using System.Numerics;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level12 played as a player would: the truck driven past the dock and backed up to it; then the
/// forklift off the bed onto the deck and round, fork down, into the left pallet, lifted, backed off
/// and turned, lowered into the west bay; back round into the right pallet, lifted, out and into
/// the east bay.
/// </summary>
public static class Level12Solution
{
    public static Solution Create(Level12Scene.Parts parts)
    {
        var script = parts.Script;
        var lifter = parts.Lifter;
        var dock = parts.Dock;
        // Goes through the dock object, so forklift points are written relative to the dock,
        // unlike the truck's.
        Vector3 D(float x, float z) => LevelKit.OnDock(dock, x, z);
        Vector3 G(float x, float z) => LevelKit.At(x, z);
        // The dock x for each pallet, used for the approach, the pick-up and the first point of
        // backing out, so one entry shifts all three together.
        float[] lane = [0f, 0f];
        // Bay 0 is entered towards negative x and bay 1 towards positive x. Each drive aims 3 past
        // the bay's X, so the step count can end it before the last point is reached.
        var bays = Level12Scene.Bays;
        // Order matters: the fork goes down before it enters a pallet, and the lift must register
        // in stepsDone before the forklift reverses away.
        return new Solution()
            .ReadObjective()
            .Add(new DriveToGoal(G(12f, -16f), G(4f, -19f), G(0f, -25f), G(0f, -29f)) { Speed = 24f, ArriveRadius = 1.2f, TimeoutSeconds = 40f })
            .BackUpToStop(G(0f, -22f), G(0f, 0f), () => script.tController, () => script.stepsDone, 1, "the truck is on the dock stop", "the forklift takes over")
            .ReadObjective()
            .Add(new DriveToGoal(D(0f, 3f), D(3f, 6.5f), D(1.5f, 10f), D(-1.5f, 10f), D(lane[0], 7.5f)) { Stop = false, Speed = 9f, ArriveRadius = 1f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveToGoal(D(lane[0], 5f), D(lane[0], 0.5f)) { Stop = false, Speed = 7f, ArriveRadius = 0.5f, TimeoutSeconds = 20f })
            .Add(new DriveUntilGoal([D(lane[0], 0f), D(lane[0], -7f)], () => script.stepsDone >= 2, "the fork has the first pallet") { Speed = 3.5f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, 2.52f)
            .WaitUntil(() => script.stepsDone >= 3, "the first pallet is lifted", 10f)
            .ReadObjective()
            .Add(new DriveToGoal(D(lane[0], 2f), D(0.2f, 4.5f), D(1.5f, 5.5f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.7f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveUntilGoal([D(-1f, bays[0].Y), D(bays[0].X - 3f, bays[0].Y)], () => script.stepsDone >= 4, "the first pallet is in its bay") { Speed = 5f, TimeoutSeconds = 30f })
            .ReadObjective()
            .Add(new DriveToGoal(D(-2f, 5.8f), D(0.5f, 7.5f), D(1.5f, 9f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.8f, TimeoutSeconds = 30f })
            .Add(new DriveToGoal(D(1.5f, 10f), D(lane[1], 7.5f)) { Stop = false, Speed = 8f, ArriveRadius = 0.8f, TimeoutSeconds = 30f })
            .Add(new DriveToGoal(D(lane[1], 5f), D(lane[1], 0.5f)) { Stop = false, Speed = 7f, ArriveRadius = 0.5f, TimeoutSeconds = 20f })
            .Add(new DriveUntilGoal([D(lane[1], 0f), D(lane[1], -7f)], () => script.stepsDone >= 5, "the fork has the second pallet") { Speed = 3.5f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, 2.52f)
            .WaitUntil(() => script.stepsDone >= 6, "the second pallet is lifted", 10f)
            .ReadObjective()
            .Add(new DriveToGoal(D(lane[1], 2f), D(-0.2f, 4.5f), D(-1.5f, 5.5f)) { Reverse = true, Speed = 6f, ArriveRadius = 0.7f, TimeoutSeconds = 30f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveUntilGoal([D(1f, bays[1].Y), D(bays[1].X + 3f, bays[1].Y)], () => script.stepsDone >= 7, "the second pallet is in its bay") { Speed = 5f, TimeoutSeconds = 30f })
            .WaitForLevelCleared();
    }
}

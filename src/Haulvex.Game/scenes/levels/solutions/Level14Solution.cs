using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Levels.Solutions;

/// <summary>
/// Level14 played as a player would: up the avenue, down the west street (its "Trigger1" makes the
/// west street's spots live), into the square and onto the stop; then the forklift down the ramp,
/// fork down, into a west road block, lifted past 1.5, carried south into the street's mouth and
/// lowered onto the spot that lit up for it; back for the other block and onto the other spot.
/// Where a block is taken to is read off the block on the fork, as a player reads the lit spot.
/// </summary>
public static class Level14Solution
{
    /// <summary>The first fork step past the script's 1.5.</summary>
    public const float LiftHeight = 1.52f;

    public static Solution Create(Level14Scene.Parts parts)
    {
        var script = parts.Script;
        var lifter = parts.Lifter;
        float street = Level14Scene.StreetX[0];
        var blocks = Level14Scene.BlockX[0];
        float bz = Level14Scene.BlockZ;
        var stop = Level14Scene.TruckStop;
        return new Solution()
            .ReadObjective()
            .Add(new DriveToGoal(G(0f, -52f), G(-6f, -44f), G(street, -37f), G(street, -10f), G(street + 3f, -2f), G(-4f, 8f), G(0f, 15f), G(stop.X, stop.Y - 1.9f))
            {
                Speed = 25f,
                ArriveRadius = 1.2f,
                TimeoutSeconds = 60f,
            })
            .WaitUntil(() => script.stepsDone >= 1, "the forklift takes over", 10f)
            .ReadObjective()
            .Add(new DriveToGoal(G(0f, bz + 3f)) { Stop = false, Speed = 5f, ArriveRadius = 0.8f, TimeoutSeconds = 20f })
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveToGoal(G(-1.2f, bz + 0.2f)) { Stop = false, Speed = 4f, ArriveRadius = 0.5f, TimeoutSeconds = 20f })
            .Add(new DriveUntilGoal([G(-2.5f, bz), G(blocks[1] - 4f, bz)], () => script.stepsDone >= 2, "the fork has a road block") { Speed = 3.5f, TimeoutSeconds = 20f })
            .ReadObjective()
            .MoveForkTo(lifter, LiftHeight)
            .WaitUntil(() => script.stepsDone >= 3, "the first block is lifted", 10f)
            .ReadObjective()
            .Add(new Planned("carry the block to its spot", () => ToSpot(lifter, script, 4)) { TimeoutSeconds = 60f })
            .ReadObjective()
            .Add(new Planned("fetch the other block", () => ToOtherBlock(lifter, script)) { TimeoutSeconds = 60f })
            .ReadObjective()
            .MoveForkTo(lifter, LiftHeight)
            .WaitUntil(() => script.stepsDone >= 6, "the second block is lifted", 10f)
            .ReadObjective()
            .Add(new Planned("carry the block to its spot", () => ToSpot(lifter, script, 7)) { TimeoutSeconds = 60f })
            .WaitForLevelCleared();
    }

    private static Vector3 G(float x, float z) => LevelKit.At(x, z);

    /// <summary>Carries the block on the fork south into the street's mouth, lowers it and drives it onto the spot lit for it.</summary>
    private static AutopilotGoal[] ToSpot(LifterController lifter, Missions.Level5 script, int stageAfter)
    {
        var handler = lifter.fork.SceneObject.GetComponentInChildren<RoadBlockhandler>();
        var spot = handler?.stop.Transform.Position ?? G(Level14Scene.SpotX[0][0], Level14Scene.SpotZ);
        var here = lifter.Transform.Position;
        return
        [
            new DriveToGoal(G(here.X - 2f, Level14Scene.BlockZ - 3f), G(spot.X + 1f, 2f), G(spot.X, spot.Z + 4f)) { Stop = false, Speed = 8f, ArriveRadius = 0.6f, TimeoutSeconds = 30f },
            new ForkHeightGoal(lifter, lifter.minDownLimit) { TimeoutSeconds = 20f },
            new DriveUntilGoal([G(spot.X, spot.Z + 3f), G(spot.X, spot.Z - 6f)], () => script.stepsDone >= stageAfter, "the block is on its spot") { Speed = 3.5f, TimeoutSeconds = 30f },
        ];
    }

    /// <summary>Backs out of the street and round to the block still waiting, fork down, and drives into it.</summary>
    private static AutopilotGoal[] ToOtherBlock(LifterController lifter, Missions.Level5 script)
    {
        float x = Level14Scene.BlockX[0][0];
        foreach (var block in script.roadBlocksSide1)
            if (block.Exists() && block.Transform.Parent != lifter.fork && block.GetComponentInChildren<RoadBlockhandler>() is not null) x = block.Transform.Position.X;
        float bz = Level14Scene.BlockZ;
        var here = lifter.Transform.Position;
        return
        [
            new DriveToGoal(G(here.X, 2f), G(x + 1f, bz - 4.5f), G(x + 5.8f, bz - 0.2f)) { Reverse = true, Speed = 7f, ArriveRadius = 0.7f, TimeoutSeconds = 30f },
            new DriveToGoal(G(x + 2.8f, bz)) { Stop = false, Speed = 4f, ArriveRadius = 0.5f, TimeoutSeconds = 20f },
            new DriveUntilGoal([G(x + 2.5f, bz), G(x - 5f, bz)], () => script.stepsDone >= 5, "the fork has the other road block") { Speed = 3.5f, TimeoutSeconds = 20f },
        ];
    }

    /// <summary>Goals planned when this step starts, from what the level looks like then, played in order (within this step's own time-out).</summary>
    private sealed class Planned(string what, Func<AutopilotGoal[]> plan) : AutopilotGoal
    {
        private AutopilotGoal[] goals = [];
        private int index;

        public override string Description => what;

        public override void Start(AutopilotContext context)
        {
            goals = plan();
            index = 0;
            StartCurrent(context);
        }

        public override bool Update(AutopilotContext context)
        {
            if (index >= goals.Length) return true;
            var goal = goals[index];
            if (!goal.Update(context)) return false;
            goal.End(context);
            index++;
            StartCurrent(context);
            return index >= goals.Length;
        }

        public override void End(AutopilotContext context)
        {
            if (index < goals.Length) goals[index].End(context);
        }

        private void StartCurrent(AutopilotContext context)
        {
            if (index < goals.Length) goals[index].Start(context);
        }
    }
}

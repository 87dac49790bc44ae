/*
 * Two theories probe the limits that end a waiting stage, one for fork height and one for the
 * distance between a pallet and the trigger. Each row's steps bring a fresh script to the waiting
 * stage, then one value is applied and the stage number shows whether it passed. Rows on the limit
 * and just beyond it tell a strict comparison from an inclusive one.
 */
using System.Numerics;
using Haulvex.Game.Missions;

namespace Haulvex.Game.Tests.Missions;

/// <summary>The fork heights and pallet distances the scripts wait for: strict everywhere but Level5's inclusive 1.5.</summary>
public class ThresholdTests
{
    /// <summary>
    /// Level10 stays in stage 1 at 2.8 and enters 2 at 2.81, while Level5 passes at exactly 1.5 and
    /// waits at 1.49. The longer Level5 row tests its second height stage, and its H0 lowers the
    /// fork first so that stage 5 is not passed early.
    /// </summary>
    public static TheoryData<Type, string, int, string, float, int> Heights => new()
    {
        // script, scene, build index, steps to the height stage, fork height, stage after one frame
        { typeof(Level10), "Level10", 11, "L>1", 2.8f, 1 },
        { typeof(Level10), "Level10", 11, "L>1", 2.81f, 2 },
        { typeof(Level6), "Level6", 7, "L>1", 3.0f, 1 },
        { typeof(Level4), "Level4", 5, "L>1", 2.0f, 1 },
        { typeof(Level8), "Level8", 9, "L>1", 2.5f, 1 },
        { typeof(Level9PartTwo), "Level13", 14, "T>1 L>2", 2.5f, 2 },
        { typeof(Level12), "Level12", 13, "T>1 L>2", 2.5f, 2 },
        { typeof(Level11), "Level11", 12, "L>1 T>2 . L>3", 2.5f, 3 },
        { typeof(Level5), "Level14", 15, "T>1 L>2", 1.5f, 3 },
        { typeof(Level5), "Level14", 15, "T>1 L>2 H1.5>3 H0 L>4 L>5", 1.5f, 6 },
        { typeof(Level5), "Level14", 15, "T>1 L>2", 1.49f, 2 },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void A_height_stage_passes_only_above_its_height(Type script, string scene, int buildIndex, string steps, float height, int stage)
    {
        var rig = new MissionRig(script, scene, buildIndex, MissionFixtures.Prepare);
        rig.Run(steps);
        rig.ForkAt(height);
        Assert.Equal(stage, rig.Stage);
    }

    /// <summary>
    /// Limits differ by pallet as well as by level: in Level8 the cement pallet must be beyond 7
    /// and the second gravel pallet beyond 8.
    /// </summary>
    public static TheoryData<Type, string, int, string, string, float, int> Distances => new()
    {
        // script, scene, build index, steps to the distance stage, pallet field, distance, stage after one frame
        { typeof(Level4), "Level4", 5, "L>1 H2.1>2 H0 C>3 .>4 L>5 H2.1>6 L>7", "cementPallet", 5.9f, 7 },
        { typeof(Level4), "Level4", 5, "L>1 H2.1>2 H0 C>3 .>4 L>5 H2.1>6 L>7", "cementPallet", 5.91f, 8 },
        { typeof(Level8), "Level8", 9, "L>1 H2.6>2 H0 L>3", "cementPallet", 7.0f, 3 },
        { typeof(Level8), "Level8", 9, "L>1 H2.6>2 H0 L>3", "cementPallet", 7.01f, 4 },
        { typeof(Level8), "Level8", 9, "L>1 H2.6>2 H0 L>3 D_cementPallet>4 L>5 H2.6>6 H0 L>7 D_gravelPallet>8 L>9 H2.6>10 L>11", "gravelPallet2", 8.0f, 11 },
        { typeof(Level8), "Level8", 9, "L>1 H2.6>2 H0 L>3 D_cementPallet>4 L>5 H2.6>6 H0 L>7 D_gravelPallet>8 L>9 H2.6>10 L>11", "gravelPallet2", 8.01f, 12 },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_distance_stage_passes_only_beyond_its_distance(Type script, string scene, int buildIndex, string steps, string pallet, float distance, int stage)
    {
        var rig = new MissionRig(script, scene, buildIndex, MissionFixtures.Prepare);
        rig.Run(steps);
        var trigger = (Haulvex.Platform.Core.Transform)script.GetField("forkPalletTrigger")!.GetValue(rig.Script)!;
        trigger.Position = new Vector3(10f, 20f, 0f);
        // The offset lies on Z alone, so its length is the row's distance. The trigger's Z is 0,
        // so the sum is not rounded, which matters for rows exactly on the limit.
        rig.Field(pallet).Transform.Position = trigger.Position + new Vector3(0f, 0f, distance);
        rig.Step();
        Assert.Equal(stage, rig.Stage);
    }
}

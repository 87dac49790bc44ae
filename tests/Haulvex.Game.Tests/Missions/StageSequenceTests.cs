/*
 * One theory runs every row of the table on a fresh rig, so a new script or scene path is covered
 * by adding a row. The step string is both input and expectation: what follows each > is the stage
 * the script must then be in.
 */
using Haulvex.Game.Missions;

namespace Haulvex.Game.Tests.Missions;

/// <summary>
/// Each script driven through its whole stage table by the reports and fork heights it waits for
/// (steps as <see cref="MissionRig.Run"/> reads them); the level must clear on the last step and
/// not before.
/// </summary>
public class StageSequenceTests
{
    /// <summary>
    /// In "L&gt;1 H3&gt;2 H0&gt;2 L&gt;3", a report enters stage 1, fork height 3 enters 2 and
    /// lowering the fork stays there. Without that H0 the raised fork would pass the next height
    /// stage at once. Level5 has two rows because the scene name decides its path.
    /// </summary>
    public static TheoryData<Type, string, int, string> Scripts => new()
    {
        { typeof(Level1), "Level1", 2, "T>-" },
        { typeof(Level7), "Level7", 8, "T>-" },
        { typeof(Level3), "Level3", 4, "T>-" },
        { typeof(Level9), "Level9", 10, "T>1" },
        { typeof(Level2), "Level2", 3, "L>-" },
        {
            typeof(Level10), "Level10", 11,
            "L>1 H3>2 H0>2 L>3 L>4 H3>5 H0>5 L>6 L>7 H3>8 H0>8 L>9 L>10 H3>11 H0>11 L>12 "
            + "L>13 H3>14 H0>14 L>15 L>16 H3>17 H0>17 L>18"
        },
        { typeof(Level6), "Level6", 7, "L>1 H3.1>2 H0>2 L>3 L>4 H3.1>5 L>6" },
        { typeof(Level4), "Level4", 5, "L>1 H2.1>2 H0>2 C>3 .>4 L>5 H2.1>6 L>7 D_cementPallet>8 L>9" },
        {
            typeof(Level8), "Level8", 9,
            "L>1 H2.6>2 H0>2 L>3 D_cementPallet>4 L>5 H2.6>6 H0>6 L>7 D_gravelPallet>8 L>9 H2.6>10 L>11 D_gravelPallet2>12 L>13"
        },
        { typeof(Level9PartTwo), "Level13", 14, "T>1 L>2 H2.6>3 H0>3 L>4 L>5 H2.6>6 H0>6 L>7 L>8 H2.6>9 L>10" },
        { typeof(Level12), "Level12", 13, "T>1 L>2 H2.6>3 H0>3 L>4 L>5 H2.6>6 L>7" },
        { typeof(Level11), "Level11", 12, "L>1 T>2 .>2 L>3 H2.6>4 H0>4 L>5 L>6 H2.6>7 L>8" },
        { typeof(Level5), "Level5", 6, "T>1" },
        { typeof(Level5), "Level14", 15, "T>1 L>2 H1.5>3 H0>3 L>4 L>5 H1.5>6 L>7" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_passes_its_stages_in_order_and_clears_on_the_last(Type script, string scene, int buildIndex, string steps)
    {
        var rig = new MissionRig(script, scene, buildIndex, MissionFixtures.Prepare);
        rig.Run(steps, notClearedBefore: true);
        Assert.True(rig.Cleared);
    }
}

/*
 * The tests give a script its own stage messages in the configure callback, before play starts,
 * then step through the stages and read the text on the HUD. They cover the choice of language, a
 * stage without an entry, and entries that must not be shown.
 */
using Haulvex.Game.Missions;

namespace Haulvex.Game.Tests.Missions;

/// <summary>The objective messages a level scene sets on its script, per stage.</summary>
public class StageMessageTests
{
    /// <summary>
    /// Language 0 shows the first text and 1 the second. Stage 1 has no entry, so the opening
    /// message must stay up until stage 2.
    /// </summary>
    private static readonly StageMessage[] Messages =
    [
        new(0, "Drive to the pallet", "开到托盘"),
        new(2, "Drive to the truck", "开到卡车"),
    ];

    [Theory]
    [InlineData(0, "Drive to the pallet", "Drive to the truck")]
    [InlineData(1, "开到托盘", "开到卡车")]
    public void A_scene_message_opens_the_level_and_comes_again_when_its_stage_is_entered(int language, string opening, string stage2)
    {
        var rig = new MissionRig<Level10>("Level10", 11, r =>
        {
            r.Flow.Settings.SetInt("language", language);
            r.Script.stageMessages = Messages;
        });
        Assert.Equal(opening, rig.Flow.Hud.Message.Content);
        Assert.True(rig.Flow.Manager.objectivePaneldisplaying);
        rig.Run("L>1");
        Assert.Equal(opening, rig.Flow.Hud.Message.Content);
        rig.Run("H3>2");
        Assert.Equal(stage2, rig.Flow.Hud.Message.Content);
    }

    [Fact]
    public void A_stage_with_a_message_of_its_own_keeps_it_and_none_comes_after_the_clear()
    {
        var rig = new MissionRig<Level4>("Level4", 5, r =>
        {
            MissionFixtures.Prepare(r);
            // Both entries must stay unseen: stage 2 shows the script's own text, and stage 9 is
            // where the level clears.
            r.Script.stageMessages = [new(2, "Scene text", "场景"), new(9, "After the clear", "")];
        });
        rig.Run("L>1 H2.1>2");
        Assert.Equal("Place it over the Truck Now.", rig.Flow.Hud.Message.Content);
        rig.Run("H0 C>3 .>4 L>5 H2.1>6 L>7 D_cementPallet>8 L>9");
        Assert.True(rig.Cleared);
        Assert.Equal("now park the lifter on the truck.", rig.Flow.Hud.Message.Content);
    }
}

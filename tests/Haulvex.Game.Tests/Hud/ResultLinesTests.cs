/*
 * Checks what a finished level writes on its result panels: the failure reason in the stored
 * language, the time played, and the number of hits. The first two tests use LoadHud, which builds
 * a level from the HUD and a bare tagged player; the hit test uses a truck rig and attaches a run
 * clock itself.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Tests.Truck;
using Haulvex.Game.Texts;

namespace Haulvex.Game.Tests.Hud;

public sealed class ResultLinesTests
{
    /// <summary>
    /// The HUD is assigned inside the scene builder, so the result depends on Load running that
    /// builder before it returns.
    /// </summary>
    private static LevelHud LoadHud(GameRig rig, LevelHudOptions options)
    {
        LevelHud hud = null!;
        rig.Load("Level3", e =>
        {
            var player = e.CreateObject("Player Vehicle");
            player.Tag = "Player";
            player.Transform.Position = new Vector3(5f, 0f, 7f);
            hud = LevelHud.Build(e, options);
        });
        return hud;
    }

    [Theory]
    [InlineData(0, "en")]
    [InlineData(1, "zh")]
    public void The_failed_panel_says_the_time_ran_out_in_the_stored_language(int language, string table)
    {
        var rig = new GameRig();
        // The language is stored before the scene is built, so the HUD comes to life with it.
        rig.Settings.SetInt(SettingsKeys.Language, language);
        var hud = LoadHud(rig, new LevelHudOptions { UseTimer = true, CountdownSeconds = 1f });
        Assert.Equal("", hud.FailReasonLine.Content);

        rig.StepSeconds(2f);

        Assert.Equal(FailReason.TimeUp, rig.Manager.failReason);
        Assert.True(hud.FailReasonLine.SceneObject.ActiveInHierarchy);
        Assert.Equal(GameText.Get(table, "hud.failed.reason.time"), hud.FailReasonLine.Content);
    }

    [Fact]
    public void The_complete_panel_shows_the_time_played_without_the_time_spent_reading()
    {
        var rig = new GameRig();
        var hud = LoadHud(rig, new LevelHudOptions());
        rig.StepSeconds(3f);
        rig.Manager.showObjectiveMessage("Read me");
        rig.StepSeconds(20f);
        rig.Manager.hideObjectiveMessage();
        rig.StepUntil(() => !rig.Manager.objectivePaneldisplaying, what: "the panel closing");
        // 3 s before reading plus 62 s after make 65 s; the 20 s of reading must not count. The
        // range up to 66 leaves room for the panel's closing.
        rig.StepSeconds(62f);

        rig.Manager.lvlComplete.showPanel();
        rig.Step(2);
        float played = hud.RunClock.seconds;
        rig.StepSeconds(5f);

        Assert.InRange(played, 65f, 66f);
        Assert.Equal(played, hud.RunClock.seconds);
        // No truck in this level: no hits on the line.
        Assert.Equal("Time 1:05", hud.RunSummary.Content);
    }

    [Fact]
    public void Hits_taken_count_every_hit_even_after_a_repair_lowers_the_trucks_count()
    {
        var rig = new TruckRig(adverts: true);
        var clock = rig.Manager.SceneObject.AddComponent<LevelRunClock>();
        clock.manager = rig.Manager;
        // Rams with the arguments 1 to 5, one each.
        for (int i = 0; i < 5; i++)
        {
            rig.Ram(1 + i % 5);
            rig.Flow.StepSeconds(1.1f);
        }
        Assert.True(rig.Offer.ActiveSelf);
        rig.Truck.Yes_Click();
        rig.Flow.Settings.SetInt(SettingsKeys.RewardWacthed, SettingsKeys.RewardWatched);
        rig.Step(2);
        Assert.Equal(3, rig.Truck.hits);

        rig.Ram(2);
        rig.Step(2);

        // Five rams, then a repair that leaves the truck at 3, then one more ram: the clock keeps
        // its five and reaches 6.
        Assert.Equal(6, clock.hitsTaken);
        Assert.True(clock.countsHits);
        // Seconds are cut, not rounded: 12.7 gives 0:12.
        Assert.Equal("Time 0:12    Hits 6", RunSummaryText.Summary(GameText.English, 12.7f, clock.hitsTaken));
    }
}

/*
 * Follows the truck's hit count from a single ram to a failed level. Each test builds a TruckRig,
 * rams boundary segments through it and reads the outcome from the truck, the level manager, the
 * HUD, the settings and the recorded analytics events. Five counted hits end the level at once
 * without adverts, or bring up one repair offer with them; accepting, refusing and having no
 * advert service then lead to different ends. The event names are compared letter by letter, since
 * they differ between these paths.
 */
using System.Numerics;
using Haulvex.Platform.Analytics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Truck;

public class TruckHitTests
{
    private static Color IconTint(TruckRig rig, int i) => rig.Icons[i].GetComponent<Image>()!.Color;

    [Fact]
    public void A_hit_hides_its_icon_and_flashes_the_rest_red_for_half_a_second()
    {
        var rig = new TruckRig();
        rig.Ram(2);
        Assert.Equal(1, rig.Truck.hits);
        Assert.False(rig.Icons[0].ActiveSelf);
        Assert.True(rig.Icons[1].ActiveSelf);
        Assert.Equal(Color.Red, rig.Label.Color);
        Assert.Equal(Color.Red, IconTint(rig, 4));
        rig.Flow.StepSeconds(0.5f);
        Assert.Equal(Color.Green, rig.Label.Color);
        Assert.Equal(Color.Green, IconTint(rig, 1));
        // The lost icon was tinted red with the rest but is not turned back, as the return to
        // green reaches the icons still shown.
        Assert.Equal(Color.Red, IconTint(rig, 0));
    }

    [Fact]
    public void Two_collisions_within_a_second_count_as_one_hit()
    {
        var rig = new TruckRig();
        rig.Ram(2);
        // This ram starts at once and has about 2.7 m to cover at 8 m/s, so it lands roughly 0.4 s
        // after the first, inside the one second in which further contacts are not counted.
        rig.Ram(4);
        Assert.Equal(1, rig.Truck.hits);
        rig.Flow.StepSeconds(1f);
        rig.Ram(4);
        Assert.Equal(2, rig.Truck.hits);
    }

    [Fact]
    public void A_collision_just_below_the_hit_speed_counts_nothing_but_lights_the_wall()
    {
        var rig = new TruckRig();
        rig.Ram(4, speed: TruckRig.HitSpeed * 0.95f);
        Assert.Equal(0, rig.Truck.hits);
        Assert.True(rig.Icons[0].ActiveSelf);
        // The wall lights on contact whatever the speed: segment 4 with two neighbours on each
        // side.
        Assert.Equal([2, 3, 4, 5, 6], rig.Lit());
    }

    [Fact]
    public void With_health_on_hits_never_change_and_the_level_cannot_fail_by_hits()
    {
        var rig = new TruckRig();
        rig.Truck.healthOn = true;
        // Six rams are one more than would fail the level if they counted.
        for (int i = 0; i < 6; i++)
        {
            rig.Ram(1 + i % 5);
            rig.Flow.StepSeconds(1.1f);
        }
        Assert.Equal(0, rig.Truck.hits);
        Assert.All(rig.Icons, icon => Assert.True(icon.ActiveSelf));
        Assert.False(rig.Manager.levelFailed);
    }

    private static void RamTimes(TruckRig rig, int times)
    {
        for (int i = 0; i < times; i++)
        {
            // Moves on through segments 1 to 5 and then starts again at 1.
            rig.Ram(1 + i % 5);
            // Waits past the one-second window so that the next ram counts as a hit of its own.
            rig.Flow.StepSeconds(1.1f);
        }
    }

    [Fact]
    public void The_fifth_hit_without_adverts_fails_the_level_with_the_trucks_own_events()
    {
        var rig = new TruckRig();
        RamTimes(rig, 5);

        Assert.Equal(5, rig.Truck.hits);
        Assert.True(rig.Flow.Hud.Fail.isPanelDisplayed || rig.Manager.levelFailed);
        Assert.False(rig.Offer.ActiveSelf);
        // These failure names carry the level alone; refusing the repair sends names that include
        // the mode as well.
        Assert.Equal(["start_ForkLift_3", "fail_level_3_overall", "fail_level_3_1stAttempt"], rig.Flow.DesignEvents);
        var custom = rig.Flow.Analytics.Events.Where(e => e.Channel == AnalyticsChannel.Custom).ToList();
        Assert.Equal(["level_failed3", "LevelFailedScreen"], custom.Select(e => e.Name));
        Assert.Equal(3, custom[0].Parameters["level_num"]);
        Assert.Equal(1, rig.Flow.Settings.GetInt("firsttime3"));
    }

    [Fact]
    public void The_fifth_hit_with_adverts_offers_the_repair_once_then_fails_with_the_lower_case_suffix()
    {
        var rig = new TruckRig(adverts: true);
        RamTimes(rig, 5);

        Assert.True(rig.Offer.ActiveSelf);
        // The offer is used up as soon as it is shown, not when it is answered, which is why the
        // later fifth hit cannot bring it back.
        Assert.False(rig.Manager.hitsrewardonce);
        Assert.True(rig.Manager.stoptimer);
        Assert.False(rig.Flow.Hud.Fail.showAd);
        Assert.False(rig.Manager.levelFailed);
        Assert.DoesNotContain(rig.Flow.DesignEvents, n => n.StartsWith("fail_", StringComparison.Ordinal));

        // The repair is granted as the level controller does it after a watched video: two hits left.
        rig.Flow.UseFakeNetwork();
        // The service has to be running before the click; without it an accepted repair fails the
        // level.
        rig.Flow.StartAdService();
        rig.Truck.Yes_Click();
        Assert.Equal(1, rig.Flow.Settings.GetInt("RewardAdCallDB"));
        Assert.Equal(2, rig.Manager.rewardcounter);
        // Takes the place of the finished video: the truck finds this setting on its next frame
        // and grants the repair.
        rig.Flow.Settings.SetInt("RewardWacthed", 1);
        rig.Step();
        // The repair takes two hits off, 5 to 3, so two more rams reach the limit again.
        Assert.Equal(3, rig.Truck.hits);
        Assert.False(rig.Offer.ActiveSelf);

        RamTimes(rig, 2);
        Assert.Equal(5, rig.Truck.hits);
        Assert.False(rig.Offer.ActiveSelf);
        Assert.True(rig.Manager.levelFailed);
        Assert.True(rig.Flow.Hud.Fail.showAd);
        // On this path the suffix has a small "a" in "attempt", unlike the two other failure
        // paths.
        Assert.Contains("fail_level_3_1stattempt", rig.Flow.DesignEvents);
    }

    [Fact]
    public void Without_a_running_advert_service_an_accepted_repair_fails_the_level_instead_of_waiting()
    {
        // Adverts were left on by an earlier run; this device's availability check does not pass.
        var rig = new TruckRig(adverts: true);
        RamTimes(rig, 5);
        Assert.True(rig.Offer.ActiveSelf);

        rig.Truck.Yes_Click();
        rig.Step();

        Assert.False(rig.Offer.ActiveSelf);
        Assert.True(rig.Flow.Hud.Fail.isPanelDisplayed);
        Assert.True(rig.Manager.levelFailed);
        // Both reward settings must end at 0, or a request left behind could be taken up later.
        Assert.Equal(0, rig.Flow.Settings.GetInt("RewardAdCallDB"));
        Assert.Equal(0, rig.Flow.Settings.GetInt("RewardWacthed"));
    }

    [Fact]
    public void Refusing_the_repair_shows_the_failed_panel_then_sends_the_modes_failure_events()
    {
        var rig = new TruckRig(adverts: true);
        RamTimes(rig, 5);
        rig.Truck.No_Click();

        Assert.True(rig.Manager.levelFailed);
        Assert.False(rig.Offer.ActiveSelf);
        Assert.True(rig.Flow.Hud.Fail.showAd);
        // The overall event comes before the first-attempt one, and both follow the level's start
        // event.
        Assert.Equal(["start_ForkLift_3", "fail_ForkLift_3_overall", "fail_ForkLift_3_1stAttempt"], rig.Flow.DesignEvents);
    }

    [Fact]
    public void A_finish_contact_shows_the_failed_panel_without_analytics()
    {
        var rig = new TruckRig(extra: (e, _) =>
        {
            var finish = e.CreateObject("Finish line");
            finish.Tag = "Finish";
            finish.Transform.Position = new Vector3(-30f, 1f, 6f);
            finish.AddComponent<Haulvex.Platform.Physics.BoxCollider>().Size = new Vector3(4f, 2f, 0.5f);
        });
        rig.Body.Transform.Position = new Vector3(-30f, 1f, 0f);
        // The truck's front is 3.75 m from the finish box, so at 1 m/s it touches within the 4 s
        // below, and too slowly to count as a hit.
        rig.Body.Velocity = new Vector3(0f, 0f, 1f);
        rig.Flow.StepSeconds(4f);
        Assert.True(rig.Manager.levelFailed);
        Assert.False(rig.Flow.Hud.Fail.showAd);
        Assert.Equal(["start_ForkLift_3"], rig.Flow.DesignEvents);
    }
}

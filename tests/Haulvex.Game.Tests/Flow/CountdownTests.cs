/*
 * Follows the level timer of gameManager from its text through the red warning to expiry. What
 * expiry does depends on the setup: without adverts the level fails at once, with them the first
 * expiry offers extra time, and Level7 fails without that offer but may offer automatic control.
 * The tests set useTimer and CarBustedtimer in the load callback, before the level runs, then step
 * time and read the HUD, the settings and the design events.
 */
using Haulvex.Game.Flow;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Flow;

public class CountdownTests
{
    /// <summary>
    /// A fixed 0 stands before the unpadded minutes, so ten minutes read 010, while seconds are
    /// padded to two digits. Fractions are cut, not rounded (59.99 gives 59), and anything below
    /// zero shows as zero.
    /// </summary>
    [Theory]
    [InlineData(125f, "02 : 05")]
    [InlineData(599f, "09 : 59")]
    [InlineData(600f, "010 : 00")]
    [InlineData(61.5f, "01 : 01")]
    [InlineData(59.99f, "00 : 59")]
    [InlineData(10f, "00 : 10")]
    [InlineData(9.5f, "00 : 09")]
    [InlineData(0f, "00 : 00")]
    [InlineData(-3.5f, "00 : 00")]
    public void The_countdown_text_is_zero_minutes_colon_seconds_and_never_negative(float secondsLeft, string expected) =>
        Assert.Equal(expected, gameManager.CountdownText(secondsLeft));

    [Fact]
    public void Below_30_s_the_text_turns_red_and_pulses()
    {
        var rig = new GameRig(systems: false);
        var hud = rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 30.5f;
        });
        // At 30.5 s the text already reads 30 but the warning is still off, since it goes by the
        // time left and not by the digits shown.
        Assert.False(hud.Pulse.isPlaying);
        Assert.Equal("00 : 30", hud.TimerText.Content);

        rig.StepSeconds(0.5f);

        Assert.True(hud.Pulse.isPlaying);
        Assert.Equal(Color.Red, hud.TimerText.Color);
        Assert.Equal("00 : 29", hud.TimerText.Content);
    }

    [Fact]
    public void Without_adverts_the_expiry_fails_the_level_at_once()
    {
        var rig = new GameRig(systems: false);
        GameModes.Select(GameMode.ForkLift);
        var hud = rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 1f;
        });

        // Slightly more than the 1 s on the clock, so expiry falls inside the stepped time.
        rig.StepSeconds(1.1f);

        Assert.Equal(["start_ForkLift_3", "fail_ForkLift_3_overall", "fail_ForkLift_3_1stAttempt"], rig.DesignEvents);
        Assert.True(hud.Fail.isPanelDisplayed);
        Assert.False(hud.RewardOffer.ActiveSelf);
        Assert.Equal("00 : 00", hud.TimerText.Content);
        // The timer is set to exactly 0 on expiry and does not run on below it.
        Assert.Equal(0f, rig.Manager.CarBustedtimer);
        Assert.DoesNotContain("00000000000", rig.Log.Lines);
    }

    [Fact]
    public void With_adverts_the_first_expiry_offers_extra_time_once_and_a_watched_video_gives_60_s()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        var network = rig.UseFakeNetwork();
        // The accepted offer only becomes a request in the settings; without a running service no
        // video would start.
        rig.StartAdService();
        GameModes.Select(GameMode.ForkLift);
        var hud = rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 1f;
        });

        rig.StepSeconds(1.1f);
        Assert.True(hud.RewardOffer.ActiveSelf);
        // While the offer is open the level is neither failed nor reported, so the start event
        // stands alone.
        Assert.False(rig.Manager.levelFailed);
        Assert.Equal(["start_ForkLift_3"], rig.DesignEvents);
        Assert.True(hud.Pulse.isPlaying);

        // Accepting raises the rewarded request, and the service plays the video and clears the
        // key in the next frame. Finishing the video writes the answer, which the manager reads
        // one step later, granting 60 s and resetting the answer to 0.
        rig.Manager.Yes_Click();
        rig.Step();
        Assert.True(network.IsRewardedPlaying);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardAdCallDB));
        network.FinishRewarded(watched: true);
        rig.Step();

        Assert.False(hud.RewardOffer.ActiveSelf);
        Assert.True(rig.Manager.useTimer);
        Assert.InRange(rig.Manager.CarBustedtimer, 59.9f, 60f);
        Assert.Equal(Color.White, hud.TimerText.Color);
        Assert.False(hud.Pulse.isPlaying);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RewardWacthed));

        // The offer is spent, so running out of the extra 60 s fails the level directly.
        rig.StepSeconds(60.1f);
        Assert.False(hud.RewardOffer.ActiveSelf);
        Assert.True(hud.Fail.isPanelDisplayed);
        Assert.Equal(["start_ForkLift_3", "fail_ForkLift_3_overall", "fail_ForkLift_3_1stAttempt"], rig.DesignEvents);
        Assert.Equal(["00000000000", "yeree"], rig.Log.Lines.Where(l => l is "00000000000" or "yeree"));
    }

    [Fact]
    public void Refusing_extra_time_fails_the_level()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        GameModes.Select(GameMode.ForkLift);
        var hud = rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 1f;
        });
        rig.StepSeconds(1.1f);
        Assert.True(hud.RewardOffer.ActiveSelf);

        // Refusing fails the level within the call itself; no frame is stepped before the
        // assertions.
        rig.Manager.No_Click();

        Assert.False(hud.RewardOffer.ActiveSelf);
        Assert.True(hud.Fail.isPanelDisplayed);
        Assert.Equal(["start_ForkLift_3", "fail_ForkLift_3_overall", "fail_ForkLift_3_1stAttempt"], rig.DesignEvents);
    }

    [Fact]
    public void Level7_never_offers_extra_time_and_offers_the_automatic_control_until_it_is_accepted()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        GameModes.Select(GameMode.ForkLift);
        // Both plays use the same rig, so what the first one stores in the settings carries over
        // to the second.
        FixtureHud Play()
        {
            var hud = rig.LoadLevel("Level7", 8, h =>
            {
                h.Manager.useTimer = true;
                h.Manager.CarBustedtimer = 1f;
            });
            rig.StepSeconds(1.1f);
            Assert.False(hud.RewardOffer.ActiveSelf);
            Assert.True(hud.Fail.isPanelDisplayed);
            return hud;
        }

        var first = Play();
        Assert.True(first.AutoOffer.ActiveSelf);
        // Accepting stores a 1 under AutoControllHelp, which keeps the offer away on the next
        // failure.
        rig.Manager.AutoControl();
        Assert.False(first.AutoOffer.ActiveSelf);
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.AutoControllHelp));

        var second = Play();
        Assert.False(second.AutoOffer.ActiveSelf);
        // The second failure of the level sends only the overall event.
        Assert.Equal(2, rig.DesignEvents.Count(e => e == "fail_ForkLift_7_overall"));
        Assert.Equal(1, rig.DesignEvents.Count(e => e == "fail_ForkLift_7_1stAttempt"));
    }

    [Fact]
    public void A_frozen_countdown_stands_still_and_shows_its_last_text()
    {
        var rig = new GameRig(systems: false);
        var hud = rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 50f;
        });
        rig.Manager.stoptimer = true;
        // Read after loading instead of assuming 50, as the level may already have used up some
        // time.
        float frozen = rig.Manager.CarBustedtimer;
        string text = hud.TimerText.Content;

        rig.StepSeconds(5f);

        Assert.Equal(frozen, rig.Manager.CarBustedtimer);
        Assert.Equal(text, hud.TimerText.Content);
        Assert.False(rig.Manager.levelFailed);
    }
}

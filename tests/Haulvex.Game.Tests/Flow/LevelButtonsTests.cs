/*
 * Checks what the level's buttons do: pause, resume, restart, next, menu and rate us. A test loads
 * a level, calls the click methods on the level manager, and then reads the effects in the
 * settings, the fake device, the advert network and the log. Some effects come at once, while
 * scene loads and the stopping of time are seen after a further frame, so where a test steps the
 * engine matters. Advert requests travel as integer flags in the settings store.
 */
using Haulvex.Game.Flow;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Hosting;

namespace Haulvex.Game.Tests.Flow;

public class LevelButtonsTests
{
    [Fact]
    public void The_level_end_advert_is_asked_for_at_most_once_per_scene_and_only_after_a_result_panel()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        GameModes.Select(GameMode.ForkLift);
        var hud = rig.LoadLevel();

        // Pausing and restarting with no result panel shown must leave the request flag at 0.
        rig.Manager.pauseClick();
        rig.Manager.restartClick();
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.LvlCompleteAdCallDB));

        hud.Fail.showPanel();
        rig.Manager.restartClick();
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.LvlCompleteAdCallDB));
        Assert.Single(rig.Log.Lines, "NextBTN Ads");

        // Clearing the flag by hand makes a second request visible: it would set the flag to 1
        // again.
        rig.Settings.SetInt(SettingsKeys.LvlCompleteAdCallDB, 0);
        rig.Manager.mainMenuClick();
        // No frame runs between these clicks, so they still belong to the scene that has already
        // asked.
        rig.Manager.nextLevelClick();
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.LvlCompleteAdCallDB));
        Assert.Single(rig.Log.Lines, "NextBTN Ads");

        // A new scene may ask again.
        rig.Step();
        rig.LoadLevel();
        rig.Hud.Complete.showPanel();
        rig.Manager.nextLevelClick();
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.LvlCompleteAdCallDB));
    }

    [Fact]
    public void Next_sends_its_event_marks_Next_destroys_the_advert_object_and_loads_the_named_scene()
    {
        var rig = new GameRig(systems: false);
        GameModes.Select(GameMode.ForkLift);
        // The next level is found by scene name, so it is set before the level starts.
        var hud = rig.LoadLevel(configure: h => h.Manager.nextLevelName = "Menu");
        rig.Manager.pauseClick();
        rig.Step();
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        // Switches the indicator off first, so that finding it shown later can be put down to the
        // click on Next.
        rig.Device.StopActivityIndicator();

        rig.Manager.nextLevelClick();

        Assert.False(rig.Manager.IsAlreadyPaused);
        // The pause is lifted by the click itself, before another frame runs, so the next scene
        // does not begin with time stopped.
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        Assert.Equal("next_ForkLift_3", rig.DesignEvents.Last());
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.Next));
        Assert.True(rig.Device.IsActivityIndicatorShown);
        // The advert object is already marked for destruction here, while the scene change waits
        // for the step below.
        Assert.True(hud.AdObject.IsDestroying);
        rig.Step();
        Assert.Equal("Menu", rig.Engine.ActiveSceneName);
    }

    [Fact]
    public void Restart_reloads_the_level_and_the_new_controller_writes_Next_back_to_0()
    {
        var rig = new GameRig(systems: false);
        GameModes.Select(GameMode.Excuvator);
        // LevelExca_2 is a name the mode knows, so the events below carry 2 and not 16, the build
        // index less one.
        rig.LoadLevel("LevelExca_2", 17);
        var first = rig.Manager;
        rig.Hud.Fail.showPanel();
        // A leftover 1 is planted so that the 0 read later must have been written after the
        // restart.
        rig.Settings.SetInt(SettingsKeys.Next, 1);

        rig.Manager.restartClick();
        rig.Step(2);

        Assert.NotSame(first, rig.Manager);
        Assert.Equal(17, rig.Engine.ActiveSceneIndex);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.Next));
        Assert.Equal(["start_Excuvator_2", "restart_Excuvator_2", "start_Excuvator_2"], rig.DesignEvents);
        // The fail panel shown before the restart must leave no outcome in the report for the new
        // attempt.
        Assert.Equal(RunOutcome.None, rig.Report.Outcome);
        Assert.False(rig.Device.IsActivityIndicatorShown);
    }

    [Fact]
    public void Menu_loads_build_index_1()
    {
        var rig = new GameRig(systems: false);
        rig.LoadLevel();
        // The menu is reached by its build index, whatever the level was.
        rig.Manager.mainMenuClick();
        rig.Step();
        Assert.Equal(1, rig.Engine.ActiveSceneIndex);
    }

    [Fact]
    public void Rate_us_opens_the_store_page_only_once_and_only_with_a_connection()
    {
        var rig = new GameRig(systems: false);
        var notices = new PlayerNotices();
        rig.Engine.SetService(notices);
        var hud = rig.LoadLevel();
        rig.Device.IsNetworkReachable = false;

        rig.Manager.Rate_Us();
        // The panel closes even when offline, but the click is not stored, so the player can still
        // rate later.
        Assert.False(hud.RateUs.ActiveSelf);
        Assert.Empty(rig.Device.OpenedAddresses);
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.RateUsClick));
        // The notice carries the store address, so the player gets it even though the page could
        // not be opened.
        Assert.Equal([new PlayerNotice(PlayerNoticeKind.NoConnection, BuildLinks.GameStorePage)], notices.Posted);

        rig.Device.IsNetworkReachable = true;
        rig.Manager.Rate_Us();
        // The second click finds the stored choice and must not open the page again.
        rig.Manager.Rate_Us();
        Assert.Equal([BuildLinks.GameStorePage], rig.Device.OpenedAddresses);
        Assert.Equal(1, rig.Settings.GetInt(SettingsKeys.RateUsClick));
        Assert.Single(notices.Posted);

        // Once rated, the panel no longer shows when a level starts.
        rig.LoadLevel();
        Assert.False(rig.Hud.RateUs.ActiveSelf);
    }

    [Fact]
    public void Pausing_with_adverts_asks_for_the_pause_advert_and_both_banners_and_resuming_hides_them()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        // The fake network has to be registered before the advert service and the level's banner
        // start, since both are meant to use it.
        var network = rig.UseFakeNetwork();
        rig.StartAdService();
        var hud = rig.LoadLevel(configure: h => h.Manager.Engine.CreateObject("Banner").AddComponent<RectangleBannerAd>());
        var banner = network.BannerViews.Single();
        banner.RaiseLoaded();
        rig.Step();
        // A loaded banner must stay hidden until the pause asks for it.
        Assert.False(banner.IsShowing);

        rig.Manager.pauseClick();
        Assert.True(network.IsBannerShowing);
        Assert.True(banner.IsShowing);
        Assert.True(hud.PausePanel.ActiveSelf);
        Assert.Equal(["pause Ok", "pause Ok1"], rig.Log.Lines.Where(l => l.StartsWith("pause Ok")));
        rig.Step();
        // One frame after the click the request flag is back at 0 and one interstitial has been
        // shown, so the request was taken once.
        Assert.Equal(0, rig.Settings.GetInt(SettingsKeys.PauseAdCallDB));
        Assert.Equal(1, network.InterstitialsShown);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);

        rig.Manager.resumeClick();
        // Both banners go in the click itself, while time starts running again by the next frame.
        Assert.False(network.IsBannerShowing);
        Assert.False(banner.IsShowing);
        Assert.False(hud.PausePanel.ActiveSelf);
        rig.Step();
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    [Fact]
    public void Coming_back_from_the_background_while_paused_keeps_time_stopped()
    {
        var rig = new GameRig(systems: false);
        rig.LoadLevel();
        rig.Manager.pauseClick();
        rig.Step();

        rig.Engine.SetAppPaused(true);
        // Returning to the foreground must not restart time by itself while the pause panel is up.
        rig.Engine.SetAppPaused(false);
        Assert.Equal(0f, rig.Engine.Time.TimeScale);

        rig.Manager.resumeClick();
        // After a resume the same round trip must leave time running at 1.
        rig.Engine.SetAppPaused(true);
        rig.Engine.SetAppPaused(false);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }

    /// <summary>
    /// A stored 1 means sound off and 0 means on. The 7 shows that an unexpected value counts as
    /// on.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, true)]
    public void The_stored_sound_choice_applies_0_2_s_after_the_start(int sound, bool expectedOn)
    {
        var rig = new GameRig(systems: false);
        rig.Settings.SetInt(SettingsKeys.Sound, sound);
        var hud = rig.LoadLevel();
        // Audio is held paused until the stored choice is applied, so the resume click below makes
        // no sound whatever the choice.
        Assert.True(rig.Paused);
        rig.Manager.resumeClick();
        Assert.False(hud.ClickSound.IsPlaying);

        // 0.25 s takes the level just past the 0.2 s delay.
        rig.StepSeconds(0.25f);

        Assert.Equal(expectedOn, rig.Manager.soundOn);
        Assert.Equal(!expectedOn, rig.Paused);
        Assert.Equal(expectedOn, hud.Music.IsPlaying);
        if (expectedOn) Assert.Equal(0.6f, hud.Music.Volume);
        rig.Manager.resumeClick();
        Assert.Equal(expectedOn, hud.ClickSound.IsPlaying);
    }
}

/*
 * Runs house adverts from request to close in a live engine. LoadAdverts builds a scene with the
 * advert service and the overlay, then steps until the adverts are loaded. Full-screen and
 * rewarded adverts are asked for by writing a 1 into the settings store, and a rewarded video
 * leaves its answer there too; the rectangle banner is asked for through its own component. The
 * tests then read the overlay's objects to see what the player would see.
 */
using Haulvex.Game.Adverts;
using Haulvex.Game.Flow;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Hud;

public sealed class HouseAdOverlayTests
{
    /// <summary>
    /// A scene with the advert service, after the house network's videos have loaded, and the
    /// overlay: made while the scene is built, or afterwards in the live engine.
    /// </summary>
    private static HouseAdOverlay LoadAdverts(GameRig rig, Action<Engine>? more = null, bool madeLive = false)
    {
        rig.Load("Menu", e =>
        {
            e.CreateObject("Advert Service").AddComponent<AdsCallerManager>();
            if (!madeLive) HouseAdOverlay.Ensure(e);
            more?.Invoke(e);
        }, buildIndex: 1);
        // The live case adds the overlay to an engine that already has its scene, so both orders
        // of creation go through the same checks.
        if (madeLive) HouseAdOverlay.Ensure(rig.Engine);
        // One frame past the load time, so a test can ask for an advert straight away.
        rig.Step(HouseAdNetwork.DefaultLoadFrames + 1);
        return rig.Engine.GetService<HouseAdOverlay>()!;
    }

    private static string Countdown(HouseAdOverlay overlay) => overlay.rewardCountdown.Content;

    /// <summary>
    /// The ways a rewarded video can end. Closing it by button or by key answers RewardNotWatched,
    /// and only running out the countdown answers RewardWatched.
    /// </summary>
    public enum Ending { CloseButton, EscKey, SitThrough }

    [Theory]
    [InlineData(Ending.CloseButton, SettingsKeys.RewardNotWatched, false)]
    [InlineData(Ending.EscKey, SettingsKeys.RewardNotWatched, true)]
    [InlineData(Ending.SitThrough, SettingsKeys.RewardWatched, false)]
    public void A_rewarded_video_shows_as_a_countdown_and_answers_as_it_ended(Ending ending, int answer, bool overlayMadeLive)
    {
        var rig = new GameRig();
        var overlay = LoadAdverts(rig, madeLive: overlayMadeLive);
        Assert.True(rig.Network.IsRewardedReady);

        // Writing 1 is the whole request; the overlay has to open within five frames of it.
        rig.Settings.SetInt(SettingsKeys.RewardAdCallDB, 1);
        rig.StepUntil(() => overlay.fullScreen.ActiveSelf, limit: 5, what: "the rewarded video");
        Assert.True(overlay.rewardGroup.ActiveSelf);
        Assert.Equal("Reward in 5 s", Countdown(overlay));
        rig.StepSeconds(1.5f);
        // After 1.5 of the 5 seconds 3.5 remain, and the label rounds up to 4.
        Assert.Equal("Reward in 4 s", Countdown(overlay));
        // No answer may be stored while the video is still running.
        Assert.Equal(SettingsKeys.RewardNone, rig.Settings.GetInt(SettingsKeys.RewardWacthed));

        switch (ending)
        {
            case Ending.CloseButton: rig.Tap(HouseAdOverlay.CloseButtonName); break;
            case Ending.EscKey: rig.Press(Key.Escape); break;
            // Together with the 1.5 seconds above this makes 5.5, past the 5 second countdown, so
            // the video ends with no input at all.
            case Ending.SitThrough: rig.StepSeconds(4f); break;
        }
        rig.Step();

        Assert.Equal(answer, rig.Settings.GetInt(SettingsKeys.RewardWacthed));
        Assert.False(overlay.fullScreen.ActiveSelf);
        Assert.Null(rig.Network.FullScreen);
    }

    [Fact]
    public void A_full_screen_advert_blocks_the_screen_until_closed()
    {
        var rig = new GameRig();
        var clicks = 0;
        var overlay = LoadAdverts(rig, e =>
        {
            var canvas = UiFactory.Canvas(e, "Menu canvas");
            UiFactory.Button(canvas, "Exit", "EXIT", onClick: () => clicks++);
        });
        // The point is looked up while nothing covers the button, so the same spot can be tapped
        // under the advert and again after it closes.
        UiSystem.Of(rig.Engine).TryLocate("Exit", out var exit);

        rig.Settings.SetInt(SettingsKeys.LoadAdCallDB, 1);
        rig.StepUntil(() => overlay.fullScreen.ActiveSelf, limit: 5, what: "the full-screen advert");
        Assert.False(overlay.rewardGroup.ActiveSelf);
        rig.TapAt(exit);
        Assert.Equal(0, clicks);

        rig.Tap(HouseAdOverlay.CloseButtonName);
        rig.Step();
        Assert.False(overlay.fullScreen.ActiveSelf);
        rig.TapAt(exit);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_rectangle_banner_shows_where_its_view_asks_and_a_tap_opens_it()
    {
        var rig = new GameRig();
        RectangleBannerAd banner = null!;
        var overlay = LoadAdverts(rig, e => banner = e.CreateObject("Banner").AddComponent<RectangleBannerAd>());
        // Loaded and hidden on arrival; shown only on request.
        Assert.False(overlay.rectangle.ActiveSelf);
        banner.RequestBanner();
        rig.Step();

        Assert.True(overlay.rectangle.ActiveSelf);
        Assert.Same(banner.bannerView, overlay.RectangleView);
        var rect = overlay.rectangle.GetComponent<RectTransform>()!.WorldRect;
        Assert.Equal(12f, rect.X, 0.01f);
        Assert.Equal(12f, rect.Y, 0.01f);
        // The rectangle's Y counts up from the bottom of a screen 720 high and the pointer's
        // counts down from the top, so the centre's height, 12 + Height / 2, is taken away from
        // 720.
        rig.TapAt(new System.Numerics.Vector2(12f + rect.Width / 2f, 720f - 12f - rect.Height / 2f));
        rig.Step(2);
        // The log line is the proof that the tap reached the banner's own opened event.
        Assert.Contains("HandleAdOpened event received", rig.Log.Lines);

        banner.HideBanner();
        rig.Step();
        Assert.False(overlay.rectangle.ActiveSelf);
    }
    [Theory]
    [InlineData(GameMode.ForkLift, 0, "Forklift mode")]
    [InlineData(GameMode.Excuvator, 6, "Excavator mode")]
    [InlineData(GameMode.ManualExcuvator, 14, "Manual excavator")]
    public void House_adverts_never_promote_the_mode_being_played(GameMode playing, int storedLevel, string playedTitle)
    {
        var rig = new GameRig();
        var overlay = LoadAdverts(rig);
        rig.Settings.SetInt(SettingsKeys.Level, storedLevel);
        GameModes.Select(playing);

        // The network offers its promotions in turn; a round of four meets every one of them.
        var titles = new List<string>();
        for (int round = 0; round < 4; round++)
        {
            // Showing an advert uses it up, so each round waits for the next one to load.
            rig.StepUntil(() => rig.Network.IsInterstitialReady, limit: HouseAdNetwork.DefaultLoadFrames + 5, what: "the next advert");
            rig.Settings.SetInt(SettingsKeys.LoadAdCallDB, 1);
            rig.StepUntil(() => overlay.fullScreen.ActiveSelf, limit: 5, what: "the full-screen advert");
            titles.Add(overlay.fullTitle.Content);
            if (overlay.fullTitle.Content == "Excavator mode")
            {
                // Locked until ForkLift level 5 is cleared: the advert says how to open it.
                Assert.Equal(storedLevel <= 5, overlay.fullLine.Content.Contains("level 5", StringComparison.Ordinal));
            }
            // The overlay must be closed before the next round, or the wait for it would end at
            // once on the old title.
            rig.Tap(HouseAdOverlay.CloseButtonName);
            rig.Step();
        }

        Assert.DoesNotContain(playedTitle, titles);
        // Without this the check above would also pass if one harmless advert were repeated four
        // times.
        Assert.True(titles.Distinct().Count() >= 2, "the promotions still take turns: " + string.Join(", ", titles));
    }
}

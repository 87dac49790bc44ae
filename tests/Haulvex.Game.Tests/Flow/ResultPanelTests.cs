/*
 * Tests the panel that slides in at the end of a level, both its motion and what showPanel does to
 * the rest of the level. isPanelDisplayed is true while the slide runs and turns false when it has
 * arrived, so waiting for it to be false means waiting for the end of the slide. Some work is done
 * in showPanel at once, some once per panel, and the motion happens over the following steps. The
 * tests therefore check state either right after the call or after stepping.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Flow;

public class ResultPanelTests
{
    [Fact]
    public void The_panel_slides_in_127_steps_from_1521_and_86_steps_from_1031_the_next_time()
    {
        var rig = new GameRig(systems: false);
        rig.LoadLevel();
        var panel = rig.Hud.Fail;
        var rect = panel.SceneObject.GetComponent<RectTransform>()!;

        panel.showPanel();
        rig.Step();
        // The first step only places the panel at its start offset. The 126 steps counted next
        // bring the slide to 127, and the later slide likewise takes 1 + 85 = 86.
        Assert.Equal((new Vector2(1521f, 30f), new Vector2(1521f, 0f)), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(126, rig.StepUntil(() => !panel.isPanelDisplayed) );
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
        // The finished slide leaves num at the shorter start offset, which is why the next one
        // begins at 1031.
        Assert.Equal(LevelCompleteTransition.LaterSlideStart, panel.num);

        panel.showPanel();
        rig.Step();
        Assert.Equal(new Vector2(1031f, 30f), rect.OffsetMin);
        Assert.Equal(85, rig.StepUntil(() => !panel.isPanelDisplayed));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));

        // The slide is over: nothing moves it any more.
        rig.Step(10);
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
    }

    [Fact]
    public void A_second_call_while_sliding_doubles_the_slide_speed_until_it_ends()
    {
        var rig = new GameRig(systems: false);
        rig.LoadLevel();
        var panel = rig.Hud.Complete;
        panel.showPanel();
        rig.Step(10);
        panel.showPanel();
        int frames = rig.StepUntil(() => !panel.isPanelDisplayed);
        // After 10 steps 117 remain, and at double speed they take 58.5 frames. Adding 1 before
        // the integer division rounds up: 118 / 2 = 59.
        Assert.Equal((127 - 10 + 1) / 2, frames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_panel_marks_the_level_ended_stops_the_countdown_and_hides_buttons_and_minimap(bool complete)
    {
        var rig = new GameRig(systems: false);
        rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 100f;
        });
        var panel = complete ? rig.Hud.Complete : rig.Hud.Fail;
        // Both states are checked beforehand, so the checks below prove a change made by showPanel
        // itself; no step runs in between.
        Assert.True(rig.Manager.useTimer);
        Assert.False(rig.Manager.levelFailed);

        panel.showPanel();

        // levelFailed is set by the complete panel too, so it marks a level that has ended and not
        // only a lost one.
        Assert.True(rig.Manager.levelFailed);
        Assert.False(rig.Manager.useTimer);
        Assert.All(rig.Hud.DrivingButtonImages, i => Assert.False(i.Enabled));
        Assert.False(rig.Hud.MiniMap.ActiveSelf);
    }

    [Fact]
    public void With_adverts_the_first_panel_shows_the_service_banner_once_and_allows_the_level_end_advert()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        var network = rig.UseFakeNetwork();
        rig.StartAdService();
        rig.LoadLevel();
        // Counted after loading, so banners shown up to this point do not disturb the comparison.
        int before = network.BannerShows;
        Assert.False(LevelCompleteTransition.allowAdsToOthers);

        rig.Hud.Fail.showPanel();
        // The slide must end before the second call; otherwise that call would only speed up the
        // running slide.
        rig.StepUntil(() => !rig.Hud.Fail.isPanelDisplayed);
        rig.Hud.Fail.showPanel();

        Assert.True(LevelCompleteTransition.allowAdsToOthers);
        Assert.Equal(before + 1, network.BannerShows);
    }

    [Fact]
    public void Without_adverts_no_panel_allows_the_level_end_advert()
    {
        var rig = new GameRig(systems: false);
        var network = rig.UseFakeNetwork();
        rig.StartAdService();
        rig.LoadLevel();

        rig.Hud.Complete.showPanel();

        Assert.False(LevelCompleteTransition.allowAdsToOthers);
        Assert.Equal(0, network.BannerShows);
    }

    [Fact]
    public void A_panel_without_a_rectangle_does_no_one_time_work_but_still_ends_the_level_and_hides_the_minimap()
    {
        var rig = new GameRig(systems: false).WithAdverts();
        GameModes.Select(GameMode.ForkLift);
        rig.LoadLevel(configure: h =>
        {
            // A plain object has no RectTransform, and replacing lvlComplete makes the manager use
            // this panel.
            var bare = h.Manager.Engine.CreateObject("BarePanel").AddComponent<LevelCompleteTransition>();
            bare.levelComplete = true;
            h.Manager.lvlComplete = bare;
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 100f;
        });

        rig.Manager.lvlComplete.showPanel();
        // 130 steps cover the 127 of a full first slide, so num reaches its later start value even
        // with no rectangle to move.
        rig.Step(130);

        Assert.True(rig.Manager.levelFailed);
        // The timer keeps running, progress is not stored and adverts stay disallowed: these
        // belong to the one-time work that needs the rectangle.
        Assert.True(rig.Manager.useTimer);
        Assert.False(rig.Settings.HasKey(SettingsKeys.Level));
        Assert.False(LevelCompleteTransition.allowAdsToOthers);
        Assert.False(rig.Hud.MiniMap.ActiveSelf);
        Assert.Equal(LevelCompleteTransition.LaterSlideStart, rig.Manager.lvlComplete.num);
    }
}

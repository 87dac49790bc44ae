/*
 * Builds the level HUD in a small scene and checks it as a player and as the level controller
 * would use it. LoadHud puts a vehicle and the HUD into the scene, and each test then drives the
 * controller, taps buttons or presses keys and reads the HUD's parts. Settings and key bindings
 * that a test depends on are changed before LoadHud, since the HUD is built from them. Panels open
 * and close over several frames, so tests step until a state holds instead of assuming it.
 */
using System.Numerics;
using Haulvex.Game.Adverts;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Hud;

public sealed class LevelHudTests
{
    /// <summary>
    /// For options that need nothing from the scene; the engine is ignored.
    /// </summary>
    private static LevelHud LoadHud(GameRig rig, LevelHudOptions options) => LoadHud(rig, _ => options);

    /// <summary>Loads a level holding a vehicle tagged "Player" and the HUD, its options made in the scene.</summary>
    private static LevelHud LoadHud(GameRig rig, Func<Engine, LevelHudOptions> options)
    {
        LevelHud hud = null!;
        rig.Load("Level3", e =>
        {
            var player = e.CreateObject("Player Vehicle");
            player.Tag = "Player";
            // Away from the origin, so that a map camera left at a default place would not pass
            // for one that found the vehicle.
            player.Transform.Position = new Vector3(5f, 0f, 7f);
            hud = LevelHud.Build(e, options(e));
        });
        return hud;
    }

    /// <summary>
    /// Two rows give each flag both of its values without running all eight combinations.
    /// </summary>
    public static TheoryData<bool, bool, bool> Variants => new()
    {
        // countdown, truck hits, the level brings its own map camera
        { true, true, false },
        { false, false, true },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_prefab_loads_cleanly_and_the_level_controller_finds_every_part(bool timer, bool hits, bool ownMapCamera)
    {
        var rig = new GameRig();
        Camera? levelMap = null;
        var hud = LoadHud(rig, e =>
        {
            // The camera has to exist before the HUD is built, which is why the options are made
            // by a callback inside the scene.
            if (ownMapCamera) levelMap = e.CreateObject("Level Map").AddComponent<Camera>();
            return new LevelHudOptions { UseTimer = timer, CountdownSeconds = 75f, ShowHitsPanel = hits, NextLevelName = "Level4", MapCamera = levelMap };
        });
        // Twenty frames of 1/60 second take a timed level from 75 to about 74.67, which the
        // countdown check below expects to within 0.05, or three frames.
        rig.Step(20);
        var gm = rig.Manager;

        // The checks that follow compare references, so the controller must hold the HUD's own
        // parts and not lookalikes with the same name or text.
        Assert.Same(hud.Manager, gm);
        // Catches errors the engine counted during loading and the first frames, even if the parts
        // below were all found.
        Assert.Equal(0, rig.Engine.ErrorCount);
        Assert.Same(hud.ObjectiveText, gm.objectiveText);
        Assert.Same(hud.ObjectiveOk, gm.okBtn);
        Assert.False(gm.okBtn.SceneObject.ActiveSelf);
        Assert.False(hud.ObjectivePanel.ActiveSelf);
        Assert.Same(hud.CameraButton, gm.cam);
        Assert.Same(hud.AdObject, gm.AdObject);
        Assert.Same(hud.RectangleBanner, gm.REctAdBanner);
        Assert.Same(hud.TimerText.GetComponent<PulseAnimation>(), gm.timerPulsing);
        Assert.Same(hud.DrivingButtons, DrivingButtons.viewer);
        Assert.Equal("Level4", gm.nextLevelName);
        Assert.Equal(timer, hud.TimerPanel.ActiveSelf);
        Assert.Equal(hits, hud.HitsPanel.ActiveSelf);
        Assert.Equal(5, hud.HitIcons.Length);
        Assert.Same(rig.Engine.Find(LevelHud.MiniMapName), hud.MiniMap);
        Assert.Same(hud.MapTarget, hud.MapCamera.TargetTexture);
        if (ownMapCamera) Assert.Same(levelMap, hud.MapCamera);
        else
        {
            // The HUD's own map camera hangs above the object tagged "Player", looking down.
            Assert.Equal(new Vector3(5f, 60f, 7f), hud.MapCamera.Transform.Position);
            // A dot product above 0.999 allows a tilt of about two and a half degrees from
            // straight down.
            Assert.True(Vector3.Dot(hud.MapCamera.Transform.Forward, -Vector3.UnitY) > 0.999f);
        }
        // The countdown runs only in timed levels.
        Assert.Equal(timer ? 75f - 20f / 60f : 75f, gm.CarBustedtimer, 0.05f);
        // Nothing of the result panels can be tapped before they are shown.
        Assert.False(rig.CanTap("Next"));
        Assert.False(rig.CanTap("Restart"));
    }

    [Fact]
    public void The_advert_overlay_is_one_per_engine_and_survives_scene_loads()
    {
        var rig = new GameRig();
        LoadHud(rig, new LevelHudOptions());
        var overlay = rig.Engine.GetService<HouseAdOverlay>();
        Assert.NotNull(overlay);
        // Restarting loads the level again, and the two frames let that finish before the overlay
        // is looked up.
        rig.Manager.restartClick();
        rig.Step(2);

        Assert.Same(overlay, rig.Engine.GetService<HouseAdOverlay>());
        Assert.False(overlay!.IsDestroyed);
        // The HUD is built a second time by the reload, so one overlay in total shows that
        // building it did not add another.
        Assert.Single(rig.Engine.FindObjectsOfType<HouseAdOverlay>());
    }

    [Fact]
    public void An_objective_message_opens_the_panel_and_a_tap_on_OK_closes_it()
    {
        var rig = new GameRig();
        var hud = LoadHud(rig, new LevelHudOptions { UseTimer = true });
        var gm = rig.Manager;
        gm.showObjectiveMessage("Drive to the gate.");
        // The OK button appears later than the message, so tapping at once would find nothing.
        rig.StepUntil(() => gm.okBtn.SceneObject.ActiveSelf, what: "the OK button");

        Assert.Equal("Drive to the gate.", hud.ObjectiveText.Content);
        // One message feeds two texts: the panel, and the reminder strip that stays when the panel
        // has gone.
        Assert.Equal("Drive to the gate.", hud.ObjectiveReminder.Content);
        // The header fades with the picture.
        Assert.Equal(1f, hud.ObjectivePanel.Transform.Find("Header")!.SceneObject.GetComponent<Text>()!.Alpha, 0.001f);
        rig.Tap("OK");
        // Closing takes several frames; the flag drops when it is over, and only then is the panel
        // expected to be inactive.
        rig.StepUntil(() => !gm.objectivePaneldisplaying, what: "the panel closing");

        Assert.False(hud.ObjectivePanel.ActiveSelf);
        // The reminder strip keeps the message in view; tapping it brings the panel back.
        Assert.True(rig.CanTap("Objective Reminder"));
        rig.Tap("Objective Reminder");
        Assert.True(gm.objectivePaneldisplaying);
    }

    [Theory]
    [InlineData(0, "PAUSED", "RESUME", "TIME")]
    [InlineData(1, "暂停", "继续", "时间")]
    public void The_texts_follow_the_stored_language(int language, string pauseTitle, string resume, string timeLabel)
    {
        var rig = new GameRig();
        // Stored before the HUD is loaded, so its texts are made in this language from the start.
        rig.Settings.SetInt(SettingsKeys.Language, language);
        var hud = LoadHud(rig, new LevelHudOptions { UseTimer = true });
        rig.Manager.pauseClick();
        rig.Step();

        Assert.Equal(pauseTitle, hud.PausePanel.GetComponentInChildren<Text>()!.Content);
        // The pause and result buttons carry their label in their look, which chineseLanguage swaps.
        Assert.Equal(resume, hud.ResumeButton.Image!.Sprite!.Caption);
        // The result panel has not been shown, yet its buttons must already carry the right
        // language.
        Assert.Equal(language == 1 ? "下一关" : "NEXT", hud.CompleteButtons[0].Image!.Sprite!.Caption);
        Assert.Equal(timeLabel, hud.TimerPanel.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Content);
        // The button is found by its object name, which stays the same in both languages, so this
        // also holds where the label is Chinese.
        Assert.True(rig.CanTap("Resume"));
    }

    [Fact]
    public void The_controls_table_shows_the_bindings_in_force()
    {
        var rig = new GameRig();
        rig.Engine.Require<IActionInput>().Bindings.Set(BindingTable.Gas, ["I", "PadRightTrigger+"]);
        var hud = LoadHud(rig, new LevelHudOptions { Controls = HudControls.Driving | HudControls.Forklift });
        rig.Manager.pauseClick();
        rig.Step();

        var texts = new List<Text>();
        hud.PausePanel.GetComponentsInChildren(texts);
        string Cell(string name) => texts.First(t => t.SceneObject.Name == name).Content;
        // Finds the text holding the action's label and takes the second word of its object's name
        // as the row. If that word is 3, the result joins the texts named "Keys 3" and "Pad 3"
        // with a bar between them.
        string Row(string action)
        {
            var row = texts.First(t => t.Content == action).SceneObject.Name.Split(' ')[1];
            return Cell("Keys " + row) + " | " + Cell("Pad " + row);
        }
        // Keys stand left of the bar and the gamepad right. The brake keeps its two default keys,
        // while the gas shows only the one set above.
        Assert.Equal("I / S, ↓ | RT / LT", Row("Gas / brake, reverse"));
        Assert.Equal("A / D, ← / → | L stick", Row("Steer"));
        Assert.Equal("R / F | D-pad ↑ / ↓", Row("Fork up / down"));
        Assert.Equal("Esc | Start", Row("Pause"));
        // The options ask only for driving and forklift controls, so the excavator's rows must be
        // left out.
        Assert.DoesNotContain(texts, t => t.Content == "Boom up / down");
    }

    [Fact]
    public void Esc_pauses_and_resumes_but_not_over_a_result_panel()
    {
        var rig = new GameRig();
        var hud = LoadHud(rig, new LevelHudOptions { UseTimer = true });
        var gm = rig.Manager;

        rig.Press(Key.Escape);
        Assert.True(gm.IsAlreadyPaused);
        Assert.True(hud.PausePanel.ActiveSelf);
        // Pausing stops game time, yet the next Esc must still be seen, so key handling cannot
        // depend on scaled time.
        Assert.Equal(0f, rig.Engine.Time.TimeScale);
        rig.Press(Key.Escape);
        Assert.False(gm.IsAlreadyPaused);
        Assert.False(hud.PausePanel.ActiveSelf);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);

        gm.lvlFail.showPanel();
        rig.Step();
        rig.Press(Key.Escape);
        // Esc must neither pause the finished level nor take the result panel away, so Restart
        // stays within reach.
        Assert.False(gm.IsAlreadyPaused);
        Assert.True(rig.CanTap("Restart"));
    }

    [Fact]
    public void The_minimap_hides_on_the_layer_the_main_view_skips_and_toggles_its_size()
    {
        var rig = new GameRig();
        var hud = LoadHud(rig, new LevelHudOptions());
        var gm = rig.Manager;
        // Visibility is read from the image, because hiding works through the layer and the
        // object's active flag need not change.
        var frame = hud.MiniMap.GetComponent<Image>()!;

        rig.Tap("Map Size");
        Assert.True(hud.MiniMapDisplay.isLarge);
        rig.Press(Key.M);
        // The button and the M key flip the same flag, so one tap and one press bring the map back
        // to small.
        Assert.False(hud.MiniMapDisplay.isLarge);

        gm.hideMiniMap();
        rig.Step();
        Assert.False(frame.IsVisible);
        rig.Tap("Map Size");
        // A tap while the map is hidden must not count, or the map would come back large.
        Assert.False(hud.MiniMapDisplay.isLarge);
        gm.showMiniMap();
        rig.Step();
        Assert.True(frame.IsVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_time_runs_out_the_extra_time_offer_plays_a_rewarded_video_through_the_overlay(bool sitThrough)
    {
        var rig = new GameRig();
        rig.Settings.SetInt(SettingsKeys.CheckAds, 1);
        var hud = LoadHud(rig, e =>
        {
            // The service has to be in the scene for the offer's video to be served. The 2 second
            // countdown only brings the offer up quickly.
            e.CreateObject("Advert Service").AddComponent<AdsCallerManager>();
            return new LevelHudOptions { UseTimer = true, CountdownSeconds = 2f };
        });
        var gm = rig.Manager;
        var overlay = rig.Engine.GetService<HouseAdOverlay>()!;
        rig.StepUntil(() => rig.CanTap("Accept"), what: "the extra-time offer");
        rig.Tap("Accept");
        // The video is on its way: the offer's buttons wait for it.
        var accept = hud.ExtraTimeOffer.GetComponent<OfferPanel>()!.accept;
        Assert.False(accept.Interactable);
        rig.StepUntil(() => overlay.fullScreen.ActiveSelf, limit: 5, what: "the rewarded video");

        // Half a second more than the 5 second countdown of a rewarded video, so it ends by
        // itself; the other case closes it early and earns nothing.
        if (sitThrough) rig.StepSeconds(5.5f);
        else rig.Tap(HouseAdOverlay.CloseButtonName);
        // Gives the video's answer time to reach the offer, which must close however the video
        // ended.
        rig.Step(2);

        Assert.False(overlay.fullScreen.ActiveSelf);
        Assert.False(hud.ExtraTimeOffer.ActiveSelf);
        if (sitThrough)
        {
            Assert.True(gm.useTimer);
            // The reward puts 60 seconds on the clock. It is already running again, so a little
            // under 60 is accepted.
            Assert.InRange(gm.CarBustedtimer, 59f, 60f);
            Assert.False(gm.levelFailed);
        }
        else
        {
            Assert.True(gm.levelFailed);
            // The level counts as failed at once, but the result panel comes up after a delay, so
            // Restart is looked for later.
            rig.StepSeconds(2.5f);
            Assert.True(rig.CanTap("Restart"));
        }
    }
}

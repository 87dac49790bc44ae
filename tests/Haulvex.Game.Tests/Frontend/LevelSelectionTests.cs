/*
 * Checks the two jobs of LevelSelectionButtonsTransition: locking the levels a mode has not
 * opened, and sliding the buttons in one after another. It works on parallel arrays of buttons,
 * texts and rectangles that begin with level 2, as level 1 stands outside them. The lock tests go
 * through the real menu in a GameRig and store progress under the mode's own key. Most slide tests
 * use SlideFixture, a small scene with chosen starting offsets, so that positions can be followed
 * frame by frame.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public class LevelSelectionTests
{
    /// <summary>Mode, stored progress, how many array buttons are open, the locked-looking button whose click works (-1: none).</summary>
    public static TheoryData<GameMode, int, int, int> LockCases => new()
    {
        { GameMode.ForkLift, 0, 0, -1 },
        { GameMode.ForkLift, 1, 0, -1 },
        { GameMode.ForkLift, 4, 3, -1 },
        { GameMode.ForkLift, 14, 13, -1 },
        { GameMode.ForkLift, -3, 0, -1 },
        { GameMode.ForkLift, 99, 0, -1 },
        { GameMode.Excuvator, 4, 3, -1 },
        { GameMode.Excuvator, 5, 4, 4 },
        { GameMode.ManualExcuvator, 6, 5, 5 },
        { GameMode.ManualExcuvator, 8, 7, -1 },
    };

    /// <summary>
    /// Progress n opens n - 1 array buttons, because level 1 is not among them: 4 opens three and
    /// 14 opens all 13. Progress 0, -3 and 99 lie outside the range and open none.
    /// </summary>
    [Theory]
    [MemberData(nameof(LockCases))]
    public void The_refresh_locks_the_levels_the_mode_has_not_opened(GameMode mode, int progress, int open, int clickableLocked)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Settings.SetInt(GameModes.Info(mode).ProgressKey, progress);
        var menu = rig.OpenMenu();
        menu.playClick();
        rig.Step();
        switch (mode)
        {
            // SettingsKeys.Level also drives the ForkLift locks, so this case leaves the row's
            // value alone, while the other two write their own value just before the click.
            case GameMode.ForkLift: menu.forkLiftModeClick(); break;
            case GameMode.Excuvator: rig.Settings.SetInt(SettingsKeys.Level, 6); menu.excuvatorModeClick(); break;
            default: rig.Settings.SetInt(SettingsKeys.Level, 10); menu.ManualExcuvatorModeClick(); break;
        }
        rig.Step();

        var levels = menu.LvlSelctBtnSCript;
        Assert.Equal(13, levels.length);
        var looks = levels.btns.Select(b => b.Image!.Sprite).ToArray();
        for (int i = 0; i < levels.btns.Length; i++)
        {
            bool isOpen = i < open;
            Assert.Equal(isOpen ? levels.buttonSprite : levels.lockedSprite, looks[i]);
            Assert.Equal(isOpen, levels.btnsText[i].Enabled);
            // Look and click are checked apart, because in two rows one button wears the locked
            // sprite while its listener stays on. With Excuvator progress 5, indexes 0 to 3 are
            // open and index 4 is that button.
            Assert.Equal(isOpen || i == clickableLocked, levels.btns[i].OnClick.IsListenerEnabled(0));
            Assert.Equal(Color.Red, levels.btns[i].PressedColor);
        }
        // The first level's button is not in the arrays and is never locked.
        var first = rig.Get("Level selection panel/Level well/Level buttons/Level 1").GetComponent<Button>()!;
        Assert.Equal(levels.buttonSprite, first.Image!.Sprite);
        Assert.True(first.OnClick.IsListenerEnabled(0));
    }

    /// <summary>
    /// The strings carry the log's own spelling and spacing, so tidying the text on one side alone
    /// breaks the match.
    /// </summary>
    [Theory]
    [InlineData(GameMode.ForkLift, 4, "Herer forkLiftBool ")]
    [InlineData(GameMode.Excuvator, 3, "Herer excuvatorBool p")]
    [InlineData(GameMode.Excuvator, 0, "Herer excuvatorBool N")]
    [InlineData(GameMode.ManualExcuvator, 6, "Herer  manualExcuvatorBool Yesss 6")]
    [InlineData(GameMode.ManualExcuvator, 0, "Herer  manualExcuvatorBool No")]
    public void The_refresh_logs_its_mode_line(GameMode mode, int progress, string line)
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Settings.SetInt(GameModes.Info(mode).ProgressKey, progress);
        var menu = rig.OpenMenu();
        // The mode is selected directly and the refresh called by hand, so the line does not
        // depend on getting through the mode panel.
        GameModes.Select(mode);
        menu.LvlSelctBtnSCript.StartFun();
        Assert.Contains(line, rig.Log.Lines);
    }

    [Fact]
    public void Without_a_mode_the_refresh_only_opens_every_button()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        var levels = menu.LvlSelctBtnSCript;
        // With no progress stored, this first refresh locks every array button, which gives the
        // refresh without a mode something to undo.
        GameModes.Select(GameMode.ForkLift);
        levels.StartFun();
        GameModes.Select(null);
        levels.StartFun();
        Assert.All(levels.btns, b => Assert.Equal(levels.buttonSprite, b.Image!.Sprite));
        Assert.All(levels.btnsText, t => Assert.True(t.Enabled));
        Assert.Equal(0, levels.unlockedLevels);
    }

    // ---- the slide-in --------------------------------------------------------------------------

    private static (Engine Engine, LevelSelectionButtonsTransition Slide, RectTransform[] Buttons) SlideFixture(int sound, params int[] offsets)
    {
        // Each offset is one button's starting distance from its resting place, and the number of
        // offsets sets the number of buttons. The sound argument is the stored setting, where 0
        // means on and 1 means off.
        LevelSelectionButtonsTransition slide = null!;
        var rects = new RectTransform[offsets.Length];
        var engine = TestEngine.Load(e =>
        {
            e.Settings.SetInt(SettingsKeys.Sound, sound);
            // The backend makes no sound, but the sources still report whether they are playing,
            // which is what the tests read.
            AudioSystem.Install(e, new NullAudioBackend());
            var canvas = UiFactory.Canvas(e);
            var grid = UiFactory.Element(canvas, "Grid", new Vector2(600f, 200f));
            slide = grid.SceneObject.AddComponent<LevelSelectionButtonsTransition>();
            slide.lockedSprite = Sprite.Button(UiPalette.Locked, UiIcons.Lock);
            slide.buttonSprite = Sprite.Button();
            slide.btns = new Button[offsets.Length];
            slide.btnsText = new Text[offsets.Length];
            for (int i = 0; i < offsets.Length; i++)
            {
                // Names and captions start at 2, as in the menu, where the arrays leave out level
                // 1.
                var b = UiFactory.Button(grid, "Level " + (i + 2), (i + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), onClick: () => { });
                var audio = b.SceneObject.AddComponent<AudioSource>();
                audio.Clip = AudioClipLibrary.Music;
                // A looping clip does not run out, so a source that has gone quiet was stopped by
                // the slide.
                audio.Loop = true;
                // Both corners get the same offset, which shifts the button sideways without
                // changing its width; at offset 0 it fills its cell.
                var r = b.Rect().SetStretch(new Vector2(i * 0.2f, 0f), new Vector2(i * 0.2f + 0.15f, 1f), new Vector2(offsets[i], 0f), new Vector2(offsets[i], 0f));
                slide.btns[i] = b;
                slide.btnsText[i] = b.Label!;
                rects[i] = r;
            }
            slide.buttons = rects;
            // The count is a field apart from the arrays and has to match their size.
            slide.length = offsets.Length;
        });
        return (engine, slide, rects);
    }

    [Fact]
    public void Each_button_moves_left_thirty_units_a_frame_and_rests_at_the_last_offset_not_below_zero()
    {
        var (engine, _, buttons) = SlideFixture(0, 100, 90);
        var first = new List<float>();
        var second = new List<float>();
        for (int f = 0; f < 14; f++)
        {
            engine.Step();
            first.Add(buttons[0].OffsetMin.X);
            second.Add(buttons[1].OffsetMin.X);
        }
        // From 100, three moves of 30 lead to 10, and a fourth is not made because it would reach
        // -20. From 90, three moves end exactly at 0. Distinct drops the repeated positions of
        // frames in which a button waits or rests.
        Assert.Equal([100f, 70f, 40f, 10f], first.Distinct());
        Assert.Equal(10f, first[^1]);
        Assert.Equal([90f, 60f, 30f, 0f], second.Distinct());
        Assert.Equal(0f, second[^1]);
        // Both corners move together, and only sideways.
        Assert.Equal(new Vector2(10f, 0f), buttons[0].OffsetMax);
        Assert.Equal(new Vector2(0f, 0f), buttons[1].OffsetMax);
    }

    [Fact]
    public void A_slide_plays_the_sliding_button_sound_and_stops_it_when_the_next_begins()
    {
        var (engine, _, buttons) = SlideFixture(0, 30, 30);
        var firstAudio = buttons[0].SceneObject.GetComponent<AudioSource>()!;
        var secondAudio = buttons[1].SceneObject.GetComponent<AudioSource>()!;
        engine.Step();
        Assert.True(firstAudio.IsPlaying);
        // An offset of 30 takes a single move, so within these five frames the first slide is over
        // and the second button has taken its turn.
        engine.Step(5);
        Assert.False(firstAudio.IsPlaying);
        // The last button's sound is not stopped.
        Assert.True(secondAudio.IsPlaying);
    }

    [Fact]
    public void With_sound_off_the_slide_is_silent()
    {
        var (engine, _, buttons) = SlideFixture(1, 60, 60);
        engine.Step(8);
        Assert.All(buttons, b => Assert.False(b.SceneObject.GetComponent<AudioSource>()!.IsPlaying));
        // The second button has arrived, so the silence does not come from a slide that never ran.
        Assert.Equal(0f, buttons[1].OffsetMin.X);
    }

    [Fact]
    public void The_slide_runs_once_per_scene()
    {
        var (engine, slide, buttons) = SlideFixture(1, 30);
        engine.Step(4);
        Assert.True(slide.isPanelDisplayed);
        // Puts the button back out by hand once the slide is done. A second slide would pull it in
        // again, so a position still at 120 shows that re-enabling the panel started none.
        buttons[0].OffsetMin = buttons[0].OffsetMax = new Vector2(120f, 0f);
        slide.SceneObject.SetActive(false);
        slide.SceneObject.SetActive(true);
        engine.Step(6);
        Assert.Equal(120f, buttons[0].OffsetMin.X);
    }

    [Fact]
    public void The_menu_buttons_slide_into_their_cells_when_the_panel_first_shows()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        var menu = rig.OpenMenu();
        menu.forkLiftModeClick();
        rig.StepSeconds(3f);
        Assert.All(menu.LvlSelctBtnSCript.buttons, b => Assert.Equal(Vector2.Zero, b.OffsetMin));
        // No progress is stored, so no array button is open, yet the counter ends at 13: it
        // follows the buttons that have slid in and not the unlocked levels.
        Assert.Equal(13, menu.LvlSelctBtnSCript.currentUnlockedButton);
    }
}

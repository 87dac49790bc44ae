/*
 * Checks the parts of the level HUD that explain the game to a new player: the hint for a stuck
 * truck, the captions on the handbrake and the look slider, and the objective reminder's text
 * size. The first two tests play the real Level1 scene, where the objective panel is up at first
 * and CloseObjective has to dismiss it before the truck can be driven. The last one needs no
 * gameplay and lays out the stage messages of each language with fixed glyph widths.
 */
using System.Numerics;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Hud;

public sealed class HudExplainsItselfTests
{
    /// <summary>Level 1 played by hand: the objective read and closed, the truck in the player's hands.</summary>
    private static GameRig LoadLevel1()
    {
        var rig = new GameRig(GameScenes.Create());
        rig.Engine.MakeCurrent();
        rig.Engine.LoadSceneNow(rig.Engine.SceneList.IndexOf("Level1"));
        rig.Step();
        return rig;
    }

    private static void CloseObjective(GameRig rig)
    {
        // OK is not there on the first frame, so the tap waits for it. The panel also takes time
        // to close, and ten more frames let the HUD settle after that.
        rig.StepUntil(() => rig.CanTap("OK"), what: "the objective's OK");
        rig.Tap("OK");
        rig.StepUntil(() => !rig.Manager.objectivePaneldisplaying, what: "the objective closing");
        rig.Step(10);
    }

    /// <summary>
    /// Feeds one key change and runs one frame. The key then stays as it was set through later
    /// steps, so a test must call this again with false to let go.
    /// </summary>
    private static void Hold(GameRig rig, Key key, bool down) => rig.Engine.Step(feed: input => input.SetKey(key, down));

    [Fact]
    public void Holding_the_gas_without_moving_for_three_seconds_shows_the_reset_hint_and_moving_or_letting_go_hides_it()
    {
        var rig = LoadLevel1();
        CloseObjective(rig);
        var truck = VehicleDriveController.instance!.Body!;
        var watcher = rig.Engine.FindObjectOfType<StuckHint>()!;
        var hint = watcher.hint;
        // Held in place as if wedged against something.
        truck.Constraints = RigidbodyConstraints.FreezePosition;

        Hold(rig, Key.W, true);
        // Stops 0.3 seconds short of the limit, where the hint must still be hidden; the next 0.5
        // seconds go 0.2 past it.
        rig.StepSeconds(StuckHint.StuckSeconds - 0.3f);
        Assert.False(hint.ActiveSelf);
        rig.StepSeconds(0.5f);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(GameText.Get(GameText.English, "hud.stuck.hint"), hint.GetComponentInChildren<Text>()!.Content);

        // Letting go hides it as soon as the pedal is up, and the wait starts again.
        Hold(rig, Key.W, false);
        rig.Step(5);
        Assert.False(hint.ActiveSelf);
        Hold(rig, Key.W, true);
        // Had the earlier wait been kept, the hint would be up by now. Only the further 1.2
        // seconds take the new wait to 3.2, past the limit.
        rig.StepSeconds(2f);
        Assert.False(hint.ActiveSelf);
        rig.StepSeconds(1.2f);
        Assert.True(hint.ActiveSelf);

        // Free to move, the truck drives off and the hint goes.
        truck.Constraints = RigidbodyConstraints.None;
        rig.StepSeconds(2f);
        Assert.True(truck.Velocity.Length() > StuckHint.StillSpeed);
        Assert.False(hint.ActiveSelf);
        // The gas is still held for longer than the limit, which shows that the wait does not
        // build up while the truck moves.
        rig.StepSeconds(3f);
        Assert.False(hint.ActiveSelf);
        Hold(rig, Key.W, false);
    }

    [Fact]
    public void The_handbrake_says_what_it_is_and_its_P_goes_with_the_pedals()
    {
        var rig = LoadLevel1();
        var handbrake = rig.Get(VehicleTouchControls.HandbrakeName).GetComponent<Button>()!;
        var caption = handbrake.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal(GameText.Get(GameText.English, "hud.handbrake.label"), caption.Content);
        var look = rig.Get(VehicleTouchControls.CameraSliderName).Transform.Find("Look Label")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal(GameText.Get(GameText.English, "hud.look.label"), look.Content);

        // The objective panel hides the driving buttons: no lone "P" over the empty place.
        rig.Step(5);
        // The button's image, its letter and its caption are separate components that are switched
        // off one by one, so each is checked; hiding only the image would leave the texts
        // floating.
        Assert.False(handbrake.Image!.Enabled);
        Assert.False(handbrake.Label!.Enabled);
        Assert.False(caption.Enabled);

        CloseObjective(rig);
        Assert.True(handbrake.Image!.Enabled);
        Assert.True(handbrake.Label!.Enabled);
        Assert.True(caption.Enabled);
    }

    /// <summary>
    /// Fixed widths make the layout the same on every machine without loading a font. At size 20 a
    /// wide character advances 20 and the others 10.4.
    /// </summary>
    private sealed class GridMetrics : IGlyphMetrics
    {
        public float AscentRatio => 0.8f;

        // Latin letters about half as wide as they are tall, Chinese ones square: the bundled font's proportions.
        public float Advance(int codepoint, float size) => TextLayout.IsWide(codepoint) ? size : size * 0.52f;
    }

    public static TheoryData<string> Languages => new() { GameText.English, GameText.Chinese };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_stage_message_fits_the_objective_reminder_at_14_or_more(string language)
    {
        var rig = new GameRig();
        LevelHud hud = null!;
        rig.Load("Level3", e => hud = LevelHud.Build(e, new LevelHudOptions()));
        var reminder = hud.ObjectiveReminder;
        var table = GameText.Table(language);
        var messages = table.Keys.Where(k => k.Contains(".stage", StringComparison.Ordinal)).ToList();
        // If the keys were renamed the loop would have nothing to check and the test would pass
        // without testing anything.
        Assert.NotEmpty(messages);

        // Misfits are gathered rather than asserted one by one, so a single run names every
        // message that needs shortening.
        var small = new List<string>();
        foreach (var key in messages)
        {
            table.TryGet(key, out var message);
            reminder.Content = message;
            var layout = reminder.GetLayout(new GridMetrics());
            // The layout may shrink text to fit, so the size on screen is the nominal size times
            // the scale: 20 at a scale of 0.7 would show as 14.
            float size = reminder.FontSize * layout.FontScale;
            // Both checks are needed, since text held at the smallest allowed size can still run
            // over the strip's height. Half a pixel of slack absorbs rounding.
            if (size < LevelHud.ReminderMinFontSize || layout.ContentHeight > reminder.Rect().Rect.Height + 0.5f)
                small.Add($"{key}: {size:0.#} px, {layout.LineCount} lines");
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    }
}

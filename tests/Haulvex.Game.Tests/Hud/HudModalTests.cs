/*
 * Checks that an open panel keeps fingers and keys from the controls beneath it, and that they
 * work again once it closes. Both tests load the practice level, which starts with its objective
 * panel up. One tries the gas pedal and the pause button under that panel and then after it; the
 * other counts presses of the camera button under the pause panel and after resuming.
 */
using System.Numerics;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Hud;

public sealed class HudModalTests
{
    /// <summary>
    /// Turns the widget's centre from canvas units into the screen point a pointer needs. Pressing
    /// by point works even on a covered or hidden control, which is what these tests try to do. The
    /// widget must sit on a canvas.
    /// </summary>
    private static Vector2 ScreenCentre(Component widget)
    {
        var rect = widget.SceneObject.GetComponent<RectTransform>()!;
        return rect.Canvas!.CanvasToScreen(rect.WorldRect.Center);
    }

    private static GameRig LoadPractice()
    {
        var rig = new GameRig();
        rig.Load(PracticeLevel.SceneName, PracticeLevel.Build, buildIndex: 3);
        // Returns with the panel still open, so each test decides when to tap OK.
        rig.StepUntil(() => rig.CanTap("OK"), what: "the objective's OK");
        return rig;
    }

    [Fact]
    public void While_the_objective_is_up_the_named_controls_show_dimmed_and_nothing_under_it_takes_input()
    {
        var rig = LoadPractice();
        var gm = rig.Manager;

        var gas = rig.Get(VehicleTouchControls.GasName);
        var gasButton = gas.GetComponent<Button>()!;
        var gasPress = gas.GetComponent<VehiclePressButton>()!;
        var copy = gas.Transform.Find(HiddenControlsPreview.CopyName)!.SceneObject.GetComponent<Image>()!;
        var pause = rig.Get("Pause").GetComponent<Button>()!;

        // The pedal is still hidden; its copy is drawn dimmed in its place and takes no hits.
        Assert.False(gasButton.Image!.Enabled);
        Assert.True(copy.IsVisible);
        Assert.False(copy.RaycastTarget);
        Assert.True(copy.Color.A < gasButton.Image.Color.A);

        // Neither a finger nor the bound keys reach the pedal or the pause button under the panel.
        rig.Engine.Step(feed: input => input.SetPointer(ScreenCentre(gasButton), true));
        // Press and release are fed in separate frames so that the state can be read while the
        // finger is down.
        Assert.False(gasPress.isPressed);
        rig.Engine.Step(feed: input => input.SetPointer(ScreenCentre(gasButton), false));
        rig.Engine.Step(feed: input => input.SetKey(Key.W, true));
        // For the key the pedal's Value is read, and it must stay at zero while W is held.
        Assert.Equal(0f, gasPress.Value);
        rig.Engine.Step(feed: input => input.SetKey(Key.W, false));
        rig.TapAt(ScreenCentre(pause));
        Assert.False(gm.IsAlreadyPaused);
        rig.Press(Key.Escape);
        Assert.False(gm.IsAlreadyPaused);
        Assert.Equal(pause.DisabledColor, pause.CurrentTint);

        rig.Tap("OK");
        rig.StepUntil(() => !gm.objectivePaneldisplaying, what: "the objective closing");
        rig.Step();

        // Closed: the real pedal is back, the copy gone, and the controls work again.
        Assert.True(gasButton.Image.Enabled);
        Assert.False(copy.IsVisible);
        rig.Engine.Step(feed: input => input.SetPointer(ScreenCentre(gasButton), true));
        // The same point was refused earlier, so this also shows that the panel stopped that press
        // and not a wrong position.
        Assert.True(gasPress.isPressed);
        rig.Engine.Step(feed: input => input.SetPointer(ScreenCentre(gasButton), false));
        rig.TapAt(ScreenCentre(pause));
        Assert.True(gm.IsAlreadyPaused);
    }

    [Fact]
    public void Under_the_pause_panel_the_camera_key_does_not_reach_the_camera_button()
    {
        var rig = LoadPractice();
        var gm = rig.Manager;
        rig.Tap("OK");
        rig.StepUntil(() => !gm.objectivePaneldisplaying, what: "the objective closing");
        int views = 0;
        // The listener counts activations of the button itself, so it shows whether the bound key
        // got through to it.
        rig.Get(LevelHud.CameraButtonName).GetComponent<Button>()!.OnClick.AddListener(() => views++);

        rig.Tap("Pause");
        Assert.True(gm.IsAlreadyPaused);
        rig.Press(Key.C);
        Assert.Equal(0, views);

        rig.Tap("Resume");
        rig.Press(Key.C);
        // Exactly one: the press made under the panel was dropped, not kept and delivered on
        // resuming.
        Assert.Equal(1, views);
    }
}

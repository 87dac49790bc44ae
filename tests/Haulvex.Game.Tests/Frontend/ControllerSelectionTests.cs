/*
 * Checks how the control-scheme selector carries the stored controls number over to the vehicle's
 * steering flags and to the highlight of its three buttons. Level builds a small scene with a
 * vehicle and a selector under a hidden panel, and the tests then activate that panel, which makes
 * the selector apply the stored scheme. Settings and vehicle flags therefore have to be written
 * before the activation. Number 0 leaves both flags off, 1 turns the steering wheel on and 2 turns
 * tilt on.
 */
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public class ControllerSelectionTests
{
    private static readonly Color Grey = new(0.39f, 0.39f, 0.39f, 1f);
    private static readonly Color Orange = new(1f, 0.39f, 0f, 1f);

    /// <summary>A level with a tagged drivable vehicle and the HUD's selector (inactive until shown).</summary>
    private static (Engine Engine, controllerSelection Selector, VehicleDriveController Car) Level(bool withPlayer = true)
    {
        // The callback given to Load fills both locals, so they are usable only once Load has
        // returned.
        controllerSelection selector = null!;
        VehicleDriveController car = null!;
        var engine = TestEngine.Load(e =>
        {
            var player = e.CreateObject("Forklift");
            player.Tag = controllerSelection.PlayerTag;
            car = player.AddComponent<VehicleDriveController>();
            var canvas = UiFactory.Canvas(e);
            var pause = UiFactory.Panel(canvas, "Pause panel");
            selector = ControlSchemeSelector.Build(pause, withPlayer ? player : null);
            // Hidden at first, so that nothing is applied until a test has prepared the settings
            // and shows the panel.
            pause.SceneObject.SetActive(false);
        });
        engine.Step();
        return (engine, selector, car);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void Showing_the_selector_applies_the_stored_scheme_and_highlights_its_button(int controls, bool wheel, bool tilt)
    {
        var (engine, selector, car) = Level();
        // Both flags start opposite to the expected values, so the asserts hold only if the
        // selector wrote them. For controls 1 the car starts with the wheel off and tilt on.
        car.steeringWheelControl = !wheel;
        car.useAccelerometerForSteer = !tilt;
        engine.Settings.SetInt(SettingsKeys.Controls, controls);

        selector.Transform.Parent!.SceneObject.SetActive(true);

        Assert.Same(car, selector.carScript);
        Assert.Equal(wheel, car.steeringWheelControl);
        Assert.Equal(tilt, car.useAccelerometerForSteer);
        for (int i = 0; i < 3; i++) Assert.Equal(i == controls ? Orange : Grey, selector.BgImg[i].Color);
    }

    [Fact]
    public void A_scheme_button_stores_and_applies_its_scheme()
    {
        var (engine, selector, car) = Level();
        selector.Transform.Parent!.SceneObject.SetActive(true);
        engine.Step();
        var tiltButton = selector.BgImg[2].SceneObject.GetComponent<Button>()!;

        Assert.True(tiltButton.SimulateClick());

        Assert.Equal(2, engine.Settings.GetInt(SettingsKeys.Controls));
        Assert.True(car.useAccelerometerForSteer);
        Assert.False(car.steeringWheelControl);
        Assert.Equal([Grey, Grey, Orange], selector.BgImg.Select(i => i.Color));

        // The click above went through the button's listener; this call goes straight to the
        // method and must also undo the tilt flag and move the highlight.
        selector.changeController(1);
        Assert.True(car.steeringWheelControl);
        Assert.False(car.useAccelerometerForSteer);
        Assert.Equal([Grey, Orange, Grey], selector.BgImg.Select(i => i.Color));
    }

    [Fact]
    public void Without_a_vehicle_the_selector_still_stores_the_scheme()
    {
        var (engine, selector, _) = Level(withPlayer: false);
        selector.Transform.Parent!.SceneObject.SetActive(true);
        // The tagged vehicle is still in the scene here and only the reference given to Build is
        // null, so this also shows that the selector does not search by tag.
        Assert.Null(selector.carScript);

        selector.changeController(0);

        Assert.Equal(0, engine.Settings.GetInt(SettingsKeys.Controls));
        Assert.Equal([Orange, Grey, Grey], selector.BgImg.Select(i => i.Color));
    }
}

/*
 * Checks how DrivingButtons hides and shows the on-screen driving buttons. Each test builds a
 * scene of button objects with an image, then adds the DrivingButtons component, which collects
 * the active buttons and publishes itself as the static viewer. The static hide and show calls
 * work through that viewer, so objects must exist and be active before the component is added.
 */
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Flow;

public class DrivingButtonsTests
{
    private static Image AddButton(Engine e, string name, bool active = true)
    {
        var obj = e.CreateObject(name);
        var image = obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        obj.AddComponent<VehiclePressButton>();
        obj.SetActive(active);
        return image;
    }

    [Fact]
    public void Hide_and_show_switch_the_images_of_the_buttons_active_when_collected()
    {
        var rig = new GameRig(systems: false);
        Image gas = null!, brake = null!, spare = null!;
        rig.Scenes.Add("Buttons", e =>
        {
            gas = AddButton(e, "Gas");
            brake = AddButton(e, "Brake");
            // The inactive button must be left out of the collection, hence the counts of 2 below.
            spare = AddButton(e, "Spare", active: false);
            e.CreateObject("DrivingButtons").AddComponent<DrivingButtons>();
        });
        rig.Engine.LoadSceneNow(0);
        var viewer = DrivingButtons.viewer!;
        Assert.Equal(2, viewer.uiButtons.Length);
        Assert.Equal(2, viewer.btnController.Length);

        DrivingButtons.hide();
        // A second hide must not upset the state: one show below still brings both images back.
        DrivingButtons.hide();
        Assert.False(gas.Enabled);
        Assert.False(brake.Enabled);
        // Hiding switches off the image and leaves the object itself active.
        Assert.True(gas.SceneObject.ActiveSelf);

        spare.SceneObject.SetActive(true);
        DrivingButtons.show();
        Assert.True(gas.Enabled);
        Assert.True(brake.Enabled);
        // Spare became active after the collection. With its image switched off by hand, a show
        // that leaves it off proves the buttons are not looked up again.
        spare.Enabled = false;
        DrivingButtons.show();
        Assert.False(spare.Enabled);
    }

    [Fact]
    public void A_new_DrivingButtons_collects_afresh_and_becomes_the_viewer()
    {
        var rig = new GameRig(systems: false);
        Image old = null!;
        rig.Scenes.Add("Buttons", e =>
        {
            old = AddButton(e, "Old");
            e.CreateObject("DrivingButtons").AddComponent<DrivingButtons>();
        });
        rig.Engine.LoadSceneNow(0);
        var first = DrivingButtons.viewer;

        // Old is made inactive before the second component exists, so the second collection holds
        // New alone.
        old.SceneObject.SetActive(false);
        var fresh = AddButton(rig.Engine, "New");
        var second = rig.Engine.CreateObject("Replacement").AddComponent<DrivingButtons>();
        DrivingButtons.hide();

        Assert.NotSame(first, DrivingButtons.viewer);
        Assert.Same(second, DrivingButtons.viewer);
        Assert.False(fresh.Enabled);
        // The static call reaches the second viewer's buttons, so Old keeps its enabled image.
        Assert.True(old.Enabled);
        DrivingButtons.stopAllButtonsEvents();
    }
}

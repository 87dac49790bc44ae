/*
 * Checks the panel that shows objective messages during a level. Showing a message hides the
 * driving and camera buttons and fades the panel in over 113 frames, and then OK appears; clicking
 * it fades the panel out over 103 frames and returns the controls. The tests count frames exactly,
 * so a change to a fade increment or its end condition shows up here. They also cover interrupted
 * fades, the held countdown, the hint's language and a level without a camera button.
 */
using System.Numerics;
using Haulvex.Game.Flow;

namespace Haulvex.Game.Tests.Flow;

public class ObjectivePanelTests
{
    [Fact]
    public void The_panel_fades_in_over_113_steps_and_shows_OK_on_the_last_one()
    {
        var rig = new GameRig(systems: false);
        var hud = rig.LoadLevel();

        rig.Manager.showObjectiveMessage("Drive to the stop.");
        Assert.True(hud.ObjectivePanel.ActiveSelf);
        Assert.Equal("Drive to the stop.", hud.Message.Content);
        Assert.All(hud.DrivingButtonImages, i => Assert.False(i.Enabled));
        Assert.False(hud.CameraButton.ActiveSelf);

        // Each step adds 0.009. After 111 steps the alpha is 0.999, still short of 1; step 112
        // makes it 1.008; step 113 finds it opaque, adds once more to reach 1.017 and shows OK.
        rig.Step(112);
        Assert.False(hud.Ok.SceneObject.ActiveSelf);
        rig.Step();
        Assert.True(hud.Ok.SceneObject.ActiveSelf);

        // The step that found the picture opaque still added its increment: two past 0.999.
        Assert.Equal(1.017f, hud.Picture.Alpha, 3);
        Assert.Equal(1.017f, hud.Message.Alpha, 3);
        Assert.Equal(new Vector3(1.017f), rig.Manager.objPanel.LocalScale, new Vector3Comparer(1e-3f));
        // The background ends translucent, below the picture's alpha.
        Assert.Equal(0.756f, hud.Background.Alpha, 3);
        // Further frames must change nothing, which shows that the fade-in has ended.
        rig.Step(20);
        Assert.Equal(1.017f, hud.Picture.Alpha, 3);
        Assert.True(rig.Manager.objectivePaneldisplaying);
    }

    [Fact]
    public void OK_fades_the_panel_out_in_103_steps_and_gives_the_controls_back()
    {
        var rig = new GameRig(systems: false);
        var hud = rig.LoadLevel();
        rig.Manager.showObjectiveMessage("Lift the pallet.");
        rig.Step(113);

        hud.Ok.SimulateClick();
        // OK goes at once, so it cannot be clicked again during the fade.
        Assert.False(hud.Ok.SceneObject.ActiveSelf);
        rig.Step(102);
        Assert.True(hud.ObjectivePanel.ActiveSelf);
        rig.Step();

        Assert.False(hud.ObjectivePanel.ActiveSelf);
        Assert.False(rig.Manager.objectivePaneldisplaying);
        Assert.Equal("", hud.Message.Content);
        // Exact zeros here and for the scale mean the next message starts from a clean panel, with
        // no remainder from the fade.
        Assert.Equal(0f, hud.Picture.Alpha);
        Assert.Equal(Vector3.Zero, rig.Manager.objPanel.LocalScale);
        Assert.All(hud.DrivingButtonImages, i => Assert.True(i.Enabled));
        Assert.True(hud.CameraButton.ActiveSelf);
    }

    [Fact]
    public void A_message_shown_while_the_panel_fades_out_stops_the_fade_out_and_opens_cleanly()
    {
        var rig = new GameRig(systems: false);
        var hud = rig.LoadLevel();
        rig.Manager.showObjectiveMessage("First.");
        rig.Step(113);
        hud.Ok.SimulateClick();
        // Stops part-way, with 53 of the 103 fade-out steps still to go.
        rig.Step(50);

        rig.Manager.showObjectiveMessage("Second.");
        // The new message starts from zero rather than from the half-faded value, so the full 113
        // steps apply again.
        Assert.Equal(0f, hud.Picture.Alpha);
        rig.Step(112);
        // A fade-out left running would have closed the panel after 53 of these 112 steps.
        Assert.True(hud.ObjectivePanel.ActiveSelf);
        Assert.False(hud.Ok.SceneObject.ActiveSelf);
        rig.Step();

        Assert.True(hud.Ok.SceneObject.ActiveSelf);
        Assert.True(rig.Manager.objectivePaneldisplaying);
        Assert.Equal("Second.", hud.Message.Content);
        Assert.Equal(1.017f, hud.Picture.Alpha, 3);
        Assert.All(hud.DrivingButtonImages, i => Assert.False(i.Enabled));
    }

    [Fact]
    public void An_open_message_holds_the_countdown_until_the_panel_has_closed()
    {
        var rig = new GameRig(systems: false);
        rig.LoadLevel(configure: h =>
        {
            h.Manager.useTimer = true;
            h.Manager.CarBustedtimer = 100f;
        });
        // Read after the load, because the level may already have used up some of the 100 s.
        float before = rig.Manager.CarBustedtimer;

        rig.Manager.showObjectiveMessage("Watch the clock.");
        rig.Step(113);
        rig.Hud.Ok.SimulateClick();
        rig.Step(102);
        // Exact equality: not one frame may be taken off the clock during the fade-in, the open
        // message or the first 102 steps of the fade-out.
        Assert.Equal(before, rig.Manager.CarBustedtimer);
        // The first of these frames completes the 103-step fade-out, and the second leaves room
        // for the clock to move.
        rig.Step(2);
        Assert.True(rig.Manager.CarBustedtimer < before);
    }

    [Theory]
    [InlineData(0, "When you are driving your truck, check the map for the destination.")]
    [InlineData(1, "当你驾驶卡车，查看地图找到目标的地。")]
    public void The_truck_map_hint_speaks_the_stored_language(int language, string expected)
    {
        var rig = new GameRig(systems: false);
        rig.Settings.SetInt(SettingsKeys.Language, language);
        var hud = rig.LoadLevel();

        rig.Manager.showTruckMapHint();

        Assert.Equal(expected, hud.Message.Content);
        // The hint is also written to the map's own text, and the two must agree.
        Assert.Equal(expected, rig.Manager.miniMapObj.Content);
    }

    [Fact]
    public void A_level_without_a_camera_button_opens_and_closes_messages_normally()
    {
        var rig = new GameRig(systems: false);
        // Renaming the button defeats the manager's search for it, which leaves cam null as in a
        // level that has no such button.
        var hud = rig.LoadLevel(configure: h => h.CameraButton.Name = "Other Button");
        Assert.Null(rig.Manager.cam);

        rig.Manager.showObjectiveMessage("Hello.");
        rig.Step(113);
        hud.Ok.SimulateClick();
        rig.Step(103);

        Assert.False(hud.ObjectivePanel.ActiveSelf);
        // Without a reference to it, the manager neither hides nor shows the renamed button, so it
        // stays active throughout.
        Assert.True(hud.CameraButton.ActiveSelf);
    }

    /// <summary>
    /// Treats two vectors as equal when the distance between them is within the tolerance, to
    /// absorb rounding from the many small additions.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can be equal here, so a hash of their components could
        /// break the rule that equal values share a hash. A constant keeps it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

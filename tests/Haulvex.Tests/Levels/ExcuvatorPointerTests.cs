using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.UI;

namespace Haulvex.Tests.Levels;

/// <summary>
/// The controls of the Excuvator levels answer the mouse where they are drawn: a press at the
/// middle of each control on the 1280×720 screen reaches it (nothing lies over it) and works it.
/// A mouse is one pointer, so a mouse player works one control at a time.
/// </summary>
public sealed class ExcuvatorPointerTests
{
    [Theory]
    [InlineData("LevelExca_1")]
    [InlineData("LevelExca_2")]
    [InlineData("LevelExca_3")]
    [InlineData("LevelExca_5")]
    public void A_press_on_each_digging_button_holds_it_and_turns_its_own_joint(string scene)
    {
        var engine = ExcuvatorRun.Load(scene);
        ClickOk(engine);
        var buttons = engine.FindObjectsOfType<Button>().Where(b => ExcuvatorRun.PanelButtons.Contains(b.SceneObject.Name) && b.IsAvailable).ToList();
        Assert.True(buttons.Count >= 4, string.Join(", ", buttons.Select(b => b.SceneObject.Name)));

        foreach (var button in buttons)
        {
            string part = button.SceneObject.Name.StartsWith("Swing", StringComparison.Ordinal) ? "Upper Body" : button.SceneObject.Name.Split(' ')[0];
            // A stage message that came up covers the panel until its OK is clicked, as a player would.
            if (gameManager.IntanceGo.objectivePaneldisplaying) ClickOk(engine);
            var before = Angles(engine);
            Press(engine, ExcuvatorRun.Centre(button), frames: 40, whileHeld: () => Assert.True(button.IsHeld, button.SceneObject.Name + " not reached by the pointer"));
            var after = Angles(engine);
            foreach (var (name, angle) in after)
            {
                float moved = MathF.Abs(angle - before[name]);
                if (name == part) Assert.True(moved > 0.5f, $"{button.SceneObject.Name}: {name} turned {moved}°");
                else Assert.True(moved < 1e-3f, $"{button.SceneObject.Name} also turned {name} by {moved}°");
            }
        }
        engine.Unload();
    }

    [Fact]
    public void The_container_level_s_arm_lever_follows_a_drag_and_the_arm_turns_with_it()
    {
        var engine = ExcuvatorRun.Load(LevelExca3Scene.SceneName);
        ClickOk(engine);
        var lever = engine.FindObjectsOfType<Slider>().Single(s => s.SceneObject.Name == "Arm Lever");
        var arm = engine.FindObjectsOfType<ExcuvatorPartMove2Drop>().Single().Transform;
        float before = arm.LocalRotation.X;
        var handle = ExcuvatorRun.Centre(lever.HandleRect!);

        // Dragged up (the lever's top end is its low end): the arm turns its negative way.
        Press(engine, handle, frames: 40, drag: new Vector2(0f, -70f));

        Assert.True(arm.LocalRotation.X < before - 0.01f, $"arm x {before} -> {arm.LocalRotation.X}");
        for (int i = 0; i < 60; i++) engine.Frame(ExcuvatorRun.Step);
        Assert.Equal(0.5f, lever.Value, 2);
        engine.Unload();
    }

    [Fact]
    public void In_the_truck_level_the_gas_pedal_under_the_pointer_drives_the_truck()
    {
        var engine = ExcuvatorRun.Load(LevelExca4Scene.SceneName);
        ClickOk(engine);
        var gas = VehicleTouchControls.instance!.gasButton!;

        Press(engine, ExcuvatorRun.Centre(gas.Button!), frames: 180);

        Assert.True(VehicleDriveController.instance!.ForwardSpeed > 0.5f, $"speed {VehicleDriveController.instance.ForwardSpeed}");
        engine.Unload();
    }

    private static Dictionary<string, float> Angles(Engine engine)
    {
        var angles = new Dictionary<string, float>();
        foreach (var joint in engine.FindObjectsOfType<ArmJoint>()) angles[joint.SceneObject.Name] = ExcavatorPose.AngleAboutX(joint.Transform.LocalRotation);
        foreach (var swing in engine.FindObjectsOfType<ExcavatorController>()) angles[swing.bodyExcavator.Name] = ExcavatorPose.AngleAboutY(swing.bodyExcavator.Transform.LocalRotation);
        return angles;
    }

    /// <summary>The objective panel's OK clicked with the pointer once it is up, and the panel gone.</summary>
    private static void ClickOk(Engine engine)
    {
        var manager = gameManager.IntanceGo;
        for (int i = 0; i < 600 && !manager.okBtn.IsAvailable; i++) engine.Frame(ExcuvatorRun.Step);
        Press(engine, ExcuvatorRun.Centre(manager.okBtn), frames: 2);
        for (int i = 0; i < 600 && manager.objectivePaneldisplaying; i++) engine.Frame(ExcuvatorRun.Step);
        Assert.False(manager.objectivePaneldisplaying, "the objective panel did not close on a click of OK");
    }

    /// <summary>Presses the pointer at a screen point for some frames (moving it by <paramref name="drag"/> on the way), then lets go.</summary>
    private static void Press(Engine engine, Vector2 at, int frames, Action? whileHeld = null, Vector2 drag = default)
    {
        for (int i = 0; i < frames; i++)
        {
            engine.Input.BeginFrame();
            engine.Input.SetPointer(at + drag * MathF.Min(1f, i / 10f), true);
            engine.Frame(ExcuvatorRun.Step);
            whileHeld?.Invoke();
        }
        engine.Input.BeginFrame();
        engine.Input.SetPointer(at + drag, false);
        engine.Frame(ExcuvatorRun.Step);
        for (int i = 0; i < 3; i++) engine.Frame(ExcuvatorRun.Step);
    }

}

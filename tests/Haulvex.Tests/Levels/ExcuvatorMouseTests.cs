using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.UI;

namespace Haulvex.Tests.Levels;

/// <summary>
/// Each Excuvator level played with the mouse alone, one control at a time. The digging is the
/// level's solution with its poses taken one joint after another (the boom first when it rises,
/// last when it lowers), played once to write down which button it holds each frame; a fresh run
/// then gets only a pointer held on the middle of that button as the screen shows it. Messages,
/// the container and the unload button are clicked when they wait; the driving levels hold the gas
/// pedal up the straight road to the zone.
/// </summary>
public sealed class ExcuvatorMouseTests
{
    [Theory]
    [InlineData("LevelExca_1")]
    [InlineData("LevelExca_2")]
    [InlineData("LevelExca_3")]
    [InlineData("LevelExca_5")]
    public void The_digging_is_done_with_one_pointer(string scene)
    {
        var held = Record(scene);

        var engine = ExcuvatorRun.Load(scene);
        var buttons = engine.FindObjectsOfType<Button>().Where(b => ExcuvatorRun.PanelButtons.Contains(b.SceneObject.Name)).ToDictionary(b => b.SceneObject.Name);
        var drop = engine.FindObjectOfType<DropController>();
        string? pressing = null;
        int frame = 0;
        while (!ExcuvatorRun.Cleared && frame < held.Count + 60 * 60)
        {
            engine.Input.BeginFrame();
            string? wanted = frame > 0 && frame - 1 < held.Count ? held[frame - 1] : null;
            if (drop is { PickBool: true }) wanted = pressing = null;
            if (ClickTarget(engine) is { } click && wanted is null && pressing is null)
            {
                Click(engine, click);
                frame += 2;
                continue;
            }
            if (drop is { PickBool: true })
            {
                // The container is taken: up the lane on the gas pedal, pressed once it is on screen.
                var gas = VehicleTouchControls.instance!.gasButton!.Button!;
                engine.Input.SetPointer(ExcuvatorRun.Centre(gas), gas.IsAvailable);
                engine.Frame(ExcuvatorRun.Step);
                frame++;
                continue;
            }
            if (wanted != pressing && pressing is not null)
            {
                engine.Input.SetPointer(ExcuvatorRun.Centre(buttons[pressing]), false);
                pressing = null;
            }
            else if (wanted is not null)
            {
                engine.Input.SetPointer(ExcuvatorRun.Centre(buttons[wanted]), true);
                pressing = wanted;
            }
            engine.Frame(ExcuvatorRun.Step);
            frame++;
        }

        Assert.True(ExcuvatorRun.Cleared, $"{scene} not cleared with the pointer within {frame} frames (the solution took {held.Count})");
        engine.Unload();
    }

    [Fact]
    public void The_dump_truck_is_driven_and_unloaded_with_one_pointer()
    {
        var engine = ExcuvatorRun.Load(LevelExca4Scene.SceneName, autopilot: false);
        var gas = VehicleTouchControls.instance!.gasButton!.Button!;
        int frame = 0;
        while (!ExcuvatorRun.Cleared && frame++ < 60 * 90)
        {
            engine.Input.BeginFrame();
            if (ClickTarget(engine) is { } click)
            {
                Click(engine, click);
                continue;
            }
            engine.Input.SetPointer(ExcuvatorRun.Centre(gas), gas.IsAvailable);
            engine.Frame(ExcuvatorRun.Step);
        }

        Assert.True(ExcuvatorRun.Cleared, $"not cleared within {frame} frames");
        engine.Unload();
    }

    /// <summary>The button the solution holds at the end of each frame (at most one), until the container is taken or the level cleared.</summary>
    private static List<string?> Record(string scene)
    {
        var engine = ExcuvatorRun.Load(scene, autopilot: true);
        var runner = engine.FindObjectOfType<AutopilotRunner>()!;
        var oneAtATime = new Solution();
        foreach (var goal in runner.solution!.Goals)
            oneAtATime.Add(goal switch
            {
                PoseGoal pose => new OneJointAtATime(pose),
                ObjectiveAwareGoal { Inner: PoseGoal pose } aware => new ObjectiveAwareGoal(new OneJointAtATime(pose)) { TimeoutSeconds = aware.TimeoutSeconds },
                _ => goal,
            });
        runner.solution = oneAtATime;
        var buttons = engine.FindObjectsOfType<Button>().Where(b => ExcuvatorRun.PanelButtons.Contains(b.SceneObject.Name)).ToList();
        var drop = engine.FindObjectOfType<DropController>();
        var timeline = new List<string?>();
        while (!ExcuvatorRun.Cleared && drop is not { PickBool: true } && timeline.Count < 60 * 150)
        {
            engine.Frame(ExcuvatorRun.Step);
            var held = buttons.Where(b => b.IsHeld).Select(b => b.SceneObject.Name).ToList();
            Assert.True(held.Count <= 1, string.Join(", ", held));
            timeline.Add(held.FirstOrDefault());
        }
        Assert.True(ExcuvatorRun.Cleared || drop is { PickBool: true }, $"{scene}: the one-joint-at-a-time solution did not get through (goal {runner.CurrentIndex + 1}: {runner.FailureReason})");
        engine.Unload();
        return timeline;
    }

    /// <summary>A button that waits to be clicked: OK on a message, the take-container or unload button.</summary>
    private static Button? ClickTarget(Engine engine)
    {
        var manager = gameManager.IntanceGo;
        if (manager.objectivePaneldisplaying) return manager.okBtn.IsAvailable ? manager.okBtn : null;
        return engine.FindObjectsOfType<ConfirmButtonKey>().Select(k => k.button).FirstOrDefault(b => b.IsAvailable);
    }

    private static void Click(Engine engine, Button button)
    {
        var at = ExcuvatorRun.Centre(button);
        engine.Input.SetPointer(at, true);
        engine.Frame(ExcuvatorRun.Step);
        engine.Input.BeginFrame();
        engine.Input.SetPointer(at, false);
        engine.Frame(ExcuvatorRun.Step);
    }

    /// <summary>A pose taken as a one-pointer player takes it: one joint after the other, the boom first when it rises and last when it lowers.</summary>
    private sealed class OneJointAtATime(PoseGoal pose) : AutopilotGoal
    {
        private readonly Queue<PoseGoal> steps = new();
        private PoseGoal? current;

        public override string Description => pose.Description + " one joint at a time";

        public override void Start(AutopilotContext context)
        {
            steps.Clear();
            var joints = pose.Joints.ToList();
            var boom = joints.FirstOrDefault(j => j.Joint.SceneObject.Name == "Boom");
            if (boom is not null)
            {
                joints.Remove(boom);
                if (boom.Error() < 0f) joints.Insert(0, boom);
                else joints.Add(boom);
            }
            foreach (var joint in joints) steps.Enqueue(new PoseGoal(pose.What, joint));
            current = null;
        }

        public override bool Update(AutopilotContext context)
        {
            if (current is null)
            {
                if (!steps.TryDequeue(out current)) return true;
                current.Start(context);
            }
            if (!current.Update(context)) return false;
            current.End(context);
            context.ReleaseAll();
            current = null;
            return steps.Count == 0;
        }
    }
}

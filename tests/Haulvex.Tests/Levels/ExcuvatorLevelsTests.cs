/*
 * Checks the Excuvator levels in two ways. One test runs the program through its command line and
 * reads the outcome line and the settings it leaves behind; the others load a scene with
 * ExcuvatorRun, find components by type, step frames of 1/60 s by hand and compare transforms or
 * flags. Those engine tests end with Unload, so the level's objects do not linger in live lists
 * for the next test. The key test goes through ReadMessage before each key, because an objective
 * panel that is up blocks the digging keys.
 */
using System.Globalization;
using System.Text.Json;
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Prefabs;
using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Animation;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Levels;

public sealed class ExcuvatorLevelsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void In_excavator_mode_the_level_s_own_solution_clears_it_and_opens_the_next_level(int level)
    {
        // A data folder of its own gives each run a settings file that holds only what this run
        // stored, so a missing progress key after level 5 means something.
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", "LevelExca_" + level, "--mode", "excavator", "--autopilot", "--data-dir", data.Path);

        // The exit code comes first so that a failed run reports its error output.
        Assert.True(run.ExitCode == 0, run.Stderr);
        var outcome = Assert.Single(run.StdoutLines);
        Assert.StartsWith($"outcome: cleared mode=excavator level={level} frames=", outcome);
        // Takes everything after the last '=' in the line, so the number must be the final field;
        // the invariant culture reads its decimal point alike on every machine.
        double seconds = double.Parse(outcome[(outcome.LastIndexOf('=') + 1)..], CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 5, 90);
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "settings.json")));
        // The last level of the mode stores no progress.
        bool stored = settings.RootElement.TryGetProperty(SettingsKeys.LevelExcu, out var progress);
        Assert.Equal(level < 5, stored);
        // Progress names the level to play next: clearing level 2 stores 3.
        if (stored) Assert.Equal(level + 1, progress.GetInt32());
    }

    [Theory]
    [InlineData("LevelExca_1")]
    [InlineData("LevelExca_2")]
    [InlineData("LevelExca_3")]
    [InlineData("LevelExca_5")]
    public void Every_joint_rests_on_a_pure_turn_about_x_inside_its_limits_with_room_both_ways(string scene)
    {
        var engine = ExcuvatorRun.Load(scene);

        // Both kinds of joint go into one list of the same shape; an ArmJoint carries its limits
        // in its own tuning, while ExcuvatorPartMove2Drop has one pair for the whole type.
        var joints = engine.FindObjectsOfType<ArmJoint>().Select(j => (j.Transform, j.Tuning.LowerLimit, j.Tuning.UpperLimit))
            .Concat(engine.FindObjectsOfType<ExcuvatorPartMove2Drop>().Select(j => (j.Transform, ExcuvatorPartMove2Drop.LowerLimit, ExcuvatorPartMove2Drop.UpperLimit)))
            .ToList();

        // Without this, a scene with no joints would pass by never entering the loop.
        Assert.NotEmpty(joints);
        foreach (var (joint, lower, upper) in joints)
        {
            var q = joint.LocalRotation;
            // A turn by angle a about x is the quaternion (sin(a/2), 0, 0, cos(a/2)). With Y and Z
            // near zero and W positive, X alone tells the angle and grows with it, which is what
            // makes the limit comparison below valid.
            Assert.True(q.W > 0f && MathF.Abs(q.Y) < 1e-6f && MathF.Abs(q.Z) < 1e-6f, $"{joint.SceneObject.Path}: {q}");
            // The margin is in quaternion X, not degrees: 0.02 is about 2.3° of turn near zero.
            Assert.True(q.X > lower + 0.02f && q.X < upper - 0.02f, $"{joint.SceneObject.Path}: x {q.X} not well inside {lower} … {upper}");
        }
        engine.Unload();
    }

    [Fact]
    public void The_container_level_s_boom_rests_short_of_its_pick_window_so_the_player_works_for_the_pick()
    {
        var engine = ExcuvatorRun.Load(LevelExca3Scene.SceneName);
        var drop = Assert.Single(engine.FindObjectsOfType<DropController>());

        float boom = drop.Part1.Transform.LocalRotation.X;
        // With the margins taken off, X must lie between -0.15 and -0.097, roughly -17° to -11°.
        Assert.InRange(boom, -0.16f + 0.01f, -0.087f - 0.01f);
        // Two seconds without input: the pick conditions must not come true by themselves.
        for (int i = 0; i < 120; i++) engine.Frame(1f / 60f);
        Assert.False(drop.Conditionbool1 || DropController.isRotated);
        engine.Unload();
    }

    [Theory]
    [InlineData("LevelExca_1")]
    [InlineData("LevelExca_2")]
    [InlineData("LevelExca_5")]
    public void A_sand_level_waits_with_nothing_scooped_and_each_fill_rises_straight_up_to_its_target(string scene)
    {
        var engine = ExcuvatorRun.Load(scene);
        var sand = Assert.Single(engine.FindObjectsOfType<SandPick>());

        // Four seconds without input, long enough for a scoop that starts by itself to show.
        for (int i = 0; i < 240; i++) engine.Frame(1f / 60f);

        Assert.Equal(0, sand.EcuvatorCarFillHandSandCounter);
        Assert.False(sand.SandPick_Bool);
        Assert.False(sand.ExcuvatorCarControls.ActiveSelf);
        foreach (var (fill, target) in new[] { (sand.Sand3dModel, sand.SandUpTarget1), (sand.Sand3dModel2, sand.SandUpTarget2), (sand.Sand3dModel3, sand.SandUpTarget3) })
        {
            var from = fill.Transform.Position;
            var to = target.Position;
            // X and Z agree to four decimals, so the way from fill to target is purely vertical.
            Assert.Equal(from.X, to.X, 4);
            Assert.Equal(from.Z, to.Z, 4);
            Assert.True(to.Y > from.Y, $"{fill.Name}: target at {to.Y}, fill at {from.Y}");
        }
        engine.Unload();
    }

    [Fact]
    public void The_dump_truck_s_body_tips_on_its_hinge_when_its_animation_is_switched_on_and_its_load_drains()
    {
        var engine = ExcuvatorRun.Load(LevelExca4Scene.SceneName);
        var body = engine.FindObjectsOfType<truckControllerTwo>().Single().backBody.Transform;
        // World position of the body's far end before tipping; the same local point is transformed
        // again afterwards to measure the rise.
        var front = body.TransformPoint(new Vector3(0f, 0f, DumpTruckPrefab.BodyLength));
        var load = body.Find("Load")!;

        body.SceneObject.GetComponent<AnimationPlayer>()!.Enabled = true;
        for (int i = 0; i < 60 * 6; i++) engine.Frame(1f / 60f);

        // The local position must still be the hinge point, so the body has only rotated and not
        // slid.
        Assert.Equal(DumpTruckPrefab.HingePoint, body.LocalPosition);
        Assert.Equal(DumpTruckPrefab.FullTipAngle, ExcavatorPose.AngleAboutX(body.LocalRotation), 2);
        var tipped = body.TransformPoint(new Vector3(0f, 0f, DumpTruckPrefab.BodyLength));
        Assert.True(tipped.Y > front.Y + 3f, $"the body's front rose from {front.Y} to {tipped.Y}");
        Assert.True(load.LocalScale.Y < 0.05f, $"load scale {load.LocalScale}");
        engine.Unload();
    }

    [Fact]
    public void The_keys_work_the_excavator_through_its_buttons_and_A_does_not_steer_the_parked_machine()
    {
        var engine = ExcuvatorRun.Load(LevelExca1Scene.SceneName);
        var boom = Assert.Single(engine.FindObjectsOfType<ExcuvatorSandPart1Move>());
        var body = Assert.Single(engine.FindObjectsOfType<ExcavatorController>()).bodyExcavator.Transform;
        ReadMessage(engine);
        // Read only after the message is gone, as the baseline for T; G is then judged against the
        // raised angle, not against this one.
        float rest = boom.Transform.LocalRotation.X;

        Frames(engine, 60, Key.T);
        float raised = boom.Transform.LocalRotation.X;
        ReadMessage(engine);
        Frames(engine, 60, Key.G);
        float lowered = boom.Transform.LocalRotation.X;
        ReadMessage(engine);
        Frames(engine, 60, Key.Z);
        float swing = ExcavatorPose.AngleAboutY(body.LocalRotation);
        ReadMessage(engine);
        Frames(engine, 60, Key.A);

        // Raising the boom makes X smaller, so T must lower the value and G must bring it back up.
        Assert.True(raised < rest - 0.01f, $"T: {rest} -> {raised}");
        Assert.True(lowered > raised + 0.01f, $"G: {raised} -> {lowered}");
        Assert.True(swing > 5f, $"Z swung {swing}°");
        Assert.Equal(0f, VehicleDriveController.instance!.SteerInput);
        // The swing was read before A was held, so an unchanged angle shows that A does not turn
        // the upper body either.
        Assert.Equal(swing, ExcavatorPose.AngleAboutY(body.LocalRotation), 3);
        engine.Unload();
    }

    /// <summary>
    /// A couple of frames, and an objective message that is up (it covers the panel and its keys) read
    /// as a player does: OK once it shows, then the panel gone.
    /// </summary>
    private static void ReadMessage(Engine engine)
    {
        var manager = gameManager.IntanceGo;
        // Two frames let a message set off by the previous key come up before the check.
        Frames(engine, 2);
        if (!manager.objectivePaneldisplaying) return;
        // Both waits stop after 600 frames (10 s), so a stuck panel ends in a failed assertion
        // rather than an endless loop.
        for (int i = 0; i < 600 && !manager.okBtn.IsAvailable; i++) Frames(engine, 1);
        Assert.True(manager.okBtn.SimulateClick(), "the message's OK");
        for (int i = 0; i < 600 && manager.objectivePaneldisplaying; i++) Frames(engine, 1);
        Assert.False(manager.objectivePaneldisplaying);
    }

    /// <summary>Frames with <paramref name="held"/> held down the whole time (released after the last).</summary>
    private static void Frames(Engine engine, int count, Key held = Key.None)
    {
        for (int i = 0; i < count; i++)
        {
            engine.Input.BeginFrame();
            // The key state is set between BeginFrame and Frame, so the frame being stepped
            // already sees it.
            if (held != Key.None) engine.Input.SetKey(held, true);
            engine.Frame(1f / 60f);
        }
        // A held key costs one extra frame for its release: 60 frames of T step the engine 61
        // times, while a plain wait steps exactly the count.
        if (held == Key.None) return;
        engine.Input.BeginFrame();
        engine.Input.SetKey(held, false);
        engine.Frame(1f / 60f);
    }
}

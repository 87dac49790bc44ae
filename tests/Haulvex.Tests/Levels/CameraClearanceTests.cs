using System.Globalization;
using System.Numerics;
using Haulvex.CommandLine;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Hosting;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Levels;

/// <summary>
/// Plays every built level with its own solution, headless, and looks at the main camera every
/// <see cref="SampleFrames"/> frames: it must never stand inside a solid collider, where the view
/// would show nothing but the solid's inside, and scenery must not hide the vehicle it follows for
/// longer than <see cref="LongestHiddenSeconds"/> (a lamp post may pass in front; a roof the camera
/// sits on may not).
/// </summary>
public sealed class CameraClearanceTests
{
    public const int SampleFrames = 30;
    public const double LongestHiddenSeconds = 2.0;

    /// <summary>Every level, and the practice scenes that play themselves.</summary>
    public static TheoryData<string> Levels => new([.. LevelNames.All, "DrivingYard", "PracticeLevel", "ForkliftYard"]);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Through_the_level_s_solution_the_main_camera_stays_out_of_solids_and_in_sight_of_its_vehicle(string level)
    {
        var scenes = GameScenes.Create();
        using var data = new TempFolder();
        var options = new LaunchOptions
        {
            Headless = true,
            Autopilot = true,
            Mode = LevelNames.Excuvator.Contains(level) ? PlayMode.Excavator
                : LevelNames.ManualExcuvator.Contains(level) ? PlayMode.Manual
                : LevelNames.ForkLift.Contains(level) ? PlayMode.Forklift
                : PlayMode.None,
            Scene = level,
            DataDir = data.Path,
        };
        // The factory sets the mode's flag as the menu would.
        using var session = EngineFactory.Create(options, scenes, data.Path, TextWriter.Null, TextWriter.Null);
        var loop = new GameLoop(session, options, new StopRules(null, null, VerifyRunner.LevelTimeLimitSeconds), null, TextWriter.Null);
        var engine = session.Engine;
        try
        {
            Assert.True(loop.Start(scenes.IndexOf(level)), loop.Error);
            if (engine.FindObjectOfType<LevelStandIn>() is not null) return;
            var runner = engine.FindObjectOfType<AutopilotRunner>();
            Assert.True(runner is not null, $"{level} has no solution to play");
            var problems = new List<string>();
            double? hiddenSince = null;
            while (!loop.ShouldStop && runner is not { HasFailed: true } && !(runner is { IsFinished: true } && session.Report.Outcome != RunOutcome.None))
            {
                loop.BeginFrame();
                loop.RunFrame(HeadlessHost.FrameSeconds);
                if (loop.Frames % SampleFrames != 0) continue;
                if (Camera.GetMain(engine) is not { } camera) continue;
                var at = camera.Transform.Position;
                string where = string.Create(CultureInfo.InvariantCulture, $"{loop.Seconds:0.0} s: camera at ({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00})");
                if (SolidAround(engine, at) is { } solid) problems.Add($"{where} inside '{solid.SceneObject.Path}'");
                var blocker = camera.SceneObject.GetComponent<VehicleChaseCamera>() is { target: { } target } ? PartBetween(engine, camera, target) : null;
                if (blocker is null) hiddenSince = null;
                else if ((hiddenSince ??= loop.Seconds) < loop.Seconds - LongestHiddenSeconds)
                    problems.Add($"{where}: the vehicle has been hidden behind '{blocker.SceneObject.Path}' since {hiddenSince:0.0} s");
            }
            Assert.True(problems.Count == 0, $"{level}: {problems.Count} samples out of place\n" + string.Join("\n", problems.Take(10)));
        }
        finally
        {
            engine.LoadSceneNow("Camera check end", _ => { });
            GameModes.Select(null);
        }
    }

    /// <summary>
    /// An opaque box part that the camera draws and that stands on the line from the camera to a
    /// metre above the vehicle's origin, if any. The vehicle's own parts and the ones the level fades
    /// out of the camera's way do not count.
    /// </summary>
    private static MeshRenderer? PartBetween(Engine engine, Camera camera, Transform vehicle)
    {
        var from = camera.Transform.Position;
        var to = vehicle.Position + Vector3.UnitY;
        foreach (var part in engine.FindObjectsOfType<MeshRenderer>())
        {
            var obj = part.SceneObject;
            if (!part.IsActiveAndEnabled || part.Mesh != Mesh.Box || !camera.DrawsLayer(obj.Layer)) continue;
            if (obj.Layer == SceneLayers.PlayerRayCast || part.Transform.IsChildOf(vehicle)) continue;
            if (part.Materials.Any(m => m.Color.A < 1f)) continue;
            if (SegmentCrossesUnitBox(part.Transform.InverseTransformPoint(from), part.Transform.InverseTransformPoint(to))) return part;
        }
        return null;
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box from −0.5 to 0.5 on every axis.</summary>
    private static bool SegmentCrossesUnitBox(Vector3 a, Vector3 b)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], step = d[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (MathF.Abs(start) >= 0.5f) return false;
                continue;
            }
            float t1 = (-0.5f - start) / step, t2 = (0.5f - start) / step;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
            if (enter >= leave) return false;
        }
        return true;
    }

    /// <summary>The first enabled solid box collider whose box holds <paramref name="point"/>, if any.</summary>
    private static BoxCollider? SolidAround(Engine engine, Vector3 point)
    {
        foreach (var box in engine.FindObjectsOfType<BoxCollider>())
        {
            if (box.IsTrigger || !box.IsActiveAndEnabled) continue;
            var local = box.Transform.InverseTransformPoint(point) - box.Center;
            var half = box.Size * 0.5f;
            if (MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z) return box;
        }
        return null;
    }
}

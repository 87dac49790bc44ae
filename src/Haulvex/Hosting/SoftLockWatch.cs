using System.Numerics;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Physics;

namespace Haulvex.Hosting;

/// <summary>
/// Fails a monkey run that is stuck in a level: no outcome, and nothing the input does takes effect
/// (no body moves by more than <see cref="MoveMetres"/> or turns by more than <see cref="TurnDegrees"/>,
/// the scene and the time scale stay) for <see cref="LimitSeconds"/> of game time. Bodies at rest
/// that the solver keeps nudging by fractions of a millimetre do not count as moving. Looked at every
/// <see cref="EveryFrames"/> frames, so it costs little.
/// </summary>
internal sealed class SoftLockWatch : IRunWatch
{
    public const double LimitSeconds = 120;
    public const float MoveMetres = 0.05f;
    public const float TurnDegrees = 2f;
    private const int EveryFrames = 15;

    private readonly List<(Vector3 Position, Quaternion Rotation)> poses = new();
    private string scene = "";
    private float timeScale = float.NaN;
    private double since;

    public string? AfterFrame(GameLoop loop)
    {
        if (loop.Frames % EveryFrames != 0) return null;
        var engine = loop.Engine;
        var bodies = engine.FindObjectsOfType<Rigidbody>();
        bool same = engine.ActiveSceneName == scene && engine.Time.TimeScale == timeScale && bodies.Count == poses.Count
            && LevelNames.All.Contains(scene) && loop.Session.Report.Outcome == RunOutcome.None;
        for (int i = 0; same && i < bodies.Count; i++) same = !Moved(poses[i], bodies[i].Transform.Position, bodies[i].Transform.Rotation);
        if (!same)
        {
            scene = engine.ActiveSceneName;
            timeScale = engine.Time.TimeScale;
            poses.Clear();
            foreach (var b in bodies) poses.Add((b.Transform.Position, b.Transform.Rotation));
            since = loop.Seconds;
            return null;
        }
        return loop.Seconds - since >= LimitSeconds - 1e-6
            ? $"soft-lock: in '{scene}' no outcome and nothing moved for {LimitSeconds:0} s of game time (since {since:0.00} s)"
            : null;
    }

    private static bool Moved((Vector3 Position, Quaternion Rotation) then, Vector3 position, Quaternion rotation)
    {
        if (Vector3.Distance(then.Position, position) > MoveMetres) return true;
        float dot = Math.Min(1f, Math.Abs(Quaternion.Dot(then.Rotation, rotation)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI > TurnDegrees;
    }
}

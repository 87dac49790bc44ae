using System.Globalization;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Hosting;
using Haulvex.Replays;

namespace Haulvex.Hosting;

/// <summary>
/// Fails a monkey run that is stuck in a level: no outcome, and nothing the input does takes effect
/// (no body moves, the scene and the time scale stay) for <see cref="LimitSeconds"/> of game time.
/// Looked at every <see cref="EveryFrames"/> frames, so it costs little.
/// </summary>
internal sealed class SoftLockWatch : IRunWatch
{
    public const double LimitSeconds = 120;
    private const int EveryFrames = 15;

    private string state = "";
    private double since;

    public string? AfterFrame(GameLoop loop)
    {
        if (loop.Frames % EveryFrames != 0) return null;
        var engine = loop.Engine;
        string now = string.Join('|', engine.ActiveSceneName, engine.Time.TimeScale.ToString("R", CultureInfo.InvariantCulture),
            PoseHash.Of(engine), loop.Session.Report.Outcome);
        if (now != state || !LevelNames.All.Contains(engine.ActiveSceneName) || loop.Session.Report.Outcome != RunOutcome.None)
        {
            state = now;
            since = loop.Seconds;
            return null;
        }
        return loop.Seconds - since >= LimitSeconds
            ? $"soft-lock: in '{engine.ActiveSceneName}' no outcome and nothing moved for {LimitSeconds:0} s of game time (since {since:0.00} s)"
            : null;
    }
}

using System.Globalization;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;

namespace Haulvex.Platform.Autopilot;

/// <summary>
/// Plays a scene's <see cref="solution"/>, one goal after the other, every frame after the physics.
/// It starts by itself when the run asked for the autopilot (<see cref="RunRequest.Autopilot"/>,
/// which it then marks handled), or when <see cref="Begin"/> is called. A goal that takes longer than
/// its timeout stops the run of goals with a log line; <see cref="HasFailed"/> tells.
/// </summary>
public sealed class AutopilotRunner : Component
{
    /// <summary>The goals to play; set by the scene.</summary>
    public Solution? solution;

    /// <summary>Start only when the command line asked for the autopilot.</summary>
    public bool onlyWithAutopilotOption = true;

    private AutopilotContext? context;
    private int index = -1;
    private double goalStarted;

    public bool IsRunning { get; private set; }
    public bool IsFinished { get; private set; }
    public bool HasFailed { get; private set; }
    public string? FailureReason { get; private set; }

    /// <summary>The goal being played, or null.</summary>
    public AutopilotGoal? CurrentGoal => IsRunning && solution is { } s && index < s.Goals.Count ? s.Goals[index] : null;

    public int CurrentIndex => index;

    public event Action? Finished;

    protected internal override void OnStarted()
    {
        var request = Engine.GetService<RunRequest>();
        if (!onlyWithAutopilotOption || request is { Autopilot: true }) Begin();
    }

    /// <summary>Starts playing the solution from its first goal.</summary>
    public void Begin()
    {
        Engine.GetService<RunRequest>()?.MarkHandled(RunRequest.AutopilotOption);
        context ??= new AutopilotContext(Engine);
        IsRunning = solution is { Goals.Count: > 0 };
        IsFinished = HasFailed = false;
        FailureReason = null;
        index = -1;
        if (!IsRunning)
        {
            Engine.Log.Warn("autopilot: the scene's solution has no goals");
            return;
        }
        Engine.Log.Info($"autopilot: playing {solution!.Goals.Count} goals");
        Next();
    }

    protected internal override void OnUpdate()
    {
        if (!IsRunning || context is null || solution is null) return;
        var goal = solution.Goals[index];
        if (goal.Update(context))
        {
            goal.End(context);
            context.ReleaseAll();
            Next();
            return;
        }
        if (Time.Time - goalStarted > goal.TimeoutSeconds)
        {
            string seconds = goal.TimeoutSeconds.ToString("0.#", CultureInfo.InvariantCulture);
            Stop($"goal {index + 1} ({goal.Description}) not reached within {seconds} s");
        }
    }

    private void Next()
    {
        index++;
        if (index >= solution!.Goals.Count)
        {
            IsRunning = false;
            IsFinished = true;
            Engine.Log.Info("autopilot: solution played to its end");
            Finished?.Invoke();
            return;
        }
        var goal = solution.Goals[index];
        goalStarted = Time.Time;
        Engine.Log.Info($"autopilot: goal {index + 1}/{solution.Goals.Count}: {goal.Description}");
        goal.Start(context!);
    }

    /// <summary>Stops playing; with a reason the run of goals counts as failed.</summary>
    public void Stop(string? failure = null)
    {
        if (!IsRunning) return;
        if (solution is { } s && index >= 0 && index < s.Goals.Count && context is not null) s.Goals[index].End(context);
        context?.ReleaseAll();
        IsRunning = false;
        if (failure is null) return;
        HasFailed = true;
        FailureReason = failure;
        Engine.Log.Warn("autopilot: " + failure);
    }

    protected internal override void OnDisabled()
    {
        if (IsRunning) Stop();
    }
}

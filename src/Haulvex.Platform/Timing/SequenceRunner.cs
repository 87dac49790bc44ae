/*
 * Start runs a new sequence at once up to its first pause, and RunFrame steps it from then on
 * until it is done. Stopping only marks sequences; RunFrame removes them after its loop, so code
 * inside a step can start or stop sequences without upsetting the iteration. An exception ends
 * only the sequence that threw it.
 */
using System.Collections;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Timing;

/// <summary>Holds the running sequences and steps them once per frame, after the updates.</summary>
public sealed class SequenceRunner
{
    private readonly GameTime time;
    private readonly Action<Exception, string> onError;
    private readonly List<Sequence> running = new();

    internal SequenceRunner(GameTime time, Action<Exception, string> onError)
    {
        this.time = time;
        this.onError = onError;
    }

    public int RunningCount => running.Count;

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        var s = new Sequence(owner, routine);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            // Like a hidden object's sequences, one started on an inactive object never runs.
            owner.Engine.Log.Warn($"sequence not started: '{owner.SceneObject.Path}' is inactive");
            s.Stop();
            return s;
        }
        // Added before its first step, so a StopAll called from within that step finds it.
        running.Add(s);
        StepSafely(s);
        return s;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) s.Stop();
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var s in running)
            if (s.Owner.SceneObject == obj) s.Stop();
    }

    internal void RunFrame()
    {
        // Sequences started during the loop land past this count; Start has already stepped them,
        // so they wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsDone) StepSafely(s);
        }
        running.RemoveAll(static s => s.IsDone);
    }

    private void StepSafely(Sequence s)
    {
        try { s.Step(time); }
        catch (Exception ex)
        {
            s.Stop();
            onError(ex, $"sequence of {s.Owner}");
        }
    }
}

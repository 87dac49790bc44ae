/*
 * Steps an iterator across frames, keeping nested iterators on a stack whose top is the one
 * running. Step first checks the pending wait or awaited sequence, then keeps calling MoveNext
 * until a yielded value makes it pause or the stack empties. Stop only sets the flag that Step
 * reads, so an iterator may stop its own sequence from inside.
 */
using System.Collections;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Timing;

/// <summary>A running timed sequence (a C# iterator stepped by the engine).</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? wait;
    private Sequence? awaited;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Advances the sequence as far as it goes this frame.</summary>
    internal void Step(GameTime time)
    {
        if (IsDone) return;
        if (wait is not null)
        {
            if (wait.KeepWaiting(time)) return;
            wait = null;
        }
        if (awaited is not null)
        {
            if (!awaited.IsDone) return;
            awaited = null;
        }
        while (!IsDone)
        {
            if (stack.Count == 0) { IsDone = true; return; }
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                // The outer iterator resumes in this same frame, so the end of a nested one costs
                // no extra frame.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    wait = Wait.Frames(1);
                    wait.Begin(time);
                    return;
                case Wait w:
                    // Begin fixes any deadline at the moment of the yield; a wait already met,
                    // such as Seconds(0), goes on without losing a frame.
                    w.Begin(time);
                    if (!w.KeepWaiting(time)) continue;
                    wait = w;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Sequence other:
                    if (other.IsDone) continue;
                    awaited = other;
                    return;
                default:
                    wait = Wait.Frames(1);
                    wait.Begin(time);
                    return;
            }
        }
    }
}

/*
 * Listeners and their on/off flags sit in two lists matched by index, so each change to one list
 * must be made to the other.
 */
namespace Haulvex.Platform.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> actions = new();
    private readonly List<bool> enabled = new();

    public int ListenerCount => actions.Count;

    public void AddListener(Action<T> action)
    {
        actions.Add(action);
        enabled.Add(true);
    }

    public void RemoveListener(Action<T> action)
    {
        // Finds the first equal delegate, so one added twice needs two removals; later listeners
        // move down an index.
        int i = actions.IndexOf(action);
        if (i < 0) return;
        actions.RemoveAt(i);
        enabled.RemoveAt(i);
    }

    public void RemoveAllListeners()
    {
        actions.Clear();
        enabled.Clear();
    }

    public void SetListenerEnabled(int index, bool on) => enabled[index] = on;

    public bool IsListenerEnabled(int index) => enabled[index];

    public void Invoke(T value)
    {
        // The count taken here keeps additions from extending this call; the second loop test
        // keeps the index valid after removals.
        int count = actions.Count;
        for (int i = 0; i < count && i < actions.Count; i++)
            if (enabled[i]) actions[i](value);
    }

    internal UiEvent<T> Copy()
    {
        var copy = new UiEvent<T>();
        copy.actions.AddRange(actions);
        copy.enabled.AddRange(enabled);
        return copy;
    }
}

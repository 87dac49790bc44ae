namespace Haulvex.Platform.UI;

/// <summary>
/// A list of actions a widget runs (a click, a press, a release). Each listener can be switched off
/// and on again by its index, the way a scene switches a button's bound action off while keeping
/// the button pressable.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> actions = new();
    private readonly List<bool> enabled = new();

    public int ListenerCount => actions.Count;

    public void AddListener(Action action)
    {
        actions.Add(action);
        enabled.Add(true);
    }

    public void RemoveListener(Action action)
    {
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

    /// <summary>Switches the listener at <paramref name="index"/> (in the order they were added) off or on.</summary>
    public void SetListenerEnabled(int index, bool on) => enabled[index] = on;

    public bool IsListenerEnabled(int index) => enabled[index];

    /// <summary>Runs every switched-on listener in order; listeners added while running wait for the next call.</summary>
    public void Invoke()
    {
        int count = actions.Count;
        for (int i = 0; i < count && i < actions.Count; i++)
            if (enabled[i]) actions[i]();
    }

    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        copy.actions.AddRange(actions);
        copy.enabled.AddRange(enabled);
        return copy;
    }
}

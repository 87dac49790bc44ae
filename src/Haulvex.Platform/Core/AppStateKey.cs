namespace Haulvex.Platform.Core;

/// <summary>
/// Names one app-lifetime value and its value at app start. Keys are made once, as static readonly
/// fields of the type whose static they back; the key itself holds no state, only the slot number
/// it has in every engine's <see cref="AppState"/>.
/// </summary>
public sealed class AppStateKey<T>
{
    public AppStateKey(string name, T initial = default!)
    {
        Name = name;
        Initial = initial;
        Index = AppStateSlots.Next();
    }

    /// <summary>The static's name, for diagnostics.</summary>
    public string Name { get; }

    /// <summary>The value when the app starts.</summary>
    public T Initial { get; }

    internal int Index { get; }

    /// <summary>The value on the current engine (see <see cref="Engine.Current"/>).</summary>
    public T Value
    {
        get => Engine.CurrentState.Get(this);
        set => Engine.CurrentState.Set(this, value);
    }

    public override string ToString() => Name;
}

namespace Haulvex.Platform.Input;

/// <summary>
/// Changes the player's bindings for the whole app: the host that owns the controls file implements
/// it, so the game can rebind without knowing where or how the bindings are kept.
/// </summary>
public interface IBindingEditor
{
    /// <summary>The bindings in force; callers change a <see cref="BindingTable.Clone"/> and hand it to <see cref="Apply"/>.</summary>
    BindingTable Current { get; }

    /// <summary>Puts <paramref name="table"/> in force at once and stores it; false (and a log line) when it could not be stored.</summary>
    bool Apply(BindingTable table);
}

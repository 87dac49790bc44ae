namespace Haulvex.Platform.Core;

/// <summary>
/// What lives "until the app restarts": the values behind the game's static fields. One engine is
/// one app start, so each engine owns one store and two engines in one process (tests, --verify)
/// never see each other's values. A static of the game reads and writes its value here through an
/// <see cref="AppStateKey{T}"/>, on the engine of the calling thread (<see cref="Engine.Current"/>).
/// Each key's slot is made once per engine, so steady reads and writes allocate nothing.
/// </summary>
public sealed class AppState
{
    // Slot numbers are shared by the keys of every value type: one counter, not one per AppStateKey<T>.
    private static int slotCount;

    private object?[] slots = new object?[16];

    internal static int NewSlotIndex() => Interlocked.Increment(ref slotCount) - 1;

    /// <summary>The value of <paramref name="key"/>: its initial value until something sets it.</summary>
    public T Get<T>(AppStateKey<T> key) => Slot(key).Value;

    public void Set<T>(AppStateKey<T> key, T value) => Slot(key).Value = value;

    /// <summary>The slot that holds the key's value in this store, made on first use.</summary>
    public Box<T> Slot<T>(AppStateKey<T> key)
    {
        int i = key.Index;
        if (i >= slots.Length) Array.Resize(ref slots, Math.Max(slots.Length * 2, i + 1));
        return slots[i] as Box<T> ?? (Box<T>)(slots[i] = new Box<T>(key.Initial));
    }

    /// <summary>A typed cell, so value types are kept without boxing on every write.</summary>
    public sealed class Box<T>(T value)
    {
        public T Value = value;
    }
}

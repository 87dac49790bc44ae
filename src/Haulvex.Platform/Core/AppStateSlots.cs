namespace Haulvex.Platform.Core;

/// <summary>
/// Numbers the keys of every value type in one sequence: a counter inside the generic key would be
/// one per type argument, and keys of two types would share a slot.
/// </summary>
internal static class AppStateSlots
{
    private static int next;

    public static int Next() => Interlocked.Increment(ref next) - 1;
}

using System.Globalization;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenery;

/// <summary>
/// The ring of invisible wall segments around a driving area, on the ring's parent. Entry 0 of
/// <see cref="childs"/> is the parent itself; entries 1 to <see cref="size"/> − 1 are the segments
/// in ring order, and each segment's name carries its ring number after its first six characters
/// ("Border12" is segment 12).
/// </summary>
public sealed class BoundaryWallObjects : Component
{
    /// <summary>Characters before the ring number in a segment's name.</summary>
    public const int NamePrefixLength = 6;

    /// <summary>Segments lit on each side of the hit one.</summary>
    public const int LitNeighbours = 2;

    public Transform[] childs = [];

    /// <summary>Entries of <see cref="childs"/>, counted when started.</summary>
    public int size;

    protected override void OnStarted() => size = childs.Length;

    public SceneObject getChildObjectNumber(int index) => childs[index].SceneObject;

    /// <summary>The ring number in a segment's name (the decimal integer after its first six characters).</summary>
    public static int RingNumberOf(string segmentName) =>
        int.Parse(segmentName.AsSpan(NamePrefixLength), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// Segment <paramref name="n"/> taken around a ring of <paramref name="ringSize"/> entries: the
    /// segments are 1 to <paramref name="ringSize"/> − 1, after the last comes 1 and before 1 the last.
    /// </summary>
    public static int Wrap(int n, int ringSize)
    {
        int count = ringSize - 1;
        return ((n - 1) % count + count) % count + 1;
    }

    /// <summary>The five segments n − 2 … n + 2 around segment <paramref name="n"/>, in that order.</summary>
    public static int[] FiveAround(int n, int ringSize)
    {
        var five = new int[2 * LitNeighbours + 1];
        for (int i = 0; i < five.Length; i++) five[i] = Wrap(n - LitNeighbours + i, ringSize);
        return five;
    }
}

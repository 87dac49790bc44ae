namespace Haulvex.CommandLine;

/// <summary>--shard K/N: this process soaks every N-th built level, starting with the K-th (0-based).</summary>
public readonly record struct SoakShard(int Index, int Count)
{
    public static SoakShard Whole => new(0, 1);

    public bool Takes(int position) => position % Count == Index;
}

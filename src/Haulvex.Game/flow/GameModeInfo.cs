namespace Haulvex.Game.Flow;

/// <summary>
/// One row of the mode table: the analytics word, the first-attempt key prefix, the progress key,
/// the number of levels, the build indices of the first and last level and, for the excavator
/// modes, the scene-name prefix followed by the level's digit.
/// </summary>
public sealed record GameModeInfo(
    GameMode Mode,
    string Word,
    string FirstAttemptPrefix,
    string ProgressKey,
    int LevelCount,
    int FirstBuildIndex,
    string? ScenePrefix)
{
    public int LastBuildIndex => FirstBuildIndex + LevelCount - 1;

    /// <summary>Build index of level <paramref name="level"/> (1-based).</summary>
    public int BuildIndexOf(int level) => FirstBuildIndex + level - 1;

    /// <summary>The scene name of level <paramref name="level"/>, or null for ForkLift, whose levels go by build index.</summary>
    public string? SceneNameOf(int level) => ScenePrefix is null ? null : ScenePrefix + level;

    /// <summary>The first-attempt key of level <paramref name="level"/>: "firsttime3", "firsttimeExc2", ...</summary>
    public string FirstAttemptKey(int level) => FirstAttemptPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The level number k when <paramref name="sceneName"/> is the prefix followed by one digit k from
    /// <paramref name="min"/> to <paramref name="max"/>; 0 otherwise (and always for ForkLift).
    /// </summary>
    public int LevelOfSceneName(string sceneName, int min, int max)
    {
        if (ScenePrefix is null || sceneName.Length != ScenePrefix.Length + 1) return 0;
        if (!sceneName.StartsWith(ScenePrefix, StringComparison.Ordinal)) return 0;
        int k = sceneName[^1] - '0';
        return k >= min && k <= max ? k : 0;
    }
}

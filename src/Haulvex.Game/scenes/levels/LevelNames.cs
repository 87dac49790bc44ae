namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The level scenes by mode, in build order: ForkLift "Level1" … "Level14" (build indices 2 to 15),
/// Excuvator "LevelExca_1" … "LevelExca_5" (16 to 20), ManualExcuvator "ManualExca_1" …
/// "ManualExca_8" (21 to 28). <see cref="NextOf"/> is the rule for a level's nextLevelName.
/// </summary>
public static class LevelNames
{
    public const string Menu = "Menu";

    /// <summary>Build index of "Level1"; the other levels follow in the order of <see cref="All"/>.</summary>
    public const int FirstBuildIndex = 2;

    public static IReadOnlyList<string> ForkLift { get; } = Numbered("Level", 14);

    public static IReadOnlyList<string> Excuvator { get; } = Numbered("LevelExca_", 5);

    public static IReadOnlyList<string> ManualExcuvator { get; } = Numbered("ManualExca_", 8);

    /// <summary>Every level scene, ForkLift, then Excuvator, then ManualExcuvator: build indices 2 to 28.</summary>
    public static IReadOnlyList<string> All { get; } = [.. ForkLift, .. Excuvator, .. ManualExcuvator];

    /// <summary>"Level" + n for ForkLift level n (1 to 14).</summary>
    public static string ForkLiftLevel(int n) => ForkLift[n - 1];

    /// <summary>
    /// The scene a level's next button loads: the next level of the same mode, or the menu after a
    /// mode's last level (and for a name that is no level).
    /// </summary>
    public static string NextOf(string sceneName)
    {
        foreach (var mode in new[] { ForkLift, Excuvator, ManualExcuvator })
        {
            int i = IndexOf(mode, sceneName);
            if (i >= 0) return i + 1 < mode.Count ? mode[i + 1] : Menu;
        }
        return Menu;
    }

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    private static string[] Numbered(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}

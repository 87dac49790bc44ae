using Haulvex.Game.Flow;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Texts;

/// <summary>
/// Every text the player reads, by key, in each language the game carries: the tables
/// texts/&lt;language&gt;.resx built into the assembly. The languages are the tables found there, so a
/// new language is a new table. The stored "language" chooses between the two the game offers:
/// 1 the Chinese texts, otherwise the English ones.
/// </summary>
public static class GameText
{
    public const string English = "en";
    public const string Chinese = "zh";

    private const string ResourcePrefix = "texts/";
    private const string ResourceSuffix = ".resx";

    private static readonly Lazy<IReadOnlyDictionary<string, TextTable>> Tables = new(LoadTables);

    /// <summary>The language codes of the bundled tables, in code order.</summary>
    public static IReadOnlyList<string> Languages => [.. Tables.Value.Keys.Order(StringComparer.Ordinal)];

    public static TextTable Table(string language) =>
        Tables.Value.TryGetValue(language, out var table)
            ? table
            : throw new ArgumentException($"no text table for language \"{language}\"", nameof(language));

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>; a key no table has is a fault of the caller.</summary>
    public static string Get(string language, string key) =>
        Table(language).TryGet(key, out var text)
            ? text
            : throw new KeyNotFoundException($"no text \"{key}\" in the {language} table");

    /// <summary>The text in Chinese when <paramref name="chinese"/>, else in English: how the level scripts choose.</summary>
    public static string Of(bool chinese, string key) => Get(chinese ? Chinese : English, key);

    /// <summary>The language the stored "language" asks for.</summary>
    public static string LanguageOf(Engine engine) =>
        engine.Settings.GetIntInRange(SettingsKeys.Language, 0, 1) == 1 ? Chinese : English;

    /// <summary>The text in the language the stored "language" asks for.</summary>
    public static string For(Engine engine, string key) => Get(LanguageOf(engine), key);

    private static IReadOnlyDictionary<string, TextTable> LoadTables()
    {
        var assembly = typeof(GameText).Assembly;
        var tables = new Dictionary<string, TextTable>(StringComparer.Ordinal);
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(ResourcePrefix, StringComparison.Ordinal) || !name.EndsWith(ResourceSuffix, StringComparison.Ordinal)) continue;
            string language = name[ResourcePrefix.Length..^ResourceSuffix.Length];
            using var stream = assembly.GetManifestResourceStream(name)!;
            tables[language] = TextTable.Parse(language, stream, name);
        }
        return tables;
    }
}

/*
 * Ties three things together: the characters the game can show, charset.txt, and the codepoints
 * the font files map. Two tests check that source literals and text tables stay within the
 * charset, and another that each font maps the charset and nothing more, so together they show
 * that the text has glyphs. The remaining tests guard the tools this rests on: the form of
 * charset.txt and the scanner that pulls characters out of C# source.
 */
using System.Text;
using Haulvex.Game.Texts;

namespace Haulvex.Tests.Fonts;

/// <summary>
/// The bundled font must draw every character the sources put in a string: a character the subset
/// lacks renders blank, silently. Regenerate with tools/font/make-font.sh when a test here fails.
/// </summary>
public class FontCoverageTests
{
    public static TheoryData<string> FontFiles => new() { "HaulvexSans.otf", "HaulvexSans-Bold.otf" };

    private static HashSet<int> Charset()
    {
        var text = File.ReadAllText(Path.Combine(RepositoryFiles.FontsFolder, "charset.txt"), Encoding.UTF8);
        // The final newline ends the file and is not a character to cover; without this check,
        // cutting the last character below could silently drop a real one.
        Assert.EndsWith("\n", text);
        return text[..^1].EnumerateRunes().Select(r => r.Value).ToHashSet();
    }

    [Fact]
    public void Every_character_in_a_source_string_is_in_the_charset()
    {
        var charset = Charset();
        var missing = new List<string>();
        int scanned = 0;
        foreach (var file in RepositoryFiles.SourceFiles())
        {
            scanned++;
            // Grouping by codepoint reports a character once per file, at the first line where it
            // occurs. The scanner yields only codepoints above 0x7E; printable ASCII is covered by
            // the charset's own test.
            foreach (var g in LiteralCharacterScanner.Scan(File.ReadAllText(file)).Where(c => !charset.Contains(c.Codepoint)).GroupBy(c => c.Codepoint))
                missing.Add($"U+{g.Key:X4} '{char.ConvertFromUtf32(g.Key)}' in {RepositoryFiles.Relative(file)} line {g.First().Line}");
        }
        // With no files found the missing list would be empty and the test would pass without
        // checking anything.
        Assert.True(scanned > 0, "no C# sources found under src/");
        Assert.True(missing.Count == 0,
            "the bundled font lacks these characters; run tools/font/make-font.sh:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_character_of_every_text_table_is_in_the_charset()
    {
        var charset = Charset();
        var missing = new List<string>();
        foreach (var language in GameText.Languages)
        {
            var table = GameText.Table(language);
            foreach (var key in table.Keys.Order(StringComparer.Ordinal))
            {
                table.TryGet(key, out var text);
                // Codepoints below 0x20 are control characters such as line breaks, which need no
                // glyph.
                foreach (var rune in text.EnumerateRunes().Where(r => r.Value >= 0x20 && !charset.Contains(r.Value)).Distinct())
                    missing.Add($"U+{rune.Value:X4} '{rune}' in {language} \"{key}\"");
            }
        }
        Assert.True(missing.Count == 0,
            "the bundled font lacks these characters; run tools/font/make-font.sh:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Charset_holds_printable_ascii_once_each_in_codepoint_order()
    {
        var text = File.ReadAllText(Path.Combine(RepositoryFiles.FontsFolder, "charset.txt"), Encoding.UTF8)[..^1];
        var codepoints = text.EnumerateRunes().Select(r => r.Value).ToList();
        // One comparison checks both order and uniqueness: A C B sorts to A B C, and A A B shrinks
        // to A B, so either differs from the list as read.
        Assert.Equal(codepoints.Order().Distinct(), codepoints);
        // The second argument is a count: 0x5F is 95 codepoints, from 0x20 (space) through 0x7E
        // (~).
        Assert.All(Enumerable.Range(0x20, 0x5F), c => Assert.Contains(c, codepoints));
        Assert.Contains((int)'，', codepoints);
        Assert.Contains((int)'驾', codepoints);
    }

    [Theory]
    [MemberData(nameof(FontFiles))]
    public void Font_maps_exactly_the_charset(string fileName)
    {
        var cmap = OpenTypeCmap.ReadCodepoints(File.ReadAllBytes(Path.Combine(RepositoryFiles.FontsFolder, fileName)));
        var charset = Charset();
        // Nothing lacking means the cmap contains the whole charset; the equal count further down
        // then leaves no room for an extra codepoint.
        var lacking = charset.Except(cmap).Select(c => $"U+{c:X4}").ToList();
        Assert.True(lacking.Count == 0, $"{fileName} has no glyph for {string.Join(" ", lacking)}");
        // charset.txt is the list of what the font covers; a longer cmap means the two drifted apart.
        Assert.Equal(charset.Count, cmap.Count);
    }

    /// <summary>
    /// Source text paired with the characters the scanner must report, in order. In the
    /// interpolated row, code in the holes is skipped but the strings inside them count, giving 是
    /// and 否, then 到 from between doubled braces and 米 after the last hole. In the raw string row,
    /// // is content and not a comment, so 车 is reported too.
    /// </summary>
    public static TheoryData<string, string> Snippets => new()
    {
        { "var s = \"车\"; // 叉", "车" },
        { "/* 叉 */ var s = \"a//b\" + \"车\";", "车" },
        { "var c = '车'; var d = '\\'';", "车" },
        { "var s = \"\\u00D7 \\x4E0A \\\"升\\\"\";", "×上升" },
        { "var s = @\"C:\\ \"\"车\"\" \";", "车" },
        { "var s = $\"{(ok ? \"是\" : \"否\")} {{到}} {n:0.0}米\";", "是否到米" },
        { "var s = $@\"{x}\\车\";", "车" },
        { "var s = \"\"\"\n  \"叉\" // 车\n  \"\"\";", "叉车" },
        { "var s = \"😀\";", "😀" },
        { "#region 区域\nint x = 1; // 中", "" },
    };

    [Theory]
    [MemberData(nameof(Snippets))]
    public void Scanner_finds_literal_characters_and_skips_comments(string source, string expected)
    {
        var found = LiteralCharacterScanner.Scan(source).Select(c => c.Codepoint);
        Assert.Equal(expected.EnumerateRunes().Select(r => r.Value), found);
    }
}

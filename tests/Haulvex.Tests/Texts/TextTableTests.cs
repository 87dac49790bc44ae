/*
 * Guards the game's text tables from three sides. It compares the languages with each other and
 * with the files in the source folder, and compares the English keys with the key literals found
 * by scanning the game's source code. It also feeds small XML tables to the parser to check what
 * is kept and what is refused. The scans gather their faults in a list and assert once at the end,
 * so one run shows them together.
 */
using System.Text;
using System.Text.RegularExpressions;
using Haulvex.Game.Texts;
using Haulvex.Tests.Fonts;

namespace Haulvex.Tests.Texts;

/// <summary>The bundled text tables: complete in every language, in step with the code that names their keys.</summary>
public partial class TextTableTests
{
    private static readonly string TextsFolder = Path.Combine(RepositoryFiles.Root, "src", "Haulvex.Game", "texts");

    /// <summary>
    /// Captures only the number, so "{0:0.00}" and "{0}" both count as placeholder 0 and a
    /// translation may format a value differently.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Matches only a whole quoted literal, such as "menu.play". A key put together at run time, as
    /// in "hud.{name}", is not seen and does not count as named.
    /// </summary>
    [GeneratedRegex(@"""([a-z][A-Za-z0-9]*(?:\.[A-Za-z0-9]+)+)""")]
    private static partial Regex KeyLiteral();

    private static TextTable English => GameText.Table(GameText.English);

    [Fact]
    public void The_languages_are_the_table_files_and_include_english_and_chinese()
    {
        var files = Directory.EnumerateFiles(TextsFolder, "*.resx").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        // The order is compared too: the languages must come in ordinal order of their file names.
        Assert.Equal(files, GameText.Languages);
        Assert.Contains(GameText.English, GameText.Languages);
        Assert.Contains(GameText.Chinese, GameText.Languages);
    }

    [Fact]
    public void Every_language_has_every_key_with_a_text_and_the_same_placeholders()
    {
        var faults = new List<string>();
        foreach (var language in GameText.Languages)
        {
            var table = GameText.Table(language);
            // The two differences catch missing and surplus keys; the loop below takes only shared
            // keys, so neither kind is reported again.
            faults.AddRange(English.Keys.Except(table.Keys).Select(k => $"{language}: no \"{k}\""));
            faults.AddRange(table.Keys.Except(English.Keys).Select(k => $"{language}: \"{k}\" is not in the English table"));
            foreach (var key in table.Keys.Intersect(English.Keys))
            {
                table.TryGet(key, out var text);
                English.TryGet(key, out var english);
                // Placeholders are compared as sets, so a translation may reorder or repeat them:
                // "{1} of {0}" matches "{0}/{1}". Dropping one or adding a new number is a fault.
                if (string.IsNullOrWhiteSpace(text)) faults.Add($"{language}: \"{key}\" is empty");
                else if (!Placeholders(text).SetEquals(Placeholders(english)))
                    faults.Add($"{language}: \"{key}\" fills {{{string.Join(",", Placeholders(text))}}} where English fills {{{string.Join(",", Placeholders(english))}}}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// English keys must contain a dot, because the cut at IndexOf('.') throws without one.
    /// </summary>
    [Fact]
    public void Every_key_the_game_code_names_is_in_the_tables_and_every_table_key_is_named()
    {
        // A key literal is a dotted string of identifiers (starting lower-case) whose first part is one the tables use ("hud.", "level4.").
        var groups = English.Keys.Select(k => k[..k.IndexOf('.')]).ToHashSet();
        var named = new HashSet<string>();
        var unknown = new List<string>();
        // Test code stays out of the scan, so a key used only by a test still counts as unused,
        // and deliberately missing keys such as "hud.no.such.text" are not reported.
        foreach (var file in RepositoryFiles.SourceFiles().Where(f => RepositoryFiles.Relative(f).StartsWith(Path.Combine("src", "Haulvex.Game"), StringComparison.Ordinal)))
        {
            // Read line by line so that a fault can give its line number.
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (Match m in KeyLiteral().Matches(lines[i]))
                {
                    var key = m.Groups[1].Value;
                    // A literal such as "shots.png" has the shape of a key, but its first part is
                    // no group of the tables, so it is passed over.
                    if (!groups.Contains(key[..key.IndexOf('.')])) continue;
                    named.Add(key);
                    if (!English.TryGet(key, out _)) unknown.Add($"{RepositoryFiles.Relative(file)} line {i + 1}: \"{key}\"");
                }
        }
        Assert.True(unknown.Count == 0, "keys the tables lack:\n" + string.Join("\n", unknown));
        // A table key that the literal pattern cannot match, for example one with an underscore or
        // a capital first letter, ends up here even if code uses it.
        var unused = English.Keys.Except(named).Order(StringComparer.Ordinal).ToList();
        Assert.True(unused.Count == 0, "table keys no code names:\n" + string.Join("\n", unused));
    }

    [Fact]
    public void A_table_reads_its_texts_with_markup_and_line_ends_kept()
    {
        // The character reference &#13; survives XML's own line-end handling, so the parser
        // receives a carriage return before the line feed and must reduce the pair to "\n". The
        // escaped markup has to come back as real angle brackets.
        var table = Parse("""
            <root>
              <resheader name="resmimetype"><value>text/microsoft-resx</value></resheader>
              <data name="a.line" xml:space="preserve"><value>Complete &lt;color=green&gt;LEVEL 5&lt;/color&gt;&#13;
            of ForkLift</value></data>
              <data name="a.spaces" xml:space="preserve"><value>  两个  空格 </value><comment>kept as it stands</comment></data>
            </root>
            """);
        // The resheader and comment elements must add no keys.
        Assert.Equal(["a.line", "a.spaces"], table.Keys.Order(StringComparer.Ordinal));
        Assert.True(table.TryGet("a.line", out var line));
        Assert.Equal("Complete <color=green>LEVEL 5</color>\nof ForkLift", line);
        Assert.True(table.TryGet("a.spaces", out var spaces));
        Assert.Equal("  两个  空格 ", spaces);
        Assert.False(table.TryGet("a.missing", out _));
    }

    [Theory]
    [InlineData("""<root><data name="k"><value>a</value></data><data name="k"><value>b</value></data></root>""", "\"k\" is there twice")]
    [InlineData("""<root><data><value>a</value></data></root>""", "needs a name and a value")]
    [InlineData("""<root><data name="k"></data></root>""", "needs a name and a value")]
    [InlineData("""<root><data name="k"><value>a</value></root>""", "not a readable text table")]
    public void A_table_with_a_broken_entry_is_refused_with_its_place(string xml, string reason)
    {
        // Throws accepts this exact type only, so the mismatched tag in the last case must surface
        // as InvalidDataException and not as the XML reader's own exception.
        var e = Assert.Throws<InvalidDataException>(() => Parse(xml));
        Assert.Contains("fr.resx", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_key_no_table_has_and_a_language_with_no_table_are_faults_not_blank_labels()
    {
        Assert.Throws<KeyNotFoundException>(() => GameText.Get(GameText.English, "hud.no.such.text"));
        Assert.Throws<ArgumentException>(() => GameText.Get("xx", "menu.play"));
        // The flag given to Of chooses the language: true for Chinese, false for English.
        Assert.Equal(GameText.Get(GameText.Chinese, "menu.play"), GameText.Of(true, "menu.play"));
        Assert.Equal(GameText.Get(GameText.English, "menu.play"), GameText.Of(false, "menu.play"));
    }

    /// <summary>
    /// The bytes carry no XML declaration, so they are read as UTF-8, the XML default, which the
    /// Chinese sample text relies on. The file name is passed only so that errors can quote it.
    /// </summary>
    private static TextTable Parse(string xml) => TextTable.Parse("fr", new MemoryStream(Encoding.UTF8.GetBytes(xml)), "fr.resx");

    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();
}

/*
 * Checks how tagged text is split into runs, each with an optional size and colour, and how a
 * label caches the result. The theory parses a string and compares it with a compact description
 * built by Describe and Hex, so one expected string covers the text, style and order of the runs.
 * The last test goes through a label's Content, Runs, PlainText and Version.
 */
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class TextMarkupTests
{
    private static readonly Color Green = Color.FromBytes(0, 128, 0);

    /// <summary>Runs written as "text|size|colour" with "-" for the component's own style.</summary>
    private static string Describe(IEnumerable<TextRun> runs) =>
        string.Join(" ", runs.Select(r => $"[{r.Text}|{(r.Size is float s ? s.ToString() : "-")}|{(r.Color is Color c ? Hex(c) : "-")}]"));

    /// <summary>
    /// Channels run from 0 to 1 and are rounded to bytes; alpha is added only below 1, so opaque
    /// orange prints as #FF8000 and a see-through colour gets eight digits.
    /// </summary>
    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(c.A < 1f ? ((int)MathF.Round(c.A * 255)).ToString("X2") : "")}";

    /// <summary>
    /// A tag that is not understood stays as characters and joins the text around it in one run. In
    /// the nested case closing the colour falls back to size 16, not to the component's own style,
    /// so the space before the size's closing tag is a run of its own.
    /// </summary>
    [Theory]
    [InlineData("plain", "Drive to the truck", "[Drive to the truck|-|-]")]
    [InlineData("size", "a<size=16>b</size>c", "[a|-|-] [b|16|-] [c|-|-]")]
    [InlineData("colour by name", "<color=green>GO</color>", "[GO|-|#008000]")]
    [InlineData("colour by hex", "<color=#FF8000>hot</color> <color=#11223344>dim</color>", "[hot|-|#FF8000] [ |-|-] [dim|-|#11223344]")]
    [InlineData("nested as the lock pop-up writes it",
        "Complete <size=16> <color=green> LEVEL 5 </color> </size>of \nForkLift Mode To Unlock this",
        "[Complete |-|-] [ |16|-] [ LEVEL 5 |16|#008000] [ |16|-] [of \nForkLift Mode To Unlock this|-|-]")]
    [InlineData("unclosed tag styles the rest", "x<color=red>y z", "[x|-|-] [y z|-|#FF0000]")]
    [InlineData("unknown tag stays as text", "<b>bold</b> and <i>x</i>", "[<b>bold</b> and <i>x</i>|-|-]")]
    [InlineData("bad values stay as text", "<size=big>a</size><color=nope>b", "[<size=big>a</size><color=nope>b|-|-]")]
    [InlineData("closing with nothing open stays as text", "a</color>b</size>", "[a</color>b</size>|-|-]")]
    [InlineData("a lone bracket stays as text", "1 < 2 > 0 <", "[1 < 2 > 0 <|-|-]")]
    [InlineData("tags only make no runs", "<size=20></size>", "")]
    [InlineData("neighbouring pieces of one style merge", "<color=red>a</color><color=red>b</color>", "[ab|-|#FF0000]")]
    [InlineData("Chinese text", "完成<size=16><color=green>第5关</color></size>解锁", "[完成|-|-] [第5关|16|#008000] [解锁|-|-]")]
    public void Markup_splits_into_styled_runs(string name, string content, string expected)
    {
        _ = name;
        Assert.Equal(expected, Describe(TextMarkup.Parse(content)));
    }

    [Fact]
    public void Without_rich_text_the_tags_are_shown_as_typed()
    {
        // The tag characters stay in a single run without a style.
        Assert.Equal("[<size=16>a</size>|-|-]", Describe(TextMarkup.Parse("<size=16>a</size>", richText: false)));
    }

    [Fact]
    public void A_text_parses_once_per_change_and_reports_its_plain_text()
    {
        var f = new UiFixture();
        var text = UiFactory.Label(f.Canvas, "T", "Complete <color=green>LEVEL 5</color>");
        var first = text.Runs;
        // The same object shows that a second read does not parse again.
        Assert.Same(first, text.Runs);
        Assert.Equal("Complete LEVEL 5", text.PlainText);
        int version = text.Version;
        // Assigning equal text does not count as a change, so the version must stay put.
        text.Content = "Complete <color=green>LEVEL 5</color>";
        Assert.Equal(version, text.Version);
        text.Content = "LEVEL 9";
        Assert.NotSame(first, text.Runs);
        Assert.Equal("LEVEL 9", text.PlainText);
    }
}

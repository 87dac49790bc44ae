using System.Runtime.CompilerServices;
using Haulvex.Platform.UI;

namespace Haulvex.Ui;

/// <summary>
/// The layouts each label has shown, by content: a label whose text goes back and forth between
/// values it showed before (a speed, a countdown, a count) gets the same layout again instead of a
/// new one (a new layout is garbage, and a new picture for the art cache, which knows layouts by
/// identity). A label's memory is dropped when its style, rectangle or face changes, and emptied
/// once it holds <see cref="MaxContents"/> texts; it goes with the label.
/// </summary>
internal sealed class TextLayouts
{
    /// <summary>Contents kept per label: a counter's values, not every text of a label that never repeats.</summary>
    private const int MaxContents = 64;

    private readonly ConditionalWeakTable<Text, Memo> memos = new();

    private sealed class Memo
    {
        public Style Style;
        public readonly Dictionary<string, TextLayout> ByContent = new(StringComparer.Ordinal);
    }

    /// <summary>Everything but the content that the layout depends on.</summary>
    private readonly record struct Style(
        int FontSize, TextAlignment Alignment, bool Wrap, bool RichText, float LineSpacing, float MarkupSizeScale,
        int MinFontSize, UiRect Rect, IGlyphMetrics Face);

    public TextLayout Get(Text text, IGlyphMetrics face, UiRect rect)
    {
        var style = new Style(text.FontSize, text.Alignment, text.Wrap, text.RichText, text.LineSpacing, text.MarkupSizeScale,
            text.MinFontSize, rect, face);
        if (!memos.TryGetValue(text, out var memo))
        {
            memo = new Memo { Style = style };
            memos.Add(text, memo);
        }
        else if (memo.Style != style)
        {
            memo.ByContent.Clear();
            memo.Style = style;
        }
        if (memo.ByContent.TryGetValue(text.Content, out var layout)) return layout;
        if (memo.ByContent.Count >= MaxContents) memo.ByContent.Clear();
        layout = text.GetLayout(face, rect);
        memo.ByContent[text.Content] = layout;
        return layout;
    }
}

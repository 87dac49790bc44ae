using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// A text label over the object's rectangle. <see cref="Content"/> may carry the size and colour
/// markup (<see cref="TextMarkup"/>) and line breaks; it is parsed once per change and laid out once
/// per change of the text, its settings or its rectangle. Markup colours keep their own hue and take
/// the alpha of <see cref="Graphic.Color"/>, so fading the label fades every run.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private int fontSize = 24;
    private TextAlignment alignment = TextAlignment.MiddleCenter;
    private bool wrap = true;
    private bool richText = true;
    private float lineSpacing = 1f;
    private float markupSizeScale = 1f;
    private int minFontSize;
    private bool bold;
    private int version;
    private TextRun[]? runs;
    private string? plain;
    private TextLayout? layoutCache;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (string.Equals(value, content, StringComparison.Ordinal)) return;
            content = value;
            runs = null;
            plain = null;
            version++;
        }
    }

    /// <summary>Base size in canvas units (the height of a line).</summary>
    public int FontSize { get => fontSize; set => Set(ref fontSize, value); }
    public TextAlignment Alignment { get => alignment; set => Set(ref alignment, value); }
    /// <summary>Breaks lines that do not fit the rectangle's width; without it lines run past the edges.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }
    /// <summary>Reads the markup; off shows the tags as typed.</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (richText == value) return;
            richText = value;
            runs = null;
            plain = null;
            version++;
        }
    }
    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }
    /// <summary>Multiplies the sizes the markup asks for (a label whose base size was raised for this screen keeps its emphasis).</summary>
    public float MarkupSizeScale { get => markupSizeScale; set => Set(ref markupSizeScale, value); }
    /// <summary>When above 0, the size shrinks down to this until the text fits its rectangle.</summary>
    public int MinFontSize { get => minFontSize; set => Set(ref minFontSize, value); }
    /// <summary>The bold face (titles, button labels).</summary>
    public bool Bold { get => bold; set => Set(ref bold, value); }
    /// <summary>A soft dark shadow under the glyphs, for labels over the 3D view.</summary>
    public bool Shadow { get; set; }

    /// <summary>Bumped on every change that affects the layout.</summary>
    public int Version => version;

    /// <summary>The styled runs of <see cref="Content"/>.</summary>
    public IReadOnlyList<TextRun> Runs => runs ??= TextMarkup.Parse(content, richText);

    /// <summary>The content without markup.</summary>
    public string PlainText => plain ??= TextLayout.PlainText(Runs);

    /// <summary>The layout in the current rectangle, reusing the last one while nothing changed.</summary>
    public TextLayout GetLayout(IGlyphMetrics metrics) => GetLayout(metrics, RectTransform?.Rect ?? default);

    public TextLayout GetLayout(IGlyphMetrics metrics, UiRect rect)
    {
        var c = layoutCache;
        // A copied template shares the cache object; the owner check makes the copy lay out its own text.
        if (c is not null && ReferenceEquals(c.Owner, this) && c.Version == version && c.Rect == rect && ReferenceEquals(c.Metrics, metrics))
            return c;
        c = TextLayout.Build(Runs, fontSize, alignment, wrap, metrics, rect, lineSpacing, markupSizeScale, minFontSize);
        c.Owner = this;
        c.Version = version;
        c.Rect = rect;
        c.Metrics = metrics;
        layoutCache = c;
        return c;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        version++;
    }
}

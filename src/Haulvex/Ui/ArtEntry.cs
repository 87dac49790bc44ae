namespace Haulvex.Ui;

/// <summary>
/// One element's picture in the art atlas: the page and pixels it occupies (and where it was drawn
/// on the easel), and where its top-left pixel sits from the element's whole-pixel origin. A blank picture draws nothing; a picture too
/// big for a page is drawn in place instead; a picture is copied from once it is ready.
/// </summary>
internal sealed class ArtEntry
{
    public int Generation;
    public bool Ready;
    public int Page;
    public PixelRect Source;
    public PixelRect OnEasel;
    public int OffsetX, OffsetY;
    public bool Blank;
    public bool TooBig;

    /// <summary>Back to a new entry's state, to be used for another picture.</summary>
    public void Clear()
    {
        Generation = 0;
        Ready = false;
        Page = 0;
        Source = default;
        OnEasel = default;
        OffsetX = OffsetY = 0;
        Blank = TooBig = false;
    }
}

namespace Haulvex.Ui;

/// <summary>How the UI painter blends what it draws.</summary>
internal enum UiBlend
{
    /// <summary>Straight alpha over the picture: how shapes, glyphs and icons draw on screen.</summary>
    Straight,
    /// <summary>Premultiplied art over the picture: how cached art from the atlas draws on screen.</summary>
    Premultiplied,
    /// <summary>Straight alpha into a clear render texture, leaving premultiplied art behind (drawing into the atlas).</summary>
    IntoAtlas,
}

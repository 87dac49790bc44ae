using System.Numerics;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;
using Raylib_cs;
using Image = Haulvex.Platform.UI.Image;

namespace Haulvex.Ui;

public sealed partial class UiLayer
{
    // ---- pictures -------------------------------------------------------------------------------

    /// <summary>
    /// Sizes the pictures that steady elements still lack, places them (tallest first, so the
    /// shelves pack tightly) and draws them on the atlas's easel, for the next frame.
    /// </summary>
    private void MakePictures()
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            made.Clear();
            wanted.Clear();
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Graphic is null || item.Entry is not null || !item.Steady) continue;
                if (cache.Shared(item.Key) is { } shared)
                {
                    Adopt(i, shared);
                    continue;
                }
                bool fits = Measure(ref item);
                items[i] = item;
                if (fits) wanted.Add(i);
                else
                {
                    var entry = cache.NewEntry();
                    entry.Blank = item.PictureWidth == 0;
                    entry.TooBig = item.PictureWidth > 0;
                    Adopt(i, entry);
                }
            }
            if (wanted.Count > 1) wanted.Sort(tallestFirst);
            if (Place()) break;
            // The atlas is full: empty it once and make every picture on screen again.
            cache.Reset();
            for (int k = 0; k < items.Count; k++)
            {
                var other = items[k];
                other.Entry = null;
                items[k] = other;
            }
        }
        if (made.Count > 0) DrawPictures();
    }

    /// <summary>Places the wanted pictures; false when the atlas ran out of room.</summary>
    private bool Place()
    {
        foreach (int i in wanted)
        {
            var item = items[i];
            // Another element with the same key may have been placed a moment ago.
            if (cache.Shared(item.Key) is { } shared)
            {
                Adopt(i, shared);
                continue;
            }
            switch (cache.Atlas.TryPlace(item.PictureWidth, item.PictureHeight, out int page, out var rect, out var onEasel))
            {
                case ArtPlacement.Placed:
                    var entry = cache.NewEntry();
                    entry.Page = page;
                    entry.Source = rect;
                    entry.OnEasel = onEasel;
                    entry.OffsetX = item.PictureX;
                    entry.OffsetY = item.PictureY;
                    Adopt(i, entry);
                    made.Add(i);
                    break;
                case ArtPlacement.NoRoom:
                    return false;
            }
        }
        return true;
    }

    private void Adopt(int index, ArtEntry entry)
    {
        var item = items[index];
        cache.Add(item.Graphic!, item.Key, entry);
        item.Entry = entry;
        items[index] = item;
    }

    /// <summary>
    /// The whole-pixel box of an element's picture, from the element's origin pixel; false (width 0)
    /// when it draws nothing, false (width above 0) when it is too big for the atlas.
    /// </summary>
    private bool Measure(ref DrawItem item)
    {
        painter.BeginMeasure();
        DrawPicture(item, Vector2.Zero);
        item.PictureWidth = 0;
        if (!painter.EndMeasure(out var min, out var max)) return false;
        item.PictureX = (int)MathF.Floor(min.X - BoundsSlack);
        item.PictureY = (int)MathF.Floor(min.Y - BoundsSlack);
        item.PictureWidth = (int)MathF.Ceiling(max.X + BoundsSlack) - item.PictureX;
        item.PictureHeight = (int)MathF.Ceiling(max.Y + BoundsSlack) - item.PictureY;
        return cache.Atlas.Fits(item.PictureWidth, item.PictureHeight);
    }

    private void DrawPictures()
    {
        // Texture mode resets the 2D matrices to the target's; the screen's come back afterwards.
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        cache.Atlas.BeginDrawing();
        painter.Blend = UiBlend.IntoAtlas;
        foreach (int i in made)
        {
            var item = items[i];
            var e = item.Entry!;
            DrawPicture(item, new Vector2(e.OnEasel.X - e.OffsetX, e.OnEasel.Y - e.OffsetY));
            cache.Atlas.Drawn(e);
        }
        painter.Blend = UiBlend.Straight;
        Raylib.EndTextureMode();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private void DrawInPlace(in DrawItem item, in Matrix3x2 m)
    {
        if (item.Graphic is Image image) images!.Draw(image, m, item.Local, item.Pressed);
        else if (item.Graphic is Text label) text!.Draw(label, m, item.Local);
    }

    /// <summary>Draws an element's picture with its sub-pixel rest moved to <paramref name="origin"/>, glyphs snapped as on screen.</summary>
    private void DrawPicture(in DrawItem item, Vector2 origin)
    {
        var m = item.FromBase;
        m.M31 += origin.X;
        m.M32 += origin.Y;
        text!.SnapOnScreen(item.OnScreen, new Vector2(item.BaseX, item.BaseY) - origin);
        DrawInPlace(item, m);
        text.SnapInPlace();
    }
}

using System.Numerics;
using Haulvex.Platform.UI;
using Raylib_cs;
using PlatformColor = Haulvex.Platform.Rendering.Color;

namespace Haulvex.Ui;

/// <summary>
/// Every icon of <see cref="UiIcons.All"/> drawn once at start-up into one texture (white on clear,
/// 128-pixel cells, mipmapped), then shown as tinted quads at any size and angle. The icons are
/// drawn into a render texture and kept as an uploaded, mipmapped copy of it (see <see cref="TextureCopy"/>).
/// </summary>
internal sealed class IconAtlas
{
    private const int Cell = 128;
    private const int Columns = 8;
    private readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);
    private RenderTexture2D target;
    private Texture2D texture;

    public bool Loaded => texture.Id != 0;

    public void Load(UiPainter painter)
    {
        int rows = (UiIcons.All.Count + Columns - 1) / Columns;
        target = Raylib.LoadRenderTexture(Columns * Cell, rows * Cell);
        var pen = new IconPen(painter);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(255, 255, 255, 0));
        painter.Begin();
        for (int i = 0; i < UiIcons.All.Count; i++)
        {
            var name = UiIcons.All[i];
            slots[name] = i;
            pen.Begin(new Vector2(i % Columns * Cell, i / Columns * Cell), Cell);
            IconArt.Draw(pen, name);
        }
        pen.End();
        painter.End();
        Raylib.EndTextureMode();
        texture = TextureCopy.Mipmapped(target.Texture);
        if (texture.Id != target.Texture.Id)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
        else
        {
            // No read-back: mipmaps by the GPU, on the render texture itself.
            unsafe
            {
                var drawn = target.Texture;
                Raylib.GenTextureMipmaps(&drawn);
                target.Texture = texture = drawn;
            }
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    /// <summary>
    /// Draws an icon over a local rectangle (keep it square for the icon's own proportions). A fill
    /// below 1 shows the left part (horizontal) or the lower part (vertical) of it.
    /// </summary>
    public void Draw(UiPainter painter, string name, in Matrix3x2 m, UiRect rect, PlatformColor color,
        FillMethod fillMethod = FillMethod.Horizontal, float fill = 1f)
    {
        if (!slots.TryGetValue(name, out int slot) || !Loaded) return;
        int h = texture.Height, w = texture.Width;
        float x0 = slot % Columns * Cell, y0 = slot / Columns * Cell;
        // A render texture's rows run bottom-up: the cell's top edge is at v = 1 - y0 / h.
        var lowerLeft = new Vector2(x0 / w, 1f - (y0 + Cell) / h);
        var upperRight = new Vector2((x0 + Cell) / w, 1f - y0 / h);
        if (fill < 1f && fillMethod == FillMethod.Horizontal)
        {
            rect = rect with { Width = rect.Width * fill };
            upperRight.X = lowerLeft.X + (upperRight.X - lowerLeft.X) * fill;
        }
        else if (fill < 1f && fillMethod == FillMethod.Vertical)
        {
            rect = rect with { Height = rect.Height * fill };
            upperRight.Y = lowerLeft.Y + (upperRight.Y - lowerLeft.Y) * fill;
        }
        painter.TexturedQuad(texture.Id, m, rect, lowerLeft, upperRight, color);
    }

    public void Unload()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        else if (texture.Id != 0) Rlgl.UnloadTexture(texture.Id);
        target = default;
        texture = default;
    }
}

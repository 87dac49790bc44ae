using System.Numerics;
using Haulvex.Platform.UI;
using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// One typeface loaded at a few pixel sizes. Layout measures with the largest (the most precise);
/// drawing picks the smallest atlas that is not much smaller than the size drawn, so text is never
/// blown up from a small atlas. Falls back to raylib's built-in font when the file is missing.
/// </summary>
internal sealed unsafe class FontFace : IGlyphMetrics
{
    private readonly Font[] atlases;
    private readonly Dictionary<int, int> glyphIndex = new();
    /// <summary>Per atlas: codepoint to glyph index, and the index of '?' that unknown codepoints draw.</summary>
    private readonly Dictionary<int, int>[] atlasIndex;
    private readonly int[] atlasFallback;
    private readonly float[] advance;
    private readonly float referenceSize;
    private readonly float spacing;
    private readonly int fallbackIndex;

    private FontFace(Font[] atlases, bool builtIn)
    {
        this.atlases = atlases;
        IsBuiltIn = builtIn;
        var reference = atlases[^1];
        referenceSize = reference.BaseSize;
        advance = new float[reference.GlyphCount];
        for (int i = 0; i < reference.GlyphCount; i++)
        {
            var g = reference.Glyphs[i];
            glyphIndex[g.Value] = i;
            advance[i] = g.AdvanceX > 0 ? g.AdvanceX : reference.Recs[i].Width;
        }
        fallbackIndex = glyphIndex.TryGetValue('?', out int q) ? q : 0;
        atlasIndex = new Dictionary<int, int>[atlases.Length];
        atlasFallback = new int[atlases.Length];
        for (int a = 0; a < atlases.Length; a++)
        {
            var font = atlases[a];
            var index = new Dictionary<int, int>(font.GlyphCount);
            for (int i = font.GlyphCount - 1; i >= 0; i--)
            {
                // The first glyph of a codepoint wins, as in raylib's own lookup.
                int value = font.Glyphs[i].Value;
                index[value] = i;
                if (value == '?') atlasFallback[a] = i;
            }
            atlasIndex[a] = index;
        }
        // raylib's own font has no advances of its own and wants a tenth of the size between letters.
        spacing = builtIn ? 0.1f : 0f;
        AscentRatio = builtIn ? 0.8f : MeasureAscent(reference);
    }

    public bool IsBuiltIn { get; }

    public float AscentRatio { get; }

    public float Advance(int codepoint, float size)
    {
        int i = glyphIndex.TryGetValue(codepoint, out int found) ? found : fallbackIndex;
        return advance[i] * size / referenceSize + spacing * size;
    }

    /// <summary>Index of the atlas to draw <paramref name="pixelSize"/> from.</summary>
    private int Pick(float pixelSize)
    {
        for (int i = 0; i < atlases.Length; i++)
            if (atlases[i].BaseSize >= pixelSize * 0.85f) return i;
        return atlases.Length - 1;
    }

    /// <summary>
    /// The textured quad of one glyph drawn at <paramref name="pixelSize"/> with its top-left pen
    /// point at <paramref name="position"/>: the same rectangle and texture coordinates as raylib's
    /// DrawTextCodepoint, found without its linear search through the glyphs.
    /// </summary>
    public GlyphQuad Quad(int codepoint, Vector2 position, float pixelSize)
    {
        int a = Pick(pixelSize);
        var font = atlases[a];
        int i = atlasIndex[a].TryGetValue(codepoint, out int found) ? found : atlasFallback[a];
        var glyph = font.Glyphs[i];
        var rec = font.Recs[i];
        float scale = pixelSize / font.BaseSize;
        float pad = font.GlyphPadding;
        float width = font.Texture.Width, height = font.Texture.Height;
        float sx = rec.X - pad, sy = rec.Y - pad, sw = rec.Width + 2f * pad, sh = rec.Height + 2f * pad;
        return new GlyphQuad(
            font.Texture.Id,
            new Vector2(position.X + glyph.OffsetX * scale - pad * scale, position.Y + glyph.OffsetY * scale - pad * scale),
            new Vector2((rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale),
            new Vector2(sx / width, sy / height),
            new Vector2((sx + sw) / width, (sy + sh) / height));
    }

    public static FontFace Load(string path, int[] codepoints, int[] sizes, Action<string> warn)
    {
        if (!File.Exists(path))
        {
            warn($"ui: font {path} is missing; using the built-in font");
            return BuiltIn();
        }
        var list = new List<Font>();
        foreach (int size in sizes)
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            // A font raylib could not read comes back as its built-in font at size 10.
            if (font.Texture.Id == 0 || font.BaseSize != size || font.GlyphCount < codepoints.Length / 2)
            {
                warn($"ui: font {path} did not load at {size} px; using the built-in font");
                if (font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
                foreach (var f in list) Raylib.UnloadFont(f);
                return BuiltIn();
            }
            // Mipmaps made on the CPU (see TextureCopy); the GPU's own are the fallback.
            var mipmapped = TextureCopy.Mipmapped(font.Texture);
            if (mipmapped.Id != font.Texture.Id)
            {
                Rlgl.UnloadTexture(font.Texture.Id);
                font.Texture = mipmapped;
            }
            else Raylib.GenTextureMipmaps(&font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            FreeGlyphImages(font);
            list.Add(font);
        }
        return new FontFace(list.ToArray(), builtIn: false);
    }

    /// <summary>
    /// Frees the copy of every glyph's pixels that raylib keeps beside the atlas: drawing reads the
    /// atlas only, and thousands of glyphs at four sizes hold tens of megabytes. UnloadFont skips the
    /// freed images.
    /// </summary>
    private static void FreeGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static FontFace BuiltIn() => new([Raylib.GetFontDefault()], builtIn: true);

    /// <summary>Top of the line to the baseline: where the bottom of "H" sits.</summary>
    private static float MeasureAscent(Font font)
    {
        int i = Raylib.GetGlyphIndex(font, 'H');
        // The glyph's rectangle in the atlas has its image's height (the images themselves are freed).
        float ratio = (font.Glyphs[i].OffsetY + font.Recs[i].Height) / (float)font.BaseSize;
        return ratio is > 0.5f and < 1f ? ratio : 0.8f;
    }

    public void Unload()
    {
        if (IsBuiltIn) return;
        foreach (var f in atlases) Raylib.UnloadFont(f);
    }
}

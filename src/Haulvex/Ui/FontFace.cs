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
    /// <summary>
    /// Codepoints from here on (CJK radicals, punctuation, ideographs, full-width forms) are made
    /// one by one the first time each is measured or drawn (see <see cref="GlyphPages"/>): a run holds
    /// only the few Chinese glyphs its texts show, not the thousands of the charset.
    /// </summary>
    public const int LazyFrom = 0x2E80;

    private readonly AtlasSet basic;
    private readonly float spacing;
    private readonly HashSet<int> lazySet;
    private readonly GlyphPages? lazy;

    private FontFace(AtlasSet basic, bool builtIn, GlyphPages? lazy = null, int[]? lazyCodepoints = null)
    {
        this.basic = basic;
        IsBuiltIn = builtIn;
        this.lazy = lazy;
        lazySet = [.. lazyCodepoints ?? []];
        // raylib's own font has no advances of its own and wants a tenth of the size between letters.
        spacing = builtIn ? 0.1f : 0f;
        AscentRatio = builtIn ? 0.8f : MeasureAscent(basic.Atlases[^1]);
    }

    public bool IsBuiltIn { get; }

    public float AscentRatio { get; }

    /// <summary>The glyphs from <see cref="LazyFrom"/> on made so far; null for a face without any.</summary>
    internal GlyphPages? Lazy => lazy;

    public float Advance(int codepoint, float size)
    {
        if (IsLazy(codepoint) && lazy!.TryGet(codepoint, basic.Atlases.Length - 1, out var g))
            return (g.AdvanceX > 0 ? g.AdvanceX : g.Rec.Width) * size / basic.ReferenceSize + spacing * size;
        int i = basic.ReferenceIndex.TryGetValue(codepoint, out int found) ? found : basic.ReferenceFallback;
        return basic.Advance[i] * size / basic.ReferenceSize + spacing * size;
    }

    /// <summary>Index of the atlas to draw <paramref name="pixelSize"/> from.</summary>
    private int Pick(float pixelSize)
    {
        var atlases = basic.Atlases;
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
        if (IsLazy(codepoint) && lazy!.TryGet(codepoint, a, out var g))
        {
            g.Page.Upload();
            return Quad(g.Page.TextureId, g.Page.Side, g.Page.Side, basic.Atlases[a].BaseSize, GlyphPage.Padding, g.OffsetX, g.OffsetY, g.Rec, position, pixelSize);
        }
        var font = basic.Atlases[a];
        int i = basic.AtlasIndex[a].TryGetValue(codepoint, out int found) ? found : basic.AtlasFallback[a];
        var glyph = font.Glyphs[i];
        return Quad(font.Texture.Id, font.Texture.Width, font.Texture.Height, font.BaseSize, font.GlyphPadding, glyph.OffsetX, glyph.OffsetY, font.Recs[i], position, pixelSize);
    }

    private static GlyphQuad Quad(uint texture, float width, float height, int baseSize, float pad, int offsetX, int offsetY, Rectangle rec, Vector2 position, float pixelSize)
    {
        float scale = pixelSize / baseSize;
        float sx = rec.X - pad, sy = rec.Y - pad, sw = rec.Width + 2f * pad, sh = rec.Height + 2f * pad;
        return new GlyphQuad(
            texture,
            new Vector2(position.X + offsetX * scale - pad * scale, position.Y + offsetY * scale - pad * scale),
            new Vector2((rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale),
            new Vector2(sx / width, sy / height),
            new Vector2((sx + sw) / width, (sy + sh) / height));
    }

    /// <summary>A codepoint of the charset made on demand; the rest draw from the basic atlases, whose '?' stands in for what they lack.</summary>
    private bool IsLazy(int codepoint) => codepoint >= LazyFrom && lazy is not null && lazySet.Contains(codepoint);

    public static FontFace Load(string path, int[] codepoints, int[] sizes, Action<string> warn)
    {
        if (!File.Exists(path))
        {
            warn($"ui: font {path} is missing; using the built-in font");
            return BuiltIn();
        }
        var basicCodepoints = codepoints.Where(c => c < LazyFrom).ToArray();
        var lazyCodepoints = codepoints.Where(c => c >= LazyFrom).ToArray();
        var fonts = LoadAtlases(path, basicCodepoints, sizes, warn);
        if (fonts is null) return BuiltIn();
        var lazy = lazyCodepoints.Length > 0 ? new GlyphPages(File.ReadAllBytes(path), sizes) : null;
        return new FontFace(new AtlasSet(fonts), builtIn: false, lazy, lazyCodepoints);
    }

    /// <summary>One atlas per size holding <paramref name="codepoints"/>; null (nothing kept) when the font does not load.</summary>
    private static Font[]? LoadAtlases(string path, int[] codepoints, int[] sizes, Action<string> warn)
    {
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
                return null;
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
        return list.ToArray();
    }

    /// <summary>
    /// Frees the copy of every glyph's pixels that raylib keeps beside the atlas: drawing reads the
    /// atlas only, and the copies of every glyph at every size would only take room. UnloadFont skips the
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

    private static FontFace BuiltIn() => new(new AtlasSet([Raylib.GetFontDefault()]), builtIn: true);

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
        foreach (var f in basic.Atlases) Raylib.UnloadFont(f);
        lazy?.Unload();
    }

    /// <summary>
    /// Atlases of the same codepoints at each size, with the lookups drawing needs: per atlas,
    /// codepoint to glyph index and the index of '?' that unknown codepoints draw; for the largest
    /// (the reference layout measures with), the advances.
    /// </summary>
    private sealed class AtlasSet
    {
        public AtlasSet(Font[] atlases)
        {
            Atlases = atlases;
            var reference = atlases[^1];
            ReferenceSize = reference.BaseSize;
            Advance = new float[reference.GlyphCount];
            for (int i = 0; i < reference.GlyphCount; i++)
            {
                var g = reference.Glyphs[i];
                ReferenceIndex[g.Value] = i;
                Advance[i] = g.AdvanceX > 0 ? g.AdvanceX : reference.Recs[i].Width;
            }
            ReferenceFallback = ReferenceIndex.TryGetValue('?', out int q) ? q : 0;
            AtlasIndex = new Dictionary<int, int>[atlases.Length];
            AtlasFallback = new int[atlases.Length];
            for (int a = 0; a < atlases.Length; a++)
            {
                var font = atlases[a];
                var index = new Dictionary<int, int>(font.GlyphCount);
                for (int i = font.GlyphCount - 1; i >= 0; i--)
                {
                    // The first glyph of a codepoint wins, as in raylib's own lookup.
                    int value = font.Glyphs[i].Value;
                    index[value] = i;
                    if (value == '?') AtlasFallback[a] = i;
                }
                AtlasIndex[a] = index;
            }
        }

        public Font[] Atlases { get; }
        public float ReferenceSize { get; }
        public Dictionary<int, int> ReferenceIndex { get; } = new();
        public float[] Advance { get; }
        public int ReferenceFallback { get; }
        public Dictionary<int, int>[] AtlasIndex { get; }
        public int[] AtlasFallback { get; }
    }
}

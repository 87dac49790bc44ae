using System.Runtime.InteropServices;
using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// Mipmapped copies of UI textures made without the GPU drawing into them. Mesa's software
/// rasterizer keeps each finished pass, with the texture it drew into, until it reuses that pass:
/// sampling such a texture later makes it finish every pass in flight first (a stall mid-frame),
/// and a texture it still holds is not freed. GPU-made mipmaps and render textures are such
/// textures, so the UI builds the mipmaps here, the same bytes the GPU would make, and uploads them.
/// </summary>
internal static unsafe class TextureCopy
{
    /// <summary>
    /// A new texture with <paramref name="source"/>'s first level and a full mipmap chain; the source
    /// itself (unchanged) when it cannot be read back or its format is not one-byte channels.
    /// </summary>
    public static Texture2D Mipmapped(Texture2D source)
    {
        int channels = source.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };
        if (channels == 0 || !UiGl.CanReadBack || source.Id == 0) return source;
        uint internalFormat, format, type;
        Rlgl.GetGlTextureFormats(source.Format, &internalFormat, &format, &type);
        if (format == 0) return source;
        int levels = Levels(source.Width, source.Height);
        byte* data = (byte*)NativeMemory.Alloc(ChainBytes(source.Width, source.Height, channels));
        try
        {
            UiGl.GetTexImage(source.Id, 0, format, type, data);
            FillMipmaps(data, source.Width, source.Height, channels);
            uint id = Rlgl.LoadTexture(data, source.Width, source.Height, source.Format, levels);
            if (id == 0) return source;
            return new Texture2D { Id = id, Width = source.Width, Height = source.Height, Mipmaps = levels, Format = source.Format };
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>Levels of a full mipmap chain down to 1×1.</summary>
    public static int Levels(int width, int height) => 1 + (int)MathF.Floor(MathF.Log2(Math.Max(width, height)));

    /// <summary>Bytes of every level of a full chain, one after the other as rlgl uploads them.</summary>
    public static nuint ChainBytes(int width, int height, int channels)
    {
        nuint total = 0;
        for (int level = 0, levels = Levels(width, height); level < levels; level++) total += (nuint)LevelBytes(width, height, level, channels);
        return total;
    }

    /// <summary>Makes levels 1 on of a chain in <paramref name="data"/> from its level 0.</summary>
    public static void FillMipmaps(byte* data, int width, int height, int channels)
    {
        byte* level0 = data;
        for (int level = 1, levels = Levels(width, height); level < levels; level++)
        {
            byte* next = level0 + LevelBytes(width, height, level - 1, channels);
            Halve(level0, Math.Max(1, width >> (level - 1)), Math.Max(1, height >> (level - 1)), next, channels);
            level0 = next;
        }
    }

    /// <summary>
    /// The next mipmap level: each texel the bilinear sample half way between the 2×2 texels above
    /// it (edge texels repeat on odd sizes), blended across then up in 8-bit steps that round as
    /// the software rasterizer's own mipmap generation does, so the levels match it byte for byte.
    /// </summary>
    private static void Halve(byte* from, int width, int height, byte* to, int channels)
    {
        int w = Math.Max(1, width >> 1), h = Math.Max(1, height >> 1);
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                byte* a = from + (y0 * width + x0) * channels, b = from + (y0 * width + x1) * channels;
                byte* c = from + (y1 * width + x0) * channels, d = from + (y1 * width + x1) * channels;
                byte* o = to + (y * w + x) * channels;
                for (int k = 0; k < channels; k++) o[k] = (byte)Half(Half(a[k], b[k]), Half(c[k], d[k]));
            }
        }
    }

    /// <summary>Half way from <paramref name="a"/> to <paramref name="b"/>, weight 128/256, rounded.</summary>
    private static int Half(int a, int b) => a + (((b - a) * 128 + 128) >> 8);

    public static int LevelBytes(int width, int height, int level, int channels) =>
        Math.Max(1, width >> level) * Math.Max(1, height >> level) * channels;
}

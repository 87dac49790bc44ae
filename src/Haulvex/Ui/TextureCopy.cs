using System.Runtime.InteropServices;
using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// Copies of textures that the GPU drew (render targets, generated mipmaps) into plain textures
/// that were only ever uploaded. Mesa's software rasterizer keeps each finished pass, with the
/// texture it drew into, until it reuses that pass; sampling such a texture later makes it finish
/// every pass in flight first, which stalls the frame. A plain copy is sampled without that wait.
/// </summary>
internal static unsafe class TextureCopy
{
    /// <summary>A plain texture holding every mipmap level of <paramref name="source"/>; the source itself when it cannot be read back.</summary>
    public static Texture2D Plain(Texture2D source)
    {
        if (!UiGl.CanReadBack || source.Id == 0) return source;
        uint internalFormat, format, type;
        Rlgl.GetGlTextureFormats(source.Format, &internalFormat, &format, &type);
        if (format == 0) return source;
        int levels = Math.Max(1, source.Mipmaps);
        nuint total = 0;
        for (int level = 0; level < levels; level++) total += (nuint)LevelBytes(source, level);
        byte* data = (byte*)NativeMemory.Alloc(total);
        try
        {
            nuint offset = 0;
            for (int level = 0; level < levels; level++)
            {
                UiGl.GetTexImage(source.Id, level, format, type, data + offset);
                offset += (nuint)LevelBytes(source, level);
            }
            uint id = Rlgl.LoadTexture(data, source.Width, source.Height, source.Format, levels);
            if (id == 0) return source;
            return new Texture2D { Id = id, Width = source.Width, Height = source.Height, Mipmaps = levels, Format = source.Format };
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    private static int LevelBytes(Texture2D t, int level) =>
        Raylib.GetPixelDataSize(Math.Max(1, t.Width >> level), Math.Max(1, t.Height >> level), t.Format);
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// One square texture of glyphs added one at a time, as raylib's font atlases hold them: gray 255
/// with the coverage in alpha, <see cref="Padding"/> clear texels around each glyph, a full mipmap
/// chain made on the CPU (see <see cref="TextureCopy"/>), trilinear filtering. The coverage of
/// level 0 stays here so the chain can be made again when glyphs are added; the texture is brought
/// up to date by <see cref="Upload"/>, before a glyph of it is drawn.
/// </summary>
internal sealed unsafe class GlyphPage
{
    /// <summary>Clear texels around each glyph, raylib's own font padding: filtering never reaches a neighbour at level 0.</summary>
    public const int Padding = 4;

    private const int Channels = 2;

    private readonly byte[] coverage;
    private readonly ShelfPacker packer;
    private bool dirty = true;
    private Texture2D texture;

    public GlyphPage(int side)
    {
        Side = side;
        coverage = new byte[side * side];
        packer = new ShelfPacker(side, side);
    }

    public int Side { get; }

    /// <summary>The texture's id; 0 until the first <see cref="Upload"/>.</summary>
    public uint TextureId => texture.Id;

    public bool Dirty => dirty;

    /// <summary>The coverage of level 0 at one texel.</summary>
    public byte CoverageAt(int x, int y) => coverage[y * Side + x];

    /// <summary>
    /// Copies a glyph's grayscale image into the page; false when the page has no room left.
    /// <paramref name="x"/>, <paramref name="y"/> is the image's top-left texel (inside the padding).
    /// </summary>
    public bool TryAdd(byte* pixels, int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (!packer.TryPlace(width + 2 * Padding, height + 2 * Padding, out int px, out int py)) return false;
        x = px + Padding;
        y = py + Padding;
        if (pixels != null)
            for (int row = 0; row < height; row++)
                new ReadOnlySpan<byte>(pixels + row * width, width).CopyTo(coverage.AsSpan((y + row) * Side + x, width));
        dirty = true;
        return true;
    }

    /// <summary>Makes the mipmap chain from the coverage and puts it in the texture (made on the first call).</summary>
    public void Upload()
    {
        if (!dirty) return;
        dirty = false;
        byte* chain = (byte*)NativeMemory.Alloc(TextureCopy.ChainBytes(Side, Side, Channels));
        try
        {
            for (int i = 0; i < coverage.Length; i++)
            {
                chain[2 * i] = 255;
                chain[2 * i + 1] = coverage[i];
            }
            TextureCopy.FillMipmaps(chain, Side, Side, Channels);
            int levels = TextureCopy.Levels(Side, Side);
            if (texture.Id != 0 && UiGl.CanUpdateLevels) UpdateLevels(chain, levels);
            else Replace(chain, levels);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }

    private void UpdateLevels(byte* chain, int levels)
    {
        uint internalFormat, format, type;
        Rlgl.GetGlTextureFormats(PixelFormat.UncompressedGrayAlpha, &internalFormat, &format, &type);
        byte* level = chain;
        for (int i = 0; i < levels; i++)
        {
            int side = Math.Max(1, Side >> i);
            UiGl.UpdateLevel(texture.Id, i, side, side, format, type, level);
            level += TextureCopy.LevelBytes(Side, Side, i, Channels);
        }
    }

    /// <summary>A new texture for the chain; what was queued with the old one is drawn first.</summary>
    private void Replace(byte* chain, int levels)
    {
        if (texture.Id != 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.UnloadTexture(texture.Id);
        }
        uint id = Rlgl.LoadTexture(chain, Side, Side, PixelFormat.UncompressedGrayAlpha, levels);
        texture = new Texture2D { Id = id, Width = Side, Height = Side, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
        if (id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    public void Unload()
    {
        if (texture.Id != 0) Rlgl.UnloadTexture(texture.Id);
        texture = default;
    }
}

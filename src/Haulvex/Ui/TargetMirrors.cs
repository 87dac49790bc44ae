using Haulvex.Rendering;
using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// Plain copies of the render targets the UI shows (a camera's picture, the minimap), refreshed
/// between frames, when nothing is being drawn: sampling the render texture itself mid-frame would
/// make a software rasterizer finish the whole 3D picture first (see <see cref="TextureCopy"/>).
/// The copy shows the target as the last frame left it; a target not copied yet is sampled directly.
/// </summary>
internal sealed unsafe class TargetMirrors
{
    /// <summary>A copy not shown for this many frames is released.</summary>
    private const int ReleaseAfterFrames = 120;

    private readonly Dictionary<int, Mirror> mirrors = new();
    private readonly PixelBuffer buffer = new();
    private long frame;

    private sealed class Mirror
    {
        public Texture2D Copy;
        public long LastShown;
    }

    /// <summary>The texture to draw for a render target, false while the target holds nothing yet.</summary>
    public bool TryGet(int renderTargetId, out Texture2D texture)
    {
        if (!RenderTargetTextures.TryGet(renderTargetId, out var source))
        {
            texture = default;
            return false;
        }
        if (!mirrors.TryGetValue(renderTargetId, out var mirror))
        {
            mirror = new Mirror();
            mirrors.Add(renderTargetId, mirror);
        }
        mirror.LastShown = frame;
        texture = mirror.Copy.Id != 0 && mirror.Copy.Width == source.Width && mirror.Copy.Height == source.Height ? mirror.Copy : source;
        return true;
    }

    /// <summary>Between frames: copies every target shown on the last frame.</summary>
    public void Refresh()
    {
        frame++;
        if (!UiGl.CanReadBack) return;
        foreach (var (id, mirror) in mirrors)
        {
            if (mirror.LastShown < frame - ReleaseAfterFrames)
            {
                if (mirror.Copy.Id != 0) Rlgl.UnloadTexture(mirror.Copy.Id);
                mirrors.Remove(id);
                continue;
            }
            if (mirror.LastShown < frame - 1 || !RenderTargetTextures.TryGet(id, out var source)) continue;
            if (mirror.Copy.Id == 0 || mirror.Copy.Width != source.Width || mirror.Copy.Height != source.Height)
            {
                if (mirror.Copy.Id != 0) Rlgl.UnloadTexture(mirror.Copy.Id);
                uint copy = Rlgl.LoadTexture(null, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                mirror.Copy = new Texture2D { Id = copy, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                if (copy != 0) Raylib.SetTextureFilter(mirror.Copy, TextureFilter.Bilinear);
            }
            if (mirror.Copy.Id == 0) continue;
            void* pixels = buffer.Get(source.Width * source.Height * 4);
            UiGl.GetTexImage(source.Id, 0, UiGl.Rgba, UiGl.UnsignedByte, pixels);
            Rlgl.UpdateTexture(mirror.Copy.Id, 0, 0, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
        }
    }

    public void Unload()
    {
        foreach (var mirror in mirrors.Values)
            if (mirror.Copy.Id != 0) Rlgl.UnloadTexture(mirror.Copy.Id);
        mirrors.Clear();
        buffer.Dispose();
    }
}

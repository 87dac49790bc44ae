using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// Pages of plain textures that hold the UI's cached art, premultiplied, drawn texel for pixel
/// (point sampling, no mipmaps). New pictures are drawn on an easel (one render texture) and
/// copied from there into their pages before the next frame draws anything: the screen only ever
/// samples textures that were uploaded, never one the GPU drew (see <see cref="TextureCopy"/>).
/// Pages are made when needed; when all are full the atlas is emptied at once (a new
/// <see cref="Generation"/>).
/// </summary>
internal sealed unsafe class ArtAtlas
{
    public const int PageWidth = 2048, PageHeight = 1024;
    private const int MaxPages = 6;

    private readonly List<Page> pages = new();
    private readonly List<ArtEntry> pending = new();
    private readonly ShelfPacker easelSpace = new(PageWidth, PageHeight);
    private readonly PixelBuffer buffer = new();
    private RenderTexture2D easel;
    private bool easelDirty = true;

    private sealed class Page(Texture2D shown)
    {
        public readonly Texture2D Shown = shown;
        public readonly ShelfPacker Packer = new(PageWidth, PageHeight);
    }

    /// <summary>Bumped by every <see cref="Reset"/>: entries of an older generation are gone.</summary>
    public int Generation { get; private set; } = 1;

    public bool Fits(int width, int height) => width < PageWidth && height < PageHeight;

    /// <summary>
    /// Finds room for a picture on the easel (for this frame) and on a page (for good), making a
    /// page when all are full and there may be more.
    /// </summary>
    public ArtPlacement TryPlace(int width, int height, out int page, out PixelRect rect, out PixelRect onEasel)
    {
        page = 0;
        rect = onEasel = default;
        if (!UiGl.CanReadBack || !EnsureEasel()) return ArtPlacement.NoRoom;
        // A picture that misses the easel's room waits a frame, taking no page room meanwhile.
        if (!easelSpace.Fits(width, height)) return ArtPlacement.EaselFull;
        bool placed = false;
        int x = 0, y = 0;
        for (page = 0; page < pages.Count && !placed; page++)
            placed = pages[page].Packer.TryPlace(width, height, out x, out y);
        if (placed) page--;
        else if (pages.Count < MaxPages && AddPage()) placed = pages[page].Packer.TryPlace(width, height, out x, out y);
        if (!placed) return ArtPlacement.NoRoom;
        rect = new PixelRect(x, y, width, height);
        easelSpace.TryPlace(width, height, out int ex, out int ey);
        onEasel = new PixelRect(ex, ey, width, height);
        return ArtPlacement.Placed;
    }

    /// <summary>Empties every page (keeping only the first) and starts a new generation.</summary>
    public void Reset()
    {
        for (int i = pages.Count - 1; i >= 1; i--)
        {
            Rlgl.UnloadTexture(pages[i].Shown.Id);
            pages.RemoveAt(i);
        }
        if (pages.Count > 0) pages[0].Packer.Clear();
        pending.Clear();
        easelSpace.Clear();
        Generation++;
    }

    /// <summary>The texture the screen copies pictures from.</summary>
    public Texture2D Shown(int page) => pages[page].Shown;

    /// <summary>Points drawing at the easel, cleared if it still holds pictures already copied.</summary>
    public void BeginDrawing()
    {
        Raylib.BeginTextureMode(easel);
        if (!easelDirty) return;
        easelDirty = false;
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    /// <summary>Notes a picture drawn on the easel; it shows once <see cref="CopyDrawn"/> has run.</summary>
    public void Drawn(ArtEntry entry) => pending.Add(entry);

    /// <summary>
    /// Copies the pictures drawn since the last call from the easel into their pages and marks them
    /// ready. Cheap when nothing is being drawn (between frames); mid-frame it waits for the frame so far.
    /// </summary>
    public void CopyDrawn()
    {
        if (pending.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(easel.Id);
        foreach (var e in pending)
        {
            if (e.Generation != Generation) continue;
            var from = e.OnEasel;
            var to = e.Source;
            // Rows of render textures and of the pages run bottom-up: y counts from the bottom edge.
            void* pixels = buffer.Get(from.Width * from.Height * 4);
            UiGl.ReadPixels(from.X, PageHeight - from.Y - from.Height, from.Width, from.Height, pixels);
            Rlgl.UpdateTexture(pages[e.Page].Shown.Id, to.X, PageHeight - to.Y - to.Height, to.Width, to.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
            e.Ready = true;
        }
        Rlgl.DisableFramebuffer();
        pending.Clear();
        easelSpace.Clear();
        easelDirty = true;
    }

    private bool EnsureEasel()
    {
        if (easel.Id != 0) return true;
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        uint texture = Rlgl.LoadTexture(null, PageWidth, PageHeight, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (texture == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            Rlgl.UnloadFramebuffer(fbo);
            if (texture != 0) Rlgl.UnloadTexture(texture);
            return false;
        }
        easel = new RenderTexture2D { Id = fbo, Texture = PageTexture(texture) };
        easelDirty = true;
        return true;
    }

    private bool AddPage()
    {
        uint id = Rlgl.LoadTexture(null, PageWidth, PageHeight, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return false;
        var shown = PageTexture(id);
        Raylib.SetTextureFilter(shown, TextureFilter.Point);
        Raylib.SetTextureWrap(shown, TextureWrap.Clamp);
        pages.Add(new Page(shown));
        return true;
    }

    private static Texture2D PageTexture(uint id) =>
        new() { Id = id, Width = PageWidth, Height = PageHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Unload()
    {
        foreach (var p in pages) Rlgl.UnloadTexture(p.Shown.Id);
        pages.Clear();
        pending.Clear();
        if (easel.Id != 0)
        {
            Rlgl.UnloadFramebuffer(easel.Id);
            Rlgl.UnloadTexture(easel.Texture.Id);
        }
        easel = default;
        buffer.Dispose();
        Generation++;
    }
}

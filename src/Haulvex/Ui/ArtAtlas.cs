using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// Pages that hold the UI's cached art, premultiplied, drawn texel for pixel (point sampling, no
/// mipmaps). Pictures are drawn into a page's render texture and copied, before the next frame
/// draws anything, into the page's plain texture, which is what the screen samples (see
/// <see cref="TextureCopy"/> for why a render texture is not sampled directly). Pages are made when
/// needed; when all are full the atlas is emptied at once (a new <see cref="Generation"/>).
/// </summary>
internal sealed unsafe class ArtAtlas
{
    public const int PageWidth = 2048, PageHeight = 1024;
    private const int MaxPages = 6;

    private readonly List<Page> pages = new();
    private readonly PixelBuffer buffer = new();

    private sealed class Page(RenderTexture2D target, Texture2D shown)
    {
        public readonly RenderTexture2D Target = target;
        public readonly Texture2D Shown = shown;
        public readonly ShelfPacker Packer = new(PageWidth, PageHeight);
        /// <summary>Pictures drawn into the render texture but not yet copied to the shown texture.</summary>
        public readonly List<ArtEntry> Pending = new();
        public bool NeedsClear = true;
    }

    /// <summary>Bumped by every <see cref="Reset"/>: entries of an older generation are gone.</summary>
    public int Generation { get; private set; } = 1;

    public int PageCount => pages.Count;

    public bool Fits(int width, int height) => width < PageWidth && height < PageHeight;

    /// <summary>Finds room for a picture on a page, making a page if all are full and there may be more.</summary>
    public bool TryPlace(int width, int height, out int page, out PixelRect rect)
    {
        for (page = 0; page < pages.Count; page++)
        {
            if (pages[page].Packer.TryPlace(width, height, out int x, out int y))
            {
                rect = new PixelRect(x, y, width, height);
                return true;
            }
        }
        rect = default;
        if (pages.Count >= MaxPages || !AddPage()) return false;
        page = pages.Count - 1;
        pages[page].Packer.TryPlace(width, height, out int px, out int py);
        rect = new PixelRect(px, py, width, height);
        return true;
    }

    /// <summary>Empties every page (keeping only the first) and starts a new generation.</summary>
    public void Reset()
    {
        for (int i = pages.Count - 1; i >= 1; i--)
        {
            Release(pages[i]);
            pages.RemoveAt(i);
        }
        if (pages.Count > 0)
        {
            pages[0].Packer.Clear();
            pages[0].Pending.Clear();
            pages[0].NeedsClear = true;
        }
        Generation++;
    }

    /// <summary>The texture the screen copies pictures from.</summary>
    public Texture2D Shown(int page) => pages[page].Shown;

    /// <summary>Points drawing at a page's render texture (clearing it first if it is new or was emptied).</summary>
    public void BeginDrawing(int page)
    {
        var p = pages[page];
        Raylib.BeginTextureMode(p.Target);
        if (!p.NeedsClear) return;
        p.NeedsClear = false;
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    /// <summary>Notes a picture drawn into its page; it shows once <see cref="CopyDrawn"/> has run.</summary>
    public void Drawn(ArtEntry entry) => pages[entry.Page].Pending.Add(entry);

    public bool HasPending
    {
        get
        {
            foreach (var p in pages)
                if (p.Pending.Count > 0) return true;
            return false;
        }
    }

    /// <summary>
    /// Copies the pictures drawn since the last call into the shown textures and marks them ready.
    /// Cheap when nothing is being drawn (between frames); mid-frame it waits for the frame so far.
    /// </summary>
    public void CopyDrawn()
    {
        foreach (var p in pages)
        {
            if (p.Pending.Count == 0) continue;
            Rlgl.EnableFramebuffer(p.Target.Id);
            foreach (var e in p.Pending)
            {
                if (e.Generation != Generation) continue;
                var r = e.Source;
                // Rows of a render texture run bottom-up, in the framebuffer and the texture alike.
                int y = PageHeight - r.Y - r.Height;
                void* pixels = buffer.Get(r.Width * r.Height * 4);
                UiGl.ReadPixels(r.X, y, r.Width, r.Height, pixels);
                Rlgl.UpdateTexture(p.Shown.Id, r.X, y, r.Width, r.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
                e.Ready = true;
            }
            p.Pending.Clear();
            Rlgl.DisableFramebuffer();
        }
    }

    private bool AddPage()
    {
        if (!UiGl.CanReadBack) return false;
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        uint drawn = Rlgl.LoadTexture(null, PageWidth, PageHeight, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, drawn, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        uint shown = Rlgl.LoadTexture(null, PageWidth, PageHeight, PixelFormat.UncompressedR8G8B8A8, 1);
        var page = new Page(
            new RenderTexture2D { Id = fbo, Texture = Plain(drawn) },
            Plain(shown));
        if (drawn == 0 || shown == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            Release(page);
            return false;
        }
        Raylib.SetTextureFilter(page.Shown, TextureFilter.Point);
        Raylib.SetTextureWrap(page.Shown, TextureWrap.Clamp);
        pages.Add(page);
        return true;
    }

    private static Texture2D Plain(uint id) =>
        new() { Id = id, Width = PageWidth, Height = PageHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static void Release(Page page)
    {
        if (page.Target.Id != 0) Rlgl.UnloadFramebuffer(page.Target.Id);
        if (page.Target.Texture.Id != 0) Rlgl.UnloadTexture(page.Target.Texture.Id);
        if (page.Shown.Id != 0) Rlgl.UnloadTexture(page.Shown.Id);
    }

    public void Unload()
    {
        foreach (var p in pages) Release(p);
        pages.Clear();
        buffer.Dispose();
        Generation++;
    }
}

using Raylib_cs;

namespace Haulvex.Ui;

/// <summary>
/// Pages of a colour-only render texture that hold the UI's cached art, premultiplied, drawn texel
/// for pixel (point sampling, no mipmaps). Pages are made when needed; when all are full the atlas
/// is emptied at once (a new <see cref="Generation"/>) and refilled by what is on screen.
/// </summary>
internal sealed class ArtAtlas
{
    public const int PageWidth = 2048, PageHeight = 1024;
    private const int MaxPages = 6;

    private readonly List<Page> pages = new();

    private sealed class Page(RenderTexture2D target)
    {
        public readonly RenderTexture2D Target = target;
        public readonly ShelfPacker Packer = new(PageWidth, PageHeight);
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
            Release(pages[i].Target);
            pages.RemoveAt(i);
        }
        if (pages.Count > 0)
        {
            pages[0].Packer.Clear();
            pages[0].NeedsClear = true;
        }
        Generation++;
    }

    public Texture2D Texture(int page) => pages[page].Target.Texture;

    /// <summary>Points drawing at a page (clearing it first if it is new or was emptied).</summary>
    public void BeginDrawing(int page)
    {
        var p = pages[page];
        Raylib.BeginTextureMode(p.Target);
        if (!p.NeedsClear) return;
        p.NeedsClear = false;
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
    }

    private unsafe bool AddPage()
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        uint texture = Rlgl.LoadTexture(null, PageWidth, PageHeight, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = PageWidth, Height = PageHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (texture == 0 || !Rlgl.FramebufferComplete(fbo))
        {
            Release(target);
            return false;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        pages.Add(new Page(target));
        return true;
    }

    private static void Release(RenderTexture2D target)
    {
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
        if (target.Texture.Id != 0) Rlgl.UnloadTexture(target.Texture.Id);
    }

    public void Unload()
    {
        foreach (var p in pages) Release(p.Target);
        pages.Clear();
        Generation++;
    }
}

using System.Runtime.InteropServices;

namespace Haulvex.Ui;

/// <summary>
/// The few OpenGL calls the UI needs that rlgl does not wrap (flush, pixel read-back, texture
/// binding, updating one mipmap level), taken from the system GL library of the window's context. Every call is a no-op
/// when the library or the entry point is missing (then <see cref="CanReadBack"/> is false).
/// </summary>
internal static unsafe class UiGl
{
    public const uint Texture2D = 0x0DE1, UnsignedByte = 0x1401, Rgba = 0x1908;
    private const uint PackAlignment = 0x0D05, UnpackAlignment = 0x0CF5;

    private static bool loaded;
    private static delegate* unmanaged<void> flush;
    private static delegate* unmanaged<uint, uint, void> bindTexture;
    private static delegate* unmanaged<uint, int, void> pixelStore;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> readPixels;
    private static delegate* unmanaged<uint, int, uint, uint, void*, void> getTexImage;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;

    public static bool CanReadBack
    {
        get
        {
            Load();
            return bindTexture != null && pixelStore != null && readPixels != null && getTexImage != null;
        }
    }

    public static bool CanUpdateLevels
    {
        get
        {
            Load();
            return bindTexture != null && pixelStore != null && texSubImage != null;
        }
    }

    /// <summary>Replaces the whole of mipmap level <paramref name="level"/> (<paramref name="width"/> × <paramref name="height"/>) of a 2D texture.</summary>
    public static void UpdateLevel(uint texture, int level, int width, int height, uint format, uint type, void* data)
    {
        if (!CanUpdateLevels) return;
        pixelStore(UnpackAlignment, 1);
        bindTexture(Texture2D, texture);
        texSubImage(Texture2D, level, 0, 0, width, height, format, type, data);
        bindTexture(Texture2D, 0);
    }

    /// <summary>Hands what was drawn so far to the driver without waiting for it.</summary>
    public static void Flush()
    {
        Load();
        if (flush != null) flush();
    }

    /// <summary>Rows of <paramref name="width"/> × <paramref name="height"/> RGBA bytes of the bound framebuffer, from the bottom-left corner (x, y).</summary>
    public static void ReadPixels(int x, int y, int width, int height, void* into)
    {
        if (!CanReadBack) return;
        pixelStore(PackAlignment, 1);
        readPixels(x, y, width, height, Rgba, UnsignedByte, into);
    }

    /// <summary>One mipmap level of a 2D texture in the given pixel format and type.</summary>
    public static void GetTexImage(uint texture, int level, uint format, uint type, void* into)
    {
        if (!CanReadBack) return;
        pixelStore(PackAlignment, 1);
        bindTexture(Texture2D, texture);
        getTexImage(Texture2D, level, format, type, into);
        bindTexture(Texture2D, 0);
    }

    private static void Load()
    {
        if (loaded) return;
        loaded = true;
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var f)) flush = (delegate* unmanaged<void>)f;
            if (NativeLibrary.TryGetExport(lib, "glBindTexture", out var b)) bindTexture = (delegate* unmanaged<uint, uint, void>)b;
            if (NativeLibrary.TryGetExport(lib, "glPixelStorei", out var p)) pixelStore = (delegate* unmanaged<uint, int, void>)p;
            if (NativeLibrary.TryGetExport(lib, "glReadPixels", out var r)) readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)r;
            if (NativeLibrary.TryGetExport(lib, "glGetTexImage", out var g)) getTexImage = (delegate* unmanaged<uint, int, uint, uint, void*, void>)g;
            if (NativeLibrary.TryGetExport(lib, "glTexSubImage2D", out var t)) texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)t;
            if (flush != null) return;
        }
    }
}

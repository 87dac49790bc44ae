using System.Runtime.InteropServices;

namespace Haulvex.Ui;

/// <summary>
/// glFlush, which rlgl does not wrap: hands what was drawn so far to the GL driver. On Mesa's
/// software rasterizer the UI calls it before drawing, so the 3D picture rasterizes on the worker
/// threads while the UI is sent; otherwise sampling a render texture (the minimap) waited there
/// for the whole 3D picture. A no-op when the library or the entry point is missing.
/// </summary>
internal static unsafe class GlFlush
{
    private static bool loaded;
    private static delegate* unmanaged<void> flush;

    public static void Now()
    {
        if (!loaded) Load();
        if (flush != null) flush();
    }

    private static void Load()
    {
        loaded = true;
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glFlush", out var f))
            {
                flush = (delegate* unmanaged<void>)f;
                return;
            }
        }
    }
}

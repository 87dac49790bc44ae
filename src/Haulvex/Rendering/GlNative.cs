using System.Runtime.InteropServices;

namespace Haulvex.Rendering;

/// <summary>
/// The few OpenGL 1.x entry points that rlgl does not wrap (renderer name, depth-only clear,
/// multisampling switch, finish), taken from the system GL library that the window's context uses.
/// Every call is a no-op when the library or the entry point is missing.
/// </summary>
internal static unsafe class GlNative
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlDepthBufferBit = 0x00000100;
    private const uint GlMultisample = 0x809D;

    private static bool loaded;
    private static delegate* unmanaged<uint, byte*> getString;
    private static delegate* unmanaged<uint, void> clear;
    private static delegate* unmanaged<uint, void> enable;
    private static delegate* unmanaged<uint, void> disable;
    private static delegate* unmanaged<void> finish;

    /// <summary>GL_RENDERER of the current context, e.g. "llvmpipe (LLVM 15.0.6, 256 bits)"; null if unknown.</summary>
    public static string? RendererName()
    {
        Load();
        if (getString == null) return null;
        var p = getString(GlRenderer);
        return p == null ? null : Marshal.PtrToStringUTF8((nint)p);
    }

    /// <summary>Clears only the depth buffer (inside the scissor box when one is set). False if unavailable.</summary>
    public static bool ClearDepth()
    {
        Load();
        if (clear == null) return false;
        clear(GlDepthBufferBit);
        return true;
    }

    /// <summary>Turns multisampled rasterization on or off for a window created with a multisampled framebuffer.</summary>
    public static void SetMultisample(bool on)
    {
        Load();
        if (on && enable != null) enable(GlMultisample);
        else if (!on && disable != null) disable(GlMultisample);
    }

    /// <summary>Waits until the driver has drawn everything submitted so far (diagnostic timings only).</summary>
    public static void Finish()
    {
        Load();
        if (finish != null) finish();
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
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var gs)) getString = (delegate* unmanaged<uint, byte*>)gs;
            if (NativeLibrary.TryGetExport(lib, "glClear", out var cl)) clear = (delegate* unmanaged<uint, void>)cl;
            if (NativeLibrary.TryGetExport(lib, "glEnable", out var en)) enable = (delegate* unmanaged<uint, void>)en;
            if (NativeLibrary.TryGetExport(lib, "glDisable", out var di)) disable = (delegate* unmanaged<uint, void>)di;
            if (NativeLibrary.TryGetExport(lib, "glFinish", out var fi)) finish = (delegate* unmanaged<void>)fi;
            if (getString != null) return;
        }
    }
}

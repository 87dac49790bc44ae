using System.Runtime.InteropServices;

namespace Haulvex.Rendering;

/// <summary>
/// The OpenGL stencil calls that rlgl does not wrap, taken from the system GL library the window's
/// context uses (entry points it does not export come from the platform's GetProcAddress). Used by
/// the outline pass to keep its ring off the outlined shapes. Every call is a no-op when missing.
/// </summary>
internal static unsafe class GlStencil
{
    private const uint GlStencilTest = 0x0B90;
    private const uint GlStencilBufferBit = 0x00000400;
    private const uint GlAlways = 0x0207, GlEqual = 0x0202;
    private const uint GlKeep = 0x1E00, GlReplace = 0x1E01, GlIncr = 0x1E02;
    private const uint GlDrawFramebuffer = 0x8CA9, GlStencilAttachment = 0x1802, GlStencilSize = 0x2217;
    private const uint GlStencilBits = 0x0D57;

    private static bool loaded;
    private static delegate* unmanaged<uint, void> enable;
    private static delegate* unmanaged<uint, void> disable;
    private static delegate* unmanaged<uint, void> clear;
    private static delegate* unmanaged<int, void> clearStencil;
    private static delegate* unmanaged<uint, int, uint, void> stencilFunc;
    private static delegate* unmanaged<uint, uint, uint, void> stencilOp;
    private static delegate* unmanaged<uint, void> stencilMask;
    private static delegate* unmanaged<uint, uint, uint, int*, void> getAttachment;
    private static delegate* unmanaged<uint, int*, void> getInteger;
    private static delegate* unmanaged<uint> getError;

    /// <summary>
    /// Stencil bits of the framebuffer bound now (call with the window's own bound); 0 when it has
    /// none or when that cannot be asked, so the caller takes the path that needs no stencil.
    /// </summary>
    public static int BoundStencilBits()
    {
        Load();
        if (!Available) return 0;
        // GL_STENCIL_BITS is gone from core profiles, and some drivers refuse the attachment query on
        // the window's framebuffer, so ask both ways; a refused query leaves -1 and a GL error to clear.
        int bits = -1;
        if (getInteger != null) getInteger(GlStencilBits, &bits);
        ClearErrors();
        if (bits < 0 && getAttachment != null) getAttachment(GlDrawFramebuffer, GlStencilAttachment, GlStencilSize, &bits);
        ClearErrors();
        return Math.Max(bits, 0);
    }

    private static void ClearErrors()
    {
        if (getError == null) return;
        for (int i = 0; i < 16 && getError() != 0; i++) { }
    }

    private static bool Available => enable != null && disable != null && clear != null && clearStencil != null
        && stencilFunc != null && stencilOp != null && stencilMask != null;

    /// <summary>Turns the stencil test on and clears the stencil to 0 (inside the scissor box when one is set).</summary>
    public static void Begin()
    {
        enable(GlStencilTest);
        stencilMask(0xFF);
        clearStencil(0);
        clear(GlStencilBufferBit);
    }

    /// <summary>Later draws write 1 wherever they cover, whatever is there.</summary>
    public static void MarkCovered()
    {
        stencilFunc(GlAlways, 1, 0xFF);
        stencilOp(GlKeep, GlKeep, GlReplace);
    }

    /// <summary>Later draws land only where the stencil is still 0, and mark what they cover, so each pixel is drawn once.</summary>
    public static void DrawUncoveredOnce()
    {
        stencilFunc(GlEqual, 0, 0xFF);
        stencilOp(GlKeep, GlKeep, GlIncr);
    }

    public static void End()
    {
        stencilFunc(GlAlways, 0, 0xFF);
        stencilOp(GlKeep, GlKeep, GlKeep);
        disable(GlStencilTest);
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
            enable = (delegate* unmanaged<uint, void>)Find(lib, "glEnable");
            disable = (delegate* unmanaged<uint, void>)Find(lib, "glDisable");
            clear = (delegate* unmanaged<uint, void>)Find(lib, "glClear");
            clearStencil = (delegate* unmanaged<int, void>)Find(lib, "glClearStencil");
            stencilFunc = (delegate* unmanaged<uint, int, uint, void>)Find(lib, "glStencilFunc");
            stencilOp = (delegate* unmanaged<uint, uint, uint, void>)Find(lib, "glStencilOp");
            stencilMask = (delegate* unmanaged<uint, void>)Find(lib, "glStencilMask");
            getAttachment = (delegate* unmanaged<uint, uint, uint, int*, void>)Find(lib, "glGetFramebufferAttachmentParameteriv");
            getInteger = (delegate* unmanaged<uint, int*, void>)Find(lib, "glGetIntegerv");
            getError = (delegate* unmanaged<uint>)Find(lib, "glGetError");
            if (Available) return;
        }
    }

    // GL 3.0 entry points are not exported by every system library (Windows exports GL 1.1 only).
    private static nint Find(nint lib, string name)
    {
        if (NativeLibrary.TryGetExport(lib, name, out var p)) return p;
        string loader = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (OperatingSystem.IsMacOS() || !NativeLibrary.TryGetExport(lib, loader, out var getProc)) return 0;
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* s = bytes)
        {
            nint found = ((delegate* unmanaged<byte*, nint>)getProc)(s);
            // wglGetProcAddress answers 1, 2, 3 or -1 for "not found" on some drivers.
            return found is 0 or 1 or 2 or 3 or -1 ? 0 : found;
        }
    }
}

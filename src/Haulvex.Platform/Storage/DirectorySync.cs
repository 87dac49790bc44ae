using System.Runtime.InteropServices;
using System.Text;

namespace Haulvex.Platform.Storage;

/// <summary>
/// Makes a rename in a folder durable. On Linux a renamed file survives a power cut only once the
/// folder itself is synced, which .NET does not offer, so the folder is opened and fsync'd through
/// libc. Other systems skip it: Windows has no folder sync, and on macOS a plain fsync does not force
/// the disk either.
/// </summary>
internal static unsafe class DirectorySync
{
    private const int ReadOnly = 0;

    // "libc.so.6" is glibc's run-time name; a plain "libc.so" exists only with the C headers installed.
    private static readonly string[] LibcNames = ["libc.so.6", "libc.so", "libc"];

    private static readonly Libc? Functions = OperatingSystem.IsLinux() ? Libc.Load() : null;

    /// <summary>Syncs the folder where the OS allows; returns false when it was not done.</summary>
    public static bool TrySync(string folder)
    {
        if (Functions is not { } f) return false;
        var path = Encoding.UTF8.GetBytes(folder + "\0");
        int fd;
        fixed (byte* p = path) fd = f.Open(p, ReadOnly);
        if (fd < 0) return false;
        try { return f.Fsync(fd) == 0; }
        finally { _ = f.Close(fd); }
    }

    private sealed class Libc
    {
        public delegate* unmanaged<byte*, int, int> Open;
        public delegate* unmanaged<int, int> Fsync;
        public delegate* unmanaged<int, int> Close;

        public static Libc? Load()
        {
            foreach (var name in LibcNames)
            {
                if (!NativeLibrary.TryLoad(name, out var handle)) continue;
                if (NativeLibrary.TryGetExport(handle, "open", out var open)
                    && NativeLibrary.TryGetExport(handle, "fsync", out var fsync)
                    && NativeLibrary.TryGetExport(handle, "close", out var close))
                {
                    return new Libc
                    {
                        Open = (delegate* unmanaged<byte*, int, int>)open,
                        Fsync = (delegate* unmanaged<int, int>)fsync,
                        Close = (delegate* unmanaged<int, int>)close,
                    };
                }
            }
            return null;
        }
    }
}

using System.Runtime.InteropServices;

namespace Haulvex.Audio;

/// <summary>
/// Quiets ALSA's own error printing on Linux. Opening the audio device on a machine without a sound
/// card makes the ALSA library print some thirty lines of configuration errors to stderr before it
/// gives up; the game says it once ("audio: no output device, running silent"). ALSA lets a program
/// replace that printer with its own handler: ours prints nothing. The library stays loaded, so the
/// audio device opened afterwards uses the same library, with the handler in place.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private const string LibraryName = "libasound.so.2";

    private static readonly Lazy<bool> Installed = new(Install);

    /// <summary>Installs the quiet handler once; false where there is no ALSA (other systems, no library).</summary>
    public static bool Silence() => Installed.Value;

    private static bool Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LibraryName, out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return false;
        var set = (delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        return set(&Ignore) == 0;
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the fixed arguments
    // arrive as in a plain call and the rest are never read.
    [UnmanagedCallersOnly]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}

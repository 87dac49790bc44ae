using System.Globalization;
using Raylib_cs;

namespace Haulvex.Hosting;

/// <summary>
/// Saves the frame being drawn as a PNG. Must run inside BeginDrawing/EndDrawing, after everything
/// is drawn: the batched 2D drawing is flushed first, or the capture misses it.
/// </summary>
internal static class Screenshot
{
    public static bool Capture(string path, out string error)
    {
        error = "";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error = $"cannot write screenshot '{path}': {ex.Message}";
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // ExportImage honours absolute paths, unlike TakeScreenshot, which keeps only the file name.
        bool saved = Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
        if (!saved) error = $"cannot write screenshot '{path}'";
        return saved;
    }

    /// <summary>The --screenshot-at file for frame <paramref name="frame"/>: shot.png becomes shot-240.png.</summary>
    public static string AtFrame(string path, int frame) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}-{frame.ToString(CultureInfo.InvariantCulture)}{Path.GetExtension(path)}");

    /// <summary>An F12 file in the data folder: haulvex-YYYYMMDD-HHMMSS.png (local wall time), never overwriting one.</summary>
    public static string NextFileInFolder(string folder)
    {
        // Wall time is what a screenshot's name is for; nothing simulated reads it.
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"haulvex-{stamp}.png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"haulvex-{stamp}-{n}.png");
        return path;
    }
}

using System.Globalization;

namespace Haulvex.Replays;

/// <summary>
/// Files numbered in the order they were written (<c>000001-NAME.EXT</c>), so the newest is found
/// without a clock, and only the last few are kept.
/// </summary>
internal static class NumberedFiles
{
    /// <summary>The next free path in <paramref name="folder"/> (created if missing) for a file of this name.</summary>
    public static string Next(string folder, string name, string extension)
    {
        Directory.CreateDirectory(folder);
        long last = Numbered(folder, extension).Select(f => f.Number).DefaultIfEmpty(0).Max();
        return Path.Combine(folder, $"{(last + 1).ToString("000000", CultureInfo.InvariantCulture)}-{Safe(name)}{extension}");
    }

    /// <summary>Removes all but the newest <paramref name="keep"/> numbered files of this extension.</summary>
    public static void Prune(string folder, string extension, int keep)
    {
        foreach (var (path, _) in Numbered(folder, extension).OrderByDescending(f => f.Number).Skip(keep))
        {
            try { File.Delete(path); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* kept until the next prune */ }
        }
    }

    private static IEnumerable<(string Path, long Number)> Numbered(string folder, string extension)
    {
        if (!Directory.Exists(folder)) yield break;
        foreach (var path in Directory.EnumerateFiles(folder, "*" + extension))
        {
            var name = Path.GetFileName(path);
            int dash = name.IndexOf('-');
            if (dash > 0 && long.TryParse(name[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) yield return (path, n);
        }
    }

    private static string Safe(string name) =>
        new(name.Select(c => char.IsLetterOrDigit(c) || c is '_' or '-' ? c : '_').ToArray());
}

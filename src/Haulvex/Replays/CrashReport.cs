using System.Globalization;
using System.Text;

namespace Haulvex.Replays;

/// <summary>
/// The data folder's <c>crashes/</c>: a report for each run that ended on an unhandled exception,
/// with the replay of the run up to the failing frame beside it, and a note that the next start
/// reads to say, once, where the newest report is.
/// </summary>
public static class CrashReport
{
    public const string FolderName = "crashes";
    public const string Extension = ".txt";
    public const string UnseenFileName = "unseen";
    public const int Kept = 20;

    /// <summary>What a crash report tells.</summary>
    public sealed record Facts(Exception Exception, string Scene, long Frame, double Seconds, int? Seed, string LogFile);

    /// <summary>Writes the report and its replay; returns the report's path.</summary>
    public static string Write(string dataFolder, Facts facts, Replay replay)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        var path = NumberedFiles.Next(folder, "crash-" + facts.Scene, Extension);
        var replayPath = Path.ChangeExtension(path, ReplayFolder.Extension);
        ReplayFile.Write(replay, replayPath);

        var text = new StringBuilder();
        text.AppendLine("Haulvex crash report");
        text.AppendLine("scene: " + facts.Scene);
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"frame: {facts.Frame} ({facts.Seconds:0.00} s of run time)"));
        text.AppendLine("seed: " + (facts.Seed is int seed ? seed.ToString(CultureInfo.InvariantCulture) + " (monkey)" : "none"));
        text.AppendLine("replay: " + replayPath);
        text.AppendLine("rerun: haulvex --replay " + replayPath);
        text.AppendLine("exception:");
        text.AppendLine(facts.Exception.ToString());
        text.AppendLine("log:");
        text.Append(ReadShared(facts.LogFile));
        File.WriteAllText(path, text.ToString());
        File.WriteAllText(Path.Combine(folder, UnseenFileName), path);
        foreach (var extension in new[] { Extension, ReplayFolder.Extension }) NumberedFiles.Prune(folder, extension, Kept);
        return path;
    }

    /// <summary>The line the next start prints about a report not yet announced (then it is not announced again), or null.</summary>
    public static string? TakeUnseenNotice(string dataFolder)
    {
        var note = Path.Combine(dataFolder, FolderName, UnseenFileName);
        try
        {
            if (!File.Exists(note)) return null;
            var report = File.ReadAllText(note).Trim();
            File.Delete(note);
            return $"haulvex: the last run crashed; its report is {report}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The log as far as it was written; the run's log writer still holds it open.</summary>
    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"(the log {path} could not be read: {ex.Message})\n";
        }
    }
}

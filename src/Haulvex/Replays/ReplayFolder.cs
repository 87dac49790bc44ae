namespace Haulvex.Replays;

/// <summary>The data folder's <c>replays/</c>: every run's replay, the last <see cref="Kept"/> kept.</summary>
public static class ReplayFolder
{
    public const string FolderName = "replays";
    public const string Extension = ".replay";
    public const int Kept = 20;

    /// <summary>Writes the replay as the newest file, removes the oldest beyond <see cref="Kept"/>, and returns its path.</summary>
    public static string Save(string dataFolder, Replay replay)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        var path = NumberedFiles.Next(folder, replay.Setup.Scene, Extension);
        ReplayFile.Write(replay, path);
        NumberedFiles.Prune(folder, Extension, Kept);
        return path;
    }
}

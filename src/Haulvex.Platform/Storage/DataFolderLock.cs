using System.Text;

namespace Haulvex.Platform.Storage;

/// <summary>
/// Marks a data folder as in use by one running copy of the game: a lock file held open without
/// sharing. The OS drops the lock when the process ends, however it ends, so a crash never leaves
/// the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "haulvex.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock. Returns null with a reason when another copy holds it or the lock
    /// file cannot be made.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? failure, out bool heldByAnotherCopy)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var s = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                // The process id, for whoever looks at the folder while the game runs.
                s.SetLength(0);
                s.Write(Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
                s.Flush();
            }
            catch (IOException)
            {
                // The lock is what matters; the id inside is a courtesy.
            }
            failure = null;
            heldByAnotherCopy = false;
            return new DataFolderLock(s);
        }
        catch (IOException ex) when (ex is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException)
        {
            failure = $"another copy of Haulvex is using {folder}";
            heldByAnotherCopy = true;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = $"cannot lock {path} ({ex.Message})";
            heldByAnotherCopy = false;
            return null;
        }
    }

    public bool IsHeld => stream != null;

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}

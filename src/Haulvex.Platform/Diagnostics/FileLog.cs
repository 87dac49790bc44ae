using System.Globalization;
using System.Text;

namespace Haulvex.Platform.Diagnostics;

/// <summary>
/// The desktop log: every line goes to the console (info to stdout, warnings and errors to stderr)
/// and to haulvex.log in the data folder, prefixed with the game time in seconds. The previous
/// run's file is kept as haulvex.previous.log. Writing never throws: when the file cannot be
/// written (disk full, folder removed, another copy writing it) the log goes on on the console.
/// Lines are formatted into one reused buffer, so a line written every frame makes no garbage.
/// The file is flushed at once for warnings and errors, else once <see cref="FlushSeconds"/> of game
/// time has passed since the last flush, and when the log is disposed.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "haulvex.log";
    public const string PreviousFileName = "haulvex.previous.log";

    /// <summary>Game seconds an info line may wait in the file's buffer.</summary>
    public const double FlushSeconds = 1;

    private readonly object sync = new();
    private readonly Func<double> gameTime;
    private readonly TextWriter? stdout;
    private readonly TextWriter? stderr;
    private StreamWriter? file;
    private char[] line = new char[256];
    private double lastFlush = double.NegativeInfinity;

    /// <param name="folder">The data folder.</param>
    /// <param name="gameTime">Seconds of game time for the line prefix (the caller passes the engine clock).</param>
    /// <param name="stdout">Where info lines go on the console; defaults to the process's stdout.</param>
    /// <param name="stderr">Where warnings and errors go on the console; defaults to the process's stderr.</param>
    /// <param name="clock">Wall clock for the header line that says when the run started.</param>
    public FileLog(string folder, Func<double> gameTime, TextWriter? stdout = null, TextWriter? stderr = null, IWallClock? clock = null)
    {
        this.gameTime = gameTime;
        this.stdout = stdout ?? Console.Out;
        this.stderr = stderr ?? Console.Error;
        FilePath = Path.Combine(folder, FileName);
        var note = OpenFile(folder);
        Start(clock, note);
    }

    /// <summary>A log writing to a given stream in place of haulvex.log (tests of failing disks).</summary>
    internal FileLog(Stream file, Func<double> gameTime, TextWriter? stdout, TextWriter? stderr, IWallClock clock)
    {
        this.gameTime = gameTime;
        this.stdout = stdout;
        this.stderr = stderr;
        FilePath = FileName;
        this.file = CreateWriter(file);
        Start(clock, null);
    }

    /// <summary>The log file's path (written only while <see cref="IsWritingFile"/>).</summary>
    public string FilePath { get; }

    /// <summary>False once the file could not be opened or a write to it failed.</summary>
    public bool IsWritingFile
    {
        get { lock (sync) return file != null; }
    }

    public void Write(LogLevel level, string message) => Write(level, message.AsSpan());

    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        try
        {
            double t = GameTime();
            lock (sync)
            {
                var text = Format(level, t, message);
                WriteToConsole(level == LogLevel.Info ? stdout : stderr, text);
                // Written as NaN, a broken clock flushes every line.
                bool flush = level != LogLevel.Info || !(t - lastFlush < FlushSeconds);
                WriteToFileLocked(text, flush);
                if (flush) lastFlush = t;
            }
        }
        catch (Exception)
        {
            // A log line that cannot be formatted or written is dropped; logging never fails the caller.
        }
    }

    /// <summary>Writes the buffered lines to the file.</summary>
    public void Flush()
    {
        lock (sync)
        {
            try { file?.Flush(); }
            catch (Exception) { /* reported by the next line that fails to write */ }
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Info(ReadOnlySpan<char> message) => Write(LogLevel.Info, message);

    public void Warn(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Dispose()
    {
        lock (sync)
        {
            try { file?.Dispose(); }
            catch (Exception) { /* the file is gone or the disk is full: nothing left to save */ }
            file = null;
        }
    }

    private double GameTime()
    {
        try { return gameTime(); }
        catch (Exception) { return double.NaN; }
    }

    /// <summary>"[t] " with the level's tag and the message, in the line buffer (grown when a line needs it).</summary>
    private ReadOnlySpan<char> Format(LogLevel level, double t, ReadOnlySpan<char> message)
    {
        string tag = level switch { LogLevel.Warning => "Warning: ", LogLevel.Error => "Error: ", _ => "" };
        int needed = message.Length + tag.Length + 32;
        if (line.Length < needed) line = new char[Math.Max(needed, line.Length * 2)];
        var span = line.AsSpan();
        span[0] = '[';
        int n = 1;
        if (!t.TryFormat(span[n..], out int written, "0.000", CultureInfo.InvariantCulture)) written = 0;
        n += written;
        span[n++] = ']';
        span[n++] = ' ';
        tag.CopyTo(span[n..]);
        n += tag.Length;
        message.CopyTo(span[n..]);
        return span[..(n + message.Length)];
    }

    /// <summary>Rotates the previous run's file and opens a new one; returns a note when it cannot.</summary>
    private string? OpenFile(string folder)
    {
        try
        {
            if (IsHeldByAnotherWriter(FilePath))
                return $"log: another copy of Haulvex is writing {FilePath}; this run logs to the console only";
            if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
            // FileShare.Read: readers may follow the file, a second writer's exclusive probe fails.
            file = CreateWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read));
            return null;
        }
        catch (Exception ex)
        {
            file = null;
            return $"log: cannot write {FilePath} ({ex.Message}); this run logs to the console only";
        }
    }

    private static StreamWriter CreateWriter(Stream stream) =>
        new(stream, new UTF8Encoding(false)) { NewLine = "\n" };

    private void Start(IWallClock? clock, string? note)
    {
        var started = (clock ?? SystemWallClock.Instance).UtcNow.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        WriteToFile($"log: started {started}");
        Flush();
        if (note != null) Write(LogLevel.Warning, note);
    }

    private static bool IsHeldByAnotherWriter(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException ex) when (ex is not FileNotFoundException and not DirectoryNotFoundException)
        {
            return true;
        }
    }

    private void WriteToFile(string text)
    {
        lock (sync) WriteToFileLocked(text, flush: false);
    }

    private void WriteToFileLocked(ReadOnlySpan<char> text, bool flush)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(text);
            if (flush) file.Flush();
        }
        catch (Exception ex)
        {
            try { file.Dispose(); }
            catch (Exception) { /* the buffered rest cannot be written either */ }
            file = null;
            WriteToConsole(stderr, $"[log] Warning: cannot write {FilePath} ({ex.Message}); logging to the console only");
        }
    }

    private static void WriteToConsole(TextWriter? writer, ReadOnlySpan<char> text)
    {
        if (writer == null) return;
        try { writer.WriteLine(text); }
        catch (Exception) { /* a closed console leaves nowhere to write */ }
    }
}

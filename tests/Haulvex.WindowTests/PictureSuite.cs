using System.Collections.Concurrent;

namespace Haulvex.WindowTests;

/// <summary>
/// Runs the picture suite's game processes, several at once, as soon as the first test asks for
/// one; each test then waits for its own run. The runs' screenshots and data folders are kept in
/// <see cref="RunsFolder"/> (next to the test assembly) until the next suite starts.
/// </summary>
internal sealed class PictureSuite
{
    /// <summary>The one suite of the test process: its runs start once, whichever test asks first.</summary>
    public static PictureSuite Shared { get; } = new();

    /// <summary>Game seconds are drawn at about 100 frames a second by software GL; this bounds a stuck run.</summary>
    private const int RunTimeoutSeconds = 300;

    public const string RebuildVariable = "HAULVEX_REBUILD_PICTURES";
    public const string RebuildCommand = "tools/pictures/rebuild-references.sh";

    private readonly Lazy<(HashSet<string> Built, ConcurrentDictionary<string, Task<RunOutcome>> Runs)> started;

    private PictureSuite() => started = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string RunsFolder => Path.Combine(AppContext.BaseDirectory, "picture-runs");

    /// <summary>Where a mismatch writes NAME.actual.png and NAME.diff.png.</summary>
    public static string MismatchFolder => Path.Combine(AppContext.BaseDirectory, "picture-mismatches");

    public static string ReferenceFolder => Path.Combine(RepositoryRoot(), "tests", "Haulvex.WindowTests", "references");

    public static bool Rebuilding => Environment.GetEnvironmentVariable(RebuildVariable) == "1";

    /// <summary>Whether the level is built (not a stand-in) in the game's build list.</summary>
    public bool IsBuilt(string level) => started.Value.Built.Contains(level);

    /// <summary>The run of this name: a menu run, a built level, or <see cref="PictureCatalog.FirstLevelChinese"/>; null when there is none.</summary>
    public PictureRun? Find(string name) => Catalog(started.Value.Built).FirstOrDefault(r => r.Name == name);

    public Task<RunOutcome> Result(PictureRun run) => started.Value.Runs[run.Name];

    private static IEnumerable<PictureRun> Catalog(HashSet<string> built)
    {
        var levels = Game.Scenes.Levels.LevelNames.All.Where(built.Contains).ToList();
        var runs = PictureCatalog.MenuRuns.Concat(levels.Select(l => PictureCatalog.Level(l)));
        return levels.Count > 0 ? runs.Append(PictureCatalog.LevelInChinese(levels[0])) : runs;
    }

    private static (HashSet<string>, ConcurrentDictionary<string, Task<RunOutcome>>) Start()
    {
        var built = BuiltLevels.Find();
        if (Directory.Exists(RunsFolder)) Directory.Delete(RunsFolder, recursive: true);
        if (Directory.Exists(MismatchFolder)) Directory.Delete(MismatchFolder, recursive: true);
        // Software GL draws each window on several threads already; a few processes at once keep the machine busy.
        var gate = new SemaphoreSlim(Math.Clamp(Environment.ProcessorCount / 3, 1, 6));
        var runs = new ConcurrentDictionary<string, Task<RunOutcome>>();
        // The longest runs first, so the suite ends with short ones in parallel.
        foreach (var run in Catalog(built).OrderByDescending(r => r.Frames))
            runs[run.Name] = Task.Run(async () =>
            {
                await gate.WaitAsync();
                try { return Play(run); }
                finally { gate.Release(); }
            });
        return (built, runs);
    }

    private static RunOutcome Play(PictureRun run)
    {
        string folder = Path.Combine(RunsFolder, run.Name);
        Directory.CreateDirectory(folder);
        var (code, output) = GameProcess.Run(run.CommandLine(folder), RunTimeoutSeconds);
        return new RunOutcome(code, output, run.Pictures(folder).ToList());
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Haulvex.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no Haulvex.slnx above {AppContext.BaseDirectory}: the references live in the repository");
    }

    /// <summary>How a run ended and where its pictures are.</summary>
    public sealed record RunOutcome(int Code, string Output, IReadOnlyList<(string Picture, string File)> Pictures);
}

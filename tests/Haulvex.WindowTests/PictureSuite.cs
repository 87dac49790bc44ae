namespace Haulvex.WindowTests;

/// <summary>
/// Runs the picture suite's game processes, several at once, from the first test that asks for
/// one: the run a test waits for goes first, the others follow, longest first. The runs'
/// screenshots and data folders are kept in <see cref="RunsFolder"/> (next to the test assembly)
/// until the next suite starts. The tests' class fixture: once they are done (a filtered test run
/// asks for a few runs only), the runs still going are killed and the rest are not started.
/// </summary>
public sealed class PictureSuite : IDisposable
{
    public const string RebuildVariable = "HAULVEX_REBUILD_PICTURES";
    public const string RebuildCommand = "tools/pictures/rebuild-references.sh";

    /// <summary>
    /// Software GL draws about 100 frames a second on a quiet machine and a tenth of that on one
    /// loaded several times over (the timed level's 9,000 frames took over 420 s at a load of 90 on
    /// 15 processors): a run may take five minutes, or a long run a second for every 10 frames and a
    /// minute, before it counts as stuck.
    /// </summary>
    private static int RunTimeoutSeconds(PictureRun run) => Math.Max(300, run.Frames / 10 + 60);

    /// <summary>
    /// Mesa's software renderer even where a GPU is at hand (a developer's desktop): the references
    /// are its pictures. Xvfb has no GPU, so CI draws with it anyway.
    /// </summary>
    private static readonly Dictionary<string, string> SoftwareGl = new() { ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["GALLIUM_DRIVER"] = "llvmpipe" };

    private readonly object sync = new();
    private readonly Lazy<HashSet<string>> built = new(BuiltLevels.Find, LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly CancellationTokenSource ending = new();
    private LinkedList<PictureRun>? pending;
    private Dictionary<string, TaskCompletionSource<RunOutcome>>? results;

    private Task[] workers = [];

    internal static string RunsFolder => Path.Combine(AppContext.BaseDirectory, "picture-runs");

    /// <summary>Where a mismatch writes NAME.actual.png and NAME.diff.png.</summary>
    internal static string MismatchFolder => Path.Combine(AppContext.BaseDirectory, "picture-mismatches");

    internal static string ReferenceFolder => Path.Combine(RepositoryRoot(), "tests", "Haulvex.WindowTests", "references");

    internal static bool Rebuilding => Environment.GetEnvironmentVariable(RebuildVariable) == "1";

    /// <summary>Whether the level is built (not a stand-in) in the game's build list.</summary>
    internal bool IsBuilt(string level) => built.Value.Contains(level);

    /// <summary>The run of this name: a menu run, a built level, or <see cref="PictureCatalog.FirstLevelChinese"/>; null when there is none.</summary>
    internal PictureRun? Find(string name) => Catalog().FirstOrDefault(r => r.Name == name);

    /// <summary>The names of every picture the suite takes.</summary>
    internal IEnumerable<string> PictureNames() => Catalog().SelectMany(r => r.Pictures("").Select(p => p.Picture));

    /// <summary>The outcome of the run, which starts now if it has not yet.</summary>
    internal Task<RunOutcome> Result(PictureRun run)
    {
        lock (sync)
        {
            if (pending is null) Start();
            for (var node = pending!.First; node is not null; node = node.Next)
            {
                if (node.Value.Name != run.Name) continue;
                pending.Remove(node);
                pending.AddFirst(node);
                break;
            }
            return results![run.Name].Task;
        }
    }

    private IEnumerable<PictureRun> Catalog() => PictureCatalog.Runs(built.Value);

    private void Start()
    {
        if (Directory.Exists(RunsFolder)) Directory.Delete(RunsFolder, recursive: true);
        if (Directory.Exists(MismatchFolder)) Directory.Delete(MismatchFolder, recursive: true);
        // The longest runs first, so that the suite ends on short ones in parallel.
        pending = new LinkedList<PictureRun>(Catalog().OrderByDescending(r => r.Frames));
        results = pending.ToDictionary(r => r.Name, _ => new TaskCompletionSource<RunOutcome>(TaskCreationOptions.RunContinuationsAsynchronously));
        // Software GL draws each window on several threads already; a few processes at once keep the machine busy.
        workers = Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount / 3, 1, 6))
            .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning)).ToArray();
    }

    public void Dispose()
    {
        ending.Cancel();
        Task.WaitAll(workers, TimeSpan.FromSeconds(30));
    }

    private void Work()
    {
        while (true)
        {
            PictureRun run;
            lock (sync)
            {
                if (ending.IsCancellationRequested || pending!.First is not { } next) return;
                run = next.Value;
                pending.RemoveFirst();
            }
            try { results![run.Name].SetResult(Play(run)); }
            catch (Exception ex) { results![run.Name].SetException(ex); }
        }
    }

    private RunOutcome Play(PictureRun run)
    {
        string folder = Path.Combine(RunsFolder, run.Name);
        Directory.CreateDirectory(folder);
        var (code, output) = GameProcess.Run(run.CommandLine(folder), RunTimeoutSeconds(run), ending.Token, SoftwareGl);
        return new RunOutcome(code, output, run.Pictures(folder).ToList());
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Haulvex.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"no Haulvex.slnx above {AppContext.BaseDirectory}: the references live in the repository");
    }

    /// <summary>How a run ended and where its pictures are.</summary>
    internal sealed record RunOutcome(int Code, string Output, IReadOnlyList<(string Picture, string File)> Pictures);
}

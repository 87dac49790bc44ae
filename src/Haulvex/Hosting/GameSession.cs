using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;

namespace Haulvex.Hosting;

/// <summary>
/// The engine of one run with its services wired (see <see cref="EngineFactory"/>) and what must be
/// closed when the run ends: the settings are flushed, the log closed.
/// </summary>
internal sealed class GameSession(Engine engine, RunReport report, RunRequest request, string dataFolder, IReadOnlyList<IDisposable> closables)
    : IDisposable
{
    public Engine Engine { get; } = engine;

    public RunReport Report { get; } = report;

    public RunRequest Request { get; } = request;

    public string DataFolder { get; } = dataFolder;

    private bool disposed;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try { Engine.Settings.Flush(); }
        catch (Exception ex) { Engine.Log.Error($"settings: could not be saved at exit: {ex.Message}"); }
        Engine.Shutdown();
        foreach (var c in closables.Reverse()) c.Dispose();
    }
}

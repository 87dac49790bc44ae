using Haulvex.CommandLine;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Scenes;

namespace Haulvex.Hosting;

/// <summary>
/// Sorts the build list into built levels, stand-ins and other scenes by loading each in a fresh
/// headless engine (a stand-in is only known by what it builds), so whatever is added to the build
/// list is picked up by --list-scenes, the monkey runs and the soak without a list to keep.
/// </summary>
internal static class SceneCatalog
{
    public sealed record Entry(int Index, string Name, SceneKind Kind, PlayMode Mode);

    public static List<Entry> Classify(SceneList scenes)
    {
        var entries = new List<Entry>();
        var folder = Path.Combine(Path.GetTempPath(), "haulvex-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            for (int i = 0; i < scenes.Count; i++)
            {
                var name = scenes.NameOf(i);
                var mode = ModeOf(name);
                entries.Add(new Entry(i, name, KindOf(scenes, i, mode, folder), mode));
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* left for the system's temp cleaning */ }
        }
        return entries;
    }

    /// <summary>--list-scenes: <c>INDEX NAME KIND</c>, one scene a line.</summary>
    public static int Print(SceneList scenes, TextWriter stdout)
    {
        foreach (var e in Classify(scenes))
            stdout.WriteLine($"{e.Index} {e.Name} {e.Kind switch { SceneKind.StandIn => "stand-in", _ => e.Kind.ToString().ToLowerInvariant() }}");
        return ExitCodes.Ok;
    }

    /// <summary>The game mode a level belongs to, <see cref="PlayMode.None"/> for other scenes.</summary>
    public static PlayMode ModeOf(string scene) =>
        LevelNames.ForkLift.Contains(scene) ? PlayMode.Forklift
        : LevelNames.Excuvator.Contains(scene) ? PlayMode.Excavator
        : LevelNames.ManualExcuvator.Contains(scene) ? PlayMode.Manual
        : PlayMode.None;

    private static SceneKind KindOf(SceneList scenes, int index, PlayMode mode, string folder)
    {
        var options = new LaunchOptions { Headless = true, Mode = mode, DataDir = folder };
        using var session = EngineFactory.Create(options, scenes, folder, TextWriter.Null, TextWriter.Null);
        try
        {
            session.Engine.LoadSceneNow(index);
        }
        catch (Exception)
        {
            return SceneKind.Broken;
        }
        finally
        {
            Game.Flow.GameModes.Select(null);
        }
        if (session.Engine.FindObjectOfType<LevelStandIn>() is not null) return SceneKind.StandIn;
        return mode == PlayMode.None ? SceneKind.Scene : SceneKind.Level;
    }
}

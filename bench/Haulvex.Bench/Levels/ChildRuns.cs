/*
 * Runs each measurement in a separate process, started from this same executable, and gets the
 * figures back over standard output. Fresh, Warm and Window pass their arguments through Start,
 * which returns the child's lines only after an exit code of 0, and then pick the figures lines
 * out of them. RunChild is the other end: the argument order and line formats it uses must match
 * what the parent methods send and parse.
 */
using System.Diagnostics;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Rendering;

namespace Haulvex.Bench.Levels;

/// <summary>
/// The measured runs, each in a child process of this program: the parent's side starts the child
/// and reads its figure lines; the child's side (<see cref="RunChild"/>) plays and prints them.
/// A level whose scene is a stand-in prints "stand-in LEVEL" instead.
/// </summary>
internal static class ChildRuns
{
    public const string FreshCommand = "child-fresh", WarmCommand = "child-warm", WindowCommand = "child-window";
    private const string StandInLine = "stand-in ";

    /// <summary>One level headless in a fresh process; adds start_x, the speed with the process start included.</summary>
    public static Figures? Fresh(string level, string folder)
    {
        // The clock spans process start, play and exit, so 60 game seconds in 1.5 s of wall time
        // give a start_x of 40.
        long start = Stopwatch.GetTimestamp();
        var lines = Start(FreshCommand, level, folder);
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (lines.Any(l => l == StandInLine + level)) return null;
        var figures = Single(lines, level);
        figures["start_x"] = figures["game_s"] / wall;
        return figures;
    }

    /// <summary>Every level twice in one process; the second pass's figures.</summary>
    public static IEnumerable<(string Level, Figures Figures)> Warm(IReadOnlyList<string> levels, string folder)
    {
        if (levels.Count == 0) return [];
        var found = new List<(string, Figures)>();
        foreach (var line in Start(WarmCommand, [folder, .. levels]))
            if (Figures.TryParse(line, out var level, out var figures)) found.Add((level, figures));
        // A short count fails the whole run, so no level silently lacks its warm section.
        if (found.Count != levels.Count) throw new ChildRunException($"the warm run printed figures of {found.Count} of {levels.Count} levels");
        return found;
    }

    public static Figures Window(string level, GraphicsPreset preset, string folder) =>
        Single(Start(WindowCommand, level, preset.ToString(), folder), level);

    /// <summary>The child's side; returns its exit code.</summary>
    public static int RunChild(string command, string[] args)
    {
        var scenes = GameScenes.Create();
        switch (command)
        {
            case FreshCommand:
                var figures = LevelPlayer.Play(scenes, args[0], args[1]);
                Console.WriteLine(figures is null ? StandInLine + args[0] : figures.ToLine(args[0]));
                return 0;
            case WarmCommand:
                var levels = args[1..];
                // The first pass only warms the process up over all levels; its figures are
                // dropped.
                foreach (var level in levels) LevelPlayer.Play(scenes, level, Path.Combine(args[0], level));
                foreach (var level in levels)
                    Console.WriteLine(LevelPlayer.Play(scenes, level, Path.Combine(args[0], level))!.ToLine(level));
                return 0;
            case WindowCommand:
                Console.WriteLine(WindowLevelPlayer.Play(scenes, args[0], Enum.Parse<GraphicsPreset>(args[1]), args[2]).ToLine(args[0]));
                return 0;
            default:
                return 2;
        }
    }

    public static bool IsChildCommand(string name) => name is FreshCommand or WarmCommand or WindowCommand;

    private static Figures Single(List<string> lines, string level)
    {
        // Lines with another tag and lines that do not parse are passed over.
        foreach (var line in lines)
            if (Figures.TryParse(line, out var tag, out var figures) && tag == level) return figures;
        throw new ChildRunException($"{level}: the child run printed no figures");
    }

    private static List<string> Start(string command, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(command);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new ChildRunException($"{command}: could not start {info.FileName}");
        // Reads stderr in the background while the loop below drains stdout; otherwise a child
        // that fills the stderr pipe would block, and the parent would wait on stdout for ever.
        var stderr = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is string line) lines.Add(line);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new ChildRunException($"{command} {string.Join(' ', args)} exited with {process.ExitCode}: {stderr.Result.Trim()}");
        return lines;
    }
}

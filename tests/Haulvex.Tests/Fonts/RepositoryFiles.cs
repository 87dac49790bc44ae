namespace Haulvex.Tests.Fonts;

/// <summary>Finds the checkout the tests were built from, so they can read sources and assets in place.</summary>
internal static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    public static string FontsFolder => Path.Combine(Root, "src", "Haulvex", "assets", "fonts");

    /// <summary>Every C# source under src/, build output excluded, in a stable order.</summary>
    public static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    public static string Relative(string path) => Path.GetRelativePath(Root, path);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Haulvex.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Haulvex.slnx above " + AppContext.BaseDirectory);
    }
}

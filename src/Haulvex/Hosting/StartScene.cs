using System.Globalization;
using Haulvex.Platform.Scenes;

namespace Haulvex.Hosting;

/// <summary>Turns --scene (a build index or a name) into a build index; no --scene is the splash, index 0.</summary>
internal static class StartScene
{
    public static bool TryResolve(SceneList scenes, string? requested, out int index, out string error)
    {
        error = "";
        index = 0;
        if (requested is null) return scenes.Count > 0 || Fail(scenes, "the build list has no scenes", out error);
        var text = requested.Trim();
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out index))
            return index < scenes.Count || Fail(scenes, $"no scene has build index {index}", out error);

        index = scenes.IndexOf(text);
        if (index >= 0) return true;
        // A name in another case is accepted when it names one scene only.
        var matches = scenes.Names.Select((name, i) => (name, i))
            .Where(s => string.Equals(s.name, text, StringComparison.OrdinalIgnoreCase)).ToList();
        if (matches.Count == 1)
        {
            index = matches[0].i;
            return true;
        }
        return Fail(scenes, $"no scene named '{requested}'", out error);
    }

    private static bool Fail(SceneList scenes, string problem, out string error)
    {
        var list = string.Join(", ", scenes.Names.Select((name, i) => $"{i} {name}"));
        error = $"--scene: {problem}; the scenes are: {list}";
        return false;
    }
}

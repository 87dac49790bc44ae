using Haulvex.Platform.Core;

namespace Haulvex.Platform.Scenes;

/// <summary>A scene builder creates the scene's objects, attaches components and sets their fields.</summary>
public delegate void SceneBuilder(Engine engine);

/// <summary>The build list: build index → scene name → builder.</summary>
public sealed class SceneList
{
    private readonly List<(string Name, SceneBuilder Build)> scenes = new();

    public int Count => scenes.Count;

    /// <summary>Adds a scene at the next build index and returns that index.</summary>
    public int Add(string name, SceneBuilder build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"scene '{name}' is already in the build list");
        scenes.Add((name, build));
        return scenes.Count - 1;
    }

    public string NameOf(int index) => scenes[index].Name;

    public SceneBuilder BuilderOf(int index) => scenes[index].Build;

    /// <summary>Build index of the named scene, or -1.</summary>
    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    public IEnumerable<string> Names => scenes.Select(s => s.Name);
}

using Haulvex.Platform.Scenes;

namespace Haulvex.Platform.Core;

// Scene loading. A load asked for during a frame happens at the end of that frame.
public sealed partial class Engine
{
    private bool building;
    private int? pendingLoad;

    /// <summary>Build index of the loaded scene, -1 before any.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>Name of the loaded scene ("" before any; a scene built outside the list has its own name).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene was built and brought to life.</summary>
    public event Action<string>? SceneLoaded;

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= SceneList.Count)
        {
            Log.Error($"scene build index {buildIndex} is not in the build list (0..{SceneList.Count - 1})");
            return;
        }
        pendingLoad = buildIndex;
    }

    public void LoadScene(string name)
    {
        int index = SceneList.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"scene '{name}' is not in the build list");
            return;
        }
        pendingLoad = index;
    }

    public bool IsLoadPending => pendingLoad is not null;

    /// <summary>Loads a scene at once (start-up, tests). Throws <see cref="SceneError"/> for a broken scene.</summary>
    public void LoadSceneNow(int buildIndex) =>
        LoadNow(SceneList.NameOf(buildIndex), buildIndex, SceneList.BuilderOf(buildIndex));

    /// <summary>Builds and loads a scene that is not in the build list (fixtures); its build index is the one given.</summary>
    public void LoadSceneNow(string name, SceneBuilder build, int buildIndex = -1) => LoadNow(name, buildIndex, build);

    private void ProcessPendingLoad()
    {
        if (pendingLoad is not int index) return;
        pendingLoad = null;
        LoadSceneNow(index);
    }

    private void LoadNow(string name, int index, SceneBuilder build)
    {
        foreach (var root in Roots.ToArray())
            if (!root.SceneObject.SurvivesSceneLoad) DestroyNow(root.SceneObject);
        destroyQueue.Clear();
        componentDestroyQueue.Clear();
        ClearTemporaries();
        foreach (var s in systems) s.SceneUnloaded();
        Input.ReleaseAll();

        ActiveSceneIndex = index;
        ActiveSceneName = name;
        var before = new HashSet<Transform>(Roots);
        building = true;
        try { build(this); }
        finally { building = false; }
        var created = Roots.Where(r => !before.Contains(r)).ToList();
        try { SceneValidator.Check(name, created); }
        finally { staging.Clear(); }
        foreach (var root in created)
            if (!root.SceneObject.IsDestroyed) Lifecycle.Activate(root.SceneObject);
        SceneLoaded?.Invoke(name);
    }
}

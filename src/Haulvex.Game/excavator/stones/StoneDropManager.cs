using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The two guidance paths of a stone level: the first is shown while a stone is carried, the second
/// once it has left the bucket; and the fake stone a full drop zone shows.
/// </summary>
public sealed class StoneDropManager : Component
{
    private static readonly AppStateKey<StoneDropManager?> StaticKey = new("StoneDropManager.Static");

    public SceneObject path1 = null!;
    public SceneObject path2 = null!;

    /// <summary>Shown when a drop zone that switches paths goes over its quota.</summary>
    public SceneObject FakeStone1 = null!;

    /// <summary>The live instance: the one started last.</summary>
    public static StoneDropManager Static
    {
        get => StaticKey.Value!;
        set => StaticKey.Value = value;
    }

    protected override void OnStarted() => Static = this;

    public void path1Complete()
    {
        path1.SetActive(false);
        path2.SetActive(true);
    }

    /// <summary>Not called by the game; there for the scene.</summary>
    public void path2Complete() => path2.SetActive(false);
}

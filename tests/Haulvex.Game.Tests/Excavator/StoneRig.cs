using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Tests.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>
/// An excavator level on the flow test HUD, for the stone, stopper and unloading tests: the scene
/// <see cref="SceneName"/> at its build index (an unlisted name goes to index 30), the given GameMode
/// flag set before it loads, and the objects <paramref name="build"/> adds. Frames of 0.02 s run one
/// physics step each.
/// </summary>
internal sealed class StoneRig
{
    public const string StonerTag = "StonerPlus";

    public readonly GameRig Flow = new(systems: false);

    public StoneRig(string sceneName, GameMode? mode, Action<Engine> build)
    {
        SceneName = sceneName;
        GameModes.Select(mode);
        Flow.LoadLevel(sceneName, BuildIndexOf(sceneName), hud => build(hud.Manager.Engine));
    }

    public string SceneName { get; }

    public Engine Engine => Flow.Engine;

    public FixtureHud Hud => Flow.Hud;

    /// <summary>The complete panel has been brought up.</summary>
    public bool Cleared => Hud.Complete.isPanelDisplayed;

    public void PhysicsSteps(int steps)
    {
        for (int i = 0; i < steps; i++) Engine.Frame(0.02f);
    }

    public List<string> Log => Flow.Log.Lines;

    /// <summary>A box collider that belongs to no body, solid or a trigger.</summary>
    public static BoxCollider Box(Engine e, string name, string tag, Vector3 at, Vector3 size, bool trigger)
    {
        var obj = e.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A box body; without gravity it stays where a test puts it.</summary>
    public static Rigidbody Body(Engine e, string name, string tag, Vector3 at, Vector3 size, bool gravity)
    {
        var obj = e.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = size;
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.Mass = 10f;
        return body;
    }

    private static int BuildIndexOf(string sceneName)
    {
        foreach (var info in GameModes.All)
            if (info.LevelOfSceneName(sceneName, 1, info.LevelCount) is var k and > 0) return info.BuildIndexOf(k);
        return 30;
    }
}

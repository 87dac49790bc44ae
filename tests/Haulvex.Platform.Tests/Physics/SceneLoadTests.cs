/*
 * Checks what a scene load does to physics: objects of the old scene vanish without "left"
 * callbacks, while a body kept across scenes keeps its motion. One journal records the callbacks
 * of both scenes and is cleared between them.
 */
using System.Numerics;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

public class SceneLoadTests
{
    [Fact]
    public void A_scene_load_ends_the_old_overlaps_silently_and_kept_bodies_go_on()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        Rigidbody keeper = null!;
        s.Engine.LoadSceneNow("First", e =>
        {
            CallbackProbe.On(s.Box("Zone", Vector3.Zero, new Vector3(4f), trigger: true), journal);
            CallbackProbe.On(s.Box("Box", Vector3.Zero, mass: 1f, gravity: false), journal);
            // Keeper floats far from the zone and above the later floor, so nothing disturbs its
            // velocity and it adds no journal entries.
            var k = s.Box("Keeper", new Vector3(0f, 5f, 30f), mass: 1f, gravity: false);
            keeper = k.GetComponent<Rigidbody>()!;
            keeper.Velocity = new Vector3(1f, 0f, 0f);
            CallbackProbe.On(k, journal);
            e.KeepAcrossScenes(k);
        });
        s.Step(3);
        // Zone and Box each log one call per step: 2 × 3 = 6.
        Assert.Equal(6, journal.Count);

        journal.Clear();
        s.Engine.LoadSceneNow("Second", _ =>
        {
            s.Ground();
            CallbackProbe.On(s.Box("Falling", new Vector3(0f, 3f, 0f), mass: 1f), journal);
        });
        s.Step(100);
        Assert.DoesNotContain(journal, e => e.Contains("Zone", StringComparison.Ordinal) || e.StartsWith("Box", StringComparison.Ordinal));
        Assert.Contains(journal, e => e.StartsWith("Falling:begun:Ground", StringComparison.Ordinal));
        Assert.Equal(0.5f, s.Engine.Find("Falling")!.Transform.Position.Y, 0.02f);
        // 3 steps before the load and 100 after, at 1 m/s and 0.02 s each, give 2.06 m.
        Assert.Equal(103 * 0.02f, keeper.Transform.Position.X, 0.01f);
        Assert.Equal(3, s.Physics.BodyCount);
    }
}

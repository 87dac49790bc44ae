/*
 * Checks which trigger callbacks fire, on which objects, in what order and on which step. Each
 * case in Sequences is a small script that builds objects, teleports or alters them and steps the
 * scene, while probes write to a shared journal. Entries read "receiver:event:other@step", and the
 * whole journal is compared in order, so a missing, extra or misplaced call fails the case. Zone,
 * FloatingBox and Cart build the actors, and a separate test covers a sleeping body. Changes made
 * between steps show up in the journal only when a later step runs.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Well clear of the zone, which reaches only 1 m from the origin.
    /// </summary>
    private static readonly Vector3 Away = new(20f, 0f, 0f);

    /// <summary>A trigger zone 2 m wide at the origin, with a probe; bodies here float (no gravity) and are moved by teleport.</summary>
    private static SceneObject Zone(PhysicsScene s, List<string> j, string name = "Zone", int layer = 0)
    {
        var zone = s.Box(name, Vector3.Zero, new Vector3(2f), trigger: true, layer: layer);
        CallbackProbe.On(zone, j);
        return zone;
    }

    /// <summary>
    /// The body matters as much as the shape: a pair of colliders without any body reports nothing.
    /// With gravity off, the box moves only when a case teleports it.
    /// </summary>
    private static SceneObject FloatingBox(PhysicsScene s, List<string> j, string name = "Box", Vector3? at = null, bool trigger = false, int layer = 0)
    {
        var box = s.Box(name, at ?? Away, mass: 1f, gravity: false, trigger: trigger, layer: layer);
        CallbackProbe.On(box, j);
        return box;
    }

    /// <summary>A body "Cart" without a collider of its own and box colliders on the named children.</summary>
    private static SceneObject Cart(PhysicsScene s, List<string> j, params string[] children)
    {
        var cart = s.Engine.CreateObject("Cart");
        cart.Transform.Position = Away;
        var rb = cart.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        CallbackProbe.On(cart, j);
        // Children sit at x = −0.3 and 0.3 and are 0.5 wide, so two of them leave a gap of 0.1
        // between them and both fit inside the 2 m zone. A third would land at 0.9 and stick out.
        float x = -0.3f;
        foreach (var child in children)
        {
            var c = s.Box(child, new Vector3(x, 0f, 0f), new Vector3(0.5f), parent: cart.Transform);
            CallbackProbe.On(c, j);
            x += 0.6f;
        }
        return cart;
    }

    public static TheoryData<string, Action<PhysicsScene, List<string>>, string[]> Sequences => new()
    {
        {
            "a body passing through: entered on the first step inside, occupied on each later one, left on the first step out, entered again on return",
            (s, j) =>
            {
                Zone(s, j);
                var box = FloatingBox(s, j);
                s.Step();
                box.Transform.Position = Vector3.Zero;
                s.Step(3);
                box.Transform.Position = Away;
                // The first of these steps logs "left" at 5; step 6 is silent, so the return is
                // entered at 7.
                s.Step(2);
                box.Transform.Position = new Vector3(0.5f, 0f, 0f);
                s.Step();
            },
            [
                "Zone:entered:Box@2", "Box:entered:Zone@2",
                "Zone:occupied:Box@3", "Box:occupied:Zone@3",
                "Zone:occupied:Box@4", "Box:occupied:Zone@4",
                "Zone:left:Box@5", "Box:left:Zone@5",
                "Zone:entered:Box@7", "Box:entered:Zone@7",
            ]
        },
        {
            "a child collider reports to its own object and to its body's object",
            (s, j) =>
            {
                Zone(s, j);
                var cart = Cart(s, j, "Bumper");
                // Only the cart is teleported; its child collider follows because its position is
                // local to the cart.
                cart.Transform.Position = Vector3.Zero;
                s.Step(2);
            },
            [
                "Zone:entered:Bumper@1", "Bumper:entered:Zone@1", "Cart:entered:Zone@1",
                "Zone:occupied:Bumper@2", "Bumper:occupied:Zone@2", "Cart:occupied:Zone@2",
            ]
        },
        {
            "two colliders of one body inside one zone make one call each per step",
            (s, j) =>
            {
                var zone = Zone(s, j);
                var cart = Cart(s, j, "Left", "Right");
                // Silencing the probes on the cart and its children leaves only the zone's
                // entries, one for each collider per step.
                foreach (var c in cart.GetComponentsInChildrenList<CallbackProbe>()) c.Enabled = false;
                cart.Transform.Position = Vector3.Zero;
                s.Step(2);
            },
            [
                "Zone:entered:Left@1", "Zone:entered:Right@1",
                "Zone:occupied:Left@2", "Zone:occupied:Right@2",
            ]
        },
        {
            "a collider disabled inside: left at the next step, on both sides",
            (s, j) =>
            {
                Zone(s, j);
                var box = FloatingBox(s, j, at: Vector3.Zero);
                s.Step(2);
                box.GetComponent<BoxCollider>()!.Enabled = false;
                // Step 3 reports the exit to both sides, since the box object itself is still
                // active; step 4 must add nothing.
                s.Step(2);
            },
            ["Zone:entered:Box@1", "Box:entered:Zone@1", "Zone:occupied:Box@2", "Box:occupied:Zone@2", "Zone:left:Box@3", "Box:left:Zone@3"]
        },
        {
            "an object deactivated inside: the zone hears it leave, the inactive object does not",
            (s, j) =>
            {
                Zone(s, j);
                var box = FloatingBox(s, j, at: Vector3.Zero);
                s.Step();
                // Unlike disabling just the collider, this silences the box's own probe, so only
                // the zone logs the exit.
                box.SetActive(false);
                s.Step(2);
            },
            ["Zone:entered:Box@1", "Box:entered:Zone@1", "Zone:left:Box@2"]
        },
        {
            "an object destroyed inside: left at the step after the end of the frame that destroyed it",
            (s, j) =>
            {
                Zone(s, j);
                var box = FloatingBox(s, j, at: Vector3.Zero);
                s.Step();
                // Destruction waits for the end of the frame, so step 2 still finds the box inside
                // and logs "occupied"; the exit comes at step 3, when only the zone is left to
                // hear it.
                s.Engine.Destroy(box);
                s.Step(2);
            },
            ["Zone:entered:Box@1", "Box:entered:Zone@1", "Zone:occupied:Box@2", "Box:occupied:Zone@2", "Zone:left:Box@3"]
        },
        {
            "colliders that belong to no body never report to each other, solid or trigger",
            (s, j) =>
            {
                Zone(s, j);
                // The wall overlaps both zones and the zones overlap each other, so the empty
                // journal comes from the lack of a body and not from distance.
                CallbackProbe.On(s.Box("Wall", new Vector3(0.5f, 0f, 0f)), j);
                Zone(s, j, "OtherZone");
                s.Step(3);
            },
            []
        },
        {
            "a trigger carried by a body reports entering a trigger without a body",
            (s, j) =>
            {
                Zone(s, j);
                FloatingBox(s, j, "Sensor", at: Vector3.Zero, trigger: true);
                s.Step(2);
            },
            ["Zone:entered:Sensor@1", "Sensor:entered:Zone@1", "Zone:occupied:Sensor@2", "Sensor:occupied:Zone@2"]
        },
        {
            "layers set to ignore each other never report",
            (s, j) =>
            {
                s.Physics.IgnoreLayerCollision(3, 4);
                Zone(s, j, layer: 3);
                // The two boxes span −1.1 to −0.1 and 0.1 to 1.1, so both reach into the zone
                // without touching each other. The box on layer 5 shows that the zone still works
                // for layers that are not ignored.
                FloatingBox(s, j, at: new Vector3(-0.6f, 0f, 0f), layer: 4);
                FloatingBox(s, j, "Seen", at: new Vector3(0.6f, 0f, 0f), layer: 5);
                s.Step();
            },
            ["Zone:entered:Seen@1", "Seen:entered:Zone@1"]
        },
        {
            "a collider whose trigger flag changes inside starts over: left, then entered in the same step",
            (s, j) =>
            {
                Zone(s, j);
                var box = FloatingBox(s, j, at: Vector3.Zero);
                s.Step();
                // The overlap itself does not change. The old pair is closed before the new one
                // opens, so step 2 holds both exits first and then both entries.
                box.GetComponent<BoxCollider>()!.IsTrigger = true;
                s.Step();
            },
            ["Zone:entered:Box@1", "Box:entered:Zone@1", "Zone:left:Box@2", "Box:left:Zone@2", "Zone:entered:Box@2", "Box:entered:Zone@2"]
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Trigger_callbacks_follow_the_overlaps(string name, Action<PhysicsScene, List<string>> run, string[] expected)
    {
        // The name only labels the case.
        _ = name;
        // A new scene for each case makes the step count start from zero, which the @ numbers rely
        // on.
        using var s = new PhysicsScene();
        var journal = new List<string>();
        run(s, journal);
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void A_body_asleep_inside_a_zone_stays_occupied_every_step()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        s.Ground();
        Zone(s, journal);
        // The box starts 0.1 m above the floor and comes to rest with its centre at 0.5, still
        // inside the zone, which reaches up to y = 1. It carries no probe, so the journal holds
        // only the zone's calls.
        var box = s.Box("Box", new Vector3(0f, 0.6f, 0f), mass: 5f);
        s.Step(300);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Equal("Zone:entered:Box@1", journal[0]);
        // One "entered" plus 299 "occupied" accounts for all 300 steps, including those after the
        // body fell asleep.
        Assert.Equal(299, journal.Count(e => e.StartsWith("Zone:occupied:Box@", StringComparison.Ordinal)));
        Assert.DoesNotContain(journal, e => e.Contains(":left:", StringComparison.Ordinal));
    }
}

/// <summary>
/// Wraps the call that fills a caller's list so that tests can use the result in an expression; the
/// wheel tests use it too.
/// </summary>
internal static class SceneObjectListExtensions
{
    public static List<T> GetComponentsInChildrenList<T>(this SceneObject o) where T : class
    {
        var list = new List<T>();
        o.GetComponentsInChildren(list);
        return list;
    }
}

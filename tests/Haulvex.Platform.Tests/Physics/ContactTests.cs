/*
 * Checks which contact callbacks arrive, in what order and at which objects. Probes write entries
 * into a journal; Runs folds one receiver's entries into a short sequence and LastStep finds when
 * a kind of entry last came.
 */
using System.Numerics;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

public class ContactTests
{
    /// <summary>One receiver's callbacks with the steps dropped and repeats folded: "Box:continuing:Ground×12".</summary>
    private static List<string> Runs(List<string> journal, string receiver)
    {
        var runs = new List<string>();
        string? last = null;
        int count = 0;
        foreach (var entry in journal)
        {
            // The colon keeps a receiver from matching another whose name merely starts the same.
            if (!entry.StartsWith(receiver + ":", StringComparison.Ordinal)) continue;
            var e = entry[..entry.IndexOf('@')];
            // Only neighbours are folded, so a contact that ended and began again would still show
            // as separate runs.
            if (e == last) { count++; continue; }
            if (last is not null) runs.Add(count > 1 ? $"{last}×{count}" : last);
            last = e;
            count = 1;
        }
        // The loop writes a run when the next one starts, so the last is written here.
        if (last is not null) runs.Add(count > 1 ? $"{last}×{count}" : last);
        return runs;
    }

    /// <summary>
    /// Max throws on an empty sequence, so a prefix that matches nothing fails the test.
    /// </summary>
    private static int LastStep(List<string> journal, string prefix) =>
        journal.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).Select(e => int.Parse(e[(e.IndexOf('@') + 1)..])).Max();

    [Fact]
    public void A_dropped_box_begins_at_its_impact_speed_continues_while_awake_and_ends_when_thrown_up()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        CallbackProbe.On(s.Ground(), journal);
        var box = s.Box("Box", new Vector3(0f, 1.5f, 0f), mass: 10f);
        var probe = CallbackProbe.On(box, journal);
        var rb = box.GetComponent<Rigidbody>()!;
        s.Step(300);
        Assert.True(rb.IsSleeping);
        int lastContinuing = LastStep(journal, "Box:continuing:");
        Assert.True(lastContinuing < 250, $"continuing callbacks went on while asleep (last at step {lastContinuing})");
        int thrownAt = s.StepCount;
        rb.Velocity = new Vector3(0f, 8f, 0f);
        s.Step(60);
        // Sleeping ended nothing: the contact ends only once the box leaves the floor.
        Assert.True(LastStep(journal, "Box:ended:") > thrownAt, $"ended at step {LastStep(journal, "Box:ended:")}, thrown at {thrownAt}");

        var runs = Runs(journal, "Box");
        Assert.Equal(3, runs.Count);
        Assert.Equal("Box:begun:Ground", runs[0]);
        Assert.StartsWith("Box:continuing:Ground×", runs[1]);
        Assert.Equal("Box:ended:Ground", runs[2]);
        // The floor must see the same sequence with the names swapped, counts included:
        // "Box:begun:Ground" becomes "Ground:begun:Ground", then "Ground:begun:Box".
        Assert.Equal(runs.Select(r => r.Replace("Box:", "Ground:").Replace(":Ground", ":Box")), Runs(journal, "Ground"));

        // Impact speed after a 1 m fall is √(2g·1) ≈ 4.43 m/s; the normal points from the floor up to the box.
        var contact = Assert.Single(probe.Contacts);
        // Gravity adds about 0.2 m/s a step, so the tolerance allows for roughly one step of
        // timing.
        Assert.Equal(MathF.Sqrt(2f * 9.81f), contact.RelativeSpeed, 0.25f);
        Assert.Equal(box.GetComponent<BoxCollider>(), contact.This);
        Assert.Equal("Ground", contact.Other.SceneObject.Name);
        Assert.True(Vector3.Dot(contact.Normal, Vector3.UnitY) > 0.99f, $"normal {contact.Normal}");
        Assert.Equal(0f, contact.Point.Y, 0.05f);
    }

    [Fact]
    public void A_child_colliders_contact_reaches_its_body_object_too()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        s.Ground();
        var cart = s.Engine.CreateObject("Cart");
        cart.Transform.Position = new Vector3(0f, 0.5f, 0f);
        // The cart has a body but no collider, so its callbacks can only come from the bumper's
        // contact.
        cart.AddComponent<Rigidbody>();
        CallbackProbe.On(cart, journal);
        CallbackProbe.On(s.Box("Bumper", new Vector3(0f, 0f, 0f), parent: cart.Transform), journal);
        s.Step(30);
        // In each step the collider's own object is told before the body's object.
        Assert.Equal(
            ["Bumper:begun:Ground", "Cart:begun:Ground", "Bumper:continuing:Ground", "Cart:continuing:Ground"],
            journal.Take(4).Select(e => e[..e.IndexOf('@')]));
    }

    [Fact]
    public void Layers_that_ignore_each_other_pass_through()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        s.Physics.IgnoreLayerCollision(0, 6);
        s.Ground();
        var ghost = s.Box("Ghost", new Vector3(0f, 1f, 0f), mass: 1f, layer: 6);
        CallbackProbe.On(ghost, journal);
        s.Step(60);
        Assert.Empty(journal);
        // 60 steps are 1.2 s, a free fall of about 7 m, so the ghost ends far below the ground's
        // surface.
        Assert.True(ghost.Transform.Position.Y < -3f, $"y {ghost.Transform.Position.Y}");
    }
}

/*
 * Checks ray queries against a fixed row of boxes along +X, built anew for each test by Row.
 * Expected hits are written as "name@distance", so one string comparison covers which colliders
 * were hit, how far away and in what order. The tests cover filtering by layer, range and trigger
 * flag, a ray that starts inside a collider, and a collider moved between steps.
 */
using System.Numerics;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>Unit boxes along +X: A at x = 2 (layer 1), a trigger T at 3 (layer 1), B at 4 (layer 2, a body), C at 6 (layer 3).</summary>
    private static PhysicsScene Row()
    {
        var s = new PhysicsScene();
        s.Box("A", new Vector3(2f, 0f, 0f), layer: 1);
        s.Box("T", new Vector3(3f, 0f, 0f), new Vector3(0.5f), trigger: true, layer: 1);
        // Gravity is off so B stays in the row; a falling body would leave the ray's path during
        // the steps between the two casts.
        s.Box("B", new Vector3(4f, 0f, 0f), mass: 1f, gravity: false, layer: 2);
        s.Box("C", new Vector3(6f, 0f, 0f), layer: 3);
        return s;
    }

    /// <summary>
    /// Distances are to the near face, so A at x = 2 with half-size 0.5 gives 1.5 and T with
    /// half-size 0.25 gives 2.75. A range of 5 drops C at 5.5, and the last mask selects layer 0,
    /// which holds no box.
    /// </summary>
    public static TheoryData<int, float, bool, string> Casts => new()
    {
        // layer mask, max distance, triggers too, expected hits as "name@distance"
        { PhysicsSystem.AllLayers, float.PositiveInfinity, false, "A@1.5 B@3.5 C@5.5" },
        { (1 << 1) | (1 << 3), float.PositiveInfinity, false, "A@1.5 C@5.5" },
        { 1 << 2, float.PositiveInfinity, false, "B@3.5" },
        { (1 << 1) | (1 << 3), float.PositiveInfinity, true, "A@1.5 T@2.75 C@5.5" },
        { PhysicsSystem.AllLayers, 5f, false, "A@1.5 B@3.5" },
        { 1 << 0, float.PositiveInfinity, false, "" },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void RaycastAll_returns_the_hits_on_the_mask_nearest_first(int mask, float maxDistance, bool triggers, string expected)
    {
        using var s = Row();
        // Cast both before any step (new colliders are in the world at once) and after some.
        for (int pass = 0; pass < 2; pass++)
        {
            // The direction has length 3 on purpose: hits must still be measured in metres, not in
            // multiples of the direction.
            var hits = s.Physics.RaycastAll(Vector3.Zero, new Vector3(3f, 0f, 0f), maxDistance, mask, triggers);
            Assert.Equal(expected, string.Join(" ", hits.Select(h => $"{h.Collider.SceneObject.Name}@{h.Distance:0.##}")));
            foreach (var h in hits)
            {
                Assert.Equal(new Vector3(h.Distance, 0f, 0f), h.Point);
                Assert.True(Vector3.Distance(-Vector3.UnitX, h.Normal) < 1e-4f, $"normal {h.Normal}");
            }
            s.Step(5);
        }
    }

    [Fact]
    public void Raycast_gives_the_nearest_hit_and_skips_a_collider_around_the_origin()
    {
        using var s = Row();
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, layerMask: 1 << 2));
        Assert.Equal("B", hit.Collider.SceneObject.Name);
        Assert.Equal("B", hit.Rigidbody!.SceneObject.Name);
        Assert.Equal(3.5f, hit.Distance, 1e-4f);

        // This ray starts at A's centre. Both A and the nearer trigger T at 2.75 must be passed
        // over for B to come first.
        Assert.True(s.Physics.Raycast(new Vector3(2f, 0f, 0f), Vector3.UnitX, out hit));
        Assert.Equal("B", hit.Collider.SceneObject.Name);
        Assert.DoesNotContain(s.Physics.RaycastAll(new Vector3(2f, 0f, 0f), Vector3.UnitX), h => h.Collider.SceneObject.Name == "A");

        Assert.False(s.Physics.Raycast(Vector3.Zero, -Vector3.UnitX, out _));
        // A's near face is at 1.5, just beyond this range.
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, maxDistance: 1.4f));
    }

    [Fact]
    public void A_ray_sees_a_collider_where_its_transform_moved_it_after_the_next_step()
    {
        using var s = Row();
        var c = s.Engine.Find("C")!;
        c.Transform.Position = new Vector3(6f, 0f, 10f);
        s.Step();
        Assert.Equal("A@1.5 B@3.5", string.Join(" ", s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX).Select(h => $"{h.Collider.SceneObject.Name}@{h.Distance:0.##}")));
        // C's near face is now at z = 10 − 0.5.
        Assert.True(s.Physics.Raycast(new Vector3(6f, 0f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(9.5f, hit.Distance, 1e-4f);
    }
}

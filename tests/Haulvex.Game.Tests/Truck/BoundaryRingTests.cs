/*
 * Builds a boundary ring around a rectangular area and walks it by number, checking each segment's
 * name, tag, collider, place on the edge and distance to its successor. The order matters because
 * neighbours are found by number, with Wrap leading from the last segment back to segment 1.
 */
using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Truck;

public class BoundaryRingTests
{
    [Fact]
    public void The_ring_builder_numbers_its_segments_in_ring_order_around_the_area()
    {
        BoundaryWallObjects ring = null!;
        var e = TestEngine.Load(engine => ring = BoundaryRing.Build(engine, new Vector3(0f, 20f, 0f), new Vector2(12f, 6f), segmentLength: 6f));
        e.Step();

        Assert.Same(ring.Transform, ring.childs[0]);
        Assert.Equal(ring.childs.Length, ring.size);
        // The half extents 12 and 6 give sides of 24 and 12, which segments of 6 divide into 4 and
        // 2; the last 1 is the ring's own transform in entry 0.
        Assert.Equal(4 + 2 + 4 + 2 + 1, ring.size);
        for (int n = 1; n < ring.size; n++)
        {
            var segment = ring.getChildObjectNumber(n);
            Assert.Equal(n, BoundaryWallObjects.RingNumberOf(segment.Name));
            Assert.Equal("Boundary", segment.Tag);
            Assert.NotNull(segment.GetComponent<BoxCollider>());
            // Neighbours in the ring stand next to each other (the last next to the first).
            var next = ring.getChildObjectNumber(BoundaryWallObjects.Wrap(n + 1, ring.size)).Transform.Position;
            // Neighbours along a side stand 6 apart, so 6.5 leaves slack while a skipped segment,
            // at 12, would fail.
            Assert.True(Vector3.Distance(segment.Transform.Position, next) < 6.5f, $"segment {n} is far from the next one");
            var p = segment.Transform.Position;
            Assert.True(MathF.Abs(MathF.Abs(p.X) - 12f) < 0.01f || MathF.Abs(MathF.Abs(p.Z) - 6f) < 0.01f, $"segment {n} is off the edge");
        }
    }
}

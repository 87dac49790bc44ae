using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Truck;

public class TruckWallTests
{
    // The rig's ring has S = 8 entries: the parent and segments 1 … 7.
    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 6, 7 })]
    [InlineData(2, new[] { 1, 2, 3, 4, 7 })]
    [InlineData(4, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(6, new[] { 1, 4, 5, 6, 7 })]
    [InlineData(7, new[] { 1, 2, 5, 6, 7 })]
    public void Running_into_a_segment_lights_it_and_two_neighbours_each_side_around_the_ring(int segment, int[] lit)
    {
        var rig = new TruckRig();
        rig.Ram(segment);
        Assert.Equal(lit, rig.Lit().Order());
        var renderer = rig.Segments[segment - 1].GetComponent<MeshRenderer>()!;
        Assert.Same(rig.WallMaterial, renderer.Material);
        Assert.Equal(0f, rig.WallMaterial.Color.A);
    }

    [Fact]
    public void Lit_segments_go_dark_a_second_later_and_a_second_hit_does_not_restart_their_delay()
    {
        var rig = new TruckRig();
        rig.Ram(3);
        rig.Ram(5);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], rig.Lit().Order());
        // 1, 2 and 4, lit by the first hit and never touched, go dark together 1 s after it; the
        // second hit did not restart 4's delay. The touched segments (3, then 5) go dark 1 s after
        // their contact ended, and 6 and 7 1 s after the second hit lit them.
        int first = rig.Flow.StepUntil(() => !rig.Lit().Contains(1), 90);
        var lit = rig.Lit();
        Assert.DoesNotContain(2, lit);
        Assert.DoesNotContain(4, lit);
        Assert.Contains(5, lit);
        Assert.Contains(6, lit);
        Assert.Contains(7, lit);
        Assert.InRange(first, 20, 70);
        rig.Flow.StepUntil(() => rig.Lit().Length == 0, 90);
        Assert.All(rig.Segments, s => Assert.Null(s.GetComponent<BoundaryColliderMatterialChanger>()));
    }

    [Fact]
    public void A_truck_resting_against_a_segment_keeps_it_lit_while_its_neighbours_go_dark()
    {
        var rig = new TruckRig();
        var body = rig.Body;
        body.Transform.Position = new Vector3(4 * TruckRig.SegmentWidth, 1f, TruckRig.WallZ - 2.5f);
        for (int i = 0; i < 150; i++)
        {
            body.Velocity = new Vector3(0f, 0f, 1f);
            rig.Step();
        }
        Assert.Equal([4], rig.Lit());

        body.Velocity = Vector3.Zero;
        body.Transform.Position = new Vector3(-10f, 1f, 0f);
        rig.Flow.StepSeconds(0.9f);
        Assert.Equal([4], rig.Lit());
        rig.Flow.StepSeconds(0.3f);
        Assert.Empty(rig.Lit());
    }
}

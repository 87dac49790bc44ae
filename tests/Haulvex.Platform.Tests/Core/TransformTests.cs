/*
 * Fixes the conventions of Transform: angles in degrees, the order of rotations, which way is
 * forward, and what reparenting does to a child's placement. Vectors are compared by distance,
 * since rotations bring rounding errors.
 */
using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The rows avoid an x of 90 or 270, where yaw and roll turn about the same axis and the angles
    /// read back need not match those set.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 293f, 0f)]
    [InlineData(0f, 0f, 45f)]
    [InlineData(20f, 110f, 350f)]
    [InlineData(300f, 45f, 10f)]
    public void Euler_angles_round_trip_in_zero_to_360(float x, float y, float z)
    {
        var engine = TestEngine.Create();
        var t = engine.CreateObject("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y_and_forward_is_plus_z()
    {
        var engine = TestEngine.Create();
        var t = engine.CreateObject("T").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(1, 0, 0), t.Forward);
        // Pitch applied before yaw: pitching down 90 then yawing keeps the forward pointing down.
        t.LocalEulerAngles = new Vector3(90, 90, 0);
        Near(new Vector3(0, -1, 0), t.Forward);
    }

    [Fact]
    public void Parenting_with_and_without_keeping_the_world_placement()
    {
        var engine = TestEngine.Create();
        var parent = engine.CreateObject("P").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = engine.CreateObject("C").Transform;
        child.LocalPosition = new Vector3(1, 2, 3);

        child.SetParent(parent, keepWorld: true);
        // With keepWorld the child stays where it was, and its local scale becomes 1 / 2 = 0.5 to
        // cancel the parent's.
        Near(new Vector3(1, 2, 3), child.Position);
        Near(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);

        child.SetParent(null, keepWorld: false);
        // Sets the local position afresh, because the first reparenting rewrote it.
        child.LocalPosition = new Vector3(1, 2, 3);
        child.SetParent(parent, keepWorld: false);
        Near(new Vector3(1, 2, 3), child.LocalPosition);
        Near(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position);

        parent.Position = new Vector3(0, 5, 0);
        // The parent's scale turns (1, 2, 3) into (2, 4, 6), its yaw of 90 turns that into (6, 4,
        // -2), and its position makes it (6, 9, -2).
        Near(new Vector3(0, 5, 0) + Vector3.Transform(new Vector3(2, 4, 6), parent.Rotation), child.Position);
        Assert.Same(child, parent.GetChild(0));
        // A parent placed under its own child would form a loop, so the call must be refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}

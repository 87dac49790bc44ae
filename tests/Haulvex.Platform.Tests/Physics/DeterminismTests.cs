using System.Numerics;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

public class DeterminismTests
{
    /// <summary>
    /// A busy scene: a stack, a shower of tumbling boxes, a zone, and a car that drives into the boxes
    /// while steering. Returns a hash of every body's pose and velocities, in creation order, and of the
    /// callbacks, after the given number of steps.
    /// </summary>
    private static ulong Run(int steps)
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        s.Ground(300f);
        for (int i = 0; i < 5; i++) s.Box($"Stack{i}", new Vector3(6f, 0.5f + i, 10f), mass: 20f);
        for (int i = 0; i < 30; i++)
        {
            var b = s.Box($"Drop{i}", new Vector3(i % 5 * 1.1f - 2f, 3f + i * 0.7f, 12f + i / 5 * 0.3f), mass: 5f + i);
            b.Transform.EulerAngles = new Vector3(i * 13f, i * 29f, i * 7f);
        }
        CallbackProbe.On(s.Box("Zone", new Vector3(0f, 1f, 8f), new Vector3(8f, 2f, 4f), trigger: true), journal);
        var car = s.Car("Car", new Vector3(0f, 0.9f, 0f));
        CallbackProbe.On(car, journal);
        var wheels = car.GetComponentsInChildrenList<WheelCollider>();
        var bodies = new List<Rigidbody>();
        foreach (var o in s.Engine.AllObjects())
            if (o.GetComponent<Rigidbody>() is { } rb) bodies.Add(rb);

        for (int step = 0; step < steps; step++)
        {
            foreach (var w in wheels)
            {
                if (w.SceneObject.Name[0] == 'R') w.MotorTorque = step < 600 ? 400f : step < 900 ? -300f : 0f;
                if (w.SceneObject.Name[0] == 'F') w.SteerAngle = step / 300 % 2 == 0 ? 15f : -10f;
                w.BrakeTorque = step >= 1500 ? 3000f : 0f;
            }
            s.Step();
        }

        ulong hash = 14695981039346656037UL;
        void Mix(float f)
        {
            hash ^= BitConverter.SingleToUInt32Bits(f);
            hash *= 1099511628211UL;
        }
        void MixVector(Vector3 v) { Mix(v.X); Mix(v.Y); Mix(v.Z); }
        foreach (var rb in bodies)
        {
            MixVector(rb.Transform.Position);
            var q = rb.Transform.Rotation;
            Mix(q.X); Mix(q.Y); Mix(q.Z); Mix(q.W);
            MixVector(rb.Velocity);
            MixVector(rb.AngularVelocity);
        }
        foreach (var w in wheels) Mix(w.Rpm);
        foreach (var line in journal)
            foreach (char c in line) { hash ^= c; hash *= 1099511628211UL; }
        Assert.NotEmpty(journal);
        return hash;
    }

    [Fact]
    public void Two_fresh_worlds_built_the_same_way_run_the_same_2000_steps()
    {
        ulong first = Run(2000);
        ulong second = Run(2000);
        Assert.True(first == second, $"runs differ: {first:X16} vs {second:X16}");
        // The hash does see the simulation: a shorter run differs.
        Assert.NotEqual(first, Run(1999));
    }
}

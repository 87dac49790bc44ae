/*
 * Times engine frames of one fixed step each, over a scene of box piles, trigger zones and wheeled
 * vehicles. Run installs physics before loading the scene, lets it settle for 1,500 frames, then
 * records time and allocated bytes over 1,000 more. Build lays out the scene and calls Vehicle for
 * each car, whose Throttle component keeps the driven wheels under torque.
 */
using System.Diagnostics;
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Timing;

namespace Haulvex.Bench;

/// <summary>
/// A level-sized physics load: 300 boxes (most at rest and asleep), 30 triggers and 3 wheeled
/// vehicles driving through the yard. Prints the cost of one step and the bytes allocated per step.
/// </summary>
internal static class PhysicsStepBenchmark
{
    private sealed class Throttle : Component
    {
        /// <summary>
        /// Empty until Vehicle assigns it, so a step that came earlier would loop over nothing.
        /// </summary>
        public WheelCollider[] Driven = [];

        protected internal override void OnPhysicsStep()
        {
            foreach (var w in Driven) w.MotorTorque = 900f;
        }
    }

    public static void Run()
    {
        var engine = new Engine();
        var physics = PhysicsSystem.Install(engine);
        // The allocation counter read below covers the calling thread alone, so the stepping has
        // to stay on it for the byte figure to be complete.
        physics.MultiThreaded = false;
        engine.LoadSceneNow("PhysicsBench", Build);
        // Settle: the piles fall asleep.
        for (int i = 0; i < 1500; i++) engine.Frame(GameTime.FixedDeltaTime);

        const int steps = 1_000;
        var samples = new double[steps];
        // The samples array already exists at this point, which keeps it out of the byte count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            // The timing spans the whole engine frame, so the printed step figure includes the
            // frame's other work too.
            engine.Frame(GameTime.FixedDeltaTime);
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        Console.WriteLine($"physics: 300 boxes, 30 triggers, 3 vehicles, one core: step median {samples[steps / 2]:F3} ms, " +
                          $"p99 {samples[(int)(steps * 0.99)]:F3} ms (budget 1 ms); {bytes / (double)steps:F1} bytes per step (target 0)");
        physics.Dispose();
    }

    private static void Build(Engine e)
    {
        var ground = e.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);

        for (int pile = 0; pile < 50; pile++)
            for (int level = 0; level < 6; level++)
            {
                var box = e.CreateObject("Box");
                // Ten piles per row, 12 apart in x and 16 in z: pile 37 stands at x = -60 + 7 * 12
                // = 24, z = -40 + 3 * 16 = 8. The ground's top is at y = 0, so the lowest unit box
                // touches it, and the 1.01 spacing leaves a gap of 0.01 between levels.
                box.Transform.Position = new Vector3(-60 + pile % 10 * 12, 0.5f + level * 1.01f, -40 + pile / 10 * 16);
                box.AddComponent<Rigidbody>().Mass = 20f;
                box.AddComponent<BoxCollider>().Size = Vector3.One;
            }

        for (int i = 0; i < 30; i++)
        {
            var zone = e.CreateObject("Zone");
            zone.Transform.Position = new Vector3(-70 + i * 5, 1f, 60);
            var c = zone.AddComponent<BoxCollider>();
            c.Size = new Vector3(4, 2, 4);
            c.IsTrigger = true;
        }

        for (int v = 0; v < 3; v++) Vehicle(e, new Vector3(-20 + v * 20, 1.2f, 80));
    }

    private static void Vehicle(Engine e, Vector3 position)
    {
        var car = e.CreateObject("Vehicle");
        car.Transform.Position = position;
        // Half a turn points the car's local +Z at world -Z, from its start at z = 80 towards the
        // zones at z = 60 and the piles beyond.
        car.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = 1500f;
        rb.CenterOfMass = new Vector3(0, -0.2f, 0);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        var driven = new List<WheelCollider>();
        foreach (var (x, z) in new[] { (0.8f, 1.4f), (-0.8f, 1.4f), (0.8f, -1.4f), (-0.8f, -1.4f) })
        {
            var w = e.CreateObject("Wheel", car.Transform);
            w.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.4f;
            wheel.SuspensionDistance = 0.3f;
            wheel.Spring = 40000f;
            wheel.Damper = 4000f;
            // Picks the two wheels at z = -1.4; the other pair gets no motor torque.
            if (z < 0) driven.Add(wheel);
        }
        car.AddComponent<Throttle>().Driven = driven.ToArray();
    }
}

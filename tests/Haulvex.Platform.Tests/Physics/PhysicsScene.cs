using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

/// <summary>A headless engine with physics, and builders for the few objects a physics test needs.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Engine = TestEngine.Create();
        Physics = PhysicsSystem.Install(Engine);
    }

    public Engine Engine { get; }
    public PhysicsSystem Physics { get; }

    /// <summary>Physics steps run so far (one per frame: frames are one fixed step long).</summary>
    public int StepCount => (int)Engine.Time.PhysicsStepCount;

    public void Dispose() => Physics.Dispose();

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Step(int steps = 1) => Engine.Step(steps, Timing.GameTime.FixedDeltaTime);

    /// <summary>A fixed floor whose top is at y = 0.</summary>
    public SceneObject Ground(float size = 200f)
    {
        var g = Engine.CreateObject("Ground");
        g.Transform.Position = new Vector3(0f, -0.5f, 0f);
        g.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return g;
    }

    /// <summary>An object with a box collider, and a body when <paramref name="mass"/> is given.</summary>
    public SceneObject Box(string name, Vector3 position, Vector3? size = null, float? mass = null, bool trigger = false,
        int layer = 0, Transform? parent = null, bool gravity = true)
    {
        var o = Engine.CreateObject(name, parent);
        o.Layer = layer;
        if (parent is null) o.Transform.Position = position;
        else o.Transform.LocalPosition = position;
        if (mass is float m)
        {
            var rb = o.AddComponent<Rigidbody>();
            rb.Mass = m;
            rb.UseGravity = gravity;
            rb.AngularDrag = 0f;
        }
        var box = o.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>
    /// A four-wheeled car of <paramref name="mass"/> kg: chassis box 1.8 × 0.6 × 4 m with its centre of mass
    /// lowered, wheels of radius 0.4 m on 0.3 m of travel, front wheels named "FL"/"FR", rear "RL"/"RR".
    /// </summary>
    public SceneObject Car(string name, Vector3 position, float mass = 1500f)
    {
        var car = Engine.CreateObject(name);
        car.Transform.Position = position;
        var rb = car.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.CenterOfMass = new Vector3(0f, -0.2f, 0f);
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(1.8f, 0.6f, 4f);
        foreach (var (wheelName, x, z) in new[] { ("FL", 0.8f, 1.4f), ("FR", -0.8f, 1.4f), ("RL", 0.8f, -1.4f), ("RR", -0.8f, -1.4f) })
        {
            var w = Engine.CreateObject(wheelName, car.Transform);
            w.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.4f;
            wheel.SuspensionDistance = 0.3f;
            wheel.Spring = 40000f;
            wheel.Damper = 4000f;
            wheel.TargetPosition = 0.3f;
        }
        return car;
    }
}

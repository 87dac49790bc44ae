using System.Numerics;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// What the vehicle builders share: the root with its body and model, parts from primitives, box
/// colliders, wheels (a suspension top with its <see cref="WheelCollider"/> and a model that follows
/// it) tuned from the load they carry, the drive and the sounds. Conventions: a vehicle faces +Z,
/// +X is its left, +Y up; its origin is where the builder says (the forklift's on the ground).
/// </summary>
public static class VehicleKit
{
    public const string ModelName = "Model";

    /// <summary>A suspension's character: travel (m), natural frequency (Hz), damping ratio, and where along the travel it rests (0 extended … 1 compressed).</summary>
    public readonly record struct Suspension(float Travel, float Frequency, float DampingRatio, float RestShare = 0.45f)
    {
        /// <summary>How far the suspension top sits above the wheel centre at rest, m.</summary>
        public float RestLength => Travel * (1f - RestShare);
    }

    /// <summary>The root object, placed and turned (yaw in degrees; positive turns the nose towards +X), with an empty "Model" child.</summary>
    public static SceneObject Root(Engine engine, string name, Vector3 position, float yaw, bool player, out Transform model)
    {
        var root = engine.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        if (player) root.Tag = VehiclePrefab.PlayerTag;
        model = engine.CreateObject(ModelName, root.Transform).Transform;
        return root;
    }

    public static Rigidbody Body(SceneObject root, float mass, Vector3 centreOfMass)
    {
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.CenterOfMass = centreOfMass;
        rb.Drag = 0.005f;
        rb.AngularDrag = 0.4f;
        rb.Interpolation = RigidbodyInterpolation.Interpolate;
        return rb;
    }

    public static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var obj = parent.SceneObject.Engine!.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (euler is { } angles) obj.Transform.LocalEulerAngles = angles;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>A box collider on its own child object (part of the parent's body).</summary>
    public static BoxCollider Solid(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var obj = parent.SceneObject.Engine!.CreateObject(name, parent);
        obj.Transform.LocalPosition = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// The static load of each axle (N) for a body of <paramref name="mass"/> whose centre of mass is
    /// at <paramref name="comZ"/>, the axles at <paramref name="axleZ"/>: the loads that balance weight
    /// and pitch, spread as evenly as the balance allows (exact for two axles).
    /// </summary>
    public static float[] AxleLoads(float mass, float comZ, params float[] axleZ)
    {
        int n = axleZ.Length;
        float weight = mass * 9.81f;
        float mean = axleZ.Average();
        float spread = axleZ.Sum(z => (z - mean) * (z - mean));
        var loads = new float[n];
        for (int i = 0; i < n; i++)
            loads[i] = weight / n + (spread > 1e-6f ? weight * (comZ - mean) * (axleZ[i] - mean) / spread : 0f);
        return loads;
    }

    /// <summary>
    /// A wheel: an object at the suspension top (<paramref name="top"/>, in the root's space) holding a
    /// <see cref="WheelCollider"/> whose spring and damper suit <paramref name="load"/> (N on this
    /// wheel), and, when <paramref name="visible"/>, a tyre and hub that follow it.
    /// </summary>
    public static WheelCollider Wheel(SceneObject root, string name, Vector3 top, float radius, float width, float load, Suspension suspension,
        float wheelMass, bool visible = true, Material? tyre = null, Material? hub = null)
    {
        var e = root.Engine!;
        var obj = e.CreateObject(name, root.Transform);
        obj.Transform.LocalPosition = top;
        var wheel = obj.AddComponent<WheelCollider>();
        wheel.Radius = radius;
        wheel.Mass = wheelMass;
        Tune(wheel, load / 9.81f, suspension);
        if (!visible) return wheel;

        var visual = e.CreateObject(name + " Model", root.Transform);
        visual.Transform.LocalPosition = top - new Vector3(0f, suspension.RestLength, 0f);
        visual.AddComponent<VehicleWheelVisual>().wheel = wheel;
        // The models' axles lie along X: a cylinder stood on its side.
        var spin = new Vector3(0f, 0f, 90f);
        Part(visual.Transform, "Tyre", Mesh.Cylinder, tyre ?? VehicleLook.Rubber, Vector3.Zero, new Vector3(radius * 2f, width, radius * 2f), spin);
        float side = top.X >= 0f ? 1f : -1f;
        Part(visual.Transform, "Hub", Mesh.Cylinder, hub ?? VehicleLook.Hub, new Vector3(side * 0.012f, 0f, 0f), new Vector3(radius * 1.15f, width + 0.02f, radius * 1.15f), spin);
        Part(visual.Transform, "Hub cap", Mesh.Cylinder, VehicleLook.DarkMetal, new Vector3(side * (width * 0.5f + 0.02f), 0f, 0f), new Vector3(radius * 0.45f, 0.03f, radius * 0.45f), spin);
        // A tread block shows the spin.
        Part(visual.Transform, "Tread mark", Mesh.Box, VehicleLook.DarkMetal, new Vector3(0f, radius * 0.97f, 0f), new Vector3(width * 1.01f, radius * 0.08f, radius * 0.35f));
        return wheel;
    }

    /// <summary>Spring and damper for a wheel carrying <paramref name="cornerMass"/> kg: the natural frequency, the damping ratio and the rest point asked for.</summary>
    public static void Tune(WheelCollider wheel, float cornerMass, Suspension s)
    {
        float omega = 2f * MathF.PI * s.Frequency;
        float k = cornerMass * omega * omega;
        wheel.SuspensionDistance = s.Travel;
        wheel.Spring = k;
        wheel.Damper = 2f * s.DampingRatio * MathF.Sqrt(k * cornerMass);
        // Rest compression = target × travel + weight / spring; put it at the rest share.
        float sag = 9.81f / (omega * omega);
        wheel.TargetPosition = Math.Clamp(s.RestShare - sag / s.Travel, 0f, 1f);
    }

    /// <summary>The drive on the root, with the axles and the engine and crash sounds.</summary>
    public static VehicleDriveController Drive(SceneObject root, VehicleAxle[] axles, out AudioSource engineSound, out AudioSource crashSound)
    {
        engineSound = root.AddComponent<AudioSource>();
        engineSound.Clip = AudioClipLibrary.Engine;
        engineSound.Loop = true;
        engineSound.Volume = 0.3f;
        crashSound = root.AddComponent<AudioSource>();
        crashSound.Clip = AudioClipLibrary.Crash;
        var drive = root.AddComponent<VehicleDriveController>();
        drive.axles = axles;
        drive.engineSound = engineSound;
        drive.crashSound = crashSound;
        return drive;
    }

    /// <summary>A pair of lamps on the front or back face (<paramref name="z"/>), <paramref name="x"/> either side.</summary>
    public static void Lamps(Transform model, Material material, float x, float y, float z, Vector3 size)
    {
        Part(model, "Lamp", Mesh.Box, material, new Vector3(x, y, z), size).CastShadows = false;
        Part(model, "Lamp", Mesh.Box, material, new Vector3(-x, y, z), size).CastShadows = false;
    }
}

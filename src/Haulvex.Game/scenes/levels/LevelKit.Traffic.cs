using System.Numerics;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// Ambient traffic for the street levels: small cars (parked, or driving round a loop with a
// sensor), grouped in traffic areas that a TrafficAreaController on the player's truck switches so
// that only the area nearest the truck runs.
public sealed partial class LevelKit
{
    /// <summary>A car's size: width, height and length, metres.</summary>
    public static readonly Vector3 CarSize = new(1.8f, 1.45f, 4.2f);

    private static readonly Material[] CarPaints =
        Palette.CarPaints.Select((c, i) => LookKit.Plain("Car paint " + (i + 1), c)).ToArray();

    private static readonly Material CarWindow = LookKit.Plain("Car window", Palette.CarWindow);
    private static readonly Material CarTyre = LookKit.Plain("Car tyre", Palette.CarTyre);
    private static readonly Material CarLampOff = LookKit.Plain("Car lamp", Palette.CarLamp);
    private static readonly Material CarLampOn = LookKit.Glow("Car lamp lit", Palette.CarLampLit, new Color(0.95f, 0.9f, 0.7f));
    private static readonly Material CarTail = LookKit.Glow("Car tail lamp", Palette.CarTail, new Color(0.35f, 0.04f, 0.02f));

    /// <summary>A traffic area: an empty group at <paramref name="centre"/>; the controller measures the truck's distance to it.</summary>
    public SceneObject TrafficArea(string name, Vector2 centre)
    {
        var area = Engine.CreateObject(name);
        area.Transform.Position = At(centre.X, centre.Y);
        return area;
    }

    /// <summary>A parked car on the ground at (x, z) facing <paramref name="yaw"/>, solid (a static box).</summary>
    public SceneObject ParkedCar(float x, float z, float yaw, int colour, Transform? parent = null)
    {
        var car = Car("Parked car", colour, parent, out _);
        car.Transform.Position = At(x, z);
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var solid = car.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 0.8f, 0f);
        solid.Size = new Vector3(CarSize.X, 1.2f, CarSize.Z);
        return car;
    }

    /// <summary>
    /// <paramref name="cars"/> cars spread evenly round a closed loop of corners (rounded here by
    /// <paramref name="cornerRadius"/>) in <paramref name="area"/>, driving at <paramref name="speedKmh"/>.
    /// </summary>
    public void TrafficLoop(SceneObject area, IReadOnlyList<Vector2> loop, int cars, float speedKmh, int colour, float cornerRadius = 6f)
    {
        // Round the loop as an open path that runs on past its start to the second corner, so every
        // corner gets its arc; dropping that path's two square ends leaves one closed lap.
        var closed = loop.Append(loop[0]).Append(loop[1]).ToArray();
        var rounded = Waypoints(closed, cornerRadius).Select(p => new Vector2(p.X, p.Z)).ToList();
        rounded.RemoveAt(0);
        rounded.RemoveAt(rounded.Count - 1);
        var path = rounded.ToArray();
        float length = 0f;
        for (int i = 0; i < path.Length; i++) length += Vector2.Distance(path[i], path[(i + 1) % path.Length]);
        for (int k = 0; k < cars; k++)
        {
            var car = Car("Traffic car", colour + k * 3, area.Transform, out var lamps);
            var body = car.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            body.Mass = 1200f;
            var solid = car.AddComponent<BoxCollider>();
            solid.Center = new Vector3(0f, 0.8f, 0f);
            solid.Size = new Vector3(CarSize.X, 1.2f, CarSize.Z);
            var horn = car.AddComponent<AudioSource>();
            horn.Clip = AudioClipLibrary.Horn;
            horn.Volume = 0.5f;
            var driver = car.AddComponent<TrafficCar>();
            driver.path = path;
            driver.speed = speedKmh / 3.6f;
            driver.startDistance = length * k / cars;
            driver.body = body;
            driver.headlights = lamps;
            driver.lampOn = CarLampOn;
            driver.lampOff = CarLampOff;
            driver.horn = horn;
            car.Transform.Position = At(path[0].X, path[0].Y);
        }
    }

    /// <summary>The traffic-area switch on the player's truck: only the area nearest the truck is active.</summary>
    public TrafficAreaController TrafficController(SceneObject truck, params SceneObject[] areas)
    {
        var controller = truck.AddComponent<TrafficAreaController>();
        controller.Areas = areas;
        return controller;
    }

    /// <summary>A small car model (origin on the ground, facing +Z); its two headlight renderers come out.</summary>
    private SceneObject Car(string name, int colour, Transform? parent, out MeshRenderer[] headlights)
    {
        var root = Engine.CreateObject(name, parent);
        var t = root.Transform;
        var paint = CarPaints[((colour % CarPaints.Length) + CarPaints.Length) % CarPaints.Length];
        Part("Body", t, Mesh.Box, paint, new Vector3(0f, 0.62f, 0f), new Vector3(CarSize.X, 0.62f, CarSize.Z));
        Part("Cabin", t, Mesh.Box, CarWindow, new Vector3(0f, 1.17f, -0.25f), new Vector3(CarSize.X - 0.16f, 0.5f, 2.2f));
        Part("Roof", t, Mesh.Box, paint, new Vector3(0f, 1.45f, -0.3f), new Vector3(CarSize.X - 0.2f, 0.07f, 1.9f));
        Part("Bumper", t, Mesh.Box, Look.DarkMetal, new Vector3(0f, 0.42f, CarSize.Z * 0.5f + 0.03f), new Vector3(CarSize.X - 0.1f, 0.18f, 0.08f));
        Part("Bumper", t, Mesh.Box, Look.DarkMetal, new Vector3(0f, 0.42f, -CarSize.Z * 0.5f - 0.03f), new Vector3(CarSize.X - 0.1f, 0.18f, 0.08f));
        foreach (float x in new[] { 0.8f, -0.8f })
            foreach (float z in new[] { 1.3f, -1.3f })
                Part("Tyre", t, Mesh.Cylinder, CarTyre, new Vector3(x * 1.02f, 0.33f, z), new Vector3(0.66f, 0.24f, 0.66f), new Vector3(0f, 0f, 90f));
        headlights = new MeshRenderer[2];
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? 0.6f : -0.6f;
            headlights[i] = Part("Headlight", t, Mesh.Box, CarLampOff, new Vector3(x, 0.72f, CarSize.Z * 0.5f + 0.01f), new Vector3(0.36f, 0.14f, 0.04f), shadows: false);
            Part("Tail lamp", t, Mesh.Box, CarTail, new Vector3(x, 0.74f, -CarSize.Z * 0.5f - 0.01f), new Vector3(0.34f, 0.12f, 0.04f), shadows: false);
        }
        return root;
    }
}

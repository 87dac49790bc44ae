using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// "PracticeLevel": a small walled yard with a few props, a pickup truck and a green parking bay.
/// The level HUD runs a 90 s countdown and leads to the menu; <see cref="PracticeMission"/> shows
/// the objective and clears the level once the truck has stood in the bay for 30 physics steps.
/// The truck is a stand-in for the vehicle-driving package (to be swapped for it): a box body on
/// four wheel colliders driven by <see cref="PracticeStandInCar"/>, with its own chase camera and
/// on-screen pedals. The scene's solution for --autopilot is <see cref="PracticeAutopilot"/>.
/// </summary>
public static class PracticeLevel
{
    public const string SceneName = "PracticeLevel";
    public const float CountdownSeconds = 90f;

    public static readonly Vector3 TruckStart = new(0f, 1.05f, -10f);

    /// <summary>The parking bay: centre on the ground and size (long along X).</summary>
    public static readonly Vector3 BayCentre = new(-10f, 0f, 8f);
    public static readonly Vector3 BaySize = new(6.2f, 2.4f, 3.6f);

    private static readonly Vector2 YardHalf = new(24f, 20f);

    public static void Build(Engine engine)
    {
        var look = new PracticeLook();
        BuildLightAndSky(engine);
        BuildGround(engine, look);
        BuildWalls(engine, look);
        BuildProps(engine, look);
        var bay = BuildBay(engine, look);
        var (truck, car) = BuildTruck(engine, look);
        var chase = BuildMainCamera(engine, truck);
        BuildPedals(engine, car);
        BuildAdvertService(engine);

        var hud = LevelHud.Build(engine, new LevelHudOptions
        {
            NextLevelName = "Menu",
            UseTimer = true,
            CountdownSeconds = CountdownSeconds,
            MapViewSize = 24f,
            ObjectiveIcon = UiIcons.SteeringWheel,
        });
        hud.BindCameraButton(chase.NextView);
        car.cameraButton = hud.CameraButton;

        var mission = bay.SceneObject.AddComponent<PracticeMission>();
        mission.vehicle = truck;
        mission.zone = bay;

        var autopilot = engine.CreateObject("Practice Autopilot").AddComponent<PracticeAutopilot>();
        autopilot.vehicle = truck;
        autopilot.route = [new Vector3(0f, 0f, 1.5f), new Vector3(-3.5f, 0f, 7.2f), BayCentre + new Vector3(1.2f, 0f, 0f)];
    }

    // ---- set --------------------------------------------------------------------------------------

    private static void BuildLightAndSky(Engine engine)
    {
        var settings = RenderSettings.Of(engine);
        settings.SkyTopColor = Color.FromHex(0x4A86CF);
        settings.SkyHorizonColor = Color.FromHex(0xC6DCEB);
        settings.SkyGroundColor = Color.FromHex(0x9DAF95);
        settings.FogColor = Color.FromHex(0xC6DCEB);
        settings.FogDensity = 0.008f;
        settings.AmbientColor = new Color(0.34f, 0.38f, 0.46f);
        settings.AmbientGroundColor = new Color(0.24f, 0.22f, 0.19f);
        settings.ShadowDistance = 45f;
        var sun = engine.CreateObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = EulerMath.LookRotation(Vector3.Normalize(new Vector3(-0.5f, -0.9f, 0.4f)), Vector3.UnitY);
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 0.95f;
        settings.Sun = sun;
    }

    private static void BuildGround(Engine engine, PracticeLook look)
    {
        var ground = Part(engine, "Ground", null, Mesh.Plane, look.Grass, Vector3.Zero, new Vector3(240f, 1f, 240f));
        ground.CastShadows = false;
        var solid = ground.SceneObject.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1f, 1f, 1f);
        // The plane is scaled 240 × 1 × 240; the box below it is its ground (top at y = 0).
        solid.Center = new Vector3(0f, -0.5f, 0f);
        Part(engine, "Yard", null, Mesh.Plane, look.Asphalt, new Vector3(0f, 0.01f, 0f), new Vector3(YardHalf.X * 2f, 1f, YardHalf.Y * 2f)).CastShadows = false;
        for (int i = 0; i < 6; i++)
            Part(engine, "Lane mark", null, Mesh.Box, look.YellowPaint, new Vector3(0f, 0.02f, -13f + i * 3.6f), new Vector3(0.16f, 0.01f, 1.8f)).CastShadows = false;
    }

    private static void BuildWalls(Engine engine, PracticeLook look)
    {
        const float height = 1.2f, thick = 0.6f;
        (string Name, Vector3 At, Vector3 Size)[] walls =
        [
            ("Wall north", new(0f, height / 2f, YardHalf.Y), new(YardHalf.X * 2f + thick, height, thick)),
            ("Wall south", new(0f, height / 2f, -YardHalf.Y), new(YardHalf.X * 2f + thick, height, thick)),
            ("Wall east", new(YardHalf.X, height / 2f, 0f), new(thick, height, YardHalf.Y * 2f)),
            ("Wall west", new(-YardHalf.X, height / 2f, 0f), new(thick, height, YardHalf.Y * 2f)),
        ];
        foreach (var (name, at, size) in walls)
        {
            Solid(Part(engine, name, null, Mesh.Box, look.Concrete, at, size));
            Part(engine, name + " stripe", null, Mesh.Box, look.Hazard, at + new Vector3(0f, height / 2f + 0.04f, 0f), size with { Y = 0.08f } + new Vector3(0.02f, 0f, 0.02f));
        }
    }

    private static void BuildProps(Engine engine, PracticeLook look)
    {
        var container = new Vector3(2.45f, 2.6f, 6.1f);
        Solid(Part(engine, "Container", null, Mesh.Box, look.ContainerBlue, new Vector3(16.5f, 1.3f, 10f), container));
        Solid(Part(engine, "Container", null, Mesh.Box, look.ContainerOrange, new Vector3(16.5f, 1.3f, 2.5f), container, new Vector3(0f, 4f, 0f)));
        Solid(Part(engine, "Container", null, Mesh.Box, look.ContainerGreen, new Vector3(16.6f, 3.9f, 6.2f), container, new Vector3(0f, -3f, 0f)));
        for (int i = 0; i < 3; i++)
        {
            var spot = new Vector3(-17.5f, 0f, -12f + i * 1.7f);
            Part(engine, "Pallet", null, Mesh.Box, look.Wood, spot + new Vector3(0f, 0.08f, 0f), new Vector3(1.2f, 0.15f, 1.0f));
            int layers = 1 + i % 2;
            for (int k = 0; k < layers; k++)
                Solid(Part(engine, "Crate", null, Mesh.Box, k % 2 == 0 ? look.Cardboard : look.CardboardDark,
                    spot + new Vector3(0f, 0.6f + k * 0.9f, 0f), new Vector3(1.1f, 0.88f, 0.9f), new Vector3(0f, (i * 7 + k * 5) % 9 - 4f, 0f)));
        }
        // Cones line the left of the approach and the way into the bay.
        foreach (var at in new[] { new Vector3(3.2f, 0f, -8f), new Vector3(3.2f, 0f, -3f), new Vector3(3.2f, 0f, 2f), new Vector3(-6.5f, 0f, 11f), new Vector3(-6.5f, 0f, 5f) })
        {
            Part(engine, "Cone base", null, Mesh.Box, look.Rubber, at + new Vector3(0f, 0.025f, 0f), new Vector3(0.5f, 0.05f, 0.5f));
            Part(engine, "Cone", null, Mesh.Cone, look.ConeOrange, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.42f, 0.7f, 0.42f));
            Part(engine, "Cone band", null, Mesh.Cylinder, look.White, at + new Vector3(0f, 0.42f, 0f), new Vector3(0.25f, 0.1f, 0.25f)).CastShadows = false;
        }
        foreach (var at in new[] { new Vector3(-20.5f, 0f, 15.5f), new Vector3(20.5f, 0f, -15.5f) })
        {
            Part(engine, "Lamp pole", null, Mesh.Cylinder, look.DarkMetal, at + new Vector3(0f, 3.5f, 0f), new Vector3(0.2f, 7f, 0.2f));
            Part(engine, "Lamp", null, Mesh.Box, look.LampGlow, at + new Vector3(0f, 6.9f, 0f), new Vector3(0.6f, 0.16f, 0.6f));
        }
        // A site office behind the bays.
        Solid(Part(engine, "Site office", null, Mesh.Box, look.White, new Vector3(-16f, 1.4f, 13.8f), new Vector3(7f, 2.8f, 3f)));
        Part(engine, "Office roof", null, Mesh.Box, look.DarkMetal, new Vector3(-16f, 2.9f, 13.8f), new Vector3(7.4f, 0.2f, 3.4f));
        for (int i = 0; i < 3; i++)
            Part(engine, "Office window", null, Mesh.Box, look.Glass, new Vector3(-18.4f + i * 2.4f, 1.7f, 12.28f), new Vector3(1.3f, 0.9f, 0.05f)).CastShadows = false;
    }

    /// <summary>The parking bay: painted bays with the target in green, a hovering arrow, and the trigger box.</summary>
    private static BoxCollider BuildBay(Engine engine, PracticeLook look)
    {
        var centre = BayCentre;
        float halfX = BaySize.X / 2f, halfZ = BaySize.Z / 2f;
        // Three bays side by side along Z; the middle one is the target.
        for (int i = -1; i <= 2; i++)
        {
            float z = centre.Z + (i - 0.5f) * BaySize.Z;
            Part(engine, "Bay line", null, Mesh.Box, look.Paint, new Vector3(centre.X, 0.02f, z), new Vector3(BaySize.X, 0.01f, 0.14f)).CastShadows = false;
        }
        Part(engine, "Bay end", null, Mesh.Box, look.Paint, new Vector3(centre.X - halfX, 0.02f, centre.Z), new Vector3(0.14f, 0.01f, BaySize.Z * 3f)).CastShadows = false;
        Part(engine, "Bay fill", null, Mesh.Box, look.MarkerFill, new Vector3(centre.X, 0.025f, centre.Z), new Vector3(BaySize.X - 0.2f, 0.01f, BaySize.Z - 0.2f)).CastShadows = false;
        foreach (var (dx, dz, sx, sz) in new[] { (0f, halfZ - 0.12f, BaySize.X - 0.2f, 0.12f), (0f, -halfZ + 0.12f, BaySize.X - 0.2f, 0.12f), (-halfX + 0.16f, 0f, 0.12f, BaySize.Z - 0.2f), (halfX - 0.16f, 0f, 0.12f, BaySize.Z - 0.2f) })
            Part(engine, "Bay edge", null, Mesh.Box, look.MarkerGlow, new Vector3(centre.X + dx, 0.03f, centre.Z + dz), new Vector3(sx, 0.015f, sz)).CastShadows = false;
        Part(engine, "Bay stopper", null, Mesh.Box, look.Hazard, new Vector3(centre.X - halfX + 0.5f, 0.07f, centre.Z), new Vector3(0.25f, 0.14f, 1.8f)).CastShadows = false;

        var arrow = engine.CreateObject("Bay arrow");
        arrow.Transform.Position = new Vector3(centre.X, 3.2f, centre.Z);
        arrow.AddComponent<BayArrowHover>();
        Part(engine, "Arrow head", arrow.Transform, Mesh.Cone, look.MarkerGlow, Vector3.Zero, new Vector3(0.9f, 0.9f, 0.9f), new Vector3(180f, 0f, 0f));
        Part(engine, "Arrow shaft", arrow.Transform, Mesh.Box, look.MarkerGlow, new Vector3(0f, 0.75f, 0f), new Vector3(0.35f, 0.7f, 0.35f));
        // Seen only by the map camera: a big green dot on the map.
        var dot = Part(engine, "Bay map dot", null, Mesh.Cylinder, look.MarkerGlow, new Vector3(centre.X, 8f, centre.Z), new Vector3(4f, 0.1f, 4f));
        dot.SceneObject.Layer = SceneLayers.IgnoreMainCamera;
        dot.CastShadows = false;

        var zone = engine.CreateObject("Parking Bay");
        zone.Transform.Position = centre + new Vector3(0f, BaySize.Y / 2f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = BaySize;
        trigger.IsTrigger = true;
        return trigger;
    }

    // ---- the truck ----------------------------------------------------------------------------

    private static (Rigidbody Body, PracticeStandInCar Car) BuildTruck(Engine engine, PracticeLook look)
    {
        var root = engine.CreateObject("Practice Truck");
        root.Tag = "Player";
        root.Transform.Position = TruckStart;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        body.CenterOfMass = new Vector3(0f, -0.35f, 0f);
        body.AngularDrag = 0.3f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.8f, 0.9f, 3.9f);
        box.Center = new Vector3(0f, 0.2f, 0f);

        var t = root.Transform;
        Part(engine, "Chassis", t, Mesh.Box, look.DarkMetal, new Vector3(0f, -0.12f, 0f), new Vector3(1.7f, 0.22f, 3.8f));
        Part(engine, "Cab", t, Mesh.Box, look.TruckRed, new Vector3(0f, 0.55f, 0.95f), new Vector3(1.8f, 1.15f, 1.5f));
        Part(engine, "Windscreen", t, Mesh.Box, look.DarkGlass, new Vector3(0f, 0.78f, 1.71f), new Vector3(1.6f, 0.55f, 0.04f));
        Part(engine, "Side windows", t, Mesh.Box, look.DarkGlass, new Vector3(0f, 0.8f, 0.95f), new Vector3(1.82f, 0.45f, 1.0f));
        Part(engine, "Bonnet", t, Mesh.Box, look.TruckRed, new Vector3(0f, 0.2f, 1.7f), new Vector3(1.8f, 0.45f, 0.4f));
        Part(engine, "Bed", t, Mesh.Box, look.Steel, new Vector3(0f, 0.08f, -0.85f), new Vector3(1.8f, 0.18f, 2.1f));
        foreach (var x in new[] { -0.87f, 0.87f })
            Part(engine, "Bed side", t, Mesh.Box, look.TruckRed, new Vector3(x, 0.35f, -0.85f), new Vector3(0.06f, 0.38f, 2.1f));
        Part(engine, "Tailgate", t, Mesh.Box, look.TruckRed, new Vector3(0f, 0.35f, -1.88f), new Vector3(1.8f, 0.38f, 0.06f));
        foreach (var x in new[] { -0.62f, 0.62f })
            Part(engine, "Headlight", t, Mesh.Box, look.HeadlightGlow, new Vector3(x, 0.25f, 1.91f), new Vector3(0.32f, 0.16f, 0.04f));
        Part(engine, "Beacon", t, Mesh.Cylinder, look.BeaconGlow, new Vector3(0f, 1.18f, 0.7f), new Vector3(0.16f, 0.12f, 0.16f));

        var car = root.AddComponent<PracticeStandInCar>();
        var wheels = new List<WheelCollider>();
        var visuals = new List<Transform>();
        foreach (var (name, x, z) in new[] { ("Wheel FL", 0.82f, 1.25f), ("Wheel FR", -0.82f, 1.25f), ("Wheel RL", 0.82f, -1.25f), ("Wheel RR", -0.82f, -1.25f) })
        {
            var w = engine.CreateObject(name, t);
            w.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.4f;
            wheel.SuspensionDistance = 0.3f;
            wheel.Spring = 36000f;
            wheel.Damper = 4000f;
            wheel.TargetPosition = 0.3f;
            wheels.Add(wheel);
            var tyre = engine.CreateObject(name + " tyre", t);
            Part(engine, "Tyre", tyre.Transform, Mesh.Cylinder, look.Rubber, Vector3.Zero, new Vector3(0.8f, 0.3f, 0.8f), new Vector3(0f, 0f, 90f));
            Part(engine, "Hub", tyre.Transform, Mesh.Cylinder, look.Steel, Vector3.Zero, new Vector3(0.44f, 0.32f, 0.44f), new Vector3(0f, 0f, 90f));
            visuals.Add(tyre.Transform);
        }
        car.wheels = wheels.ToArray();
        car.wheelVisuals = visuals.ToArray();
        return (body, car);
    }

    private static PracticeChaseCamera BuildMainCamera(Engine engine, Rigidbody truck)
    {
        var obj = engine.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClip = 0.3f;
        camera.FarClip = 400f;
        camera.SetLayerDrawn(SceneLayers.IgnoreMainCamera, false);
        obj.AddComponent<ColorGrading>();
        var chase = obj.AddComponent<PracticeChaseCamera>();
        chase.target = truck.SceneObject;
        return chase;
    }

    /// <summary>On-screen pedals and steering for the stand-in truck; the driving buttons hide and show them.</summary>
    private static void BuildPedals(Engine engine, PracticeStandInCar car)
    {
        var canvas = UiFactory.Canvas(engine, "Practice Pedals", LevelHud.CanvasSortOrder - 1);
        VehiclePressButton Pedal(string name, string icon, Color? fill, Vector2 anchor, Vector2 at)
        {
            var button = UiFactory.RoundButton(canvas, name, icon, 108f, fill);
            button.Navigable = false;
            button.Rect().Place(anchor, at);
            return button.SceneObject.AddComponent<VehiclePressButton>();
        }
        car.left = Pedal("Steer Left", UiIcons.ArrowLeft, null, UiAnchors.BottomLeft, new Vector2(28f, 28f));
        car.right = Pedal("Steer Right", UiIcons.ArrowRight, null, UiAnchors.BottomLeft, new Vector2(156f, 28f));
        car.brake = Pedal("Brake", UiIcons.Brake, UiPalette.Stop, UiAnchors.BottomRight, new Vector2(-156f, 28f));
        car.gas = Pedal("Gas", UiIcons.Gas, UiPalette.Go, UiAnchors.BottomRight, new Vector2(-28f, 28f));
    }

    /// <summary>
    /// The advert service and its availability check, as the menu leaves them running; when the
    /// level is reached from the menu, the menu's service is already there and this copy goes away.
    /// </summary>
    private static void BuildAdvertService(Engine engine)
    {
        var service = engine.CreateObject("Advert Service");
        service.AddComponent<AdsCallerManager>();
        service.SetActive(false);
        var check = engine.CreateObject("Advert Check").AddComponent<PlayservicesChecker>();
        check.adServiceObject = service;
    }

    // ---- helpers ------------------------------------------------------------------------------

    private static MeshRenderer Part(Engine e, string name, Transform? parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var obj = e.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (euler is { } angles) obj.Transform.LocalEulerAngles = angles;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }

    /// <summary>A static box collider the size of a unit-box part (its scale gives the size).</summary>
    private static void Solid(MeshRenderer part) => part.SceneObject.AddComponent<BoxCollider>();

    private sealed class PracticeLook
    {
        public readonly Material Grass = Textured("Grass", new ProceduralTexture(TexturePattern.Grass, Color.FromHex(0x6B9442), Color.FromHex(0x4D7330), 6), new Vector2(70f, 70f));
        public readonly Material Asphalt = Textured("Asphalt", ProceduralTexture.Asphalt(), new Vector2(8f, 6f));
        public readonly Material Concrete = Textured("Concrete", ProceduralTexture.Concrete(), new Vector2(6f, 1f));
        public readonly Material Hazard = Textured("Hazard", ProceduralTexture.HazardStripes(1), new Vector2(20f, 1f));
        public readonly Material Wood = Textured("Wood", ProceduralTexture.Wood(), Vector2.One);
        public readonly Material Cardboard = Plain("Cardboard", 0xC89B62);
        public readonly Material CardboardDark = Plain("Cardboard dark", 0xAF8350);
        public readonly Material Paint = Plain("Paint", 0xF2F2EE);
        public readonly Material YellowPaint = Plain("Yellow paint", 0xF0C419);
        public readonly Material White = Plain("White", 0xEDEDE8);
        public readonly Material TruckRed = Plain("Truck red", 0xC8322B);
        public readonly Material ContainerOrange = Textured("Container orange", Corrugated(0xD9692B), Vector2.One);
        public readonly Material ContainerBlue = Textured("Container blue", Corrugated(0x2F6DB5), Vector2.One);
        public readonly Material ContainerGreen = Textured("Container green", Corrugated(0x3E8E5E), Vector2.One);
        public readonly Material DarkMetal = Plain("Dark metal", 0x3A3F45);
        public readonly Material Steel = Plain("Steel", 0x9BA3AB);
        public readonly Material Rubber = Plain("Rubber", 0x26282B);
        public readonly Material ConeOrange = Plain("Cone orange", 0xF06A1D);
        public readonly Material Glass = new("Glass", new Color(0.62f, 0.82f, 0.92f, 0.4f)) { RenderMode = RenderMode.Transparent };
        public readonly Material DarkGlass = Plain("Dark glass", 0x24333F);
        public readonly Material MarkerGlow = new("Marker", Color.FromHex(0x3DDC6A)) { Emission = new Color(0.15f, 0.55f, 0.22f) };
        public readonly Material MarkerFill = new("Marker fill", new Color(0.3f, 0.9f, 0.45f, 0.28f)) { RenderMode = RenderMode.Transparent, Emission = new Color(0.05f, 0.2f, 0.08f) };
        public readonly Material LampGlow = new("Lamp", Color.FromHex(0xFFF3C4)) { Emission = new Color(0.6f, 0.55f, 0.35f) };
        public readonly Material HeadlightGlow = new("Headlight", Color.FromHex(0xFFF6D8)) { Emission = new Color(0.5f, 0.48f, 0.35f) };
        public readonly Material BeaconGlow = new("Beacon", Color.FromHex(0xFF9A1F)) { Emission = new Color(0.7f, 0.35f, 0.05f) };

        private static Material Plain(string name, uint rgb) => new(name, Color.FromHex(rgb));

        private static Material Textured(string name, ProceduralTexture texture, Vector2 tiling) =>
            new(name, Color.White) { Texture = texture, TextureScale = tiling };

        private static ProceduralTexture Corrugated(uint rgb)
        {
            var c = Color.FromHex(rgb);
            return ProceduralTexture.Stripes(c, c * 0.82f, 14);
        }
    }
}

/// <summary>
/// STAND-IN until the vehicle-driving package lands: drives the practice truck's wheel colliders
/// from the "Horizontal" and "Vertical" axes (the steering and pedal keys, the stick, or the
/// autopilot) and the on-screen pedals. Rear-wheel drive, brakes when the pedal opposes the motion,
/// reverses from standstill, holds the truck still when no pedal is pressed, and stops it while the
/// objective panel or a result panel is up. C (or pad Y) presses the HUD's camera button; Backspace
/// sets a stuck truck back on its wheels.
/// </summary>
internal sealed class PracticeStandInCar : Component
{
    public const float MotorTorque = 900f;
    public const float ReverseTorque = 600f;
    public const float BrakeTorque = 3200f;
    public const float HoldTorque = 1500f;
    public const float MaxSpeed = 9f;
    public const float MaxSteer = 32f;

    public WheelCollider[] wheels = [];
    public Transform[] wheelVisuals = [];
    public VehiclePressButton gas = null!;
    public VehiclePressButton brake = null!;
    public VehiclePressButton left = null!;
    public VehiclePressButton right = null!;
    public Button? cameraButton;

    private Rigidbody body = null!;

    /// <summary>Speed along the truck's forward, m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(body.Velocity, Transform.Forward);

    protected override void OnCreated() => body = GetComponent<Rigidbody>()!;

    protected override void OnUpdate()
    {
        Press(gas);
        Press(brake);
        Press(left);
        Press(right);
        var actions = Engine.GetService<IActionInput>();
        if (actions is null) return;
        if (actions.WasPressed(BindingTable.Camera)) cameraButton?.SimulateClick();
        if (actions.WasPressed(BindingTable.Reset) && !Held) SetUpright();
    }

    protected override void OnPhysicsStep()
    {
        var input = Engine.Input;
        float steer = Math.Clamp(input.GetAxis(VirtualAxes.Horizontal) + Pressed(right) - Pressed(left), -1f, 1f);
        float pedal = Math.Clamp(input.GetAxis(VirtualAxes.Vertical) + Pressed(gas) - Pressed(brake), -1f, 1f);
        if (Held)
        {
            steer = 0f;
            pedal = 0f;
        }
        float speed = ForwardSpeed;
        float motor = 0f, brakes = 0f;
        if (pedal > 0.05f)
        {
            if (speed < -0.5f) brakes = pedal * BrakeTorque;
            else if (speed < MaxSpeed) motor = pedal * MotorTorque;
        }
        else if (pedal < -0.05f)
        {
            if (speed > 0.5f) brakes = -pedal * BrakeTorque;
            else if (speed > -MaxSpeed * 0.5f) motor = pedal * ReverseTorque;
        }
        else brakes = MathF.Abs(speed) < 1.5f || Held ? HoldTorque : 150f;

        float steerAngle = steer * MaxSteer * (1f - 0.5f * Math.Clamp(MathF.Abs(speed) / 10f, 0f, 1f));
        for (int i = 0; i < wheels.Length; i++)
        {
            bool front = i < 2;
            wheels[i].SteerAngle = front ? steerAngle : 0f;
            wheels[i].MotorTorque = front ? 0f : motor / 2f;
            wheels[i].BrakeTorque = brakes / wheels.Length * 2f;
        }
    }

    protected override void OnLateUpdate()
    {
        for (int i = 0; i < wheels.Length && i < wheelVisuals.Length; i++)
        {
            wheels[i].GetWorldPose(out var position, out var rotation);
            wheelVisuals[i].Position = position;
            wheelVisuals[i].Rotation = rotation;
        }
    }

    /// <summary>The wheel is taken away while the objective panel or a result panel is up.</summary>
    private static bool Held => gameManager.IntanceGo is { } gm && !gm.IsDestroyed && (gm.objectivePaneldisplaying || gm.levelFailed);

    private static float Pressed(VehiclePressButton button) => button.isPressed ? 1f : 0f;

    /// <summary>A pedal counts while its button is held and shown (the driving buttons hide them).</summary>
    private static void Press(VehiclePressButton pedal)
    {
        var button = pedal.GetComponent<Button>();
        pedal.isPressed = button is not null && button.IsHeld && button.Image is { Enabled: true };
    }

    private void SetUpright()
    {
        var f = Transform.Forward;
        float yaw = MathF.Atan2(f.X, f.Z) * EulerMath.Rad2Deg;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        body.Position = Transform.Position + new Vector3(0f, 0.6f, 0f);
    }
}

/// <summary>STAND-IN chase camera of the practice truck: behind and above it, or high overhead (the camera button switches).</summary>
internal sealed class PracticeChaseCamera : Component
{
    public SceneObject target = null!;
    public int view;

    private static readonly (float Back, float Up, float Ahead)[] Views = [(8.5f, 3.6f, 2.5f), (5f, 15f, 1f)];

    private bool placed;

    public void NextView() => view = (view + 1) % Views.Length;

    protected override void OnLateUpdate()
    {
        var t = target.Transform;
        var forward = t.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var (back, up, ahead) = Views[view];
        var wanted = t.Position - forward * back + Vector3.UnitY * up;
        float k = placed ? 1f - MathF.Exp(-Time.UnscaledDeltaTime * 5f) : 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, k);
        Transform.LookAt(t.Position + forward * ahead + Vector3.UnitY * 0.8f);
        placed = true;
    }
}

/// <summary>Bobs and turns the arrow above the parking bay.</summary>
internal sealed class BayArrowHover : Component
{
    private Vector3 home;

    protected override void OnStarted() => home = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        float t = (float)Time.Time;
        Transform.LocalPosition = home + new Vector3(0f, MathF.Sin(t * 2.4f) * 0.3f, 0f);
        Transform.LocalRotation = EulerMath.FromEuler(0f, t * 70f % 360f, 0f);
    }
}

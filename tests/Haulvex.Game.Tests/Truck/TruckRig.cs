using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Truck;

/// <summary>
/// A level (build index 4, "Level3") with the flow test HUD and a delivery truck: a box body without
/// gravity that a test launches by velocity, the truck's five hit icons, label, repair offer, turn
/// indicators, ramp placements and parked copy, a stop probe (the one collider that stop zones see),
/// and a row of <see cref="SegmentCount"/> boundary
/// segments ("Border1" …) standing along z = 10, each <see cref="SegmentWidth"/> wide, with the ring
/// entry 0 their parent. Frames are 1/60 s (the flow rig's).
/// </summary>
internal sealed class TruckRig
{
    public const int SegmentCount = 7;
    public const float SegmentWidth = 3f;
    public const float WallZ = 10f;
    public const float HitSpeed = 3f;

    public readonly GameRig Flow;
    public truckController Truck = null!;
    public Rigidbody Body = null!;
    public SceneObject Copy = null!;
    public SceneObject[] Icons = [];
    public Text Label = null!;
    public SceneObject Offer = null!;
    public SceneObject[] Segments = [];
    public Material WallMaterial = null!;
    public SceneObject[] Pallets = [];

    public TruckRig(bool adverts = false, Action<Engine, TruckRig>? extra = null)
    {
        Flow = new GameRig(systems: false);
        if (adverts) Flow.WithAdverts();
        GameModes.Select(GameMode.ForkLift);
        Flow.LoadLevel(configure: hud => Build(hud, extra));
        // Started trucks release every constraint; the box must not tumble when it rams a wall.
        Body.Constraints = RigidbodyConstraints.FreezeRotation;
    }

    public Engine Engine => Flow.Engine;

    public gameManager Manager => Flow.Manager;

    private void Build(FixtureHud hud, Action<Engine, TruckRig>? extra)
    {
        var e = hud.Manager.Engine;
        var root = e.CreateObject("Boundary");
        var segments = new List<SceneObject>();
        for (int i = 1; i <= SegmentCount; i++)
        {
            var s = e.CreateObject("Border" + i, root.Transform);
            s.Tag = "Boundary";
            s.Transform.Position = new Vector3(i * SegmentWidth, 1f, WallZ);
            s.Transform.LocalScale = new Vector3(SegmentWidth - 0.05f, 2f, 0.6f);
            s.AddComponent<BoxCollider>();
            segments.Add(s);
        }
        Segments = segments.ToArray();
        var ring = root.AddComponent<BoundaryWallObjects>();
        ring.childs = [root.Transform, .. Segments.Select(s => s.Transform)];

        var obj = e.CreateObject("Truck");
        obj.Tag = "Player";
        obj.Transform.Position = new Vector3(0f, 1f, 0f);
        Body = obj.AddComponent<Rigidbody>();
        Body.UseGravity = false;
        Body.Mass = 5000f;
        Body.Drag = 0f;
        Body.AngularDrag = 0f;
        Body.Constraints = RigidbodyConstraints.FreezeRotation;
        PrefabBox(obj, new Vector3(2f, 2f, 4f));
        // The one collider stop zones count, as the truck prefab has.
        var probe = e.CreateObject("Stop Probe", obj.Transform);
        probe.Layer = ZoneLayers.StopProbe;
        var probeBox = probe.AddComponent<BoxCollider>();
        probeBox.IsTrigger = true;
        ZoneLayers.Apply(e);
        Truck = obj.AddComponent<truckController>();

        var icons = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            var icon = e.CreateObject("Hit icon " + i);
            icon.AddComponent<Image>();
            icons.Add(icon);
        }
        Icons = icons.ToArray();
        Label = e.CreateObject("Hits label").AddComponent<Text>();
        Offer = e.CreateObject("Repair offer");
        Offer.SetActive(false);
        Copy = e.CreateObject("Parked truck");
        Copy.SetActive(false);
        var trailer = e.CreateObject("Ramp", obj.Transform).Transform;
        var up = e.CreateObject("Ramp up", obj.Transform).Transform;
        up.LocalPosition = new Vector3(0f, 1f, -2f);
        up.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var down = e.CreateObject("Ramp down", obj.Transform).Transform;
        down.LocalPosition = new Vector3(0f, 0.2f, -3.5f);
        down.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        WallMaterial = new Material("Boundary glow", Color.Red);

        var t = Truck;
        t.miniMap = hud.MiniMap;
        t.tempTruck = Copy;
        t.healthHits = Icons;
        t.hit = Label;
        t.rewardpanel = Offer;
        t.trailer = trailer;
        t.upPlace = up;
        t.downPlace = down;
        t.boundaryMatterial = WallMaterial;
        t.boundary = ring;
        t.mangerscript = hud.Manager;
        t.maxHitMag = HitSpeed;
        t.LeftArrow = e.CreateObject("Left arrow");
        t.RightArrow = e.CreateObject("Right arrow");
        t.NOarrow = e.CreateObject("No turn");
        foreach (var arrow in new[] { t.LeftArrow, t.RightArrow, t.NOarrow }) arrow.SetActive(false);
        hud.Manager.truckctrlScript = t;
        extra?.Invoke(e, this);
    }

    private static void PrefabBox(SceneObject obj, Vector3 size) => obj.AddComponent<BoxCollider>().Size = size;

    public void Step(int frames = 1) => Flow.Step(frames);

    /// <summary>
    /// Drives the truck from 3 m in front of segment <paramref name="segment"/> straight into it at
    /// <paramref name="speed"/> until the contact, then parks it back at the start.
    /// </summary>
    public void Ram(int segment, float speed = 8f)
    {
        var start = new Vector3(segment * SegmentWidth, 1f, WallZ - 5f);
        Body.Velocity = Vector3.Zero;
        Body.Transform.Position = start;
        Step();
        Body.Velocity = new Vector3(0f, 0f, speed);
        Flow.StepUntil(() => Body.Velocity.Z < speed * 0.5f || Body.Transform.Position.Z > WallZ, 600);
        Step(2);
        Body.Velocity = Vector3.Zero;
        Body.Transform.Position = new Vector3(-10f, 1f, 0f);
        Step();
    }

    /// <summary>The segments lit now, by ring number.</summary>
    public int[] Lit() => Segments
        .Where(s => s.GetComponent<BoundaryColliderMatterialChanger>() is { } c && !c.IsDestroyed && s.GetComponent<MeshRenderer>() is { IsDestroyed: false })
        .Select(s => BoundaryWallObjects.RingNumberOf(s.Name)).ToArray();
}

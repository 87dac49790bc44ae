using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// The pieces of the hand-over levels (11 to 14), where one vehicle brings another: a forklift riding
// on the delivery truck, pallets carried on the bed (the real ones on the parked copy, look-alikes on
// the drivable truck), the end-loading dock the truck backs up to, and the bays pallets are set
// down in. Bed places are in the truck's space: +X its left, +Z its front, origin the drivable
// truck's (the bed's top at BedLocalTop).
public sealed partial class LevelKit
{
    /// <summary>The bed's top in the drivable truck's space (its origin stands 0.7395 above the ground).</summary>
    public const float BedLocalTop = DeliveryTruckPrefab.BedTop - DeliveryTruckPrefab.RestHeight;

    /// <summary>
    /// The two places of pallets down the middle of the bed (front, behind it), where a forklift
    /// driving straight in from the back reaches them; pallets face the back, their slots open to
    /// the bed's end. The forklift's wheels then stay half a metre inside the bed's edges.
    /// </summary>
    public static readonly float[] BedRowZ = [0.78f, -0.3f];

    /// <summary>Where a forklift rides on the bed, behind the pallets, facing the back (its fork over the bed's end).</summary>
    public const float RideAlongZ = -2.35f;

    /// <summary>The dock floor above the road the truck stands on: a little above the bed, so the forklift drives straight on.</summary>
    public const float DockFloor = 1.37f;

    /// <summary>How far the dock's leveller plate reaches out over the bed from the dock face.</summary>
    public const float DockLipLength = 0.6f;

    /// <summary>How far the dock's rubber bumpers stand out of its face: a truck backed up against them stands this far off.</summary>
    public const float DockBumperDepth = 0.12f;

    /// <summary>
    /// A look-alike of <paramref name="source"/> made of its meshes only (no bodies, colliders,
    /// cameras or behaviour), as it stands now, under <paramref name="parent"/> at the same local
    /// placement: the static copy a vehicle leaves behind or shows while it is switched off.
    /// Inactive parts (a hidden load) are left out.
    /// </summary>
    public SceneObject StaticCopy(SceneObject source, string name, Transform? parent)
    {
        var copy = Engine.CreateObject(name, parent);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        CopyMeshes(source, copy);
        return copy;
    }

    private void CopyMeshes(SceneObject from, SceneObject to)
    {
        if (from.GetComponent<MeshRenderer>() is { } renderer)
        {
            var r = to.AddComponent<MeshRenderer>();
            r.Mesh = renderer.Mesh;
            r.Materials = renderer.Materials;
            r.CastShadows = renderer.CastShadows;
            r.ReceiveShadows = renderer.ReceiveShadows;
        }
        foreach (var child in from.Transform.Children)
        {
            var obj = child.SceneObject;
            if (!obj.ActiveSelf || obj.GetComponent<Camera>() is not null || !HasMesh(child)) continue;
            var mirror = Engine.CreateObject(obj.Name, to.Transform);
            mirror.Transform.LocalPosition = child.LocalPosition;
            mirror.Transform.LocalRotation = child.LocalRotation;
            mirror.Transform.LocalScale = child.LocalScale;
            CopyMeshes(obj, mirror);
        }
    }

    private static bool HasMesh(Transform t)
    {
        if (t.SceneObject.GetComponent<MeshRenderer>() is not null) return true;
        foreach (var child in t.Children)
            if (child.SceneObject.ActiveSelf && HasMesh(child)) return true;
        return false;
    }

    /// <summary>
    /// Puts the forklift <paramref name="chassis"/> (with its lifting gear built) on the drivable
    /// truck's bed as an inactive child, <paramref name="z"/> along the bed facing the back, and shows
    /// a look-alike there while it rides. Returns the look-alike (a child of the truck: it goes when
    /// the truck is switched off, as the forklift comes to life in its place).
    /// </summary>
    public SceneObject RideAlong(ForkliftParts chassis, DeliveryTruckParts truck, float z = RideAlongZ)
    {
        var forklift = chassis.Root.Transform;
        forklift.SetParent(truck.Root.Transform, keepWorld: false);
        forklift.LocalPosition = new Vector3(0f, BedLocalTop + 0.02f, z);
        forklift.LocalRotation = EulerMath.FromEuler(0f, 180f, 0f);
        var look = StaticCopy(chassis.Root, "Riding Forklift", truck.Root.Transform);
        chassis.Root.SetActive(false);
        return look;
    }

    /// <summary>
    /// A pallet in bed place <paramref name="row"/> of the parked copy
    /// (a child of it, so it goes where the copy goes), handled for <paramref name="lifter"/>, and,
    /// when <paramref name="live"/> is given, its look-alike on the drivable truck's bed.
    /// </summary>
    public PalletParts BedPallet(ParkedTruckParts parked, DeliveryTruckParts? live, PalletKind kind, int row,
        LifterController lifter, SceneObject fork, SceneObject dropMarker, string name)
    {
        var local = new Vector3(0f, DeliveryTruckPrefab.BedTop, BedRowZ[row]);
        var copy = parked.Root.Transform;
        float yaw = copy.EulerAngles.Y;
        var pallet = PalletPrefab.Build(Engine, kind, copy.TransformPoint(local), yaw, lifter, fork, dropMarker, name);
        pallet.Root.Transform.SetParent(copy, keepWorld: true);
        OpenSlots(pallet.Root);
        if (live is not null)
        {
            var look = Engine.CreateObject(name + " (riding)", live.Root.Transform).Transform;
            look.LocalPosition = local with { Y = BedLocalTop };
            PalletPrefab.BuildModel(Engine, kind, look);
        }
        return pallet;
    }

    /// <summary>
    /// Leaves a pallet's deck and load (or a road block's beam) solid but not the stringers (feet)
    /// between its fork slots, below <paramref name="slotTop"/>, so a fork that comes in a hand's
    /// width off the slots' middle still slides in under the deck.
    /// </summary>
    public static void OpenSlots(SceneObject load, float slotTop = PalletPrefab.DeckBottom)
    {
        var colliders = new List<BoxCollider>();
        load.GetComponents(colliders);
        foreach (var c in colliders)
            if (!c.IsTrigger && c.Center.Y < slotTop) c.Enabled = false;
    }

    /// <summary>
    /// A bay where a pallet is set down by lowering it onto it: a painted outline (always drawn) and
    /// the bay's glow with its thin "PalletStop" zone (the object returned: a pallet handler's drop
    /// marker, shown while its pallet is carried). <paramref name="at"/> is the middle of the bay's
    /// floor, local to <paramref name="parent"/>; <paramref name="yaw"/> is the way a forklift drives
    /// in. The zone lies at the bay's far side, where the pallet's handler (at the far end of its
    /// slots) is once the pallet is over the bay's middle, and reaches <paramref name="zoneHeight"/>
    /// up: a pallet held higher passes over it until it is lowered.
    /// </summary>
    public SceneObject PalletBay(string name, Transform? parent, Vector3 at, float yaw = 0f, float zoneHeight = 0.12f, bool paint = true)
    {
        if (paint)
        {
            var lines = Engine.CreateObject(name + " paint", parent).Transform;
            lines.LocalPosition = at + new Vector3(0f, 0.008f, 0f);
            lines.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            Outline(lines, Look.YellowPaint, 1.5f, 1.3f, 0.08f, 0.004f);
        }

        var bay = Engine.CreateObject(name, parent);
        bay.Transform.LocalPosition = at + new Vector3(0f, 0.012f, 0f);
        bay.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Outline(bay.Transform, Look.DropGlow, 1.36f, 1.16f, 0.06f, 0.02f);
        Part("Fill", bay.Transform, Mesh.Box, Look.StopFill, Vector3.Zero, new Vector3(1.3f, 0.01f, 1.1f), shadows: false);
        PalletPrefab.GuidanceArrow(Engine, bay.Transform, 1.6f);
        const float reach = PalletPrefab.Depth * 0.5f - 0.02f;
        PrefabParts.Trigger(Engine, "Pallet Stop", bay.Transform, new Vector3(0f, zoneHeight * 0.5f - 0.012f, reach + 0.12f), new Vector3(1.3f, zoneHeight, 0.24f),
            TruckLoadingZones.PalletStopTag);
        return bay;
    }

    private void Outline(Transform parent, Material material, float width, float depth, float bar, float height)
    {
        Part("Edge", parent, Mesh.Box, material, new Vector3(0f, 0f, depth * 0.5f), new Vector3(width, height, bar), shadows: false);
        Part("Edge", parent, Mesh.Box, material, new Vector3(0f, 0f, -depth * 0.5f), new Vector3(width, height, bar), shadows: false);
        Part("Edge", parent, Mesh.Box, material, new Vector3(width * 0.5f, 0f, 0f), new Vector3(bar, height, depth), shadows: false);
        Part("Edge", parent, Mesh.Box, material, new Vector3(-width * 0.5f, 0f, 0f), new Vector3(bar, height, depth), shadows: false);
    }

    /// <summary>
    /// An end-loading dock: a raised deck whose floor is <see cref="DockFloor"/> above the road at
    /// <paramref name="roadY"/> (world height), its face at <paramref name="face"/> (the middle of the
    /// edge the truck backs up to) looking along <paramref name="facing"/> (degrees; 0 looks to −Z,
    /// 90 to −X), <paramref name="width"/> wide and <paramref name="depth"/> deep, with rubber bumpers,
    /// a leveller plate reaching over the bed of a truck backed up to it, and a kerb round its other
    /// edges so nothing rolls off. The deck's own space has its face at z = 0 and the floor at y = 0,
    /// the deck running along +Z.
    /// </summary>
    public DockParts EndDock(string name, Vector2 face, float facing, float width, float depth, float roadY, Material? floor = null)
    {
        var root = Engine.CreateObject(name);
        root.Transform.Position = new Vector3(face.X, roadY + DockFloor, face.Y);
        root.Transform.EulerAngles = new Vector3(0f, facing, 0f);
        var t = root.Transform;
        var look = Look;
        Solid("Dock deck", t, floor ?? look.Concrete, new Vector3(0f, -DockFloor * 0.5f, depth * 0.5f), new Vector3(width, DockFloor, depth));
        Part("Dock edge", t, Mesh.Box, look.Hazard, new Vector3(0f, -0.12f, -0.01f), new Vector3(width, 0.24f, 0.02f), shadows: false);
        const float plate = 0.025f;
        Solid("Leveller plate", t, look.Steel, new Vector3(0f, -plate * 0.5f, -DockLipLength * 0.5f), new Vector3(2.3f, plate, DockLipLength));
        Part("Leveller stripe", t, Mesh.Box, look.Hazard, new Vector3(0f, 0.002f, -DockLipLength + 0.08f), new Vector3(2.3f, 0.004f, 0.14f), shadows: false);
        foreach (float x in new[] { 0.9f, -0.9f })
            Solid("Dock bumper", t, look.Rubber, new Vector3(x, -0.26f, -DockBumperDepth * 0.5f), new Vector3(0.3f, 0.36f, DockBumperDepth));
        // A kerb on the sides and the back; the face stays open.
        const float kerbH = 0.3f, kerbW = 0.25f;
        Solid("Dock kerb", t, look.Kerb, new Vector3(width * 0.5f - kerbW * 0.5f, kerbH * 0.5f, depth * 0.5f), new Vector3(kerbW, kerbH, depth));
        Solid("Dock kerb", t, look.Kerb, new Vector3(-width * 0.5f + kerbW * 0.5f, kerbH * 0.5f, depth * 0.5f), new Vector3(kerbW, kerbH, depth));
        Solid("Dock kerb", t, look.Kerb, new Vector3(0f, kerbH * 0.5f, depth - kerbW * 0.5f), new Vector3(width, kerbH, kerbW));
        return new DockParts(root, roadY + DockFloor);
    }

    /// <summary>A point on a dock's floor, in its own space (face at z = 0, the deck along +Z), as a world position.</summary>
    public static Vector3 OnDock(DockParts dock, float x, float z) => dock.Root.Transform.TransformPoint(new Vector3(x, 0f, z));

    /// <summary>Takes the bed's own loading slots off a parked copy (its drop markers and "PalletStop" strips): the level's pallets ride there and go elsewhere.</summary>
    public static void ClearBedSlots(TruckLoadingZonesParts zones)
    {
        foreach (var marker in zones.DropMarkers) marker.SetActive(false);
        foreach (var strip in zones.PalletStops) strip.SceneObject.SetActive(false);
    }

    /// <summary>Switches the loading body off on a parked copy, for a level whose fork must move over the bed.</summary>
    public static void FreeForkOverBed(TruckLoadingZonesParts zones) => zones.LoadingBody.SceneObject.SetActive(false);

    /// <summary>The parked truck copy's ramp laid down to the ground from the start (for the levels where no script lowers it).</summary>
    public static void RampDown(ParkedTruckParts parked)
    {
        parked.Ramp.LocalPosition = parked.RampDown.LocalPosition;
        parked.Ramp.LocalRotation = parked.RampDown.LocalRotation;
    }

    /// <summary>
    /// Lays a wide tread plate over the parked copy's ramp, as wide as the bed's middle, so a
    /// forklift a little off the ramp's middle still has all four wheels on it.
    /// </summary>
    public void WidenRamp(ParkedTruckParts parked, float width = 2.3f)
    {
        float length = new DeliveryTruckMissionOptions().RampLength;
        var deck = Part("Ramp deck", parked.Ramp, Mesh.Box, Look.Steel, new Vector3(0f, 0.025f, -length * 0.5f), new Vector3(width, 0.05f, length));
        PrefabParts.Solid(deck.SceneObject, Vector3.Zero, Vector3.One);
    }

    /// <summary>Keeps a forklift's fork buttons off screen until its own controller starts and shows them.</summary>
    public static void HideForkButtons(ForkliftGearParts gear)
    {
        foreach (var button in gear.ForkButtons) button.SceneObject.SetActive(false);
    }

    /// <summary>The fork camera's frame on screen that <see cref="ForkliftGearPrefab.Build"/> made for <paramref name="gear"/>.</summary>
    public SceneObject ForkCameraFrameOf(ForkliftGearParts gear)
    {
        var frames = new List<ForkCameraFrame>();
        ControlsCanvas.SceneObject.GetComponentsInChildren(frames, includeInactive: true);
        foreach (var frame in frames)
            if (frame.forkCamera == gear.ForkCameraObject) return frame.SceneObject;
        throw new InvalidOperationException("the forklift has no fork camera frame");
    }

    /// <summary>Leaves <paramref name="targets"/> inactive until <paramref name="watched"/> becomes active.</summary>
    public void WakeWith(SceneObject watched, params SceneObject[] targets)
    {
        foreach (var target in targets) target.SetActive(false);
        var wake = Engine.CreateObject("Wake With " + watched.Name).AddComponent<HandOverWake>();
        wake.watched = watched;
        wake.targets = targets;
    }
}

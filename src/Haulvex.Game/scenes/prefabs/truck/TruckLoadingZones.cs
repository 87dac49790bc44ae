using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The loading zones on a delivery truck's bed (the drivable truck's or the parked copy's model):
/// a "PalletStop" strip down the middle of the bed for each row of two slots, so a pallet carried in
/// from either side is set down when its handler (at the far end of its fork slots) reaches the
/// strip — centred in its half of the bed; a drop marker on each slot; the "truckloadingBody" volume
/// from the bed up, which the forklift's load probe sees; and the "LifterStop" where the forklift
/// parks at the back of the bed.
/// </summary>
public static class TruckLoadingZones
{
    public const string PalletStopTag = "PalletStop";
    public const string LoadingBodyTag = "truckloadingBody";

    /// <summary>Slot centres across the bed (the truck's left is +X).</summary>
    public const float SlotX = 0.55f;

    /// <summary>The front row's centre along the truck, just behind the headboard.</summary>
    public const float FrontRowZ = 0.7f;

    public const float RowPitch = 1.3f;

    /// <summary>Where the forklift parks, along the truck.</summary>
    public const float LifterStopZ = -1.5f;

    /// <summary>
    /// Builds the zones under <paramref name="model"/>, in whose space the ground is at
    /// <paramref name="ground"/>; <paramref name="rows"/> rows of slots from the front.
    /// </summary>
    public static TruckLoadingZonesParts Build(Engine e, Transform model, float ground, int rows = 1, bool lifterStop = true)
    {
        ZoneLayers.Apply(e);
        var look = SceneLook.Of(e);
        float bed = ground + DeliveryTruckPrefab.BedTop;
        // The handler's far face is 0.48 m past the pallet's centre: meeting the strip at ±0.07 leaves the pallet centred at ±0.55.
        float stripHalf = SlotX - PalletHandlerReach;
        var stops = new List<Haulvex.Platform.Physics.BoxCollider>();
        var markers = new List<SceneObject>();
        for (int row = 0; row < rows; row++)
        {
            float z = FrontRowZ - row * RowPitch;
            stops.Add(PrefabParts.Trigger(e, "Pallet Stop " + (row + 1), model, new Vector3(0f, bed + 0.25f, z), new Vector3(stripHalf * 2f, 0.5f, 0.9f), PalletStopTag));
            markers.Add(DropMarker(e, look, model, new Vector3(SlotX, bed, z), "Drop Marker L" + (row + 1)));
            markers.Add(DropMarker(e, look, model, new Vector3(-SlotX, bed, z), "Drop Marker R" + (row + 1)));
        }
        float front = 1.3f, rear = DeliveryTruckPrefab.BedRearZ;
        var body = PrefabParts.Trigger(e, "Truck Loading Body", model, new Vector3(0f, bed + 1.2f, (front + rear) * 0.5f),
            new Vector3(2.6f, 2.4f, front - rear + 0.2f), LoadingBodyTag, ZoneLayers.LoadZone);
        StopMarkerParts? lifter = lifterStop
            ? StopMarker.Build(e, StopKind.Lifter, new Vector3(0f, bed, LifterStopZ), 2.0f, model, new Vector3(1.4f, 1.6f, 1.6f), name: "Lifter Stop Marker")
            : null;
        return new TruckLoadingZonesParts { PalletStops = stops.ToArray(), DropMarkers = markers.ToArray(), LoadingBody = body, LifterStop = lifter };
    }

    /// <summary>How far past a pallet's centre its handler volume reaches, in the direction the fork came from.</summary>
    private static float PalletHandlerReach => PalletPrefab.Depth * 0.5f - 0.02f;

    private static SceneObject DropMarker(Engine e, SceneLook look, Transform parent, Vector3 at, string name)
    {
        var root = e.CreateObject(name, parent);
        root.Transform.LocalPosition = at + new Vector3(0f, 0.012f, 0f);
        GoalMarker.Mark(root);
        float w = PalletPrefab.Depth + 0.08f, d = PalletPrefab.Width + 0.08f, bar = 0.06f;
        PrefabParts.Part(e, "Edge", root.Transform, Mesh.Box, look.DropGlow, new Vector3(0f, 0f, d * 0.5f), new Vector3(w, 0.02f, bar), shadows: false);
        PrefabParts.Part(e, "Edge", root.Transform, Mesh.Box, look.DropGlow, new Vector3(0f, 0f, -d * 0.5f), new Vector3(w, 0.02f, bar), shadows: false);
        PrefabParts.Part(e, "Edge", root.Transform, Mesh.Box, look.DropGlow, new Vector3(w * 0.5f, 0f, 0f), new Vector3(bar, 0.02f, d), shadows: false);
        PrefabParts.Part(e, "Edge", root.Transform, Mesh.Box, look.DropGlow, new Vector3(-w * 0.5f, 0f, 0f), new Vector3(bar, 0.02f, d), shadows: false);
        PrefabParts.Part(e, "Fill", root.Transform, Mesh.Box, look.StopFill, Vector3.Zero, new Vector3(w, 0.01f, d), shadows: false);
        return root;
    }
}

using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// The parked flatbed of the loading levels: an articulated lorry or its trailer standing alone.
public sealed partial class LevelKit
{
    public const float FlatbedWidth = 2.5f;

    /// <summary>The front row of slots behind the headboard, and the pitch of the rows along the deck.</summary>
    public const float FlatbedFrontRow = 0.75f;

    public const float FlatbedRowPitch = 1.8f;

    /// <summary>
    /// A parked flatbed at (x, z) turned by <paramref name="yaw"/> (front towards +Z), its deck
    /// <paramref name="deckLength"/> long with its top <paramref name="deckTop"/> above the ground:
    /// the tractor unit ahead of it when <paramref name="tractor"/>, else the trailer on its landing
    /// legs. Pallets come in from the side across the deck, to <paramref name="rows"/> rows of slots
    /// from the front: left slots (+X) only, or both sides with <paramref name="bothSides"/>. A
    /// pallet carried a little above the deck slides in until its handler meets the row's
    /// "PalletStop" strip down the middle and is set down centred in its slot. The
    /// "truckloadingBody" covers the deck; a "LifterStop" is put at <paramref name="lifterStopZ"/>
    /// when given; a ramp of <paramref name="rampLength"/> (0: none) leads from the deck's back edge
    /// to the ground. All parts are fixed (the lorry never moves).
    /// </summary>
    public FlatbedParts Flatbed(string name, Vector2 at, float yaw, float deckTop, float deckLength, int rows, bool bothSides, bool tractor,
        float rampLength, float? lifterStopZ, Material paint)
    {
        var e = Engine;
        var look = Look;
        var root = e.CreateObject(name);
        root.Transform.Position = At(at.X, at.Y);
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;
        float half = deckLength * 0.5f, w = FlatbedWidth;

        // Deck, edge rails, headboard; solid.
        Solid("Deck", t, VehicleLook.DeckWood, new Vector3(0f, deckTop - 0.09f, 0f), new Vector3(w, 0.18f, deckLength));
        Part("Deck edge", t, Mesh.Box, paint, new Vector3(0f, deckTop - 0.24f, 0f), new Vector3(w + 0.04f, 0.14f, deckLength + 0.02f));
        foreach (float side in new[] { 1f, -1f })
            Part("Edge rail", t, Mesh.Box, look.Steel, new Vector3(side * (w * 0.5f - 0.02f), deckTop + 0.015f, 0f), new Vector3(0.05f, 0.03f, deckLength), shadows: false);
        Solid("Headboard", t, look.Steel, new Vector3(0f, deckTop + 0.7f, half - 0.05f), new Vector3(w - 0.1f, 1.4f, 0.1f));
        for (int i = 0; i < 4; i++)
            Part("Headboard bar", t, Mesh.Box, look.DarkMetal, new Vector3(0f, deckTop + 0.2f + i * 0.35f, half - 0.11f), new Vector3(w - 0.08f, 0.05f, 0.04f));

        // Under the deck: the frame, a solid skirt (nothing drives under), the rear axles and the lamps.
        float under = deckTop - 0.33f;
        Solid("Frame", t, VehicleLook.Chassis, new Vector3(0f, under * 0.5f + 0.25f, 0f), new Vector3(1.1f, under - 0.5f, deckLength - 0.3f));
        for (int k = 0; k < 3; k++)
        {
            float z = -half + 1.1f + k * 1.3f;
            Solid("Axle set", t, VehicleLook.Rubber, new Vector3(0f, 0.5f, z), new Vector3(w - 0.1f, 1.0f, 1.0f));
            foreach (float side in new[] { 1f, -1f })
                Part("Hub", t, Mesh.Cylinder, VehicleLook.Hub, new Vector3(side * (w * 0.5f - 0.03f), 0.5f, z), new Vector3(0.45f, 0.04f, 0.45f), new Vector3(0f, 0f, 90f), shadows: false);
        }
        VehicleKit.Lamps(t, VehicleLook.TailLight, 1.05f, deckTop - 0.3f, -half - 0.01f, new Vector3(0.3f, 0.12f, 0.04f));
        Part("Rear bar", t, Mesh.Box, VehicleLook.Hazard, new Vector3(0f, 0.55f, -half + 0.2f), new Vector3(w - 0.3f, 0.16f, 0.1f));

        if (tractor) BuildTractor(t, half, deckTop, paint);
        else
        {
            foreach (float side in new[] { 1f, -1f })
            {
                Solid("Landing leg", t, look.DarkMetal, new Vector3(side * 0.7f, under * 0.5f, half - 1.6f), new Vector3(0.14f, under, 0.14f));
                Part("Leg foot", t, Mesh.Box, look.DarkMetal, new Vector3(side * 0.7f, 0.03f, half - 1.6f), new Vector3(0.35f, 0.06f, 0.35f));
            }
        }

        // The slots: a "PalletStop" strip down the middle of each row, a marker per slot.
        var slots = new List<LoadingSlot>();
        float slotX = PalletStopLead;
        for (int row = 0; row < rows; row++)
        {
            float z = half - FlatbedFrontRow - row * FlatbedRowPitch;
            var stopCentre = new Vector3(0f, deckTop + 0.25f, z);
            var stopSize = new Vector3(PalletStopHalf * 2f, 0.5f, 0.9f);
            var footprint = new Vector2(PalletPrefab.Depth, PalletPrefab.Width);
            var left = Slot(t, "Row " + (row + 1) + " Left", stopCentre, stopSize, new Vector3(slotX, deckTop, z), footprint);
            slots.Add(left);
            if (bothSides) slots.Add(new LoadingSlot(left.PalletStop, DropMarker(t, "Row " + (row + 1) + " Right Marker", new Vector3(-slotX, deckTop, z), footprint), new Vector3(-slotX, deckTop, z)));
        }
        var body = LoadingBody(t, "Flatbed Loading Body", new Vector3(0f, deckTop + 1.2f, 0f), new Vector3(w + 0.1f, 2.4f, deckLength + 0.2f));
        StopMarkerParts? lifterStop = lifterStopZ is { } sz
            ? StopMarker.Build(e, StopKind.Lifter, new Vector3(0f, deckTop, sz), 2.0f, t, new Vector3(1.4f, 1.6f, 1.6f), name: "Lifter Stop Marker")
            : null;
        if (rampLength > 0f) BuildRamp(t, half, deckTop, rampLength);
        return new FlatbedParts(root, slots.ToArray(), body, lifterStop, deckTop);
    }

    /// <summary>The tractor unit ahead of the deck: chassis, cab, fuel tank, wheels; solid.</summary>
    private void BuildTractor(Transform t, float half, float deckTop, Material paint)
    {
        float front = half + 3.4f;
        TruckCab.Build(t, paint, front, 0f);
        Solid("Cab body", t, paint, new Vector3(0f, TruckCab.Bottom + TruckCab.Height * 0.5f, front - TruckCab.Length * 0.5f), new Vector3(TruckCab.Width, TruckCab.Height, TruckCab.Length));
        Solid("Tractor chassis", t, VehicleLook.Chassis, new Vector3(0f, 0.8f, half + 0.9f), new Vector3(1.1f, 0.4f, 5.0f));
        Part("Fifth wheel", t, Mesh.Cylinder, VehicleLook.DarkMetal, new Vector3(0f, deckTop - 0.4f, half - 0.9f), new Vector3(1.0f, 0.12f, 1.0f));
        Part("Fuel tank", t, Mesh.Cylinder, Look.Steel, new Vector3(0.85f, 0.75f, half + 0.4f), new Vector3(0.55f, 1.1f, 0.55f), new Vector3(90f, 0f, 0f));
        foreach (float z in new[] { front - 0.9f, half - 0.2f })
        {
            foreach (float side in new[] { 1f, -1f })
            {
                Solid("Tractor wheel", t, VehicleLook.Rubber, new Vector3(side * 1.0f, 0.52f, z), new Vector3(0.45f, 1.04f, 1.04f));
                Part("Hub", t, Mesh.Cylinder, VehicleLook.Hub, new Vector3(side * 1.23f, 0.52f, z), new Vector3(0.5f, 0.04f, 0.5f), new Vector3(0f, 0f, 90f), shadows: false);
            }
        }
    }

    /// <summary>A steel ramp from the deck's back edge down to the ground, its top flush with the deck at the hinge; solid.</summary>
    private void BuildRamp(Transform t, float half, float deckTop, float length)
    {
        var ramp = Engine.CreateObject("Ramp", t).Transform;
        ramp.LocalPosition = new Vector3(0f, deckTop, -half);
        ramp.LocalEulerAngles = new Vector3(-MathF.Asin(deckTop / length) * EulerMath.Rad2Deg, 0f, 0f);
        var yard = Look;
        Solid("Ramp deck", ramp, yard.Steel, new Vector3(0f, -0.04f, -length * 0.5f), new Vector3(2.2f, 0.08f, length));
        foreach (float side in new[] { 1f, -1f })
            Part("Ramp kerb", ramp, Mesh.Box, yard.Hazard, new Vector3(side * 1.08f, 0.03f, -length * 0.5f), new Vector3(0.06f, 0.06f, length), shadows: false);
        Part("Ramp foot", ramp, Mesh.Box, yard.Hazard, new Vector3(0f, 0.002f, -length + 0.15f), new Vector3(2.2f, 0.004f, 0.3f), shadows: false);
    }
}

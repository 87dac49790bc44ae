using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// The pallet rack of the loading levels.
public sealed partial class LevelKit
{
    /// <summary>Depth of a rack bay, front to back (a pallet is 1.0 deep).</summary>
    public const float RackDepth = 1.2f;

    /// <summary>
    /// A steel pallet rack standing at (x, z) with <paramref name="bays"/> bays of
    /// <paramref name="bayWidth"/>, turned by <paramref name="yaw"/>; its bays open towards −Z (so a
    /// forklift facing +Z turned by <paramref name="yaw"/> drives its pallet in). The shelf's top is
    /// <paramref name="shelfTop"/> above the ground: a pallet carried a little above it slides over
    /// the front beam into the bay, where the "PalletStop" at the back of the bay sets it down
    /// centred on its drop marker. The "truckloadingBody" round the bays holds the fork still there
    /// (from a little under the shelf up), so the pallet is set down at the height it was carried.
    /// An upper level of beams carries stored pallets for the look; <paramref name="upperLevel"/>
    /// 0 leaves it out.
    /// </summary>
    public RackParts PalletRack(string name, Vector2 at, float yaw, int bays, float bayWidth, float shelfTop, float upperLevel, Material frame)
    {
        var e = Engine;
        var look = Look;
        var root = e.CreateObject(name);
        root.Transform.Position = At(at.X, at.Y);
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;
        float width = bays * bayWidth;
        float height = (upperLevel > 0f ? upperLevel : shelfTop) + 1.9f;

        // Uprights at each bay boundary, front and back, with their bracing; solid.
        for (int i = 0; i <= bays; i++)
        {
            float x = -width * 0.5f + i * bayWidth;
            foreach (float z in new[] { 0.05f, RackDepth - 0.05f })
                Solid("Upright", t, frame, new Vector3(x, height * 0.5f, z), new Vector3(0.09f, height, 0.09f));
            for (int k = 0; k < (int)(height / 1.1f); k++)
                Part("Brace", t, Mesh.Box, look.Steel, new Vector3(x, 0.55f + k * 1.1f, RackDepth * 0.5f), new Vector3(0.03f, 0.03f, 1.45f), new Vector3(40f * (k % 2 == 0 ? 1f : -1f), 0f, 0f));
            Part("Foot plate", t, Mesh.Box, look.DarkMetal, new Vector3(x, 0.01f, RackDepth * 0.5f), new Vector3(0.2f, 0.02f, RackDepth + 0.1f), shadows: false);
        }
        // The shelf: orange beams front and back, a deck between them, all solid.
        var beam = look.ForkliftOrange;
        foreach (float z in new[] { 0.06f, RackDepth - 0.06f })
            Solid("Shelf beam", t, beam, new Vector3(0f, shelfTop - 0.07f, z), new Vector3(width, 0.14f, 0.12f));
        Solid("Shelf deck", t, look.Steel, new Vector3(0f, shelfTop - 0.015f, RackDepth * 0.5f), new Vector3(width - 0.02f, 0.03f, RackDepth - 0.2f));
        if (upperLevel > 0f)
        {
            foreach (float z in new[] { 0.06f, RackDepth - 0.06f })
                Solid("Upper beam", t, beam, new Vector3(0f, upperLevel - 0.07f, z), new Vector3(width, 0.14f, 0.12f));
            Solid("Upper deck", t, look.Steel, new Vector3(0f, upperLevel - 0.015f, RackDepth * 0.5f), new Vector3(width - 0.02f, 0.03f, RackDepth - 0.2f));
        }
        Part("Top rail", t, Mesh.Box, frame, new Vector3(0f, height - 0.05f, 0.05f), new Vector3(width + 0.1f, 0.1f, 0.1f));
        Part("Top rail", t, Mesh.Box, frame, new Vector3(0f, height - 0.05f, RackDepth - 0.05f), new Vector3(width + 0.1f, 0.1f, 0.1f));

        var slots = new LoadingSlot[bays];
        float stopZ = RackDepth * 0.5f + PalletStopLead;
        for (int i = 0; i < bays; i++)
        {
            float x = -width * 0.5f + (i + 0.5f) * bayWidth;
            slots[i] = Slot(t, "Bay " + (i + 1), new Vector3(x, shelfTop + 0.25f, stopZ), new Vector3(bayWidth - 0.6f, 0.5f, PalletStopHalf * 2f),
                new Vector3(x, shelfTop, RackDepth * 0.5f), new Vector2(PalletPrefab.Width, PalletPrefab.Depth));
            // A floor stripe in front of each bay shows where to line up.
            Part("Bay line", t, Mesh.Box, look.YellowPaint, new Vector3(x, PaintLift + 0.008f, -1.6f), new Vector3(0.1f, 0.01f, 3f), shadows: false);
        }
        var body = LoadingBody(t, "Rack Loading Body", new Vector3(0f, shelfTop + 1.0f, RackDepth * 0.5f + 0.05f), new Vector3(width, 2.6f, RackDepth + 0.1f));
        return new RackParts(root, slots, body, shelfTop);
    }

    /// <summary>A stored pallet on a rack level (looks and solid only), at bay <paramref name="bay"/>.</summary>
    public void StoredPallet(RackParts rack, int bay, float level, PalletKind kind)
    {
        var slot = rack.Bays[bay];
        var obj = Engine.CreateObject("Stored pallet", rack.Root.Transform);
        obj.Transform.LocalPosition = new Vector3(slot.Centre.X, level, slot.Centre.Z);
        PalletPrefab.BuildModel(Engine, kind, obj.Transform);
        PalletPrefab.AddColliders(obj, kind);
    }
}

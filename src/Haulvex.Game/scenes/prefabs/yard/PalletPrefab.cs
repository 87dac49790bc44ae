using System.Numerics;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// A wooden pallet with its load. The fork enters from the pallet's front (local −Z) between three
/// stringers, in a slot from <see cref="SlotBottom"/> to <see cref="DeckBottom"/>; the deck, the load
/// and the stringers are solid, so a fork held too high runs into the load. The handler's volume
/// sits in the back of the slots: the pallet is picked up once the fork tips have gone
/// <see cref="PickUpDepth"/> into it.
/// </summary>
public static class PalletPrefab
{
    public const float Width = 1.2f;
    public const float Depth = 1.0f;
    public const float SlotBottom = 0.02f;
    public const float DeckBottom = 0.12f;
    public const float DeckTop = 0.145f;

    /// <summary>How far the fork tips reach into the pallet, from its front edge, when it is picked up.</summary>
    public const float PickUpDepth = 0.78f;

    /// <summary>Height of the load above the deck.</summary>
    public static float LoadHeight(PalletKind kind) => kind == PalletKind.Cement ? 0.42f : 0.86f;

    /// <summary>Top of the loaded pallet above its bottom.</summary>
    public static float TotalHeight(PalletKind kind) => DeckTop + LoadHeight(kind);

    /// <summary>
    /// Builds a pallet standing at <paramref name="position"/> facing its front towards −Z turned by
    /// <paramref name="yaw"/>, handled for <paramref name="lifter"/>: it rides on <paramref name="fork"/>
    /// when picked up and shows <paramref name="dropMarker"/> while carried.
    /// </summary>
    public static PalletParts Build(Engine e, PalletKind kind, Vector3 position, float yaw, LifterController lifter, SceneObject fork,
        SceneObject dropMarker, string? name = null)
    {
        var root = e.CreateObject(name ?? (kind == PalletKind.Cement ? "Cement pallet" : "Gravel pallet"));
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        BuildModel(e, kind, root.Transform);
        AddColliders(root, kind);

        var volume = PrefabParts.Trigger(e, "Pallet handler", root.Transform,
            new Vector3(0f, (SlotBottom + DeckBottom) * 0.5f + 0.005f, Depth * 0.5f - (Depth - PickUpDepth) * 0.5f - 0.02f),
            new Vector3(Width * 0.75f, DeckBottom - SlotBottom - 0.02f, Depth - PickUpDepth));
        var handler = volume.SceneObject.AddComponent<palletHandler>();
        handler.ltController = lifter;
        handler.pallet = root;
        handler.fork = fork;
        handler.stop = dropMarker;

        var arrow = GuidanceArrow(e, root.Transform, TotalHeight(kind) + 1.1f);
        handler.arrowDirection = arrow;
        return new PalletParts(root, handler, arrow);
    }

    /// <summary>The pallet's solid parts: deck and load in one box, and the three stringers under it.</summary>
    public static void AddColliders(SceneObject root, PalletKind kind)
    {
        float top = TotalHeight(kind);
        PrefabParts.Solid(root, new Vector3(0f, (DeckBottom + top) * 0.5f, 0f), new Vector3(Width, top - DeckBottom, Depth));
        foreach (float sx in StringerX)
            PrefabParts.Solid(root, new Vector3(sx, (SlotBottom + DeckBottom) * 0.5f, 0f), new Vector3(0.1f, DeckBottom - SlotBottom, Depth));
    }

    private static readonly float[] StringerX = [-0.54f, 0f, 0.54f];

    /// <summary>The pallet and its load as meshes under <paramref name="parent"/>, bottom centre at its origin.</summary>
    public static void BuildModel(Engine e, PalletKind kind, Transform parent)
    {
        var look = SceneLook.Of(e);
        foreach (float bz in new[] { -0.44f, 0f, 0.44f })
            PrefabParts.Part(e, "Bottom board", parent, Mesh.Box, look.WoodDark, new Vector3(0f, SlotBottom * 0.5f, bz), new Vector3(Width, SlotBottom, 0.12f));
        foreach (float sx in StringerX)
            PrefabParts.Part(e, "Stringer", parent, Mesh.Box, look.WoodDark, new Vector3(sx, (SlotBottom + DeckBottom) * 0.5f, 0f), new Vector3(0.1f, DeckBottom - SlotBottom, Depth));
        for (int i = 0; i < 7; i++)
        {
            float z = -Depth * 0.5f + 0.07f + i * (Depth - 0.14f) / 6f;
            PrefabParts.Part(e, "Deck board", parent, Mesh.Box, look.Wood, new Vector3(0f, (DeckBottom + DeckTop) * 0.5f, z), new Vector3(Width, DeckTop - DeckBottom, 0.12f));
        }
        if (kind == PalletKind.Cement) BuildCementLoad(e, look, parent);
        else BuildGravelLoad(e, look, parent);
    }

    private static void BuildCementLoad(Engine e, SceneLook look, Transform parent)
    {
        const float bagH = 0.14f;
        for (int layer = 0; layer < 3; layer++)
        {
            float y = DeckTop + bagH * (layer + 0.5f);
            bool across = layer % 2 == 1;
            for (int i = 0; i < 2; i++)
            {
                for (int j = 0; j < 2; j++)
                {
                    var at = across
                        ? new Vector3(-0.29f + i * 0.58f, y, -0.24f + j * 0.48f)
                        : new Vector3(-0.3f + i * 0.6f, y, -0.245f + j * 0.49f);
                    var size = across ? new Vector3(0.56f, bagH - 0.01f, 0.46f) : new Vector3(0.58f, bagH - 0.01f, 0.47f);
                    PrefabParts.Part(e, "Cement bag", parent, Mesh.Box, look.CementBag, at, size);
                    PrefabParts.Part(e, "Bag print", parent, Mesh.Box, look.CementBagDark, at + new Vector3(0f, 0.005f, 0f), new Vector3(size.X * 0.5f, size.Y, size.Z + 0.006f));
                }
            }
        }
    }

    private static void BuildGravelLoad(Engine e, SceneLook look, Transform parent)
    {
        const float bagH = 0.78f;
        PrefabParts.Part(e, "Bulk bag", parent, Mesh.Box, look.GravelBag, new Vector3(0f, DeckTop + bagH * 0.5f, 0f), new Vector3(1.05f, bagH, 0.92f));
        PrefabParts.Part(e, "Gravel heap", parent, Mesh.Cone, look.Gravel, new Vector3(0f, DeckTop + bagH + 0.04f, 0f), new Vector3(0.95f, 0.16f, 0.84f), shadows: false);
        for (int i = 0; i < 4; i++)
        {
            float sx = (i & 1) == 0 ? -0.46f : 0.46f, sz = (i & 2) == 0 ? -0.4f : 0.4f;
            PrefabParts.Part(e, "Strap", parent, Mesh.Box, look.Strap, new Vector3(sx, DeckTop + bagH * 0.5f, sz), new Vector3(0.15f, bagH + 0.01f, 0.15f));
            PrefabParts.Part(e, "Loop", parent, Mesh.Box, look.Strap, new Vector3(sx * 0.9f, DeckTop + bagH + 0.05f, sz * 0.9f), new Vector3(0.06f, 0.12f, 0.06f), new Vector3(0f, 45f, 0f));
        }
    }

    /// <summary>A bobbing guidance arrow <paramref name="height"/> above its parent's origin.</summary>
    public static SceneObject GuidanceArrow(Engine e, Transform parent, float height)
    {
        var look = SceneLook.Of(e);
        var arrow = e.CreateObject("Arrow", parent);
        arrow.Transform.LocalPosition = new Vector3(0f, height, 0f);
        arrow.AddComponent<MarkerHover>().bobHeight = 0.2f;
        PrefabParts.Part(e, "Arrow head", arrow.Transform, Mesh.Cone, look.DropGlow, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), new Vector3(180f, 0f, 0f), shadows: false);
        PrefabParts.Part(e, "Arrow shaft", arrow.Transform, Mesh.Box, look.DropGlow, new Vector3(0f, 0.45f, 0f), new Vector3(0.18f, 0.42f, 0.18f), shadows: false);
        return arrow;
    }
}

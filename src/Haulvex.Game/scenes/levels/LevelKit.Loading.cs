using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

// The loading levels' kit: pallets with static copies, the zones a pallet is set down in, the
// tutorial hands and the guidance arrows. Beds and racks are in LevelKit.LoadingRack.cs and
// LevelKit.LoadingLorry.cs.
public sealed partial class LevelKit
{
    /// <summary>How far a "PalletStop" strip reaches either side of its middle, across the way the pallet comes in.</summary>
    public const float PalletStopHalf = 0.07f;

    /// <summary>
    /// Where a pallet's middle stops when its handler (at the far end of its fork slots) meets a
    /// "PalletStop" strip: this far short of the strip's middle, the way the pallet comes in.
    /// </summary>
    public const float PalletStopLead = PalletPrefab.Depth * 0.5f - 0.02f + PalletStopHalf;

    /// <summary>The blade tips ahead of the forklift's origin.</summary>
    public static float ForkTipsAhead => ForkliftPrefab.MastMountPoint.Z + ForkliftGeometry.CarriageZ + ForkliftGeometry.TipZ;

    /// <summary>From a pallet's middle back to a forklift's origin facing it with its blade tips <paramref name="gap"/> short of the pallet.</summary>
    public static float StandOff(float gap) => PalletPrefab.Depth * 0.5f + gap + ForkTipsAhead;

    /// <summary>
    /// The object of a guided tutorial spot at (x, z) facing <paramref name="yaw"/>, painted on the
    /// ground as a yellow box round where the forklift is placed: its origin stays on the ground (the
    /// spots move themselves to height 20 and place the forklift at their origin) and its trigger
    /// volume lies just ahead of that point, low, so the forklift's front enters it about where it
    /// will be placed and a raised fork passes over it. Add the tutorial component to it.
    /// </summary>
    public SceneObject TutorialBox(string name, Vector2 at, float yaw)
    {
        var spot = Engine.CreateObject(name);
        spot.Transform.Position = At(at.X, at.Y);
        spot.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var volume = spot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0.65f, 1.3f);
        volume.Size = new Vector3(2.4f, 1.3f, 0.5f);

        var paint = Look.YellowPaint;
        var t = spot.Transform;
        const float w = 1.9f, d = 3.6f, line = 0.14f, lift = PaintLift + 0.01f;
        Part("Box side", t, Mesh.Box, paint, new Vector3(w * 0.5f, lift, -0.1f), new Vector3(line, 0.01f, d), shadows: false);
        Part("Box side", t, Mesh.Box, paint, new Vector3(-w * 0.5f, lift, -0.1f), new Vector3(line, 0.01f, d), shadows: false);
        Part("Box back", t, Mesh.Box, paint, new Vector3(0f, lift, -0.1f - d * 0.5f), new Vector3(w + line, 0.01f, line), shadows: false);
        Part("Box stop line", t, Mesh.Box, Look.Paint, new Vector3(0f, lift, 1.1f), new Vector3(w, 0.01f, 0.1f), shadows: false);
        for (int i = 0; i < 3; i++)
            Part("Box hatch", t, Mesh.Box, paint, new Vector3(0f, lift, -1.2f + i * 0.9f), new Vector3(w * 0.8f, 0.01f, 0.08f), new Vector3(0f, 30f, 0f), shadows: false);
        return spot;
    }

    /// <summary>
    /// A pick-up pallet standing at <paramref name="position"/>, its fork slots facing −Z turned by
    /// <paramref name="yaw"/>, handled for <paramref name="lifter"/> as <see cref="PalletPrefab"/>'s
    /// are, with its load in a "Model" child and a hidden "Static copy" beside it that the level
    /// script swaps in (the copy rides with the pallet, so the swap never moves it).
    /// </summary>
    public LoadingPallet PalletWithCopy(PalletKind kind, Vector3 position, float yaw, LifterController lifter, SceneObject fork,
        SceneObject dropMarker, string name)
    {
        var e = Engine;
        var root = e.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var model = e.CreateObject("Model", root.Transform);
        PalletPrefab.BuildModel(e, kind, model.Transform);
        PalletPrefab.AddColliders(model, kind);
        var copy = e.CreateObject("Static copy", root.Transform);
        PalletPrefab.BuildModel(e, kind, copy.Transform);
        PalletPrefab.AddColliders(copy, kind);
        copy.SetActive(false);

        // The handler's volume as the pallet prefab lays it: in the back of the slots, so the pallet
        // is picked up once the tips are PickUpDepth in.
        const float slotBack = PalletPrefab.Depth - PalletPrefab.PickUpDepth;
        var volume = PrefabParts.Trigger(e, "Pallet handler", root.Transform,
            new Vector3(0f, (PalletPrefab.SlotBottom + PalletPrefab.DeckBottom) * 0.5f + 0.005f, PalletPrefab.Depth * 0.5f - slotBack * 0.5f - 0.02f),
            new Vector3(PalletPrefab.Width * 0.75f, PalletPrefab.DeckBottom - PalletPrefab.SlotBottom - 0.02f, slotBack));
        var handler = volume.SceneObject.AddComponent<palletHandler>();
        handler.ltController = lifter;
        handler.pallet = root;
        handler.fork = fork;
        handler.stop = dropMarker;
        var arrow = PalletPrefab.GuidanceArrow(e, root.Transform, PalletPrefab.TotalHeight(kind) + 1.1f);
        handler.arrowDirection = arrow;
        return new LoadingPallet(root, model, copy, handler, arrow);
    }

    /// <summary>
    /// A pallet that waits for its turn: its pick-up object, drop marker and arrow hidden until the
    /// level script activates the pick-up object (its handler then shows the arrow).
    /// </summary>
    public static void Hold(LoadingPallet pallet)
    {
        pallet.PickUp.SetActive(false);
        pallet.Arrow.SetActive(false);
        pallet.Handler.stop.SetActive(false);
    }

    /// <summary>
    /// A place a pallet is set down, under <paramref name="parent"/>: a "PalletStop" strip standing on
    /// the surface at <paramref name="surface"/> (local), <paramref name="stopSize"/> big, and a drop
    /// marker of <paramref name="footprint"/> (X, Z) round <paramref name="slotCentre"/> on the surface.
    /// </summary>
    public LoadingSlot Slot(Transform parent, string name, Vector3 stopCentre, Vector3 stopSize, Vector3 slotCentre, Vector2 footprint)
    {
        var stop = PrefabParts.Trigger(Engine, name + " Stop", parent, stopCentre, stopSize, palletHandler.PalletStopTag);
        var marker = DropMarker(parent, name + " Marker", slotCentre, footprint);
        return new LoadingSlot(stop, marker, slotCentre);
    }

    /// <summary>The "truckloadingBody" volume, which only the forklift's load probe sees: while it is inside, the fork holds still.</summary>
    public BoxCollider LoadingBody(Transform parent, string name, Vector3 centre, Vector3 size) =>
        PrefabParts.Trigger(Engine, name, parent, centre, size, LifterController.TruckLoadingBodyTag, ZoneLayers.LoadZone);

    /// <summary>A glowing frame with a faint fill round a pallet's place, lying on the surface at <paramref name="at"/>.</summary>
    public SceneObject DropMarker(Transform parent, string name, Vector3 at, Vector2 footprint)
    {
        var e = Engine;
        var yard = Look;
        var root = e.CreateObject(name, parent);
        root.Transform.LocalPosition = at + new Vector3(0f, 0.012f, 0f);
        GoalMarker.Mark(root);
        float w = footprint.X + 0.08f, d = footprint.Y + 0.08f, bar = 0.06f;
        var t = root.Transform;
        Part("Edge", t, Mesh.Box, yard.DropGlow, new Vector3(0f, 0f, d * 0.5f), new Vector3(w, 0.02f, bar), shadows: false);
        Part("Edge", t, Mesh.Box, yard.DropGlow, new Vector3(0f, 0f, -d * 0.5f), new Vector3(w, 0.02f, bar), shadows: false);
        Part("Edge", t, Mesh.Box, yard.DropGlow, new Vector3(w * 0.5f, 0f, 0f), new Vector3(bar, 0.02f, d), shadows: false);
        Part("Edge", t, Mesh.Box, yard.DropGlow, new Vector3(-w * 0.5f, 0f, 0f), new Vector3(bar, 0.02f, d), shadows: false);
        Part("Fill", t, Mesh.Box, yard.StopFill, Vector3.Zero, new Vector3(w, 0.01f, d), shadows: false);
        return root;
    }

    /// <summary>
    /// A tutorial hand over <paramref name="button"/> (a child of it, so it goes when the button is
    /// hidden), <paramref name="offset"/> from the button's middle, its finger pointing up turned by
    /// <paramref name="degrees"/> anticlockwise and tapping that way; hidden until a tutorial shows it.
    /// </summary>
    public static SceneObject HintHand(Component button, string name, Vector2 offset, float degrees, float size = 84f)
    {
        var hint = UiFactory.Element(button, name, new Vector2(size, size));
        hint.Place(UiAnchors.Center, offset, new Vector2(0.5f, 0.5f));
        var hand = UiFactory.Element(hint, "Hand", new Vector2(size, size));
        hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var shadow = UiFactory.Icon(hand, "Shadow", UiIcons.Hand, new Vector2(size * 0.92f, size * 0.92f), Color.Black.WithAlpha(0.45f));
        shadow.Rect().AnchoredPosition = new Vector2(3f, -4f);
        UiFactory.Icon(hand, "Glyph", UiIcons.Hand, new Vector2(size * 0.92f, size * 0.92f), Color.White);
        var tap = hint.SceneObject.AddComponent<PointingHandHint>();
        tap.Hand = hand;
        float radians = degrees * MathF.PI / 180f;
        tap.Direction = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    /// <summary>
    /// A big guidance arrow hanging over <paramref name="position"/>, pointing down, that jumps up and
    /// down and turns as it goes (<see cref="ArrowController"/>); <paramref name="glow"/> colours it.
    /// </summary>
    public SceneObject DirectionArrow(string name, Vector3 position, Material glow, float scale = 1f)
    {
        var root = Engine.CreateObject(name);
        root.Transform.Position = position;
        GoalMarker.Mark(root, GoalMarker.StageArrowPriority);
        var bob = Engine.CreateObject("Arrow", root.Transform);
        var hop = bob.AddComponent<ArrowController>();
        // One step either way: the arrow hops between 0.6 m under and over its place.
        hop.maxArrowDistance = 0;
        hop.ArrowUpDownDuration = 0.22f;
        var t = bob.Transform;
        Part("Arrow head", t, Mesh.Cone, glow, Vector3.Zero, new Vector3(1.1f, 1.0f, 1.1f) * scale, new Vector3(180f, 0f, 0f), shadows: false);
        Part("Arrow shaft", t, Mesh.Box, glow, new Vector3(0f, 0.95f * scale, 0f), new Vector3(0.4f, 0.95f, 0.4f) * scale, shadows: false);
        Part("Arrow fin", t, Mesh.Box, glow, new Vector3(0f, 0.95f * scale, 0f), new Vector3(0.05f, 0.9f, 0.7f) * scale, shadows: false);
        return root;
    }

    /// <summary>
    /// A trail of glowing chevrons on the ground from <paramref name="from"/> to <paramref name="to"/>,
    /// pointing the way, every <paramref name="spacing"/> metres; one object, to show and hide.
    /// </summary>
    public SceneObject GroundArrows(string name, Vector2 from, Vector2 to, Material glow, float spacing = 2.2f, float size = 1f)
    {
        var root = Engine.CreateObject(name);
        root.Transform.Position = At(from.X, from.Y, 0.03f);
        var way = to - from;
        float length = way.Length();
        float yaw = MathF.Atan2(way.X, way.Y) * EulerMath.Rad2Deg;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        int n = Math.Max(1, (int)MathF.Floor(length / spacing));
        for (int i = 0; i <= n; i++)
        {
            float z = length * i / n;
            Part("Chevron", root.Transform, Mesh.Box, glow, new Vector3(0.3f * size, 0f, z - 0.25f * size), new Vector3(0.22f, 0.01f, 0.95f) * size, new Vector3(0f, -45f, 0f), shadows: false);
            Part("Chevron", root.Transform, Mesh.Box, glow, new Vector3(-0.3f * size, 0f, z - 0.25f * size), new Vector3(0.22f, 0.01f, 0.95f) * size, new Vector3(0f, 45f, 0f), shadows: false);
        }
        return root;
    }

    /// <summary>
    /// A big painted arrow on the ground at <paramref name="at"/> pointing along <paramref name="yaw"/>
    /// (0: +Z, 90: +X), glowing in <paramref name="glow"/>; one object, to show and hide.
    /// </summary>
    public SceneObject FloorArrow(string name, Vector2 at, float yaw, Material glow, float length = 3.2f)
    {
        var root = Engine.CreateObject(name);
        root.Transform.Position = At(at.X, at.Y, 0.035f);
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var t = root.Transform;
        float shaft = length * 0.62f;
        Part("Arrow shaft", t, Mesh.Box, glow, new Vector3(0f, 0f, -length * 0.5f + shaft * 0.5f), new Vector3(0.7f, 0.01f, shaft), shadows: false);
        Part("Arrow head", t, Mesh.Box, glow, new Vector3(0.42f, 0f, length * 0.5f - 0.62f), new Vector3(0.45f, 0.01f, 1.5f), new Vector3(0f, -42f, 0f), shadows: false);
        Part("Arrow head", t, Mesh.Box, glow, new Vector3(-0.42f, 0f, length * 0.5f - 0.62f), new Vector3(0.45f, 0.01f, 1.5f), new Vector3(0f, 42f, 0f), shadows: false);
        return root;
    }
}

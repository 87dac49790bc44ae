/*
 * Builds the goal guidance in two halves: a glowing column in the 3D world and a set of pointers
 * on the HUD. BuildGuidance makes the beacon first, then one GoalPointers component on the HUD
 * root that is handed the beacon, the manager and the canvas, and the two builder methods fill in
 * its remaining references. It needs Canvas, MiniMap and MapCamera to be set already, so the
 * minimap has to be built before it. The column and each pointer start switched off.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// Guidance to the current goal from the first second: the beacon over the goal, the arrow at the
// screen's edge, and the pin, rim arrow and dotted line on the minimap.
public sealed partial class LevelHud
{
    /// <summary>
    /// Used both as the beam's height and, halved, as its lift: at 40 the beam's centre sits at 20,
    /// so it runs from 0 to 40 above the origin.
    /// </summary>
    public const float BeaconHeight = 40f;
    public const int RouteDotCount = 4;

    public GoalBeacon GoalBeacon { get; private set; } = null!;
    public GoalPointers GoalPointers { get; private set; } = null!;

    private void BuildGuidance(Engine engine, RectTransform root, gameManager gm)
    {
        GoalBeacon = engine.CreateObject("Goal Beacon").AddComponent<GoalBeacon>();
        GoalBeacon.beacon = BuildBeaconColumn(engine);

        // Sits on the HUD root, not on the arrow, because the arrow's object is switched off below
        // and a component on it would go inactive too.
        var pointers = root.SceneObject.AddComponent<GoalPointers>();
        pointers.beacon = GoalBeacon;
        pointers.manager = gm;
        pointers.canvas = Canvas;
        BuildEdgeArrow(root, pointers);
        BuildMapPointers(pointers);
        GoalPointers = pointers;
    }

    /// <summary>A tall see-through glowing column, its foot at its object's origin.</summary>
    private static SceneObject BuildBeaconColumn(Engine engine)
    {
        var glow = LookKit.SeeThrough("Goal beacon", Palette.StopGreen, 0.32f);
        glow.Emission = new Color(0.2f, 0.75f, 0.35f);
        var column = engine.CreateObject("Beacon Column");
        PrefabParts.Part(engine, "Beam", column.Transform, Mesh.Cylinder, glow, new Vector3(0f, BeaconHeight * 0.5f, 0f),
            new Vector3(0.9f, BeaconHeight, 0.9f), shadows: false);
        column.SetActive(false);
        return column;
    }

    private static void BuildEdgeArrow(RectTransform root, GoalPointers pointers)
    {
        var arrow = UiFactory.Element(root, "Goal Edge Arrow", new Vector2(64f, 64f));
        // Anchored to the root's bottom-left corner with a centre pivot, so the anchored position
        // is simply the arrow's centre measured from that corner.
        arrow.SetAnchored(Vector2.Zero, Vector2.Zero, new Vector2(64f, 64f), UiAnchors.Center);
        var badge = UiFactory.Image(arrow, "Badge", Sprite.Circle(UiPalette.PanelInset.WithAlpha(0.85f), Palette.StopGreen, 3f), new Vector2(64f, 64f));
        badge.Rect().Place(UiAnchors.Center, Vector2.Zero, UiAnchors.Center);
        var icon = UiFactory.Icon(arrow, "Icon", UiIcons.ArrowUp, new Vector2(40f, 40f), Palette.StopGreen);
        icon.Rect().Place(UiAnchors.Center, Vector2.Zero, UiAnchors.Center);
        var distance = UiFactory.Label(arrow, "Distance", "", 16, Color.White);
        distance.Bold = true;
        distance.Wrap = false;
        // The 22-high box is centred 44 below the arrow's centre, so its top is at -33, just clear
        // of the badge, whose edge is at -32.
        distance.Rect().SetAnchored(UiAnchors.Center, new Vector2(0f, -44f), new Vector2(90f, 22f), UiAnchors.Center);
        arrow.SceneObject.SetActive(false);
        pointers.edgeArrow = arrow;
        // The icon is passed apart from its parent, so it can be turned without tilting the
        // distance text beside it.
        pointers.edgeIcon = icon.Rect();
        pointers.edgeDistance = distance;
    }

    private void BuildMapPointers(GoalPointers pointers)
    {
        var frame = MiniMap.GetComponent<RectTransform>()!;
        var dots = new RectTransform[RouteDotCount];
        // Dots are made before the pin and the rim arrow, which as later siblings are drawn over
        // them. Their centre anchors make positions offsets from the map's middle.
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = UiFactory.Image(frame, "Route Dot " + (i + 1), Sprite.Circle(Color.White), new Vector2(7f, 7f)).Rect();
            dots[i].Place(UiAnchors.Center, Vector2.Zero, UiAnchors.Center);
            dots[i].SceneObject.SetActive(false);
        }
        var pin = UiFactory.Image(frame, "Goal Pin", Sprite.Circle(Palette.StopGreen, Color.White, 3f), new Vector2(22f, 22f)).Rect();
        pin.Place(UiAnchors.Center, Vector2.Zero, UiAnchors.Center);
        pin.SceneObject.SetActive(false);
        var rim = UiFactory.Icon(frame, "Goal Rim Arrow", UiIcons.ArrowUp, new Vector2(28f, 28f), Palette.StopGreen).Rect();
        rim.Place(UiAnchors.Center, Vector2.Zero, UiAnchors.Center);
        rim.SceneObject.SetActive(false);
        pointers.mapFrame = frame;
        pointers.mapCamera = MapCamera;
        pointers.mapPin = pin;
        pointers.mapArrow = rim;
        pointers.routeDots = dots;
    }
}

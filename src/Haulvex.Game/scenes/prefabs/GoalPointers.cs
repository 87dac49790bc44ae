using System.Globalization;
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Points the player to the level's current goal (<see cref="GoalBeacon.current"/>): an arrow at the
/// screen's edge, with the distance, while the goal is off screen, and the same tag over the goal,
/// pointing down at it, once it is near (a stop under the truck is hidden by the truck itself, and
/// the metres left say how far on to drive); on the minimap a pin on the goal,
/// or an arrow on the map's rim while the goal lies beyond it, with a dotted line from the player.
/// Nothing shows while there is no goal or a result panel is up; the screen arrow also waits while
/// the objective panel is open, and the map's pointers go with the map.
/// </summary>
public sealed class GoalPointers : Component
{
    /// <summary>Pixels kept between the screen arrow and the screen's edge.</summary>
    public const float EdgeMargin = 64f;

    /// <summary>Within this many metres the tag stands over the goal while it is on screen.</summary>
    public const float NearMetres = 15f;

    /// <summary>Pixels (at the reference size) between the goal's point and the tag over it.</summary>
    public const float OverGoalLift = 90f;

    /// <summary>Map units kept between the rim arrow and the map's edge.</summary>
    public const float RimInset = 16f;

    public GoalBeacon beacon = null!;
    public gameManager manager = null!;
    public Canvas canvas = null!;
    public RectTransform edgeArrow = null!;
    public RectTransform edgeIcon = null!;
    public Text edgeDistance = null!;

    public RectTransform mapFrame = null!;
    public Camera mapCamera = null!;
    public RectTransform mapPin = null!;
    public RectTransform mapArrow = null!;
    public RectTransform[] routeDots = [];

    /// <summary>
    /// Panels the screen arrow stays off (those marked <see cref="PointerKeepOut"/>: the inset camera
    /// views): an arrow that would sit on a shown one moves the shortest way, along the edge or
    /// inwards, to just past its side. Panels that touch each other would push it back and forth.
    /// </summary>
    public readonly List<RectTransform> keepOut = new();

    /// <summary>Half the room the screen arrow takes, canvas units: its badge and the metres under it.</summary>
    private static readonly Vector2 ArrowHalf = new(48f, 56f);

    /// <summary>The screen arrow is showing.</summary>
    public bool edgeShown => edgeArrow.SceneObject.ActiveSelf;

    protected override void OnStarted()
    {
        foreach (var o in Engine.AllObjects())
            if (o.GetComponent<PointerKeepOut>() is not null && o.GetComponent<RectTransform>() is { } panel) keepOut.Add(panel);
    }

    protected override void OnLateUpdate()
    {
        var goal = beacon.current;
        bool live = goal is not null && !manager.levelFailed;
        UpdateEdge(live && !manager.objectivePaneldisplaying);
        UpdateMap(live && mapFrame.SceneObject.ActiveInHierarchy && mapFrame.SceneObject.Layer != SceneLayers.IgnoreMainCamera);
    }

    /// <summary>The whole metres the distance text shows now (-1 before the first).</summary>
    private int shownMetres = -1;

    private void UpdateEdge(bool live)
    {
        var camera = live ? Camera.GetMain(Engine) : null;
        if (camera is null)
        {
            Show(edgeArrow, false);
            return;
        }
        var point = beacon.goalPoint;
        float margin = EdgeMargin * canvas.ScaleFactor;
        var (onScreen, at, degrees) = ScreenEdge.Place(camera.WorldToScreenPoint(point), canvas.ScreenSize, margin);
        bool over = onScreen && beacon.distance <= NearMetres;
        Show(edgeArrow, !onScreen || over);
        if (onScreen && !over) return;
        if (over)
        {
            // Above the goal, kept on screen, pointing down at it.
            at = new Vector2(at.X, MathF.Max(margin, at.Y - OverGoalLift * canvas.ScaleFactor));
            degrees = 180f;
        }
        edgeArrow.AnchoredPosition = OffKeptPanels(canvas.ScreenToCanvas(at));
        edgeIcon.Transform.LocalRotation = Turn(degrees);
        // The text is made again only when the whole metres change, so a steady frame allocates nothing.
        int metres = (int)MathF.Round(beacon.distance);
        if (metres == shownMetres) return;
        shownMetres = metres;
        edgeDistance.Content = metres.ToString(CultureInfo.InvariantCulture) + " m";
    }

    private Vector2 OffKeptPanels(Vector2 at)
    {
        var size = canvas.Size;
        foreach (var panel in keepOut)
        {
            if (!panel.SceneObject.ActiveInHierarchy || panel.SceneObject.GetComponent<Graphic>() is { IsVisible: false }) continue;
            var r = panel.WorldRect;
            var min = r.Min - ArrowHalf;
            var max = r.Max + ArrowHalf;
            if (at.X <= min.X || at.X >= max.X || at.Y <= min.Y || at.Y >= max.Y) continue;
            Span<Vector2> ways = [new(min.X, at.Y), new(max.X, at.Y), new(at.X, min.Y), new(at.X, max.Y)];
            var best = at;
            float shortest = float.MaxValue;
            foreach (var way in ways)
            {
                bool onCanvas = way.X >= ArrowHalf.X && way.X <= size.X - ArrowHalf.X && way.Y >= ArrowHalf.Y && way.Y <= size.Y - ArrowHalf.Y;
                float length = Vector2.DistanceSquared(way, at);
                if (onCanvas && length < shortest) (best, shortest) = (way, length);
            }
            at = best;
        }
        return at;
    }

    private void UpdateMap(bool live)
    {
        Show(mapPin, false);
        Show(mapArrow, false);
        foreach (var dot in routeDots) Show(dot, false);
        if (!live) return;

        var pixel = mapCamera.WorldToScreenPoint(beacon.goalPoint);
        var surface = mapCamera.SurfaceSize();
        float across = mapFrame.Width - 12f;
        var offset = new Vector2(pixel.X / surface.X - 0.5f, 0.5f - pixel.Y / surface.Y) * across;
        var (inside, at, degrees) = ScreenEdge.OnMap(offset, across * 0.5f - RimInset);
        var shown = inside ? mapPin : mapArrow;
        Show(shown, true);
        shown.AnchoredPosition = at;
        if (!inside) mapArrow.Transform.LocalRotation = Turn(degrees);
        for (int i = 0; i < routeDots.Length; i++)
        {
            Show(routeDots[i], true);
            routeDots[i].AnchoredPosition = at * ((i + 1f) / (routeDots.Length + 1f));
        }
    }

    private static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    private static void Show(RectTransform rect, bool show)
    {
        if (rect.SceneObject.ActiveSelf != show) rect.SceneObject.SetActive(show);
    }
}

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
    /// views, the objective reminder): an arrow that would sit on a shown one moves the shortest way
    /// to where it is clear of them all.
    /// </summary>
    public readonly List<PointerKeepOut> keepOut = new();

    /// <summary>Half the room the screen arrow takes, canvas units: its badge and the metres under it.</summary>
    private static readonly Vector2 ArrowHalf = new(48f, 56f);

    /// <summary>The screen arrow is showing.</summary>
    public bool edgeShown => edgeArrow.SceneObject.ActiveSelf;

    protected override void OnStarted()
    {
        foreach (var o in Engine.AllObjects())
            if (o.GetComponent<PointerKeepOut>() is { } keep && o.GetComponent<RectTransform>() is not null) keepOut.Add(keep);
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

    /// <summary>
    /// The nearest place to <paramref name="at"/>, on the canvas, where the arrow is clear of every
    /// shown kept panel: straight out past a side of one of them, or into a corner two of them make
    /// (panels that touch, the reminder over the side view, would otherwise push it from one onto the other).
    /// </summary>
    private Vector2 OffKeptPanels(Vector2 at)
    {
        int count = 0;
        foreach (var keep in keepOut)
        {
            var o = keep.SceneObject;
            if (!keep.whileHidden && (!o.ActiveInHierarchy || o.GetComponent<Graphic>() is { IsVisible: false })) continue;
            var r = o.GetComponent<RectTransform>()!.WorldRect;
            shownKept[count++] = (r.Min - ArrowHalf, r.Max + ArrowHalf);
            if (count == shownKept.Length) break;
        }
        var kept = shownKept.AsSpan(0, count);
        if (Clear(at, kept)) return at;
        // Lines the arrow may stop on: each panel's sides, and the arrow's own row and column.
        Span<float> xs = stackalloc float[2 * count + 1], ys = stackalloc float[2 * count + 1];
        for (int i = 0; i < count; i++)
        {
            (xs[2 * i], xs[2 * i + 1]) = (kept[i].Min.X, kept[i].Max.X);
            (ys[2 * i], ys[2 * i + 1]) = (kept[i].Min.Y, kept[i].Max.Y);
        }
        xs[^1] = at.X;
        ys[^1] = at.Y;
        var size = canvas.Size;
        var best = at;
        float shortest = float.MaxValue;
        foreach (float x in xs)
            foreach (float y in ys)
            {
                var way = new Vector2(x, y);
                bool onCanvas = x >= ArrowHalf.X && x <= size.X - ArrowHalf.X && y >= ArrowHalf.Y && y <= size.Y - ArrowHalf.Y;
                float length = Vector2.DistanceSquared(way, at);
                if (onCanvas && length < shortest && Clear(way, kept)) (best, shortest) = (way, length);
            }
        return best;
    }

    /// <summary>Room for the shown kept panels' rectangles, grown by the arrow's half size.</summary>
    private readonly (Vector2 Min, Vector2 Max)[] shownKept = new (Vector2, Vector2)[8];

    /// <summary>The point lies inside none of the rectangles (on an edge counts as outside).</summary>
    private static bool Clear(Vector2 at, ReadOnlySpan<(Vector2 Min, Vector2 Max)> kept)
    {
        foreach (var (min, max) in kept)
            if (at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y) return false;
        return true;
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

using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Follows the level's current goal: among the live <see cref="GoalMarker"/>s it takes the one of
/// highest priority, of those the one switched on last (the goal the current stage brought up), and
/// of those the nearest to the player's vehicle. It stands <see cref="beacon"/>, a tall column seen
/// over the buildings, on that goal, and hides it when there is none or the vehicle is next to it.
/// The screen-edge arrow and the minimap pin read <see cref="current"/>.
/// </summary>
public sealed class GoalBeacon : Component
{
    public const string PlayerTag = "Player";

    /// <summary>The column standing on the goal; may be null (guidance without a column).</summary>
    public SceneObject? beacon;

    /// <summary>Metres by which an equal goal must be nearer than the one shown to take its place.</summary>
    public const float SwitchMargin = 3f;

    /// <summary>Within this many metres of the goal (across the ground) the column is hidden.</summary>
    public float nearDistance = 6f;

    /// <summary>The goal the player is sent to now; null when no goal is live.</summary>
    public GoalMarker? current { get; private set; }

    /// <summary>Where the goal is: its marker's position.</summary>
    public Vector3 goalPoint => current is null ? Vector3.Zero : current.Transform.Position;

    /// <summary>Metres across the ground from the player's vehicle to the goal.</summary>
    public float distance { get; private set; }

    private readonly List<GoalMarker> markers = new();
    private SceneObject? player;

    // The scene's beacon is where goal markers report as they come on (see GoalMarker).
    protected override void OnCreated() => Engine.SetService(this);

    // Markers that came on before this beacon was made are found once; later ones report themselves.
    protected override void OnStarted() => Scan();

    /// <summary>A goal marker has come on: known from now on.</summary>
    public void Notice(GoalMarker marker)
    {
        if (!markers.Contains(marker)) markers.Add(marker);
    }

    protected override void OnUpdate()
    {
        if (!player.Exists() || !player!.ActiveInHierarchy) player = Engine.FindWithTag(PlayerTag);
        var from = player?.Transform.Position ?? Transform.Position;
        current = Pick(markers, from, current);
        distance = current is null ? 0f : FlatDistance(goalPoint, from);
        PlaceBeacon();
    }

    /// <summary>
    /// The current goal among <paramref name="candidates"/> as seen from <paramref name="from"/>; null
    /// when none is live. The goal shown so far, <paramref name="shown"/>, keeps its place against an
    /// equal one unless that one is nearer by more than <see cref="SwitchMargin"/>, so two goals at
    /// about the same distance do not take turns.
    /// </summary>
    public static GoalMarker? Pick(IReadOnlyList<GoalMarker> candidates, Vector3 from, GoalMarker? shown = null)
    {
        GoalMarker? best = null;
        float bestDistance = float.MaxValue;
        // Indexed: a foreach over the interface would box the list's enumerator every frame.
        for (int i = 0; i < candidates.Count; i++)
        {
            var m = candidates[i];
            if (!m.IsLive) continue;
            float d = FlatDistance(m.Transform.Position, from);
            if (m == shown) d -= SwitchMargin;
            if (best is null || Better(m, d, best, bestDistance))
            {
                best = m;
                bestDistance = d;
            }
        }
        return best;
    }

    private static bool Better(GoalMarker m, float distance, GoalMarker best, float bestDistance)
    {
        if (m.priority != best.priority) return m.priority > best.priority;
        if (m.enabledFrame != best.enabledFrame) return m.enabledFrame > best.enabledFrame;
        return distance < bestDistance;
    }

    /// <summary>Distance across the ground, heights left out.</summary>
    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private void PlaceBeacon()
    {
        if (!beacon.Exists()) return;
        bool show = current is not null && distance > nearDistance;
        if (show) beacon!.Transform.Position = goalPoint;
        if (beacon!.ActiveSelf != show) beacon.SetActive(show);
    }

    private void Scan()
    {
        markers.RemoveAll(m => m.IsDestroyed);
        var found = new List<GoalMarker>();
        foreach (var obj in Engine.AllObjects()) obj.GetComponents(found);
        var known = markers.ToHashSet();
        foreach (var m in found)
            if (known.Add(m)) markers.Add(m);
    }
}

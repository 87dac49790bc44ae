using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// A higher, closer chase view for a level whose vehicle starts with its back to the boundary: the
/// wall would pull the usual view in through the cab roof and mast, so at the start the camera looks
/// over the wall and down ahead, at the way to the goal. Once the vehicle has left its starting
/// place (or the camera follows another vehicle) the level's own view comes back.
/// </summary>
public sealed class OpeningView : Component
{
    /// <summary>Metres the vehicle moves from its start before the level's own view comes back.</summary>
    public const float ReleaseDistance = 3f;

    public VehicleChaseCamera chase = null!;
    public float height;
    public float distance;

    private Transform? held;
    private Vector3 start;
    private float levelHeight;
    private float levelDistance;

    /// <summary>Holds <paramref name="chase"/> at <paramref name="height"/> and <paramref name="distance"/> until its vehicle leaves the start.</summary>
    public static OpeningView Hold(VehicleChaseCamera chase, float height, float distance)
    {
        var view = chase.SceneObject.AddComponent<OpeningView>();
        view.chase = chase;
        view.height = height;
        view.distance = distance;
        return view;
    }

    /// <summary>The opening view is in force.</summary>
    public bool holding => held is not null;

    protected override void OnStarted()
    {
        held = chase.target;
        if (held is null) return;
        start = held.Position;
        levelHeight = chase.height;
        levelDistance = chase.distance;
        chase.height = height;
        chase.distance = distance;
    }

    protected override void OnUpdate()
    {
        if (held is null) return;
        if (ReferenceEquals(chase.target, held) && !held.SceneObject.IsDestroyed && Vector3.Distance(held.Position, start) < ReleaseDistance) return;
        chase.height = levelHeight;
        chase.distance = levelDistance;
        held = null;
    }
}

using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Prefabs;

namespace Haulvex.Game.Scenes.Levels;

// The delivery run every truck level starts with.
public sealed partial class LevelKit
{
    /// <summary>How far ahead of the truck's rear axle its stop probe sits: a stop is reached with the probe on it.</summary>
    public const float StopProbeAheadOfAxle = 2.25f;

    /// <summary>
    /// The mission truck at <paramref name="start"/> facing <paramref name="yaw"/> with its parked copy,
    /// the chase camera on it, the HUD (<paramref name="options"/>) and the truck's mission wiring
    /// (hits, boundary, turn indicators). The turn-indicator badges hide themselves a second after
    /// a zone lights them, so a run of zones before a turn blinks like an indicator.
    /// </summary>
    public (DeliveryTruckParts Truck, DeliveryTruckMissionParts Mission, LevelCameraRig Camera, LevelHud Hud) DeliveryRun(
        Vector2 start, float yaw, BoundaryWallObjects boundary, LevelHudOptions options)
    {
        var truck = DeliveryTruckPrefab.Build(Engine, At(start.X, start.Y, DeliveryTruckPrefab.RestHeight + 0.03f), yaw);
        var parked = DeliveryTruckPrefab.BuildParked(Engine, At(start.X, start.Y), yaw);
        var camera = ChaseCamera(truck.Root);
        var hud = BuildHud(options, camera);
        var mission = DeliveryTruckMission.Build(Engine, truck, parked, hud, boundary);
        foreach (var badge in mission.Indicators) badge.AddComponent<directionScript>();
        return (truck, mission, camera, hud);
    }

    /// <summary>
    /// The HUD of a timed delivery: the next level of the same mode, the countdown from
    /// <paramref name="countdownSeconds"/>, the truck's hits, the minimap showing
    /// <paramref name="mapViewSize"/> metres round the truck.
    /// </summary>
    public static LevelHudOptions TimedDeliveryHud(string sceneName, float countdownSeconds, float mapViewSize, string objectiveIcon) => new()
    {
        NextLevelName = LevelNames.NextOf(sceneName),
        UseTimer = true,
        CountdownSeconds = countdownSeconds,
        ShowHitsPanel = true,
        MapViewSize = mapViewSize,
        ObjectiveIcon = objectiveIcon,
    };

    /// <summary>Where the truck's rear axle stands when its stop probe is on <paramref name="stop"/>, arriving along <paramref name="heading"/>.</summary>
    public static Vector2 AxleAtStop(Vector2 stop, Vector2 heading) => stop - Vector2.Normalize(heading) * StopProbeAheadOfAxle;
}

using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What <see cref="DeliveryTruckMission.Build"/> added to a delivery truck and its parked copy.</summary>
public sealed class DeliveryTruckMissionParts
{
    public required truckController Truck { get; init; }

    /// <summary>The loading zones on the parked copy's bed (where the forklift works).</summary>
    public required TruckLoadingZonesParts ParkedZones { get; init; }

    /// <summary>The loading zones on the drivable truck's bed, when asked for.</summary>
    public TruckLoadingZonesParts? LiveZones { get; init; }

    /// <summary>The drivable truck's one trigger that stop zones count.</summary>
    public required BoxCollider StopProbe { get; init; }

    /// <summary>The turn indicator images (hidden): left, right, no turn.</summary>
    public required SceneObject[] Indicators { get; init; }
}

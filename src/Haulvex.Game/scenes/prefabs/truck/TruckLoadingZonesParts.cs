using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What <see cref="TruckLoadingZones.Build"/> put on a truck's bed.</summary>
public sealed class TruckLoadingZonesParts
{
    /// <summary>The "PalletStop" strips down the middle of the bed, one per row of slots (front row first).</summary>
    public required BoxCollider[] PalletStops { get; init; }

    /// <summary>The drop markers (a pallet handler's <c>stop</c>): per row, the left slot then the right.</summary>
    public required SceneObject[] DropMarkers { get; init; }

    /// <summary>The "truckloadingBody" volume over the bed.</summary>
    public required BoxCollider LoadingBody { get; init; }

    /// <summary>The "LifterStop" marker at the back of the bed, when one was asked for.</summary>
    public StopMarkerParts? LifterStop { get; init; }
}

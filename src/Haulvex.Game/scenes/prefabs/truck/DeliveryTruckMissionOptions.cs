namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>The scene values of a delivery truck's mission wiring (see <see cref="DeliveryTruckMission.Build"/>).</summary>
public sealed class DeliveryTruckMissionOptions
{
    /// <summary>The truck's speed (m/s) from which a collision counts as a hit (the truck's maxHitMag).</summary>
    public float HitSpeed { get; init; } = 3.5f;

    /// <summary>Rows of two pallet slots on the bed, from the front.</summary>
    public int PalletRows { get; init; } = 1;

    /// <summary>Put the loading zones on the drivable truck too (for loading with the truck live).</summary>
    public bool ZonesOnLiveTruck { get; init; }

    /// <summary>
    /// Length of the parked copy's ramp, m. The prefab's 2.6 m ramp lies at 30°, steeper than the
    /// forklift can climb (its driven front wheels slip and its drive gives out near 17°); the copy's
    /// ramp is lengthened to this, which lays it at 12° to reach the 1.32 m bed.
    /// </summary>
    public float RampLength { get; init; } = 6.2f;

    /// <summary>A "LifterStop" on the parked copy's bed.</summary>
    public bool LifterStop { get; init; } = true;
}

using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The destination of a driven excavator or dump truck: a stop marker whose trigger is tagged
/// "ExcavatorStopper" (still on <see cref="ZoneLayers.StopZone"/>), and the vehicle's one stop probe
/// on <see cref="ZoneLayers.StopProbe"/>, so the zone counts one overlapping pair a physics step
/// and the 30 steps of the arrival check take exactly 30 steps.
/// </summary>
public static class StopperPad
{
    /// <summary>A stopper marker at <paramref name="position"/> (its ground point) with a ring of <paramref name="diameter"/>.</summary>
    public static StopMarkerParts Build(Engine e, Vector3 position, float diameter, float yaw = 0f, string name = "Stopper Zone")
    {
        var marker = StopMarker.Build(e, StopKind.Truck, position, diameter, yaw: yaw, name: name);
        marker.Trigger.SceneObject.Tag = StopperZone.Tag;
        return marker;
    }

    /// <summary>The vehicle's stop probe: a small trigger child of its root at <paramref name="centre"/>.</summary>
    public static BoxCollider Probe(Engine e, SceneObject vehicle, Vector3 centre) =>
        PrefabParts.Trigger(e, "Stop Probe", vehicle.Transform, centre, new Vector3(0.6f, 0.6f, 0.6f), layer: ZoneLayers.StopProbe);
}

using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Physics layers that keep the counted zones exact. A trigger reports once per overlapping collider
/// pair, so a vehicle with several colliders would count a parking step several times and "leave" a
/// zone while still in it. Stop zones ("TruckStop", "LifterStop") therefore see only each vehicle's
/// one stop probe, and the truck's loading body ("truckloadingBody") only the forklift's load probe
/// around its fork and load; the probes and zones see nothing else.
/// </summary>
public static class ZoneLayers
{
    public const int StopZone = 12;
    public const int StopProbe = 13;
    public const int LoadZone = 14;
    public const int LoadProbe = 15;

    /// <summary>Sets the layer matrix of the engine's physics for the four layers (idempotent).</summary>
    public static void Apply(Engine engine)
    {
        var physics = PhysicsSystem.Install(engine);
        for (int layer = 0; layer < 32; layer++)
        {
            physics.IgnoreLayerCollision(StopZone, layer, layer != StopProbe);
            physics.IgnoreLayerCollision(StopProbe, layer, layer != StopZone);
            physics.IgnoreLayerCollision(LoadZone, layer, layer != LoadProbe);
            physics.IgnoreLayerCollision(LoadProbe, layer, layer != LoadZone);
        }
    }
}

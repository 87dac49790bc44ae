using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Physics layers of the stone levels. The stones' solid boxes are on <see cref="Stone"/>, which
/// meets everything; the bucket's trigger volume is on <see cref="BucketSensor"/>, which meets only
/// stones, so the bucket's check sees stones and not the pallets, bins and ground it passes.
/// </summary>
public static class StoneLayers
{
    public const int Stone = 16;
    public const int BucketSensor = 17;

    /// <summary>Sets the layer matrix for the two layers (idempotent).</summary>
    public static void Apply(Engine engine)
    {
        var physics = PhysicsSystem.Install(engine);
        for (int layer = 0; layer < 32; layer++)
            physics.IgnoreLayerCollision(BucketSensor, layer, layer != Stone);
    }
}

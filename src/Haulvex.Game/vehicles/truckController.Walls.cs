using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Vehicles;

// The boundary wall segment the truck ran into lights up with its two neighbours on each side.
public sealed partial class truckController
{
    /// <summary>
    /// Lights the five segments around <paramref name="segment"/> (its ring number ± 2, around the
    /// ring), each that is not lit yet.
    /// </summary>
    private void LightWalls(SceneObject segment)
    {
        int k = BoundaryWallObjects.RingNumberOf(segment.Name);
        var five = BoundaryWallObjects.FiveAround(k, boundary.size);
        for (int i = 0; i < five.Length; i++)
        {
            var target = i == BoundaryWallObjects.LitNeighbours ? segment : boundary.getChildObjectNumber(five[i]);
            if (target.GetComponent<BoundaryColliderMatterialChanger>() is not null) continue;
            target.AddComponent<BoundaryColliderMatterialChanger>().showBoundary(boundaryMatterial);
        }
    }
}

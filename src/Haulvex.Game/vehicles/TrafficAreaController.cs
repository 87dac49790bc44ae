using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// Keeps only the traffic area nearest to its object active. When started every area goes inactive
/// and <see cref="lastAreaNumber"/> is 100 (no choice yet); every frame the nearest area (distances
/// between world positions; a tie keeps the lower index) is switched on through
/// <see cref="enableArea"/>, which does nothing when that area is already the active one.
/// </summary>
public sealed class TrafficAreaController : Component
{
    public const int NoArea = 100;

    public SceneObject[] Areas = [];

    public int lastAreaNumber;

    protected override void OnStarted()
    {
        lastAreaNumber = NoArea;
        foreach (var area in Areas) area.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var here = Transform.Position;
        int nearest = 0;
        float best = Vector3.Distance(here, Areas[0].Transform.Position);
        for (int i = 1; i < Areas.Length; i++)
        {
            float d = Vector3.Distance(here, Areas[i].Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        enableArea(nearest);
    }

    public void enableArea(int number)
    {
        if (number == lastAreaNumber) return;
        foreach (var area in Areas) area.SetActive(false);
        Areas[number].SetActive(true);
        lastAreaNumber = number;
    }
}

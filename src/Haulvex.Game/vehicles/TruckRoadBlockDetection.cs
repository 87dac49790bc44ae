using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// On the delivery truck: driving through the road's "Trigger1" or "Trigger2" zone chooses which of
/// the two road-block spots is live.
/// </summary>
public sealed class TruckRoadBlockDetection : Component
{
    public const string FirstZoneName = "Trigger1";
    public const string SecondZoneName = "Trigger2";

    public SceneObject stop1 = null!;
    public SceneObject stop2 = null!;

    protected override void OnTriggerEntered(Collider other)
    {
        switch (other.SceneObject.Name)
        {
            case FirstZoneName:
                stop1.SetActive(true);
                stop2.SetActive(false);
                break;
            case SecondZoneName:
                stop1.SetActive(false);
                stop2.SetActive(true);
                break;
        }
    }
}

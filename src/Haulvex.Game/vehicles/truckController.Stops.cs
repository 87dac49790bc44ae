using Haulvex.Platform.Physics;

namespace Haulvex.Game.Vehicles;

// Turn indicator zones and the stops: 30 consecutive physics steps inside a "TruckStop" reach it.
public sealed partial class truckController
{
    public const string TruckStopTag = "TruckStop";
    public const string RightArrowTag = "rightarrow";
    public const string LeftArrowTag = "leftarrow";
    public const string NoArrowTag = "NOarrow";
    public const int StopSteps = 30;

    protected override void OnTriggerEntered(Collider other)
    {
        switch (other.SceneObject.Tag)
        {
            case RightArrowTag:
                RightArrow.SetActive(true);
                break;
            case LeftArrowTag:
                LeftArrow.SetActive(true);
                break;
            case NoArrowTag:
                NOarrow.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Each physics step inside a "TruckStop": from the 30th on, the stop is reached (again every
    /// step while the truck stays); the count goes back to 0 only when the truck leaves.
    /// </summary>
    protected override void OnTriggerOccupied(Collider other)
    {
        if (other.SceneObject.Tag != TruckStopTag) return;
        stopStableValue += 1;
        if (stopStableValue < StopSteps) return;
        stepDone = true;
        currentStop = other.SceneObject;
        miniMap.SetActive(false);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject.Tag == TruckStopTag) stopStableValue = 0;
    }
}

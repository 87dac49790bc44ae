using System.Numerics;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Missions;

/// <summary>
/// The frame of the missions in which the truck brings the forklift to its stop: on arrival the
/// truck is replaced by its static copy and the forklift, riding along as a child until then,
/// takes over (<see cref="shiftVehicle"/>).
/// </summary>
public abstract class TruckHandOverMission : MissionScript
{
    /// <summary>How much lower the static truck copy stands than the drivable truck (their pivots differ).</summary>
    public const float StaticTruckDrop = 0.7395f;

    public const float LiftHeight = 2.5f;

    public truckController tController = null!;
    public LifterController ltController = null!;

    /// <summary>The truck's static copy, inactive until the hand-over.</summary>
    public Transform tempTruck = null!;

    public SceneObject shutterCube = null!;
    public VehicleChaseCamera cam = null!;
    public VehicleTouchControls mobileButtons = null!;
    public int stepsDone;

    protected override int Stage => stepsDone;

    protected override void StartMission()
    {
        audioAtStart();
        mobileButtons.enableSlider = false;
    }

    /// <summary>The truck-to-forklift hand-over.</summary>
    protected void shiftVehicle()
    {
        var truck = tController.Transform;
        tempTruck.LocalPosition = truck.LocalPosition - new Vector3(0f, StaticTruckDrop, 0f);
        tempTruck.LocalRotation = truck.LocalRotation;
        tController.SceneObject.SetActive(false);
        tempTruck.SceneObject.SetActive(true);
        HandDrivingTo(ltController);
        ltController.Transform.SetParent(null, keepWorld: true);
        ltController.SceneObject.SetActive(true);
        MissionCameras.Follow(cam, ltController.SceneObject);
        mobileButtons.enableSlider = true;
        mobileButtons.setDefaultCamera();
    }

    /// <summary>Step 3 of the hand-over, for the missions that carry a control-scheme selector.</summary>
    protected virtual void HandDrivingTo(LifterController lifter)
    {
    }

    /// <summary>The clear of a hand-over mission: fork buttons hidden before, driving buttons after.</summary>
    protected void clearHandOverLevel(IReadOnlyList<ClearStep> steps)
    {
        ltController.hideForkControlls();
        clearLevel(steps);
        hideDrivingButtons();
    }
}

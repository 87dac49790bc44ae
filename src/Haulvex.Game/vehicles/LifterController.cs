using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The forklift's lifting gear: raises and lowers the fork carriage and spreads and closes the fork
/// arms (from the on-screen fork buttons or the joystick, moved in fixed steps each physics step),
/// shows and hides the fork and driving buttons, freezes and releases the forklift's body, and
/// reports mission progress through <see cref="stepDone"/>, which the level scripts poll and clear.
/// Driving itself is the vehicle-driving package's. This file holds the fields, the start-up and
/// the show and hide operations; the input, the motion and the trigger handlers are in the
/// LifterController.*.cs files.
/// </summary>
public sealed partial class LifterController : Component
{
    public const string ForkUpButtonName = "Fork Up Button";
    public const string LifterStopTag = "LifterStop";
    public const string TruckLoadingBodyTag = "truckloadingBody";

    /// <summary>Consecutive physics steps inside a "LifterStop" that park the forklift.</summary>
    public const int StopSteps = 30;

    public const int ArmSpreadLimit = 5;
    public const int ArmCloseLimit = -33;

    /// <summary>Travel of each arm along its local X per physics step.</summary>
    public const float ArmStep = 0.00008f;

    public VehicleTouchControls touchControls = null!;

    /// <summary>The fork-view camera object; mission scripts switch it off, this component never touches it.</summary>
    public SceneObject forkCAmera = null!;

    /// <summary>The fork carriage; its local Y is the fork height.</summary>
    public Transform fork = null!;

    public Transform forkLeftArm = null!;
    public Transform forkRightArm = null!;
    public SceneObject tempGravelPallet = null!;
    public SceneObject tempCementPallet = null!;
    public SceneObject? MiniMap;

    /// <summary>The on-screen joystick; when set, the fork follows its two axes.</summary>
    public SceneObject? joystick;

    public Button[] forkControlls = [];

    /// <summary>Mission progress: a pallet or road block picked up or set down, or the forklift parked.</summary>
    public bool stepDone;

    /// <summary>False while the fork is inside the truck's loading body: no fork motion.</summary>
    public bool forkCanMove;

    /// <summary>Not used by any logic.</summary>
    public bool soundPlaying;

    /// <summary>False: the fork buttons are never shown or hidden here (joystick-only scenes).</summary>
    public bool showForkButtons = true;

    public bool ExpandBool;
    public bool InwardBool;

    /// <summary>Highest fork local Y, and the fork's start height.</summary>
    public float maxUpLimit;

    public float minDownLimit;

    /// <summary>Not used by any logic: the arm travel is bounded by <see cref="x"/>.</summary>
    public float maxExpandLimit;

    /// <summary>Not used by any logic.</summary>
    public float minContractLimit;

    /// <summary>The forklift's local Y must be above this to park in a "LifterStop"; 0 or less: no height test.</summary>
    public float stopHeightVal;

    /// <summary>Fork travel per physics step.</summary>
    public float upDownRate = 0.05f;

    public int stopStableValue;

    /// <summary>Side of the last road block placed; 100 means none.</summary>
    public int roadBlockSideNo = 100;

    public AudioSource forkSound = null!;

    /// <summary>The forklift's own body, taken when started.</summary>
    public Rigidbody? rgbody;

    public bool forkExpanding;
    public bool forkContracting;
    public bool upButtonClicked;
    public bool downButtonClicked;

    /// <summary>The fork sound was started by the joystick and not yet stopped.</summary>
    public bool forksoundRunning;

    public Text? controlsText;

    /// <summary>Arm spread in steps: 5 fully spread, −33 fully closed, 0 as the scene places the arms.</summary>
    public int x;

    /// <summary>1 once a pallet has been set down on the truck.</summary>
    public int palletcounter;

    protected override void OnStarted()
    {
        stopStableValue = 0;
        rgbody = GetComponent<Rigidbody>();
        stepDone = false;
        forkExpanding = forkContracting = upButtonClicked = downButtonClicked = false;
        forkCanMove = true;
        fork.LocalPosition = fork.LocalPosition with { Y = maxUpLimit };
        hideGravelPallet();
        hideCementPallet();
        if (showForkButtons)
        {
            showForkControlls();
        }
        else
        {
            hideForkControlls();
            if (joystick.Exists()) joystick!.SetActive(true);
        }
    }

    protected override void OnEnabled()
    {
        if (MiniMap.Exists()) MiniMap!.SetActive(false);
    }

    public float forkHeight() => fork.LocalPosition.Y;

    public void showForkControlls()
    {
        if (showForkButtons) SetForkButtons(true, exceptUp: false);
        if (joystick.Exists()) joystick!.SetActive(true);
    }

    public void hideForkControlls()
    {
        if (showForkButtons) SetForkButtons(false, exceptUp: false);
        if (joystick.Exists()) joystick!.SetActive(false);
    }

    /// <summary>Hides every fork button but "Fork Up Button"; the joystick is left as it is.</summary>
    public void hideForkControllsExceptUp()
    {
        if (showForkButtons) SetForkButtons(false, exceptUp: true);
    }

    /// <summary>Driving: the body released, the driving buttons shown, the third-person camera.</summary>
    public void showVehicleMoveButtons()
    {
        rgbody!.Constraints = RigidbodyConstraints.None;
        DrivingButtons.show();
        SwitchCameraThirdPersonView();
    }

    /// <summary>Lifting: the body frozen, the driving buttons hidden.</summary>
    public void hideVehicleMoveButtons()
    {
        rgbody!.Constraints = RigidbodyConstraints.FreezeAll;
        DrivingButtons.hide();
    }

    /// <summary>The live camera rig's view 4: its counter set to 3, then one change on.</summary>
    public void SwitchCameraThirdPersonView()
    {
        var rig = VehicleCameraRig.instance;
        if (rig is null) return;
        rig.cameraChangeCount = 3;
        rig.ChangeCamera();
    }

    public void showGravelPallet()
    {
        tempCementPallet.SetActive(false);
        tempGravelPallet.SetActive(true);
    }

    public void showCementPallet()
    {
        tempGravelPallet.SetActive(false);
        tempCementPallet.SetActive(true);
    }

    public void hideGravelPallet() => tempGravelPallet.SetActive(false);

    public void hideCementPallet() => tempCementPallet.SetActive(false);

    /// <summary>A road block reached its spot (called by its handler).</summary>
    public void RoadBlockPlaced(int sideNo)
    {
        stepDone = true;
        roadBlockSideNo = sideNo;
    }

    /// <summary>Brings the forklift back into the scene: fork and driving buttons shown, body released, unparented, active.</summary>
    public void enableLifterObject()
    {
        touchControls.setDefaultCamera();
        showForkControlls();
        DrivingButtons.show();
        if (rgbody.Exists()) rgbody!.Constraints = RigidbodyConstraints.None;
        Transform.SetParent(null, keepWorld: true);
        SceneObject.SetActive(true);
    }

    /// <summary>Takes the forklift out of the scene: its buttons hidden, body frozen, object inactive.</summary>
    public void disableLifterObject()
    {
        touchControls.setDefaultCamera();
        hideForkControlls();
        DrivingButtons.hide();
        if (rgbody.Exists()) rgbody!.Constraints = RigidbodyConstraints.FreezeAll;
        SceneObject.SetActive(false);
    }

    private void SetForkButtons(bool shown, bool exceptUp)
    {
        foreach (var button in forkControlls)
        {
            if (exceptUp && button.SceneObject.Name == ForkUpButtonName) continue;
            button.Enabled = shown;
            button.SceneObject.SetActive(shown);
        }
    }
}

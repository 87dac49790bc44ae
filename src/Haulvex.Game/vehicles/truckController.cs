using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The delivery truck's mission component: it reports a stop reached (30 physics steps inside a
/// "TruckStop"), counts hard hits on five icons and ends the level on the fifth (offering one repair
/// by rewarded video when adverts are on), lights the boundary wall it runs into, shows turn
/// indicators, moves its ramp, and swaps the drivable truck with its parked copy. Driving is the
/// vehicle-driving package's; this component only sets the reverse speed. This file holds the
/// fields, the start-up and the small operations; hits, stops, walls and the swap are in the
/// truckController.*.cs files.
/// </summary>
public sealed partial class truckController : Component, IRepairableTruck
{
    public const string Level12SceneName = "Level12";
    public const float ReverseSpeed = 25f;

    public int currentStopNo;
    public int noOfPalletsCarrying;
    public int stopStableValue;

    /// <summary>Hard hits counted so far; the fifth ends the level.</summary>
    public int hits;

    /// <summary>The truck parked at a stop; the level scripts consume and clear it.</summary>
    public bool stepDone;

    /// <summary>Not used by any logic.</summary>
    public bool onetimehit;

    /// <summary>The truck's speed from which a collision counts as a hit.</summary>
    public float maxHitMag;

    public SceneObject miniMap = null!;

    /// <summary>The "TruckStop" trigger the truck parked in; its grandparent is the stop's marker.</summary>
    public SceneObject? currentStop;

    /// <summary>The parked copy, shown while the live truck is switched off.</summary>
    public SceneObject tempTruck = null!;

    /// <summary>Not used by any logic.</summary>
    public SceneObject[] stops = [];

    /// <summary>The pallets that ride on the truck; re-parented to whichever truck object is live.</summary>
    public SceneObject[] pallets = [];

    /// <summary>The five hit icons, index 0 to 4.</summary>
    public SceneObject[] healthHits = [];

    /// <summary>The ramp, moved between <see cref="upPlace"/> and <see cref="downPlace"/> (which share its parent).</summary>
    public Transform trailer = null!;

    public Transform upPlace = null!;
    public Transform downPlace = null!;
    public Material boundaryMatterial = null!;
    public BoundaryWallObjects boundary = null!;

    /// <summary>The hit counter label, red for 0.5 s after each hit.</summary>
    public Text hit = null!;

    /// <summary>The truck's speed, taken every frame.</summary>
    public float mag;

    /// <summary>The repair offer (buttons wired to <see cref="Yes_Click"/> and <see cref="No_Click"/>).</summary>
    public SceneObject rewardpanel = null!;

    /// <summary>Not used by any logic.</summary>
    public bool hitrewardbool = true;

    public SceneObject LeftArrow = null!;
    public SceneObject RightArrow = null!;
    public SceneObject NOarrow = null!;

    /// <summary>Not used by any logic.</summary>
    public bool oncchance;

    public gameManager mangerscript = null!;

    /// <summary>Collisions are not counted and the icons and label are left alone.</summary>
    public bool healthOn;

    /// <summary>The truck's body, taken when started.</summary>
    public Rigidbody? truckBody;

    /// <summary>True for 1 s after a counted hit.</summary>
    public bool hitdelay;

    /// <summary>Not read: the hit limit is the constant <see cref="HitLimit"/>.</summary>
    public int maxHit = HitLimit;

    int IRepairableTruck.hits
    {
        get => hits;
        set => hits = value;
    }

    SceneObject[] IRepairableTruck.healthHits => healthHits;

    SceneObject IRepairableTruck.rewardpanel => rewardpanel;

    protected override void OnStarted()
    {
        if (Engine.ActiveSceneName == Level12SceneName) DrivingButtons.show();
        ResetForDriving();
        if (GetComponent<VehicleDriveController>() is { } drive) drive.maxReverseSpeed = ReverseSpeed;
        truckBody = GetComponent<Rigidbody>();
    }

    protected override void OnEnabled() => ResetForDriving();

    protected override void OnUpdate() => mag = truckBody!.Velocity.Length();

    public void setPalletsCarrying(int num) => noOfPalletsCarrying = num;

    public void okButtonClicked() => currentStopNo += 1;

    public void trailUP()
    {
        trailer.LocalPosition = upPlace.LocalPosition;
        trailer.LocalRotation = upPlace.LocalRotation;
    }

    public void trailDown()
    {
        trailer.LocalPosition = downPlace.LocalPosition;
        trailer.LocalRotation = downPlace.LocalRotation;
    }

    public void removeRoadBlockDetector()
    {
        if (GetComponent<TruckRoadBlockDetection>() is { } detector) Destroy(detector);
    }

    /// <summary>The resets of every start and enable: no stop, no pallets counted, minimap on, body released.</summary>
    private void ResetForDriving()
    {
        currentStopNo = 100;
        noOfPalletsCarrying = 0;
        stopStableValue = 0;
        stepDone = false;
        miniMap.SetActive(true);
        if (GetComponent<Rigidbody>() is { } body) body.Constraints = RigidbodyConstraints.None;
    }
}

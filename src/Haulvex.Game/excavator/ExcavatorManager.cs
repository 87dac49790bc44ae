using Haulvex.Game.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>
/// On the drivable excavator: clears the level once the excavator has stood 30 physics steps in an
/// "ExcavatorStopper" zone. Every collider of the excavator inside the zone adds its own step, so a
/// machine with several colliders in the zone gets there in fewer steps.
/// </summary>
public sealed class ExcavatorManager : Component
{
    /// <summary>The stopper zone counts only while this is above 0.</summary>
    public float stopHeightVal;

    /// <summary>Stopper steps counted so far.</summary>
    public int stopStableValue;

    /// <summary>The excavator's body, looked up on its own object when started.</summary>
    public Rigidbody? rgbody;

    /// <summary>The level has been cleared by this check.</summary>
    public bool completeCheckBool;

    protected override void OnStarted()
    {
        stopStableValue = 0;
        completeCheckBool = false;
        rgbody = GetComponent<Rigidbody>();
    }

    /// <summary>Each physics step, once per overlapping collider pair.</summary>
    protected override void OnTriggerOccupied(Collider other)
    {
        if (!StopperZone.CountStep(other, !completeCheckBool && stopHeightVal > 0f, ref stopStableValue)) return;
        StopperZone.Lock(rgbody!);
        ClearLevel();
        completeCheckBool = true;
    }

    protected override void OnTriggerLeft(Collider other) => StopperZone.Left(other, ref stopStableValue);

    /// <summary>
    /// The excavator modes report the clear for their level; with no excavator mode current only the
    /// complete panel and the banner come up, without analytics or first-attempt key.
    /// </summary>
    private void ClearLevel()
    {
        if (GameModes.Current is (GameMode.Excuvator or GameMode.ManualExcuvator) and var mode)
        {
            gameManager.reportLevelCleared(mode, GameModes.CurrentLevelNumber(Engine));
            return;
        }
        var manager = gameManager.IntanceGo;
        manager.lvlComplete.showPanel();
        manager.ShowRectanglBanner();
    }
}

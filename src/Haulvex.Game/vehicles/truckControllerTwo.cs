using Haulvex.Game.Flow;
using Haulvex.Platform.Animation;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The dump truck of the excavator levels. Held 30 physics steps in its "ExcavatorStopper" zone it
/// locks (body frozen, driving buttons hidden) and shows the unload button; the button tips the
/// body, sand pours from the back for 0.8 s (not in ManualExcuvator mode), then the level is
/// cleared. Driving is the vehicle-driving component's.
/// </summary>
public sealed class truckControllerTwo : Component
{
    public const float TippingSeconds = 1f;
    public const float TippedSeconds = 3f;
    public const float ManualTippedSeconds = 2f;
    public const float PourSeconds = 0.8f;
    public const float ManualClearSeconds = 0.1f;

    /// <summary>How long a piece of falling sand lasts.</summary>
    public const float SandPieceSeconds = 0.5f;

    private static readonly AppStateKey<bool> UnloadingKey = new("truckControllerTwo.unloadingBool");

    private bool unloadStarted;

    /// <summary>Arms the arrival test while above 0; set to 0 when the test fires, so it fires once.</summary>
    public float stopHeightVal;

    /// <summary>Consecutive physics steps inside the "ExcavatorStopper" zone.</summary>
    public int stopStableValue;

    /// <summary>The truck's own body, taken when started.</summary>
    public Rigidbody? rgbody;

    /// <summary>The level has been cleared; blocks the arrival test.</summary>
    public bool completeCheckBool;

    /// <summary>Shown on arrival; its click calls <see cref="unloadingButtonFuncition"/>.</summary>
    public SceneObject unloadingButton = null!;

    /// <summary>The tipping body; its animation player tips it once enabled.</summary>
    public SceneObject backBody = null!;

    /// <summary>Not used by any logic.</summary>
    public SceneObject? backBodySupport;

    /// <summary>A piece of falling sand.</summary>
    public SceneObject SandEffect = null!;

    /// <summary>Where (position and rotation) the sand pieces appear.</summary>
    public SceneObject SandDropPosition = null!;

    public SceneObject SandDropPosition2 = null!;

    /// <summary>Sand is pouring (from every such truck); lasts until the app restarts.</summary>
    public static bool unloadingBool
    {
        get => UnloadingKey.Value;
        set => UnloadingKey.Value = value;
    }

    protected override void OnStarted()
    {
        stopStableValue = 0;
        rgbody = GetComponent<Rigidbody>();
        completeCheckBool = false;
        unloadingBool = false;
    }

    /// <summary>Each physics step inside a trigger: the arrival test, while armed and the level is not cleared.</summary>
    protected override void OnTriggerOccupied(Collider other)
    {
        if (!StopperZone.CountStep(other, !completeCheckBool && stopHeightVal > 0f, ref stopStableValue)) return;
        StopperZone.Lock(rgbody!);
        stopHeightVal = 0f;
        unloadingButton.SetActive(true);
    }

    protected override void OnTriggerLeft(Collider other) => StopperZone.Left(other, ref stopStableValue);

    /// <summary>Every frame while sand pours: one piece at each drop position.</summary>
    protected override void OnUpdate()
    {
        if (!unloadingBool) return;
        Pour(SandDropPosition);
        Pour(SandDropPosition2);
    }

    /// <summary>
    /// The unload button: tips the body, then goes on after 1 s. Only the first press counts: the
    /// button stays up while the body tips, and a second chain would clear the level twice.
    /// </summary>
    public void unloadingButtonFuncition()
    {
        if (unloadStarted) return;
        unloadStarted = true;
        backBody.GetComponent<AnimationPlayer>()!.Enabled = true;
        Invoke(unloadingStartFun, TippingSeconds);
    }

    public void unloadingStartFun() =>
        Invoke(unloadStart, IsManual ? ManualTippedSeconds : TippedSeconds);

    /// <summary>The body is up: ManualExcuvator clears at once, the other modes pour sand first.</summary>
    public void unloadStart()
    {
        if (IsManual)
        {
            Invoke(completeFuncitionClick, ManualClearSeconds);
            return;
        }
        unloadingBool = true;
        Invoke(completeFuncitionClick, PourSeconds);
    }

    /// <summary>
    /// Clears the level: the clear report's analytics and first-attempt steps in the excavator modes
    /// (none in ForkLift mode or with no mode), the complete panel, the banner; the sand stops last.
    /// </summary>
    public void completeFuncitionClick()
    {
        var manager = gameManager.IntanceGo;
        if (GameModes.Current is (GameMode.Excuvator or GameMode.ManualExcuvator) and var mode)
            gameManager.recordLevelCleared(mode, GameModes.CurrentLevelNumber(Engine));
        manager.lvlComplete.showPanel();
        completeCheckBool = true;
        manager.ShowRectanglBanner();
        unloadingBool = false;
    }

    private static bool IsManual => GameModes.Current == GameMode.ManualExcuvator;

    private void Pour(SceneObject at) =>
        Engine.SpawnTemporary(SandEffect, at.Transform.Position, at.Transform.Rotation, SandPieceSeconds);
}

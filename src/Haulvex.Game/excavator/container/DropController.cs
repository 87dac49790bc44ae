using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The container level's pick: watches the boom and the bucket until each has once been inside its
/// window (x of the local rotation quaternion; the windows latch, so they need not hold at the same
/// time), then locks the bucket's negative turn (<see cref="isRotated"/>) and shows the container
/// button. The button hands the container over to the drivable excavator and reveals the
/// destination. The arm's window is latched too but takes no part in the decision.
/// </summary>
public sealed class DropController : Component
{
    public const float BoomWindowMin = -0.46f, BoomWindowMax = -0.16f;
    public const float ArmWindowMin = -0.18f, ArmWindowMax = -0.08f;
    public const float BucketWindowMin = 0.4f, BucketWindowMax = 0.5f;

    private static readonly AppStateKey<bool> IsRotatedKey = new("DropController.isRotated");

    /// <summary>The pick pose was reached; reset when a controller starts, never cleared otherwise.</summary>
    public static bool isRotated { get => IsRotatedKey.Value; set => IsRotatedKey.Value = value; }

    /// <summary>Boom, arm and bucket whose local rotations are watched.</summary>
    public SceneObject Part1 = null!;
    public SceneObject Part2 = null!;
    public SceneObject Part3 = null!;

    public bool Conditionbool1;
    public bool Conditionbool2;
    public bool Conditionbool3;

    /// <summary>The container has been taken: the watching stops.</summary>
    public bool PickBool;

    public SceneObject ContainerPickBtn = null!;
    public SceneObject Gear1DropButton = null!;
    public SceneObject Gear2DropButton = null!;
    public SceneObject Gear3DropButton = null!;

    /// <summary>The controls shown after the pick.</summary>
    public SceneObject controls = null!;

    /// <summary>The excavator as posed for the pick.</summary>
    public SceneObject ExacuvatorContainerPick = null!;

    /// <summary>The drivable excavator.</summary>
    public SceneObject ExacuvatorControls = null!;

    /// <summary>The container as the drivable excavator carries it.</summary>
    public SceneObject DumbinChild = null!;

    /// <summary>The container standing at the pick place.</summary>
    public SceneObject SandBinTemp = null!;

    public SceneObject ExcuvatorFinalDestination = null!;

    /// <summary>The pick zone.</summary>
    public SceneObject DropCollider = null!;

    public SceneObject DisplayMsg = null!;
    public Camera MainCam = null!;

    protected override void OnStarted()
    {
        isRotated = false;
        ContainerPickBtn.SetActive(false);
        SetGearButtons(true);
    }

    protected override void OnUpdate()
    {
        if (PickBool) return;
        Conditionbool1 |= Within(Part1, BoomWindowMin, BoomWindowMax);
        Conditionbool2 |= Within(Part2, ArmWindowMin, ArmWindowMax);
        Conditionbool3 |= Within(Part3, BucketWindowMin, BucketWindowMax);
        if (Conditionbool1 && Conditionbool3)
        {
            isRotated = true;
            ContainerPickBtn.SetActive(true);
        }
    }

    /// <summary>The container button: the pick-pose excavator gives way to the drivable one carrying the container.</summary>
    public void ContainerDropBtnClick()
    {
        controls.SetActive(true);
        ExacuvatorControls.SetActive(true);
        var pick = ExacuvatorContainerPick.Transform;
        ExacuvatorControls.Transform.SetPositionAndRotation(pick.Position, pick.Rotation);
        MainCam.Enabled = true;
        SandBinTemp.SetActive(false);
        ContainerPickBtn.SetActive(false);
        PickBool = true;
        SetGearButtons(false);
        DisplayMsg.SetActive(true);
        DropCollider.SetActive(false);
        ExcuvatorFinalDestination.SetActive(true);
        DumbinChild.SetActive(true);
        ExacuvatorContainerPick.SetActive(false);
    }

    private static bool Within(SceneObject part, float min, float max)
    {
        float x = HingeTurn.LocalX(part.Transform);
        return x >= min && x <= max;
    }

    private void SetGearButtons(bool shown)
    {
        Gear1DropButton.SetActive(shown);
        Gear2DropButton.SetActive(shown);
        Gear3DropButton.SetActive(shown);
    }
}

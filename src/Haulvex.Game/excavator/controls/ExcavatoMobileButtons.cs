using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Excavator;

/// <summary>
/// Four spring-centred lever sliders (0 to 1, rest 0.5) for the body swing and the three published
/// joints (<see cref="ExcuvatorSandPart1Move.Static"/>, <see cref="ExcuvatorPartMove2.Static"/>,
/// <see cref="ExcuvatorSandPart3.Static"/>). Above centre drives a joint's positive direction,
/// below centre its negative one, through the joints' own handlers and so with their help steps
/// and log lines; these run on every value change of a drag. Exactly 0.5 does nothing. A release
/// first acts on the side the lever is on, then sets it back to 0.5 in one step.
/// </summary>
public sealed class ExcavatoMobileButtons : Component
{
    public const float Centre = 0.5f;

    public Slider excavatorBodyRotate = null!;
    public Slider excavatorBoomRotate = null!;
    public Slider excavatorArmRotate = null!;
    public Slider excavatorBucketRotate = null!;

    private static ExcavatorController Body => ExcavatorController.Static!;
    private static ExcuvatorSandPart1Move Boom => ExcuvatorSandPart1Move.Static!;
    private static ExcuvatorPartMove2 Arm => ExcuvatorPartMove2.Static!;
    private static ExcuvatorSandPart3 Bucket => ExcuvatorSandPart3.Static!;

    protected override void OnStarted()
    {
        excavatorBodyRotate.Value = Centre;
        excavatorBoomRotate.Value = Centre;
        excavatorArmRotate.Value = Centre;
        excavatorBucketRotate.Value = Centre;
    }

    // ---- value changes -------------------------------------------------------------------------

    public void ExcavatorBodyRotate() => BySide(excavatorBodyRotate,
        above: () => Body.TempRotationVal = 1f,
        below: () => Body.TempRotationVal = -1f);

    public void ExcavatorBoomRotate() => BySide(excavatorBoomRotate,
        above: () =>
        {
            Boom.DOWNBtnClickDown();
            Boom.UPBtnClickUp();
        },
        below: () =>
        {
            Boom.UPBtnClickDown();
            Boom.ActiobBool2 = false;
        });

    public void ExcavatorArmRotate() => BySide(excavatorArmRotate,
        above: () =>
        {
            Arm.ActiobBool2 = true;
            Arm.UPBtnClickUp();
        },
        below: () =>
        {
            Arm.ActiobBool = true;
            Arm.ActiobBool2 = false;
        });

    public void ExcavatorBucketRotate() => BySide(excavatorBucketRotate,
        above: () =>
        {
            Bucket.ActiobBool2 = true;
            Bucket.DownBtnClickUp();
        },
        below: () =>
        {
            Bucket.ActiobBool = true;
            Bucket.UPBtnClickUp();
        });

    // ---- releases ------------------------------------------------------------------------------

    public void ExcavatorBodyRotateStop() => Release(excavatorBodyRotate, StopBody, StopBody);

    public void ExcavatorBoomRotateStop() => Release(excavatorBoomRotate,
        above: () => Boom.ActiobBool2 = false,
        below: () => Boom.UPBtnClickUp());

    public void ExcavatorArmRotateStop() => Release(excavatorArmRotate,
        above: () => Arm.ActiobBool2 = false,
        below: () => Arm.UPBtnClickUp());

    public void ExcavatorBucketRotateStop() => Release(excavatorBucketRotate,
        above: () => Bucket.UPBtnClickUp(),
        below: () => Bucket.DownBtnClickUp());

    /// <summary>The body lever's release, on either side: logged, recentred, the swing stopped at once.</summary>
    private void StopBody()
    {
        Engine.Log.Info("here");
        excavatorBodyRotate.Value = Centre;
        Body.pointerUpBtn();
    }

    private static void BySide(Slider slider, Action above, Action below)
    {
        float value = slider.Value;
        if (value > Centre) above();
        else if (value < Centre) below();
    }

    private static void Release(Slider slider, Action above, Action below)
    {
        BySide(slider, above, below);
        slider.Value = Centre;
    }
}

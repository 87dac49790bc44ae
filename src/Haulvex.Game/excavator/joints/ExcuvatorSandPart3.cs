using System.Globalization;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The bucket of the sand levels. Here UP drives the positive turn (tipping the bucket in) and DOWN
/// the negative one. UP's release shows help 0 and switches on the second half of the hints;
/// DOWN's release closes help for the run. Key A logs the bucket's pose, for desktop runs.
/// Published in <see cref="Static"/>.
/// </summary>
public sealed class ExcuvatorSandPart3 : ArmJoint
{
    private static readonly AppStateKey<ExcuvatorSandPart3?> StaticKey = new("ExcuvatorSandPart3.Static");

    public ExcuvatorSandPart3() : base(new JointTuning(-0.26f, 0.55f, RampStep: 3.5f, RampCap: 50f)) { }

    /// <summary>The last bucket started.</summary>
    public static ExcuvatorSandPart3? Static { get => StaticKey.Value; set => StaticKey.Value = value; }

    protected override bool UpDrivesPositive => true;

    protected override void Publish() => Static = this;

    protected override void AfterFrame()
    {
        if (!Engine.Input.GetKeyDown(Key.A)) return;
        var log = Engine.Log;
        log.Info("Angle : " + Transform.LocalEulerAngles.X.ToString(CultureInfo.InvariantCulture));
        log.Info("Local Rot : " + HingeTurn.LocalX(Transform).ToString(CultureInfo.InvariantCulture));
    }

    public void UPBtnClickDown() => HoldUp(true);

    public void UPBtnClickUp()
    {
        HoldUp(false);
        ExcavatorController.RequestHelp(0);
        ExcuvatorSandPart1Move.arrowHelp = true;
    }

    public void DownBtnClickDown() => HoldDown(true);

    public void DownBtnClickUp()
    {
        HoldDown(false);
        ExcavatorController.helpOpen = false;
        ExcavatorController.RequestHelp(0);
    }
}

using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The arm of the sand levels. UP drives the negative turn and its release shows help 1; every
/// frame's turn is logged ("1st" negative, "2nd" positive). Published in <see cref="Static"/>.
/// </summary>
public sealed class ExcuvatorPartMove2 : ArmJoint
{
    private static readonly AppStateKey<ExcuvatorPartMove2?> StaticKey = new("ExcuvatorPartMove2.Static");

    public ExcuvatorPartMove2() : base(new JointTuning(-0.29f, 0.0344f, RampStep: 0.5f, RampCap: 15f)) { }

    /// <summary>The last arm started.</summary>
    public static ExcuvatorPartMove2? Static { get => StaticKey.Value; set => StaticKey.Value = value; }

    protected override void Publish() => Static = this;

    protected override void OnTurned(bool positive) => Engine.Log.Info(positive ? "2nd" : "1st");

    public void UPBtnClickDown() => HoldUp(true);

    public void UPBtnClickUp()
    {
        HoldUp(false);
        ExcavatorController.RequestHelp(1);
    }

    public void DOWNBtnClickDown() => HoldDown(true);

    public void DOWNBtnClickUp() => HoldDown(false);
}

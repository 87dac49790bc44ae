using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The boom of the sand levels. UP raises it (negative turn), DOWN lowers it; both step the help
/// hints, and the second half of the hints (<see cref="arrowHelp"/>) is chosen once the bucket's
/// UP has been released. Published in <see cref="Static"/> for the lever sliders.
/// </summary>
public sealed class ExcuvatorSandPart1Move : ArmJoint
{
    private static readonly AppStateKey<ExcuvatorSandPart1Move?> StaticKey = new("ExcuvatorSandPart1Move.Static");
    private static readonly AppStateKey<bool> ArrowHelpKey = new("ExcuvatorSandPart1Move.arrowHelp");

    public ExcuvatorSandPart1Move() : base(new JointTuning(-0.46f, 0.09733339f, RampStep: 0.5f, RampCap: 15f)) { }

    /// <summary>The last boom started.</summary>
    public static ExcuvatorSandPart1Move? Static { get => StaticKey.Value; set => StaticKey.Value = value; }

    /// <summary>Set by the bucket's UP release and kept until the app restarts: selects hints 5 and 6.</summary>
    public static bool arrowHelp { get => ArrowHelpKey.Value; set => ArrowHelpKey.Value = value; }

    protected override void Publish() => Static = this;

    public void UPBtnClickDown()
    {
        Engine.Log.Info("here");
        HoldUp(true);
    }

    public void UPBtnClickUp()
    {
        HoldUp(false);
        ExcavatorController.RequestHelp(arrowHelp ? 6 : 2);
    }

    public void DOWNBtnClickDown()
    {
        Engine.Log.Info("here 2");
        HoldDown(true);
        ExcavatorController.RequestHelp(arrowHelp ? 5 : 4);
    }

    public void DOWNBtnClickUp() => HoldDown(false);
}

using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The bucket of the container level, driven by its own buttons. Once the pick pose has been
/// reached (<see cref="DropController.isRotated"/>) it no longer turns the negative way. In the
/// tutorial scene the held time adds up over presses: two thirds of a second on UP hides the UP
/// hand, half a second on DOWN the DOWN hand; only the first of the two is ever hidden.
/// </summary>
public sealed class ExcuvatorPartMove3 : HandHintJoint
{
    public ExcuvatorPartMove3() : base(new JointTuning(-0.37f, 0.5062159f, RampStep: 2f, RampCap: float.PositiveInfinity)) { }

    /// <summary>Tutorial pointer hand of the DOWN button.</summary>
    public SceneObject hand2 = null!;

    /// <summary>One pointer hand has been hidden.</summary>
    public bool Once;

    protected override bool ReleaseResetsTimer => false;

    protected override bool NegativeTurnAllowed => !DropController.isRotated;

    protected override void OnUpTimer()
    {
        if (counter >= 2f) HideOnce(Hand1);
    }

    protected override void OnDownTimer()
    {
        if (downCounter >= 1.5f) HideOnce(hand2);
    }

    private void HideOnce(SceneObject hand)
    {
        if (Once) return;
        hand.SetActive(false);
        Once = true;
    }
}

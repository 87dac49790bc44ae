using Haulvex.Game.Flow;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The boom of the container level, driven by its own buttons. In the tutorial scene a third of a
/// second of continuous holding hides the pointer hand; holding DOWN that long shows the right
/// hand once, when "oncetruehand" reads 1, and hides the first hand otherwise.
/// </summary>
public sealed class ExcuvatorPart1Move : HandHintJoint
{
    public ExcuvatorPart1Move() : base(new JointTuning(-0.26f, -0.08733339f, RampStep: 2f, RampCap: float.PositiveInfinity)) { }

    /// <summary>Tutorial pointer hand of the DOWN button.</summary>
    public SceneObject RightHand1 = null!;

    protected override bool ReleaseResetsTimer => true;

    protected override void OnUpTimer()
    {
        if (counter >= 1f) Hand1.SetActive(false);
    }

    protected override void OnDownTimer()
    {
        if (downCounter < 1f) return;
        var settings = Engine.Settings;
        int once = settings.GetInt(SettingsKeys.OnceTrueHand);
        if (once == 0)
        {
            Hand1.SetActive(false);
        }
        else if (once == 1)
        {
            RightHand1.SetActive(true);
            settings.SetInt(SettingsKeys.OnceTrueHand, 0);
        }
    }
}

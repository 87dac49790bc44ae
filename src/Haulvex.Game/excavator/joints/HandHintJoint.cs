using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// A joint driven only by its own hold buttons (UP negative, DOWN positive) that also hides
/// tutorial pointer hands. The hand timers run only after a press in the scene at build index 3,
/// the only scene where the handlers start them; they grow by 3 per second while their button is
/// held. Subclasses say what the timers do and whether a release resets them.
/// </summary>
public abstract class HandHintJoint : ArmJoint
{
    /// <summary>Growth of the tutorial timers per second.</summary>
    public const float TimerRate = 3f;

    protected HandHintJoint(JointTuning tuning) : base(tuning) { }

    /// <summary>Tutorial pointer hand of the UP button.</summary>
    public SceneObject Hand1 = null!;

    /// <summary>The UP tutorial timer runs.</summary>
    public bool starter;

    /// <summary>The DOWN tutorial timer runs.</summary>
    public bool downstart;

    public float counter;
    public float downCounter;

    /// <summary>True where a release sets its timer back to 0, so only one continuous hold counts.</summary>
    protected abstract bool ReleaseResetsTimer { get; }

    protected override void UpdateTutorial()
    {
        float dt = Time.DeltaTime;
        if (starter)
        {
            counter += TimerRate * dt;
            OnUpTimer();
        }
        if (downstart)
        {
            downCounter += TimerRate * dt;
            OnDownTimer();
        }
    }

    /// <summary>A frame of the UP timer, after it grew.</summary>
    protected abstract void OnUpTimer();

    /// <summary>A frame of the DOWN timer, after it grew.</summary>
    protected abstract void OnDownTimer();

    public void UPBtnClickDown()
    {
        HoldUp(true);
        if (InTutorialScene) starter = true;
    }

    public void UPBtnClickUp()
    {
        HoldUp(false);
        if (!InTutorialScene) return;
        starter = false;
        if (ReleaseResetsTimer) counter = 0f;
    }

    public void DOWNBtnClickDown()
    {
        HoldDown(true);
        if (InTutorialScene) downstart = true;
    }

    public void DOWNBtnClickUp()
    {
        HoldDown(false);
        if (!InTutorialScene) return;
        downstart = false;
        if (ReleaseResetsTimer) downCounter = 0f;
    }
}

using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// One hinged part of the excavator's arm (boom, arm or bucket) turned by a pair of hold buttons,
/// UP and DOWN. The negative direction turns the part about its local −X axis while
/// <see cref="ActiobBool"/> is set, the positive one about +X while <see cref="ActiobBool2"/> is set;
/// each stops once its limit is passed (tested before the frame's turn, so a part may overshoot by
/// one step and can always turn back). The driven speed ramps once per frame, not scaled by the
/// frame time, so the first frame of a press turns by nothing. A three-state lever picture follows
/// the button held. Each subclass gives its tuning, which button drives which direction, and its
/// handlers and side effects.
/// </summary>
public abstract class ArmJoint : Component
{
    /// <summary>Build index of the scene whose tutorial pointer hands the joints hide.</summary>
    public const int TutorialBuildIndex = 3;

    private readonly JointTuning tuning;

    protected ArmJoint(JointTuning tuning) => this.tuning = tuning;

    /// <summary>Degrees per second of the negative direction; 0 whenever no button is held.</summary>
    public float speed;

    /// <summary>Degrees per second of the positive direction; 0 whenever no button is held.</summary>
    public float speed2;

    /// <summary>The negative direction is being driven.</summary>
    public bool ActiobBool;

    /// <summary>The positive direction is being driven.</summary>
    public bool ActiobBool2;

    /// <summary>Lever picture while UP is held.</summary>
    public SceneObject ForwardImage = null!;

    /// <summary>Lever picture while no button is held.</summary>
    public SceneObject NeutralImage = null!;

    /// <summary>Lever picture while DOWN is held.</summary>
    public SceneObject ReverseImage = null!;

    public JointTuning Tuning => tuning;

    /// <summary>True where UP drives the positive direction (the sand bucket); elsewhere UP drives the negative one.</summary>
    protected virtual bool UpDrivesPositive => false;

    /// <summary>False while something outside the joint blocks the negative turn.</summary>
    protected virtual bool NegativeTurnAllowed => true;

    protected bool InTutorialScene => Engine.ActiveSceneIndex == TutorialBuildIndex;

    protected override void OnStarted()
    {
        ActiobBool = ActiobBool2 = false;
        speed = speed2 = 0f;
        ShowLever(NeutralImage);
        Publish();
    }

    /// <summary>Stores the joint in its class's static, for the classes that have one.</summary>
    protected virtual void Publish() { }

    protected override void OnUpdate()
    {
        UpdateTutorial();
        float dt = Time.DeltaTime;
        if (ActiobBool && HingeTurn.LocalX(Transform) > tuning.LowerLimit && NegativeTurnAllowed)
        {
            HingeTurn.AboutLocalX(Transform, -speed * dt);
            OnTurned(positive: false);
        }
        if (ActiobBool2 && HingeTurn.LocalX(Transform) < tuning.UpperLimit)
        {
            HingeTurn.AboutLocalX(Transform, speed2 * dt);
            OnTurned(positive: true);
        }
        if (ActiobBool)
        {
            speed = tuning.Ramp(speed);
            ShowLever(UpDrivesPositive ? ReverseImage : ForwardImage);
        }
        else if (ActiobBool2)
        {
            speed2 = tuning.Ramp(speed2);
            ShowLever(UpDrivesPositive ? ForwardImage : ReverseImage);
        }
        else
        {
            speed = speed2 = 0f;
            ShowLever(NeutralImage);
        }
        AfterFrame();
    }

    /// <summary>Runs first in the frame: the tutorial timers of the joints that have them.</summary>
    protected virtual void UpdateTutorial() { }

    /// <summary>After a frame's turn in one direction (also a turn by 0 on the first frame of a press).</summary>
    protected virtual void OnTurned(bool positive) { }

    /// <summary>Runs last in the frame.</summary>
    protected virtual void AfterFrame() { }

    /// <summary>UP pressed (true) or released (false): drives its direction.</summary>
    protected void HoldUp(bool held)
    {
        if (UpDrivesPositive) ActiobBool2 = held;
        else ActiobBool = held;
    }

    /// <summary>DOWN pressed (true) or released (false): drives the other direction.</summary>
    protected void HoldDown(bool held)
    {
        if (UpDrivesPositive) ActiobBool = held;
        else ActiobBool2 = held;
    }

    private void ShowLever(SceneObject shown)
    {
        ForwardImage.SetActive(shown == ForwardImage);
        NeutralImage.SetActive(shown == NeutralImage);
        ReverseImage.SetActive(shown == ReverseImage);
    }
}

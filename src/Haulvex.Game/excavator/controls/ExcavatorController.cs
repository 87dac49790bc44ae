using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>
/// One per excavator scene: swings the upper body on its turntable while a swing button (or the
/// body lever) is held, and steps the help hints of the guided digging lesson. The swing factor
/// ramps by 0.03 per frame towards the requested side (so it may reach ±1.02) and a release zeroes
/// it at once. Help shows only in "LevelExca_2", and only until it is closed: by the bucket's DOWN
/// release, by the first dumped load, or by starting any other excavator scene first; once closed
/// it stays closed until the app restarts.
/// </summary>
public sealed class ExcavatorController : Component
{
    public const string HelpSceneName = "LevelExca_2";

    /// <summary>Change of the swing factor per frame.</summary>
    public const float SwingRamp = 0.03f;

    /// <summary>Degrees per second of swing at factor 1.</summary>
    public const float SwingDegreesPerSecond = 14f;

    private static readonly AppStateKey<ExcavatorController?> StaticKey = new("ExcavatorController.Static");
    private static readonly AppStateKey<bool> HelpOpenKey = new("ExcavatorController.helpOpen", initial: true);

    /// <summary>The live controller, set when it is created.</summary>
    public static ExcavatorController? Static { get => StaticKey.Value; set => StaticKey.Value = value; }

    /// <summary>Help hints still running; true when the app starts, and never set again once cleared.</summary>
    public static bool helpOpen { get => HelpOpenKey.Value; set => HelpOpenKey.Value = value; }

    /// <summary>The upper body, swung about its local up axis.</summary>
    public SceneObject bodyExcavator = null!;

    /// <summary>Current swing factor: 0 at rest, ramping towards −1 or +1.</summary>
    public float rotationVal;

    /// <summary>Requested swing side: −1, 0 or +1.</summary>
    public float TempRotationVal;

    /// <summary>The help hints, one per step; "LevelExca_2" holds entries 0 to 6.</summary>
    public SceneObject[] helpGo = [];

    /// <summary>When set, <see cref="helpChangeFun"/> does nothing at all.</summary>
    public bool helpOff;

    /// <summary>Shows help hint <paramref name="step"/> on the live controller, if the scene has one.</summary>
    public static void RequestHelp(int step)
    {
        var live = Static;
        if (live.Exists()) live!.helpChangeFun(step);
    }

    protected override void OnCreated() => Static = this;

    protected override void OnStarted()
    {
        if (Engine.ActiveSceneName != HelpSceneName) helpOpen = false;
        if (helpOpen) helpChangeFun(0);
    }

    protected override void OnUpdate()
    {
        if (TempRotationVal == -1f && rotationVal > -1f) rotationVal -= SwingRamp;
        else if (TempRotationVal == 1f && rotationVal < 1f) rotationVal += SwingRamp;
        float degrees = rotationVal * Time.DeltaTime * SwingDegreesPerSecond;
        if (degrees == 0f) return; // at rest: leave the transform untouched
        var body = bodyExcavator.Transform;
        body.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * EulerMath.Deg2Rad);
    }

    /// <summary>Press of a swing button: −1 or +1 (any other value leaves the factor as it is).</summary>
    public void rotateBtnClick(int rotateValDecide) => TempRotationVal = rotateValDecide;

    /// <summary>Release of a swing button: the swing stops at once.</summary>
    public void pointerUpBtn()
    {
        rotationVal = 0f;
        TempRotationVal = 0f;
    }

    /// <summary>
    /// The help step: every hint hidden, then hint <paramref name="helpCheckCounter"/> shown while
    /// help is open. Outside "LevelExca_2" help is closed for the run first.
    /// </summary>
    public void helpChangeFun(int helpCheckCounter)
    {
        if (helpOff) return;
        foreach (var hint in helpGo) hint.SetActive(false);
        if (Engine.ActiveSceneName != HelpSceneName) helpOpen = false;
        if (helpOpen) helpGo[helpCheckCounter].SetActive(true);
    }
}

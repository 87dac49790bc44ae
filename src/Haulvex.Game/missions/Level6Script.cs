using System.Collections;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Timing;

namespace Haulvex.Game.Missions;

/// <summary>
/// The short tutorial spot of Level6: on the forklift's entry it sets the fork to 2.34, snaps the
/// forklift into place, puts the driving panel back on its first camera view and, 1.1 s later,
/// nudges the forklift to Z −500.7957 and optionally shows the fork-up hand for 2 s.
/// </summary>
public sealed class Level6Script : Component
{
    public const float SpotHeight = 20f;
    public const float ForkHeight = 2.34f;
    public const float ForkliftZ = -500.7957f;
    public const float LifterValSetDelay = 1.1f;
    public const float UpHandSeconds = 2f;

    public bool oncetrig = true;
    public SceneObject forrklift = null!;
    public bool thirdcol;
    public SceneObject camraobj = null!;

    /// <summary>The fork-up hand, shown after the fork is set when <see cref="upbool"/> is set.</summary>
    public SceneObject? frk_uphand;

    public LifterController liferControllerObject = null!;
    public bool upbool;

    // Scene objects no logic uses.
    public SceneObject? frk_dwnhand;
    public SceneObject? camerahand;
    public SceneObject? loader1;

    protected override void OnCreated() => oncetrig = true;

    protected override void OnStarted() => oncetrig = true;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != TutorialSpot.PlayerTag || !oncetrig) return;
        StartSequence(frklift_dwn_tutr());
        TutorialSpot.MoveToHeight(Transform, SpotHeight);
        oncetrig = false;
        var controls = TutorialSpot.TouchControlsOf(this, camraobj);
        controls.camNo = 0;
        controls.ChangeCamera();
    }

    /// <summary>Moves the forklift to its Z on the spot and shows the fork-up hand for 2 s when asked to.</summary>
    public void lifterValSet()
    {
        forrklift.Transform.Position = forrklift.Transform.Position with { Z = ForkliftZ };
        if (upbool && frk_uphand.Exists())
        {
            frk_uphand!.SetActive(true);
            Invoke(hideGO, UpHandSeconds);
        }
    }

    public void hideGO()
    {
        if (frk_uphand.Exists()) frk_uphand!.SetActive(false);
    }

    private IEnumerator frklift_dwn_tutr()
    {
        var body = TutorialSpot.BodyOf(this, forrklift);
        body.IsKinematic = true;
        TutorialSpot.SetForkHeight(liferControllerObject.fork, ForkHeight);
        Invoke(lifterValSet, LifterValSetDelay);
        yield return Wait.Seconds(TutorialSpot.KinematicPulseSeconds);
        body.IsKinematic = false;
        if (!thirdcol) TutorialSpot.PlaceAt(forrklift, Transform);
    }
}

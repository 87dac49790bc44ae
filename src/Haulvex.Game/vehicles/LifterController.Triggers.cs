using Haulvex.Platform.Physics;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Vehicles;

// The truck's loading body blocks the fork; a "LifterStop" held for 30 physics steps parks the forklift.
public sealed partial class LifterController
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == TruckLoadingBodyTag) forkCanMove = false;
    }

    protected override void OnTriggerLeft(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == LifterStopTag) stopStableValue = 0;
        else if (tag == TruckLoadingBodyTag) forkCanMove = true;
    }

    /// <summary>
    /// The parking test, each physics step inside a "LifterStop" (above <see cref="stopHeightVal"/>
    /// where one is set): on the 30th consecutive step the stop's marker (the trigger's parent) goes,
    /// the forklift is locked and <see cref="stepDone"/> is raised.
    /// </summary>
    protected override void OnTriggerOccupied(Collider other)
    {
        if (other.SceneObject.Tag != LifterStopTag) return;
        if (stopHeightVal > 0f && !(Transform.LocalPosition.Y > stopHeightVal)) return;
        stopStableValue += 1;
        if (stopStableValue < StopSteps) return;
        var marker = other.Transform.Parent?.SceneObject
            ?? throw new SceneError($"LifterController: the \"LifterStop\" trigger '{other.SceneObject.Path}' has no stop marker as its parent");
        Destroy(marker);
        DrivingButtons.hide();
        hideForkControlls();
        rgbody!.Constraints = RigidbodyConstraints.FreezeAll;
        stopStableValue = 0;
        stepDone = true;
    }
}

using System.Collections;
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Timing;

namespace Haulvex.Game.Scenes;

/// <summary>
/// The practice level's mission, on the parking bay's trigger: it shows the objective, then clears
/// the level once the truck has stood with its centre inside the bay for <see cref="stepsToPark"/>
/// physics steps in a row. Left alone, the countdown runs out and the level controller fails the
/// level; so that a player who never taps OK still gets there, the objective closes by itself
/// <see cref="autoCloseSeconds"/> after its OK button appeared.
/// </summary>
public sealed class PracticeMission : Component
{

    public Rigidbody vehicle = null!;
    public BoxCollider zone = null!;
    public int stepsToPark = 30;
    public float showAfterSeconds;
    public float autoCloseSeconds = 5f;

    /// <summary>Consecutive physics steps with the truck inside the bay.</summary>
    public int parkedSteps;

    public bool cleared;

    protected override void OnStarted() => StartSequence(objective());

    private IEnumerator objective()
    {
        yield return Wait.Seconds(showAfterSeconds);
        var gm = gameManager.IntanceGo;
        gm.showObjectiveMessage(GameText.Of(gm.language == 1, "practice.objective"));
        yield return Wait.Until(() => gm.okBtn.SceneObject.ActiveSelf || !gm.objectivePaneldisplaying);
        yield return Wait.Seconds(autoCloseSeconds);
        if (gm.objectivePaneldisplaying && gm.okBtn.SceneObject.ActiveSelf) gm.hideObjectiveMessage();
    }

    protected override void OnTriggerEntered(Collider other) => Count(other, first: true);

    protected override void OnTriggerOccupied(Collider other) => Count(other, first: false);

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.AttachedRigidbody == vehicle) parkedSteps = 0;
    }

    private void Count(Collider other, bool first)
    {
        if (cleared || other.AttachedRigidbody != vehicle) return;
        if (!Inside(vehicle.Transform.Position))
        {
            parkedSteps = 0;
            return;
        }
        parkedSteps = first ? 1 : parkedSteps + 1;
        if (parkedSteps >= stepsToPark) Clear();
    }

    /// <summary>A point lies over the bay: within its box on the ground plane.</summary>
    public bool Inside(Vector3 world)
    {
        var local = zone.Transform.InverseTransformPoint(world) - zone.Center;
        var half = zone.Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
    }

    private void Clear()
    {
        var gm = gameManager.IntanceGo;
        // A level already ended (the countdown ran out) stays ended.
        if (gm.levelFailed) return;
        cleared = true;
        if (GameModes.Current is { } mode)
        {
            gameManager.reportLevelCleared(mode, GameModes.CurrentLevelNumber(Engine));
            return;
        }
        // Outside any mode the report's analytics and first-attempt steps have no mode to name.
        gm.lvlComplete.showPanel();
        gm.ShowRectanglBanner();
    }
}

using System.Collections;
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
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
    public const string EnglishObjective =
        "Practice: drive into the green parking bay and stop inside it. W/S or ↑/↓: gas and brake, A/D or ←/→: steer, C: camera, M: map.";
    public const string ChineseObjective =
        "练习：把车开进绿色停车位并停稳。W/S或↑/↓：油门和刹车，A/D或←/→：转向，C：切换视角，M：地图。";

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
        gm.showObjectiveMessage(gm.language == 1 ? ChineseObjective : EnglishObjective);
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

/// <summary>
/// The practice level's solution for --autopilot: taps OK on the objective panel, then drives the
/// route into the bay and stops there, only by setting the "Horizontal" and "Vertical" axes the
/// steering and pedal keys set. Does nothing unless the run asked for the autopilot.
/// </summary>
internal sealed class PracticeAutopilot : Component
{
    public Rigidbody vehicle = null!;

    /// <summary>Points to drive through on the ground; the last is where the truck stops.</summary>
    public Vector3[] route = [];

    public int next;

    protected override void OnStarted()
    {
        var request = Engine.GetService<RunRequest>();
        if (request is not { Autopilot: true })
        {
            Enabled = false;
            return;
        }
        request.MarkHandled(RunRequest.AutopilotOption);
    }

    protected override void OnUpdate()
    {
        var gm = gameManager.IntanceGo;
        if (gm.levelFailed)
        {
            Drive(0f, 0f);
            return;
        }
        if (gm.objectivePaneldisplaying)
        {
            if (gm.okBtn.SceneObject.ActiveInHierarchy) gm.okBtn.SimulateClick();
            Drive(0f, 0f);
            return;
        }
        // The drive starts once the objective has been shown (its text stays in the reminder).
        if (gm.miniMapObj.Content.Length == 0 || route.Length == 0) return;

        var t = vehicle.Transform;
        var here = t.Position with { Y = 0f };
        bool last = next >= route.Length - 1;
        var target = route[Math.Min(next, route.Length - 1)] with { Y = 0f };
        float distance = Vector3.Distance(here, target);
        if (!last && distance < 2.5f)
        {
            next++;
            return;
        }

        var forward = t.Forward with { Y = 0f };
        if (forward.LengthSquared() < 1e-6f) return;
        forward = Vector3.Normalize(forward);
        var toTarget = distance > 1e-3f ? (target - here) / distance : forward;
        // A positive Horizontal steers right, which is the truck's -X side: the signed angle's negative.
        float angle = MathF.Atan2(Vector3.Cross(forward, toTarget).Y, Vector3.Dot(forward, toTarget));
        float steer = Math.Clamp(-angle * 2.2f, -1f, 1f);

        float speed = Vector3.Dot(vehicle.Velocity, forward);
        float wanted = last ? Math.Clamp(distance * 0.8f, 0f, 4.5f) : 5.5f;
        if (last && distance < 0.5f) wanted = 0f;
        float pedal = Math.Clamp((wanted - speed) * 0.6f, -1f, 1f);
        if (wanted == 0f && MathF.Abs(speed) < 0.2f) pedal = 0f;
        Drive(steer, pedal);
    }

    private void Drive(float steer, float pedal)
    {
        Engine.Input.SetAxis(VirtualAxes.Horizontal, steer);
        Engine.Input.SetAxis(VirtualAxes.Vertical, pedal);
    }
}

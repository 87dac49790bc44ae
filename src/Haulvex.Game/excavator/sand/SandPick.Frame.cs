using System.Globalization;
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;

namespace Haulvex.Game.Excavator;

// The frame of the sand sequence: scoop, the desktop diagnostic, dump.
public sealed partial class SandPick
{
    public const string BucketRotationLabel = "Bucket local rotation x : ";

    /// <summary>Lifetimes of the falling-sand pieces, in seconds.</summary>
    public const float EffectSeconds = 0.05f, NearEffectSeconds = 0.1f, FarEffectSeconds = 0.3f;

    protected override void OnUpdate()
    {
        if (SandPick_Bool && MathF.Abs(EcuvatorHandObj.Transform.Rotation.X) <= ScoopWindow) Scoop();
        if (Engine.Input.GetKeyUp(Key.P))
            Engine.Log.Info(BucketRotationLabel + HingeTurn.LocalX(EcuvatorHandObj.Transform).ToString(CultureInfo.InvariantCulture));
        float x = HingeTurn.LocalX(EcuvatorHandObj.Transform);
        if (SandDrop_Bool && x >= XminLock && x <= XmaxLock) Dump();
    }

    /// <summary>
    /// A frame of scooping: the pile goes one stage down and the next hole's drop point opens
    /// (advancing the counter for the first two holes); a missing drop point stops the sequence.
    /// Any frame of scooping shows the bucket sand and the switch button.
    /// </summary>
    private void Scoop()
    {
        switch (EcuvatorCarFillHandSandCounter)
        {
            case 0:
                ShowPileStage(StaticSandDumb2);
                if (OpenDropPoint(SandDropCollider)) EcuvatorCarFillHandSandCounter = 1;
                break;
            case 2:
                ShowPileStage(StaticSandDumb3);
                if (OpenDropPoint(SandDropCollider2)) EcuvatorCarFillHandSandCounter = 3;
                break;
            case 4:
                ShowPileStage(null);
                OpenDropPoint(SandDropCollider3);
                break;
        }
        EcuvatorSandPickFillHandSand.SetActive(true);
        SwitchToBtn.SetActive(true);
    }

    /// <summary>Shows a drop point and lets it open its hole's area; false when the point is gone.</summary>
    private static bool OpenDropPoint(SceneObject? point)
    {
        if (!point.Exists()) return false;
        point!.SetActive(true);
        point.GetComponent<SandDropPoint>()?.SandDropBtnClick();
        return true;
    }

    /// <summary>A frame of pouring the carried load into its hole.</summary>
    private void Dump()
    {
        switch (EcuvatorCarFillHandSandCounter)
        {
            case 1:
                if (!RaiseFill(Sand3dModel, SandUpTarget1, firstHole: true)) return;
                ExcavatorController.helpOpen = false;
                ExcavatorController.RequestHelp(0);
                break;
            case 3:
                if (!RaiseFill(Sand3dModel2, SandUpTarget2, firstHole: false)) return;
                break;
            case 4 or 5:
                EcuvatorCarFillHandSandCounter = 5;
                if (!RaiseFill(Sand3dModel3, SandUpTarget3, firstHole: false)) return;
                break;
            default:
                return;
        }
        EcuvatorSandPickFillHandSand.SetActive(false);
        SwitchToBtn.SetActive(true);
        CarControlsBtnClick();
    }

    /// <summary>
    /// Moves a fill straight towards its target by this frame's rise, never past it, and drops sand
    /// pieces while it is still on its way. True once its height equals the target's. The move is
    /// made in the fill's parent space so that the last step lands exactly on the target.
    /// </summary>
    private bool RaiseFill(SceneObject fill, Transform target, bool firstHole)
    {
        var t = fill.Transform;
        var goal = t.Parent is null ? target.Position : t.Parent.InverseTransformPoint(target.Position);
        var now = MoveTowards(t.LocalPosition, goal, SandUpspeed * Time.DeltaTime);
        t.LocalPosition = now;
        if (now != goal)
        {
            if (firstHole) FirstHoleEffect();
            else PlainEffect();
        }
        return now.Y == goal.Y;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }

    /// <summary>Hole 1: two pieces at the near and far drop positions where the scene has them, else one.</summary>
    private void FirstHoleEffect()
    {
        if (!SandDropPositionFor1.Exists())
        {
            PlainEffect();
            return;
        }
        Spawn(SandEffect3, SandDropPositionFor1!, NearEffectSeconds);
        Spawn(SandEffect3, SandDropPositionFor2, FarEffectSeconds);
    }

    private void PlainEffect() => Spawn(SandEffect, SandDropPosition, EffectSeconds);

    private void Spawn(SceneObject template, SceneObject at, float seconds) =>
        Engine.SpawnTemporary(template, at.Transform.Position, at.Transform.Rotation, seconds);
}

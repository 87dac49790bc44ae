using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The sand level's sequence, on the bucket's trigger volume: three scoops from the pile, each
/// poured over its hole, where the hole's fill rises to its target; after the third the level is
/// cleared. The stage counter <see cref="EcuvatorCarFillHandSandCounter"/> only grows: 0 waiting for
/// the first scoop, 1 first load carried, 2 first dump done, 3 second load carried, 4 second dump
/// done (and, after the third scoop, the third load carried), 5 third dump under way, 6 cleared.
/// A scoop needs the bucket level in world space (x of its world rotation within ±0.1) inside a
/// "SandObj" zone; a dump needs it tipped (x of its local rotation within
/// [<see cref="XminLock"/>, <see cref="XmaxLock"/>]) inside a "SandDropObj" zone.
/// This file holds the fields, the start, the zones and the stage step; the frame is in
/// SandPick.Frame.cs.
/// </summary>
public sealed partial class SandPick : Component
{
    public const string DigZoneTag = "SandObj";
    public const string DumpZoneTag = "SandDropObj";

    /// <summary>Scoop window: |x| of the bucket's world rotation at most this.</summary>
    public const float ScoopWindow = 0.1f;

    public const int ClearedStage = 6;

    /// <summary>The bucket is inside a dig zone.</summary>
    public bool SandPick_Bool;

    /// <summary>The bucket is inside a dump zone.</summary>
    public bool SandDrop_Bool;

    /// <summary>The bucket whose rotation is tested.</summary>
    public SceneObject EcuvatorHandObj = null!;

    /// <summary>The sand shown inside the bucket.</summary>
    public SceneObject EcuvatorSandPickFillHandSand = null!;

    /// <summary>A load picture: shown while the counter is odd, hidden when it turns even.</summary>
    public SceneObject EcuvatorCarFillHandSand = null!;

    /// <summary>The stage counter, 0 to 6.</summary>
    public int EcuvatorCarFillHandSandCounter;

    /// <summary>The pile before the first scoop, after it, and after the second.</summary>
    public SceneObject StaticSandDumb1 = null!;
    public SceneObject StaticSandDumb2 = null!;
    public SceneObject StaticSandDumb3 = null!;

    /// <summary>Shown after each scoop and each dump; what it does is bound in the scene.</summary>
    public SceneObject SwitchToBtn = null!;

    /// <summary>The digging panel (shown at start) and the driving panel (hidden at start).</summary>
    public SceneObject ExcuvatorPickControls = null!;
    public SceneObject ExcuvatorCarControls = null!;

    /// <summary>The drop points of holes 1, 2 and 3 (each tested before use; the first removes itself).</summary>
    public SceneObject? SandDropCollider;
    public SceneObject? SandDropCollider2;
    public SceneObject? SandDropCollider3;

    public SceneObject SandDropPoint1AreaCollider = null!;
    public SceneObject SandDropPoint2AreaCollider2 = null!;

    /// <summary>The sand fills of holes 1, 2 and 3, and where each rises to (put each target straight above its fill).</summary>
    public SceneObject Sand3dModel = null!;
    public SceneObject Sand3dModel2 = null!;
    public SceneObject Sand3dModel3 = null!;
    public Transform SandUpTarget1 = null!;
    public Transform SandUpTarget2 = null!;
    public Transform SandUpTarget3 = null!;

    /// <summary>Rise speed of every fill, units per second.</summary>
    public float SandUpspeed = 0.5f;

    /// <summary>Falling-sand pieces, copied for a moment while a fill rises.</summary>
    public SceneObject SandEffect = null!;
    public SceneObject SandEffect3 = null!;

    public SceneObject SandDropPosition = null!;
    public SceneObject? SandDropPositionFor1;
    public SceneObject SandDropPositionFor2 = null!;

    /// <summary>The dump window on the x of the bucket's local rotation.</summary>
    public float XminLock = -0.3647904f;
    public float XmaxLock = -0.02868863f;

    protected override void OnStarted()
    {
        SandPick_Bool = SandDrop_Bool = false;
        EcuvatorSandPickFillHandSand.SetActive(false);
        ShowPileStage(StaticSandDumb1);
        ExcuvatorPickControls.SetActive(true);
        ExcuvatorCarControls.SetActive(false);
        SwitchToBtn.SetActive(false);
        SetActiveIfExists(SandDropCollider, false);
        SetActiveIfExists(SandDropCollider2, false);
        SetActiveIfExists(SandDropCollider3, false);
        SandDropPoint1AreaCollider.SetActive(false);
    }

    protected override void OnTriggerEntered(Collider other) => SetZone(other, inside: true);

    protected override void OnTriggerLeft(Collider other) => SetZone(other, inside: false);

    private void SetZone(Collider other, bool inside)
    {
        var tag = other.SceneObject.Tag;
        if (tag == DigZoneTag) SandPick_Bool = inside;
        else if (tag == DumpZoneTag) SandDrop_Bool = inside;
    }

    /// <summary>
    /// The end of a dump: the zones forgotten, the stage counter one up, the load picture and the
    /// hole areas set for the new stage, and at stage 6 the level cleared (in Excuvator mode,
    /// whatever mode is set). Past 6 it only counts.
    /// </summary>
    public void CarControlsBtnClick()
    {
        SandDropPoint1AreaCollider.SetActive(false);
        SandPick_Bool = SandDrop_Bool = false;
        int stage = ++EcuvatorCarFillHandSandCounter;
        switch (stage)
        {
            case 1 or 3 or 5:
                EcuvatorCarFillHandSand.SetActive(true);
                break;
            case 0 or 2:
                EcuvatorCarFillHandSand.SetActive(false);
                break;
            case 4:
                EcuvatorCarFillHandSand.SetActive(false);
                SandDropPoint2AreaCollider2.SetActive(false);
                break;
            case ClearedStage:
                gameManager.reportLevelCleared(GameMode.Excuvator, GameModes.CurrentLevelNumber(Engine));
                break;
        }
        SetActiveIfExists(SandDropCollider, true);
        if (stage == 3) SetActiveIfExists(SandDropCollider2, true);
        if (stage == 5) SetActiveIfExists(SandDropCollider3, true);
    }

    private void ShowPileStage(SceneObject? shown)
    {
        StaticSandDumb1.SetActive(shown == StaticSandDumb1);
        StaticSandDumb2.SetActive(shown == StaticSandDumb2);
        StaticSandDumb3.SetActive(shown == StaticSandDumb3);
    }

    private static void SetActiveIfExists(SceneObject? obj, bool active)
    {
        if (obj.Exists()) obj!.SetActive(active);
    }
}

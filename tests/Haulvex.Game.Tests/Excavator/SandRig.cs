using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Tests.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>
/// A sand level on the flow fixture ("LevelExca_1" at build index 16, with the level HUD): a
/// bucket on a kinematic body carrying <see cref="SandPick"/>, a "SandObj" dig zone, three holes
/// whose dump areas are "SandDropObj" zones, their drop points, fills that rise 0.1 to targets
/// straight above them, and the effect templates. The bucket is a root object, so its world and
/// local rotations agree unless a test gives it a parent.
/// </summary>
internal sealed class SandRig
{
    public static readonly Vector3 DigAt = new(0f, 0f, 10f);
    public static readonly Vector3[] HoleAt = [new(10f, 0f, 0f), new(20f, 0f, 0f), new(30f, 0f, 0f)];

    /// <summary>A tip inside the dump window (local x from −0.365 to −0.029).</summary>
    public const float TipDegrees = -20f;

    public readonly GameRig Flow = new(systems: false);
    public SandPick Sand = null!;
    public SceneObject Bucket = null!;
    public SceneObject[] Areas = null!;
    public SceneObject[] Fills = null!;
    public SceneObject EffectTemplate = null!, Effect3Template = null!;

    public static SandRig Build(bool withDropPoints = true, bool nearDropPosition = false)
    {
        var rig = new SandRig();
        rig.Flow.LoadLevel("LevelExca_1", 16, hud => rig.BuildSand(hud.Manager.Engine, withDropPoints, nearDropPosition));
        return rig;
    }

    private void BuildSand(Engine e, bool withDropPoints, bool nearDropPosition)
    {
        Bucket = e.CreateObject("Bucket");
        Bucket.AddComponent<Rigidbody>().IsKinematic = true;
        Bucket.AddComponent<BoxCollider>().IsTrigger = true;
        var s = Sand = Bucket.AddComponent<SandPick>();
        s.EcuvatorHandObj = Bucket;
        s.EcuvatorSandPickFillHandSand = e.CreateObject("Bucket sand");
        s.EcuvatorCarFillHandSand = e.CreateObject("Load picture");
        s.StaticSandDumb1 = e.CreateObject("Pile 1");
        s.StaticSandDumb2 = e.CreateObject("Pile 2");
        s.StaticSandDumb3 = e.CreateObject("Pile 3");
        s.SwitchToBtn = e.CreateObject("Switch button");
        s.ExcuvatorPickControls = e.CreateObject("Digging panel");
        s.ExcuvatorCarControls = e.CreateObject("Driving panel");
        Zone(e, "Dig zone", SandPick.DigZoneTag, DigAt);

        // The dump areas lie closed in the scene until their drop points open them.
        Areas = HoleAt.Select((at, i) => Zone(e, "Dump area " + (i + 1), SandPick.DumpZoneTag, at)).ToArray();
        foreach (var area in Areas) area.SetActive(false);
        s.SandDropPoint1AreaCollider = Areas[0];
        s.SandDropPoint2AreaCollider2 = Areas[1];
        if (withDropPoints)
        {
            s.SandDropCollider = DropPoint<SandDropsOnHolePoint1>(e, 0);
            s.SandDropCollider2 = DropPoint<SandDropsOnHolePoint2>(e, 1);
            s.SandDropCollider3 = DropPoint<SandDropsOnHolePoint3>(e, 2);
        }

        Fills = HoleAt.Select((at, i) => Placed(e, "Fill " + (i + 1), at + new Vector3(0f, -1f, 0f))).ToArray();
        (s.Sand3dModel, s.Sand3dModel2, s.Sand3dModel3) = (Fills[0], Fills[1], Fills[2]);
        var targets = HoleAt.Select((at, i) => Placed(e, "Target " + (i + 1), at + new Vector3(0f, -0.9f, 0f)).Transform).ToArray();
        (s.SandUpTarget1, s.SandUpTarget2, s.SandUpTarget3) = (targets[0], targets[1], targets[2]);

        EffectTemplate = s.SandEffect = e.CreateObject("Sand effect");
        Effect3Template = s.SandEffect3 = e.CreateObject("Sand effect 3");
        s.SandDropPosition = Placed(e, "Drop position", new Vector3(5f, 3f, 0f));
        s.SandDropPositionFor2 = Placed(e, "Far drop position", new Vector3(6f, 3f, 0f));
        if (nearDropPosition) s.SandDropPositionFor1 = Placed(e, "Near drop position", new Vector3(4f, 3f, 0f));
    }

    private SceneObject DropPoint<T>(Engine e, int hole) where T : SandDropPoint, new()
    {
        var point = Placed(e, "Drop point " + (hole + 1), HoleAt[hole] + new Vector3(0f, 5f, 0f));
        point.AddComponent<T>().SandDropPoint1AreaCollider = Areas[hole];
        return point;
    }

    private static SceneObject Placed(Engine e, string name, Vector3 at)
    {
        var o = e.CreateObject(name);
        o.Transform.Position = at;
        return o;
    }

    private static SceneObject Zone(Engine e, string name, string tag, Vector3 at)
    {
        var zone = Placed(e, name, at);
        zone.Tag = tag;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        return zone;
    }

    public int Stage => Sand.EcuvatorCarFillHandSandCounter;

    /// <summary>Puts the bucket at a place with a turn about X and steps until the physics has seen it there.</summary>
    public void MoveBucket(Vector3 at, float degrees)
    {
        Bucket.Transform.SetPositionAndRotation(at, ArmRig.TurnX(degrees));
        Flow.Step(2);
    }

    public int LiveCopies(SceneObject template) =>
        Flow.Engine.AllObjects().Count(o => o != template && o.Name == template.Name && !o.IsDestroyed && o.ActiveSelf);
}

using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

// The stone site's targets and guidance paths.
public sealed partial class StoneSite
{
    /// <summary>Inside size of every bin: wide enough to catch what a tipped bucket rolls out.</summary>
    public static readonly Vector2 BinInner = new(1.9f, 1.9f);

    /// <summary>
    /// A bin for each target under the bucket's mouth in its pouring pose (a little towards the
    /// machine, where the stones fall off the teeth); its floor counts for the goal, or for its drop
    /// zone's quota. The fake stones (a heap shown over the first zone that switches the guidance,
    /// once it is full, with arrows over the other targets) and the object the goal counter sits on: the goal bin's floor, or else a
    /// tally board by the site office that no stone reaches.
    /// </summary>
    private static (SceneObject[] Bins, SceneObject Fake, SceneObject CounterHost) BuildTargets(LevelKit kit, ExcavatorParts excavator, StoneTarget[] targets)
    {
        var e = kit.Engine;
        var look = kit.Look;
        var centre = excavator.Root.Transform.Position;
        var bins = new SceneObject[targets.Length];
        SceneObject? counterHost = null;
        SceneObject? fake = null;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            var mouth = ExcavatorReach.MouthAt(excavator, target.Pour);
            var outward = Vector2.Normalize(new Vector2(mouth.X - centre.X, mouth.Z - centre.Z));
            var spot = new Vector2(mouth.X, mouth.Z) - outward * 0.25f;
            float yaw = MathF.Atan2(outward.X, outward.Y) * EulerMath.Rad2Deg;
            var paint = target.IsZone ? look.MachineBlue : look.SignGreen;
            var bin = StoneBinPrefab.Build(e, LevelKit.At(spot.X, spot.Y), BinInner, paint, yaw, target.FloorTop, name: target.Name, plinth: target.Plinth);
            bins[i] = bin.Root;
            kit.MapDot(spot, 2.4f, look.DropGlow);
            if (!target.IsZone)
            {
                counterHost = bin.Floor;
                continue;
            }
            var zone = bin.Floor.AddComponent<Point1StoneDrop>();
            zone.tNoForStoneDrop = target.Quota;
            zone.stoneDropPoint2 = target.SwitchesPath;
            if (target.SwitchesPath && fake is null) fake = FullHeap(kit, bin.Root.Transform, target.FloorTop);
        }
        if (fake is not null)
        {
            // Once the switching zone is full, its heap comes with arrows over the targets still to fill.
            for (int i = 0; i < targets.Length; i++)
                if (!targets[i].SwitchesPath) Arrow(kit, fake.Transform, bins[i].Transform.Position + new Vector3(0f, targets[i].FloorTop + 2.6f, 0f), look.ArrowGlow);
        }
        fake ??= Hidden(e, "Fake Stone");
        counterHost ??= TallyBoard(kit);
        return (bins, fake, counterHost);
    }

    /// <summary>A heap of stones filling a full bin, with a FULL board over it; hidden until the zone is full.</summary>
    private static SceneObject FullHeap(LevelKit kit, Transform bin, float floorTop)
    {
        var look = kit.Look;
        var heap = kit.Engine.CreateObject("Fake Stone", bin);
        heap.Transform.LocalPosition = new Vector3(0f, floorTop, 0f);
        kit.Part("Heap", heap.Transform, Mesh.Cone, look.Stone, new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.6f, 1.8f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.26f;
            kit.Part("Stone", heap.Transform, Mesh.Sphere, i % 2 == 0 ? look.Stone : look.Gravel, new Vector3(MathF.Cos(a) * 0.5f, 0.35f, MathF.Sin(a) * 0.5f), new Vector3(0.36f, 0.3f, 0.38f));
        }
        kit.Part("Full board", heap.Transform, Mesh.Box, look.BarrierRed, new Vector3(0f, 1.6f, 0f), new Vector3(1.2f, 0.5f, 0.06f));
        heap.SetActive(false);
        return heap;
    }

    /// <summary>The board by the site office that the goal counter sits on when no bin counts for it.</summary>
    private static SceneObject TallyBoard(LevelKit kit)
    {
        var board = kit.Part("Tally Board", null, Mesh.Box, kit.Look.SignBlue, LevelKit.At(-AreaHalf.X + 3f, AreaHalf.Y - 3f, 2.2f), new Vector3(2.4f, 1.4f, 0.15f));
        PrefabParts.Solid(board.SceneObject, Vector3.Zero, Vector3.One);
        kit.Part("Board post", null, Mesh.Box, kit.Look.Steel, LevelKit.At(-AreaHalf.X + 3f, AreaHalf.Y - 3f, 0.75f), new Vector3(0.12f, 1.5f, 0.12f));
        return board.SceneObject;
    }

    private static SceneObject Hidden(Engine e, string name)
    {
        var obj = e.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The two guidance paths: the first (shown while a stone rides in the bucket) an arrow over each
    /// target to fill, the zones that switch the guidance if there are any (the full zone's heap
    /// points on to the others); the second (shown once the stones have left the bucket, and at the
    /// start) an arrow over each lane of the pile.
    /// </summary>
    private static (SceneObject ToTargets, SceneObject ToPile) BuildPaths(LevelKit kit, ExcavatorParts excavator, StoneSiteOptions options, SceneObject[] bins)
    {
        var e = kit.Engine;
        var toTargets = e.CreateObject("Path To Targets");
        var toPile = e.CreateObject("Path To Pile");
        bool switching = options.Targets.Any(t => t.SwitchesPath);
        for (int i = 0; i < options.Targets.Length; i++)
        {
            var target = options.Targets[i];
            if (!switching || target.SwitchesPath) Arrow(kit, toTargets.Transform, bins[i].Transform.Position + new Vector3(0f, target.FloorTop + 2.6f, 0f), kit.Look.ArrowGlow);
        }
        foreach (float swing in options.LaneSwings)
        {
            var joint = ExcavatorReach.BucketAt(excavator, ScoopPose(swing));
            Arrow(kit, toPile.Transform, new Vector3(joint.X, joint.Y + 1.6f, joint.Z), kit.Look.PathGlow);
        }
        toTargets.SetActive(false);
        return (toTargets, toPile);
    }

    /// <summary>A bobbing arrow pointing down at <paramref name="at"/>.</summary>
    private static void Arrow(LevelKit kit, Transform path, Vector3 at, Material glow)
    {
        var arrow = kit.Engine.CreateObject("Arrow", path);
        arrow.Transform.Position = at;
        arrow.AddComponent<MarkerHover>();
        kit.Part("Arrow head", arrow.Transform, Mesh.Cone, glow, Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), new Vector3(180f, 0f, 0f), shadows: false);
        kit.Part("Arrow shaft", arrow.Transform, Mesh.Box, glow, new Vector3(0f, 0.5f, 0f), new Vector3(0.22f, 0.5f, 0.22f), shadows: false);
    }
}

using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The stone levels' common site: the excavator at the middle facing +Z with its digging panel, its
/// bucket a kinematic body that carries loose stones by its solid walls; the pile as lanes of
/// pallets round the machine, each holding two stones where the opened bucket, lowered in the
/// scoop pose at that lane's swing, curls under them; the targets (bins) under the bucket's mouth in
/// their pouring poses; the stone counter on screen; the two guidance paths (the first over the
/// targets while a stone rides in the bucket, the second over the pile); the ground that destroys a
/// dropped stone; the objective messages. Level builders add their own scenery round it.
/// </summary>
public sealed partial class StoneSite
{
    public static readonly Vector2 MachineSpot = Vector2.Zero;
    public static readonly Vector2 AreaHalf = new(20f, 20f);

    /// <summary>Boom up, arm in, bucket curled: a load rides in it, level or tilted back.</summary>
    public static ExcavatorPose CarryPose(float swing) => new(swing, -14f, -6f, 35f);

    /// <summary>Boom lower and arm reaching out: the load carried to a bin farther from the machine.</summary>
    public static ExcavatorPose FarCarryPose(float swing) => new(swing, -8f, -22f, 40f);

    /// <summary>Boom high and arm in: the load carried over a bin that stands high, on a truck's bed.</summary>
    public static ExcavatorPose HighCarryPose(float swing) => new(swing, -30f, 0f, 40f);

    /// <summary>A carrying pose with the bucket opened all the way: the stones roll out of the mouth.</summary>
    public static ExcavatorPose Tipped(ExcavatorPose carry) => carry with { Bucket = -30f };

    /// <summary>The carrying pose with the bucket opened all the way: its floor tips 50° and the stones roll out of the mouth.</summary>
    public static ExcavatorPose PourPose(float swing) => Tipped(CarryPose(swing));

    /// <summary>The bucket opened wide and low over a lane, its teeth in front of the stones and just above the pallet.</summary>
    public static ExcavatorPose ScoopPose(float swing) => new(swing, 8f, -28f, -30f);

    /// <summary>The scoop pose with the boom raised: the opened bucket over a lane, clear of its stones.</summary>
    public static ExcavatorPose OverLanePose(float swing) => ScoopPose(swing) with { Boom = -4f };

    /// <summary>The scoop pose with the bucket curled under the stones and on: they lie on its floor against the back.</summary>
    public static ExcavatorPose ScoopedPose(float swing) => ScoopPose(swing) with { Bucket = 45f };

    /// <summary>The message of the carrying stage, and the reminder while a stone is carried.</summary>
    public const string CarryKey = "manualExca.carry";

    /// <summary>The reminder once a carried stone has left the bucket.</summary>
    public const string EmptyKey = "manualExca.again";

    /// <summary>How far below the bucket's joint, in the scoop pose, a lane's pallet has its top: the teeth skim it.</summary>
    public const float PalletBelowJoint = 0.7f;

    /// <summary>Where a lane's two stones lie, in the lane's frame from the bucket joint's foot: across and along the reach.</summary>
    private static readonly Vector2[] LaneStones = [new(-0.2f, -0.1f), new(0.2f, -0.1f)];

    private StoneSite(LevelKit kit, ExcavatorParts excavator, ExcavatorPanelParts panel, StoneSiteOptions options, StoneManager stones, SceneObject[] bins,
        Func<bool>[] takesMore)
    {
        TakesMore = takesMore;
        Kit = kit;
        Excavator = excavator;
        Panel = panel;
        Options = options;
        Stones = stones;
        Bins = bins;
    }

    public LevelKit Kit { get; }
    public ExcavatorParts Excavator { get; }
    public ExcavatorPanelParts Panel { get; }
    public StoneSiteOptions Options { get; }
    public StoneManager Stones { get; }

    /// <summary>For each target, whether it still counts stones: a zone below its quota, the goal bin until the level is cleared.</summary>
    public IReadOnlyList<Func<bool>> TakesMore { get; }

    /// <summary>The root of each target's bin, in the order of the options' targets.</summary>
    public IReadOnlyList<SceneObject> Bins { get; }

    public static StoneSite Build(Engine engine, StoneSiteOptions options)
    {
        // ---- ground and set
        var kit = LevelKit.Begin(engine, options.Sky);
        StoneLayers.Apply(engine);
        var look = kit.Look;
        var ground = kit.Ground(MachineSpot, AreaHalf, options.Ground ?? look.Gravel);
        var groundCatch = ground.SceneObject.AddComponent<CollisionStoneGround>();
        kit.Boundary(MachineSpot, AreaHalf, BoundaryFence.Barrier);
        kit.Pad("Work pad", MachineSpot, new Vector2(6f, 6f), look.Concrete, tile: 3f);

        // ---- the excavator, its joints and panel, the views and HUD
        var excavator = ExcavatorPrefab.Build(engine, LevelKit.At(MachineSpot.X, MachineSpot.Y, 0.05f));
        var hud = BuildControls(kit, excavator, options, out var panel);
        // Below where the objective panel opens (a stone can drop just as a message comes) and clear of
        // the joint columns at the right.
        groundCatch.lostNotice = ToastMessage.Build(hud.Canvas, "Stone Lost Notice", new Vector2(520f, 52f), 512f);

        // ---- pile, targets, counter, guidance
        var stones = BuildPile(kit, excavator, options.LaneSwings);
        var (bins, fake, counterHost) = BuildTargets(kit, excavator, options.Targets);
        var counter = counterHost.AddComponent<StoneQuantityController>();
        var takesMore = bins.Select(bin => bin.GetComponentInChildren<Point1StoneDrop>() is { } zone
            ? () => zone.totalNumberOfStoneDrop < zone.tNoForStoneDrop
            : (Func<bool>)(() => !counter.levelCompleteBool)).ToArray();
        counter.tNoForStoneDrop = options.Goal;
        var supply = counterHost.AddComponent<StoneSupplyWatch>();
        supply.pile = stones;
        supply.counter = counter;
        (counter.stoneDropText, counter.levelStoneBar, var carrySign) = StoneCounterPanel.Build(hud.Canvas);
        var (toTargets, toPile) = BuildPaths(kit, excavator, options, bins);
        var guidance = engine.CreateObject("Stone Guidance").AddComponent<StoneDropManager>();
        guidance.path1 = toTargets;
        guidance.path2 = toPile;
        guidance.FakeStone1 = fake;
        var objectives = engine.CreateObject("Objectives").AddComponent<StageObjectives>();
        objectives.stageMessages = options.Messages;
        objectives.stageSignals = [toTargets, fake];
        objectives.bucketReminder = new BucketReminder(CarryKey, EmptyKey);
        objectives.carrying = toTargets;
        carrySign.carrying = toTargets;
        return new StoneSite(kit, excavator, panel, options, stones, bins, takesMore);
    }

    /// <summary>
    /// The lanes of the pile: for each swing a pallet on a plinth whose top lies <see cref="PalletBelowJoint"/>
    /// under the bucket's joint in the scoop pose, and two stones on it where the curling bucket takes them.
    /// </summary>
    private static StoneManager BuildPile(LevelKit kit, ExcavatorParts excavator, float[] swings)
    {
        var e = kit.Engine;
        var look = kit.Look;
        var parent = e.CreateObject("Stone Pile");
        var manager = parent.AddComponent<StoneManager>();
        manager.stoneParent = parent;
        var stones = new List<SceneObject>();
        foreach (float swing in swings)
        {
            var joint = ExcavatorReach.BucketAt(excavator, ScoopPose(swing));
            var centre = excavator.Root.Transform.Position;
            var across = Vector3.Normalize(new Vector3(joint.Z - centre.Z, 0f, -(joint.X - centre.X)));
            var along = new Vector3(-across.Z, 0f, across.X);
            float top = joint.Y - PalletBelowJoint;
            float yaw = MathF.Atan2(along.X, along.Z) * EulerMath.Rad2Deg;
            var lane = e.CreateObject("Lane " + (stones.Count / 2 + 1), parent.Transform);
            lane.Transform.Position = new Vector3(joint.X, LevelKit.GroundY, joint.Z) - along * 0.1f;
            lane.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            float plinth = MathF.Max(0.02f, top - LevelKit.GroundY - PalletPrefab.DeckTop);
            var stand = kit.Part("Stand", lane.Transform, Mesh.Box, look.Concrete, new Vector3(0f, plinth * 0.5f, 0f), new Vector3(1.5f, plinth, 1.5f));
            stand.SceneObject.AddComponent<BoxCollider>();
            var deck = kit.Part("Pallet", lane.Transform, Mesh.Box, look.Wood, new Vector3(0f, plinth + PalletPrefab.DeckTop * 0.5f, 0f), new Vector3(1.3f, PalletPrefab.DeckTop, 1.3f));
            deck.SceneObject.AddComponent<BoxCollider>();
            foreach (var spot in LaneStones)
            {
                var at = new Vector3(joint.X, top, joint.Z) + across * spot.X + along * spot.Y;
                var stone = StonePrefab.Build(e, at + new Vector3(0f, StonePrefab.Edge * 0.45f + 0.01f, 0f), stones.Count, parent.Transform);
                stone.Transform.EulerAngles = new Vector3(0f, yaw + stone.Transform.EulerAngles.Y * 0.3f, 0f);
                stones.Add(stone);
            }
        }
        manager.stones = [.. stones];
        return manager;
    }
}

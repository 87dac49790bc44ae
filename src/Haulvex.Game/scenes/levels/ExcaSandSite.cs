using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The sand levels' common site: the excavator at the middle facing +Z (the scoop test reads the
/// bucket's world rotation, so it digs facing +Z), the pile ahead where the bucket comes in
/// <see cref="DigPose"/>, three holes where it comes in <see cref="PourPose"/> at each hole's swing,
/// each with its fill below ground level and the fill's target straight above it, the dump area
/// (tagged "SandDropObj", with its marker) and the drop point of each hole, the sand controller on
/// the bucket's mouth, the joints and the body swing wired to the digging panel, the chase and side
/// views, the level HUD and the objective messages. The lesson adds the lever sliders and the help
/// hints. The level builders add their own scenery round it.
/// </summary>
public sealed class ExcaSandSite
{
    /// <summary>The machine's place: the middle of the site.</summary>
    public static readonly Vector2 MachineSpot = Vector2.Zero;

    public static readonly Vector2 AreaHalf = new(22f, 22f);

    /// <summary>The help hints the joints and levers step through in the lesson, by step.</summary>
    private static readonly string[] HintKeys =
        ["exca.help.0", "exca.help.1", "exca.help.2", "exca.help.3", "exca.help.4", "exca.help.5", "exca.help.6"];

    /// <summary>Arm out, boom down a little, bucket level (the chain's turns add up to 0): the bucket in the pile.</summary>
    public static readonly ExcavatorPose DigPose = new(0f, 8f, -32f, 24f);

    /// <summary>Boom up, arm in, bucket curled level: carrying a load (or swinging empty) at <paramref name="swing"/>.</summary>
    public static ExcavatorPose CarryPose(float swing) => new(swing, -14f, -6f, 20f);

    /// <summary>The carrying pose with the bucket opened: a local turn of −16° lies inside the pour window.</summary>
    public static ExcavatorPose PourPose(float swing) => CarryPose(swing) with { Bucket = -16f };

    private ExcaSandSite(LevelKit kit, ExcavatorParts excavator, SandPick sand, ExcavatorPanelParts panel, float[] holeSwings)
    {
        Kit = kit;
        Excavator = excavator;
        Sand = sand;
        Panel = panel;
        HoleSwings = holeSwings;
    }

    public LevelKit Kit { get; }
    public ExcavatorParts Excavator { get; }
    public SandPick Sand { get; }
    public ExcavatorPanelParts Panel { get; }
    public IReadOnlyList<float> HoleSwings { get; }

    public static ExcaSandSite Build(Engine engine, ExcaSandOptions options)
    {
        // ---- ground and set
        var kit = LevelKit.Begin(engine, options.Sky);
        var look = kit.Look;
        kit.Ground(MachineSpot, AreaHalf, options.Ground ?? look.Sand);
        kit.Boundary(MachineSpot, AreaHalf, BoundaryFence.Barrier);
        kit.Pad("Work pad", MachineSpot, new Vector2(7f, 7f), look.Dirt, tile: 3f);

        // ---- the excavator, facing +Z
        var excavator = ExcavatorPrefab.Build(engine, LevelKit.At(MachineSpot.X, MachineSpot.Y, 0.05f));
        excavator.Root.AddComponent<ExcuvatorPhysicsController>();

        // ---- camera, HUD, digging panel
        var camera = kit.ChaseCamera(excavator.Root);
        camera.Chase.target = excavator.UpperBody;
        // High over the house, looking down past the boom at the bucket's work.
        camera.Chase.distance = 8f;
        camera.Chase.height = 11f;
        camera.Chase.lookHeight = -0.5f;
        camera.Chase.lookAhead = 6f;
        var hud = kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.NextOf(options.SceneName),
            MapViewSize = 16f,
            Controls = Prefabs.HudControls.Excavator,
            ObjectiveIcon = options.ObjectiveIcon,
        }, camera);
        var panel = ExcavatorPanel.Build(kit.ControlsCanvas);
        var side = BucketSideCamera.Build(engine, excavator, kit.ControlsCanvas);
        panel.SwitchButton.OnClick.AddListener(side.ToggleLarge);

        WireJoints(excavator, panel);
        var controller = WireSwing(excavator, panel);

        // ---- pile, holes, zones
        var sand = excavator.BucketMouth.SceneObject.AddComponent<SandPick>();
        sand.EcuvatorHandObj = excavator.Bucket.SceneObject;
        sand.EcuvatorSandPickFillHandSand = excavator.BucketSand;
        sand.EcuvatorCarFillHandSand = panel.LoadBadge;
        sand.SwitchToBtn = panel.SwitchButton.SceneObject;
        sand.ExcuvatorPickControls = panel.Root;
        sand.ExcuvatorCarControls = kit.Controls.SceneObject;
        BuildPile(kit, excavator, sand);
        BuildHoles(kit, excavator, sand, options.HoleSwings);
        BuildSandPieces(kit, excavator, sand);

        // ---- lesson and messages
        if (options.Lesson)
        {
            controller.helpGo = BuildHints(hud.Canvas);
            BuildLevers(kit.ControlsCanvas);
        }
        var messages = engine.CreateObject("Objectives").AddComponent<SandStageMessages>();
        messages.sand = sand;
        messages.stageMessages = options.Messages;
        return new ExcaSandSite(kit, excavator, sand, panel, options.HoleSwings);
    }

    /// <summary>The three sand-level joints on the boom, arm and bucket, with their lever pictures and hold buttons.</summary>
    public static void WireJoints(ExcavatorParts excavator, ExcavatorPanelParts panel)
    {
        var boom = Joint<ExcuvatorSandPart1Move>(excavator.Boom, panel.Boom);
        panel.Boom.Bind(boom.UPBtnClickDown, boom.UPBtnClickUp, boom.DOWNBtnClickDown, boom.DOWNBtnClickUp);
        var arm = Joint<ExcuvatorPartMove2>(excavator.Arm, panel.Arm);
        panel.Arm.Bind(arm.UPBtnClickDown, arm.UPBtnClickUp, arm.DOWNBtnClickDown, arm.DOWNBtnClickUp);
        var bucket = Joint<ExcuvatorSandPart3>(excavator.Bucket, panel.Bucket);
        panel.Bucket.Bind(bucket.UPBtnClickDown, bucket.UPBtnClickUp, bucket.DownBtnClickDown, bucket.DownBtnClickUp);
    }

    /// <summary>A joint component on a joint object, showing the lever pictures of its panel column.</summary>
    public static T Joint<T>(Transform part, JointControls controls) where T : ArmJoint, new()
    {
        var joint = part.SceneObject.AddComponent<T>();
        joint.ForwardImage = controls.ForwardImage;
        joint.NeutralImage = controls.NeutralImage;
        joint.ReverseImage = controls.ReverseImage;
        return joint;
    }

    /// <summary>The body swing on the upper body, its two hold buttons pressing −1 / +1 and releasing to a stop.</summary>
    public static ExcavatorController WireSwing(ExcavatorParts excavator, ExcavatorPanelParts panel)
    {
        var controller = excavator.UpperBody.SceneObject.AddComponent<ExcavatorController>();
        controller.bodyExcavator = excavator.UpperBody.SceneObject;
        // Positive turns the arm towards the machine's left (+X): the left button.
        panel.SwingLeft.OnPress.AddListener(() => controller.rotateBtnClick(1));
        panel.SwingLeft.OnRelease.AddListener(controller.pointerUpBtn);
        panel.SwingRight.OnPress.AddListener(() => controller.rotateBtnClick(-1));
        panel.SwingRight.OnRelease.AddListener(controller.pointerUpBtn);
        return controller;
    }

    /// <summary>Metres behind the pile's middle, seen from the machine, where its goal stands: past its foot.</summary>
    public const float PileGoalBehind = 3f;

    /// <summary>
    /// The pile in its three stages where the bucket comes in the dig pose, and its dig zone
    /// ("SandObj"), whose near face lies between the bucket at rest and in the dig pose. Each stage
    /// carries the pile's goal, so the pile is the goal while sand is left in it; the goal stands on
    /// the pile's far side, where the beacon's column does not stand in the view of the digging.
    /// </summary>
    private static void BuildPile(LevelKit kit, ExcavatorParts excavator, SandPick sand)
    {
        var look = kit.Look;
        var dig = ExcavatorReach.MouthAt(excavator, DigPose);
        var rest = ExcavatorReach.MouthAt(excavator, ExcavatorReach.PoseOf(excavator));
        float near = rest.Z + excavator.BucketMouth.Size.Z * 0.5f + 0.1f;
        float far = dig.Z + 1.6f;
        var centre = new Vector2(dig.X, dig.Z + 1.1f);
        SceneObject Stage(string name, float scale)
        {
            var pile = kit.Engine.CreateObject(name);
            pile.Transform.Position = LevelKit.At(centre.X, centre.Y);
            kit.Part("Heap", pile.Transform, Mesh.Cone, look.Sand, new Vector3(0f, 1.0f * scale, 0f), new Vector3(4.6f * scale, 2.0f * scale, 4.0f * scale));
            kit.Part("Heap foot", pile.Transform, Mesh.Cylinder, look.Sand, new Vector3(0f, 0.15f, 0f), new Vector3(5.2f * scale, 0.3f, 4.6f * scale), shadows: false);
            GoalMarker.Mark(PrefabParts.Empty(kit.Engine, "Pile Goal", pile.Transform, new Vector3(0f, 0f, PileGoalBehind)).SceneObject);
            return pile;
        }
        sand.StaticSandDumb1 = Stage("Sand Pile", 1f);
        sand.StaticSandDumb2 = Stage("Sand Pile Dug", 0.78f);
        sand.StaticSandDumb3 = Stage("Sand Pile Low", 0.58f);
        var zone = kit.Engine.CreateObject("Sand Pile Zone");
        zone.Tag = SandPick.DigZoneTag;
        zone.Transform.Position = LevelKit.At(dig.X, (near + far) * 0.5f, 0.8f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.6f, 1.6f, far - near);
    }

    /// <summary>
    /// The three holes, hole i under the bucket in the pouring pose at its swing: a rim of dirt, the
    /// dark pit, the fill just under ground level with its target straight above it, the dump area
    /// with its marker (shown when the hole is next), and the drop point that opens the area. The
    /// marker's arrow is the stage's goal: it is up while a load rides in the bucket, and then wins
    /// over the pile.
    /// </summary>
    private static void BuildHoles(LevelKit kit, ExcavatorParts excavator, SandPick sand, float[] swings)
    {
        var e = kit.Engine;
        var look = kit.Look;
        var fills = new SceneObject[3];
        var targets = new Transform[3];
        var areas = new SceneObject[3];
        var points = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var carry = ExcavatorReach.MouthAt(excavator, CarryPose(swings[i]));
            var pour = ExcavatorReach.MouthAt(excavator, PourPose(swings[i]));
            var spot = new Vector2(pour.X, pour.Z);
            var hole = e.CreateObject("Hole " + (i + 1));
            hole.Transform.Position = LevelKit.At(spot.X, spot.Y);
            for (int k = 0; k < 10; k++)
            {
                float a = k * MathF.PI / 5f;
                kit.Part("Rim", hole.Transform, Mesh.Box, look.Dirt, new Vector3(MathF.Cos(a) * 1.35f, 0.15f, MathF.Sin(a) * 1.35f), new Vector3(0.95f, 0.3f, 0.5f),
                    new Vector3(0f, -a * EulerMath.Rad2Deg + 90f, 0f));
            }
            kit.Part("Pit", hole.Transform, Mesh.Cylinder, look.DarkMetal, new Vector3(0f, 0.02f, 0f), new Vector3(2.3f, 0.02f, 2.3f), shadows: false);

            var fill = e.CreateObject("Hole Fill " + (i + 1), hole.Transform);
            fill.Transform.LocalPosition = new Vector3(0f, -0.32f, 0f);
            kit.Part("Fill", fill.Transform, Mesh.Cylinder, look.Sand, Vector3.Zero, new Vector3(2.3f, 0.6f, 2.3f), shadows: false);
            // All of it under the ground until it rises: the heap's top just meets the ground at first.
            kit.Part("Fill heap", fill.Transform, Mesh.Cone, look.Sand, new Vector3(0f, 0.24f, 0f), new Vector3(2.2f, 0.16f, 2.2f));
            var target = PrefabParts.Empty(e, "Fill Target " + (i + 1), hole.Transform, new Vector3(0f, 0.06f, 0f));
            fills[i] = fill;
            targets[i] = target;

            var area = e.CreateObject("Dump Area " + (i + 1));
            area.Tag = SandPick.DumpZoneTag;
            area.Transform.Position = new Vector3(carry.X, carry.Y, carry.Z);
            var box = area.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(3f, 3f, 3f);
            var marker = e.CreateObject("Hole Marker", area.Transform);
            marker.Transform.Position = LevelKit.At(spot.X, spot.Y);
            kit.Part("Ring", marker.Transform, Mesh.Cylinder, look.Hazard, new Vector3(0f, 0.05f, 0f), new Vector3(3.4f, 0.04f, 3.4f), shadows: false);
            var arrow = kit.Part("Arrow", marker.Transform, Mesh.Cone, look.LampGlow, new Vector3(0f, 5.2f, 0f), new Vector3(0.7f, -0.9f, 0.7f));
            GoalMarker.Mark(arrow.SceneObject, GoalMarker.StageArrowPriority);
            arrow.SceneObject.AddComponent<MarkerHover>();
            area.SetActive(false);
            areas[i] = area;

            var point = e.CreateObject("Drop Point " + (i + 1));
            point.Transform.Position = LevelKit.At(spot.X, spot.Y, 0.5f);
            points[i] = point;
            kit.MapDot(spot, 2.4f, look.DropGlow);
        }
        points[0].AddComponent<SandDropsOnHolePoint1>().SandDropPoint1AreaCollider = areas[0];
        points[1].AddComponent<SandDropsOnHolePoint2>().SandDropPoint1AreaCollider = areas[1];
        points[2].AddComponent<SandDropsOnHolePoint3>().SandDropPoint1AreaCollider = areas[2];
        foreach (var p in points) p.SetActive(false);
        sand.SandDropCollider = points[0];
        sand.SandDropCollider2 = points[1];
        sand.SandDropCollider3 = points[2];
        sand.SandDropPoint1AreaCollider = areas[0];
        sand.SandDropPoint2AreaCollider2 = areas[1];
        (sand.Sand3dModel, sand.Sand3dModel2, sand.Sand3dModel3) = (fills[0], fills[1], fills[2]);
        (sand.SandUpTarget1, sand.SandUpTarget2, sand.SandUpTarget3) = (targets[0], targets[1], targets[2]);
    }

    /// <summary>
    /// The falling sand: two piece templates (a clump and a spray) and the three places on the
    /// bucket's lip where the pieces appear.
    /// </summary>
    private static void BuildSandPieces(LevelKit kit, ExcavatorParts excavator, SandPick sand)
    {
        var e = kit.Engine;
        sand.SandEffect = ExcaProps.SandPieceTemplate(kit, "Sand Piece", 0.34f);
        sand.SandEffect3 = ExcaProps.SandPieceTemplate(kit, "Sand Spray", 0.22f);
        var lip = new Vector3(0f, -ExcavatorPrefab.BucketFloorDrop + 0.05f, -ExcavatorPrefab.BucketMouthZ);
        sand.SandDropPosition = PrefabParts.Empty(e, "Sand Drop Position", excavator.Bucket, lip).SceneObject;
        sand.SandDropPositionFor1 = PrefabParts.Empty(e, "Sand Drop Position Left", excavator.Bucket, lip + new Vector3(0.25f, 0f, 0f)).SceneObject;
        sand.SandDropPositionFor2 = PrefabParts.Empty(e, "Sand Drop Position Right", excavator.Bucket, lip + new Vector3(-0.25f, 0f, 0f)).SceneObject;
    }

    /// <summary>
    /// The lesson's seven help hints (<see cref="HintKeys"/>), each the next move after the
    /// step that shows it: 0 at the start and after curling the bucket, 1 after reaching out with the
    /// arm, 2 after raising the boom, 4 while lowering it, 5 and 6 the same once the bucket has been
    /// curled (its first curl switches to the second half); 3 is never asked for. A strip at the top
    /// of the screen each, hidden.
    /// </summary>
    private static SceneObject[] BuildHints(Canvas canvas)
    {
        var hints = new SceneObject[HintKeys.Length];
        for (int i = 0; i < hints.Length; i++)
        {
            // Under the objective reminder and right of the side view, so neither is covered.
            var strip = UiFactory.Panel(canvas, "Help " + i, new Vector2(540f, 58f), Sprite.Rounded(UiPalette.Accent, 16f));
            strip.RaycastTarget = false;
            strip.Rect().Place(UiAnchors.Top, new Vector2(0f, -(LevelHud.ReminderTop + LevelHud.ReminderHeight + 12f)), UiAnchors.Top);
            var text = UiFactory.Label(strip, "Hint", "", 24, UiPalette.TextOnAccent);
            text.Bold = true;
            text.Wrap = false;
            text.MinFontSize = 14;
            LocalizedText.Attach(text, HintKeys[i]);
            strip.SceneObject.SetActive(false);
            hints[i] = strip.SceneObject;
        }
        return hints;
    }

    /// <summary>The lesson's four spring-centred lever sliders (swing across, boom, arm and bucket upright) at the left.</summary>
    private static void BuildLevers(Canvas canvas)
    {
        var root = UiFactory.Element(canvas, "Lever Sliders");
        var body = UiFactory.Slider(root, "Swing Lever", new Vector2(250f, 52f), value: 0.5f);
        body.Rect().Place(UiAnchors.BottomLeft, new Vector2(34f, 176f));
        Slider Upright(string name, string key, float x)
        {
            // Short enough to stay clear of the side view above them.
            var s = UiFactory.Slider(root, name, new Vector2(52f, 94f), SliderDirection.TopToBottom, 0.5f);
            s.Rect().Place(UiAnchors.BottomLeft, new Vector2(x, 270f));
            ExcavatorPanel.Title(root, name + " Title", key, UiAnchors.BottomLeft, new Vector2(x - 17f, 238f), 86f);
            return s;
        }
        var boom = Upright("Boom Lever", "excavator.panel.boom", 40f);
        var arm = Upright("Arm Lever", "excavator.panel.arm", 130f);
        var bucket = Upright("Bucket Lever", "excavator.panel.bucket", 220f);
        var levers = root.SceneObject.AddComponent<ExcavatoMobileButtons>();
        levers.excavatorBodyRotate = body;
        levers.excavatorBoomRotate = boom;
        levers.excavatorArmRotate = arm;
        levers.excavatorBucketRotate = bucket;
        body.OnValueChanged.AddListener(_ => levers.ExcavatorBodyRotate());
        boom.OnValueChanged.AddListener(_ => levers.ExcavatorBoomRotate());
        arm.OnValueChanged.AddListener(_ => levers.ExcavatorArmRotate());
        bucket.OnValueChanged.AddListener(_ => levers.ExcavatorBucketRotate());
        body.OnRelease.AddListener(levers.ExcavatorBodyRotateStop);
        boom.OnRelease.AddListener(levers.ExcavatorBoomRotateStop);
        arm.OnRelease.AddListener(levers.ExcavatorArmRotateStop);
        bucket.OnRelease.AddListener(levers.ExcavatorBucketRotateStop);
    }
}

using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;
using Haulvex.Game.Vehicles.Autopilot;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// "ForkliftYard" (<c>--scene ForkliftYard</c>): a fenced forklift yard to practise loading. The
/// delivery truck stands parked with its ramp down; a cement and a gravel pallet wait on the yard
/// with a road block and its spot beside them, and a warehouse with a roller shutter closes the
/// west side. The practice mission (<see cref="ForkliftYardMission"/>): pick a pallet up, raise it
/// clear of the bed, set it down on the truck, then drive up the ramp and park on the truck; the
/// level then clears. With <c>--autopilot</c> the solution plays it through the player's controls.
/// </summary>
public static class ForkliftYardScene
{
    public const string SceneName = "ForkliftYard";

    public static readonly Vector2 YardCentre = new(0f, 2f);
    public static readonly Vector2 YardHalf = new(26f, 21f);

    public static readonly Vector3 ForkliftStart = LevelKit.At(10f, -2f);
    public static readonly Vector3 CementPalletAt = LevelKit.At(10f, 7.5f);
    public static readonly Vector3 GravelPalletAt = LevelKit.At(14f, 7.5f);

    /// <summary>The truck stands east–west, cab to the east, its left side (and the bed's left slot) facing south.</summary>
    public static readonly Vector3 TruckAt = LevelKit.At(9.3f, 14.5f, DeliveryTruckPrefab.RestHeight);
    public const float TruckYaw = 90f;

    public static readonly Vector3 RoadBlockAt = LevelKit.At(-4f, 0f);
    public static readonly Vector3 RoadBlockSpot = LevelKit.At(-8f, -11f);
    public static readonly Vector3 WarehouseAt = LevelKit.At(-18f, 5f);

    /// <summary>The fork height the mission waits for before the pallet may go to the truck (blades 1.40 m up, over the 1.32 m bed).</summary>
    public const float LiftHeight = 2.0f;

    /// <summary>The forklift must stand above this to park in the truck's "LifterStop": up on the bed, not beside it.</summary>
    public const float ParkHeight = LevelKit.GroundY + 0.8f;

    public static void Build(Engine engine)
    {
        var kit = LevelKit.Begin(engine, LevelSky.MorningYard);
        var look = kit.Look;

        // ---- ground and set ------------------------------------------------------------------------
        kit.Ground(YardCentre, YardHalf);
        kit.Pad("Yard paving", YardCentre, YardHalf * 2f, look.Asphalt, tile: 8f);
        kit.Pad("Loading bay", new Vector2(TruckAt.X - 3f, TruckAt.Z), new Vector2(18f, 5.5f), look.ConcreteFloor, tile: 4f);
        for (int i = 0; i < 3; i++)
            kit.Pad("Lane line", new Vector2(8f + i * 4f, 2.5f), new Vector2(0.12f, 9f), look.YellowPaint, lift: 0.02f);
        var boundary = kit.Boundary(YardCentre, YardHalf);
        WarehousePrefab.Build(engine, WarehouseAt, 90f);

        // ---- vehicles ------------------------------------------------------------------------------
        var chassis = ForkliftPrefab.Build(engine, ForkliftStart, 0f);
        var truck = DeliveryTruckPrefab.Build(engine, TruckAt, TruckYaw, player: false);
        var parked = DeliveryTruckPrefab.BuildParked(engine, TruckAt - new Vector3(0f, DeliveryTruckPrefab.RestHeight, 0f), TruckYaw);
        var camera = kit.ChaseCamera(chassis.Root);

        // ---- HUD wiring ----------------------------------------------------------------------------
        var hud = kit.BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.Menu,
            MapViewSize = 26f,
            Controls = HudControls.Driving | HudControls.Forklift,
            ObjectiveIcon = UiIcons.ForkUp,
        }, camera);
        var gear = ForkliftGearPrefab.Build(engine, chassis, kit.Controls, hud.Canvas,
            new ForkliftGearOptions { StopHeight = ParkHeight, MaxUpLimit = 3.2f });
        var lifter = gear.Lifter;
        var mission = DeliveryTruckMission.Build(engine, truck, parked, hud, boundary);
        var zones = mission.ParkedZones;

        // ---- zones and markers --------------------------------------------------------------------
        var carriage = gear.Carriage.SceneObject;
        var cement = PalletPrefab.Build(engine, PalletKind.Cement, CementPalletAt, 0f, lifter, carriage, zones.DropMarkers[0]);
        var gravel = PalletPrefab.Build(engine, PalletKind.Gravel, GravelPalletAt, 0f, lifter, carriage, zones.DropMarkers[1]);
        var spot = StopMarker.Build(engine, StopKind.RoadBlock, RoadBlockSpot, 3f);
        RoadBlockPrefab.Build(engine, RoadBlockAt, 0f, lifter, spot.Root, 1, carriage);

        var script = engine.CreateObject("Forklift Yard Mission").AddComponent<ForkliftYardMission>();
        script.lifter = lifter;
        script.truck = mission.Truck;
        script.lifterStop = zones.LifterStop!.Root;
        script.pallets = [cement.Root, gravel.Root];

        var runner = engine.CreateObject("Forklift Yard Solution").AddComponent<AutopilotRunner>();
        runner.solution = Solution(lifter, hud, script);
    }

    /// <summary>
    /// The solution: close each objective message, lower the fork, drive it into the cement pallet,
    /// raise it, carry it north onto the truck's bed, back away, raise the fork above the load and
    /// drive up the ramp into the lifter stop.
    /// </summary>
    internal static Solution Solution(LifterController lifter, LevelHud hud, ForkliftYardMission mission)
    {
        var ok = hud.ObjectiveOk.SceneObject.Name;
        float x = CementPalletAt.X;
        float lane = TruckAt.Z;
        return new Solution()
            .PressButton(ok)
            .MoveForkTo(lifter, lifter.minDownLimit)
            .Add(new DriveUntilGoal([LevelKit.At(x, 3f), LevelKit.At(x, 12f)], () => mission.stage >= 1, "the fork has the cement pallet") { Speed = 5f })
            .PressButton(ok)
            .MoveForkTo(lifter, LiftHeight + 0.01f)
            .PressButton(ok)
            .Add(new DriveUntilGoal([LevelKit.At(x, 9f), LevelKit.At(x, 16f)], () => mission.stage >= 3, "the pallet is on the truck") { Speed = 5f })
            .PressButton(ok)
            .Add(new DriveToGoal(LevelKit.At(x, 7f)) { Reverse = true, Speed = 4f, ArriveRadius = 0.8f })
            .MoveForkTo(lifter, 2.9f)
            .Add(new DriveToGoal(LevelKit.At(4f, 6f), LevelKit.At(-3f, 9f), LevelKit.At(-6f, lane - 1f), LevelKit.At(-4.5f, lane), LevelKit.At(-2.5f, lane)) { Stop = false, Speed = 7f, ArriveRadius = 1f })
            .Add(new DriveUntilGoal([LevelKit.At(-1.5f, lane), LevelKit.At(14f, lane)], () => lifter.stopStableValue > 0 || lifter.stepDone, "the forklift is in the lifter stop") { Speed = 4f })
            .WaitForForkliftReport(lifter, "the forklift is parked on the truck", 10f);
    }
}

/// <summary>
/// The practice mission of "ForkliftYard". Stage 0: a pallet on the fork; 1: the fork raised to
/// <see cref="ForkliftYardScene.LiftHeight"/> (the forklift held still meanwhile); 2: the pallet set
/// down on the truck; 3: the forklift parked in the truck's "LifterStop"; then the level is cleared.
/// The truck is parked (its copy shown, ramp down) from the start.
/// </summary>
internal sealed class ForkliftYardMission : Component
{
    public LifterController lifter = null!;
    public truckController truck = null!;

    /// <summary>The lifter stop's marker on the truck, shown once a pallet is on the bed.</summary>
    public SceneObject lifterStop = null!;

    public SceneObject[] pallets = [];

    public int stage;

    private static readonly string[] Messages =
    [
        "forkliftyard.stage0",
        "forkliftyard.stage1",
        "forkliftyard.stage2",
        "forkliftyard.stage3",
    ];

    protected override void OnStarted()
    {
        truck.disableDriveController();
        truck.trailDown();
        lifterStop.SetActive(false);
        Say(0);
    }

    protected override void OnUpdate()
    {
        switch (stage)
        {
            case 0:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                if (!PalletOnFork()) return;
                stage = 1;
                lifter.hideVehicleMoveButtons();
                lifter.hideForkControllsExceptUp();
                Say(1);
                break;
            case 1:
                if (!(lifter.forkHeight() > ForkliftYardScene.LiftHeight)) return;
                stage = 2;
                lifter.showVehicleMoveButtons();
                lifter.showForkControlls();
                lifter.forkCanMove = true;
                Say(2);
                break;
            case 2:
                if (lifter.palletcounter != 1) return;
                lifter.stepDone = false;
                stage = 3;
                lifterStop.SetActive(true);
                Say(3);
                break;
            case 3:
                if (!lifter.stepDone) return;
                lifter.stepDone = false;
                stage = 4;
                gameManager.reportLevelCleared(GameModes.Current ?? GameMode.ForkLift, GameModes.CurrentLevelNumber(Engine));
                break;
        }
    }

    private bool PalletOnFork()
    {
        foreach (var pallet in pallets)
            if (pallet.Exists() && pallet.Transform.Parent == lifter.fork) return true;
        return false;
    }

    private static void Say(int message)
    {
        var manager = gameManager.IntanceGo;
        manager.showObjectiveMessage(GameText.Of(manager.language == 1, Messages[message]));
    }
}

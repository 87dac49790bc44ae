using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

// The start of a hand-over level where the delivery truck brings the forklift on its bed.
public sealed partial class LevelKit
{
    /// <summary>The countdown the HUD holds when a level gives none (it runs only when the mission starts it).</summary>
    private static readonly float HudCountdown = new LevelHudOptions().CountdownSeconds;

    /// <summary>What <see cref="TruckWithForklift"/> builds.</summary>
    /// <param name="Riding">The forklift's look-alike on the drivable truck's bed (<see cref="RideAlong"/>).</param>
    public sealed record TruckWithForkliftParts(DeliveryTruckParts Truck, ParkedTruckParts Parked, ForkliftGearParts Gear,
        LevelCameraRig Camera, LevelHud Hud, DeliveryTruckMissionParts Mission, SceneObject Riding);

    /// <summary>
    /// The drivable truck at <paramref name="start"/> facing <paramref name="yaw"/> with its parked copy
    /// and the forklift (its lifting gear built, its fork buttons hidden) riding on the bed; the chase
    /// camera on the truck; the HUD with the truck's hits, the driving and fork controls and the
    /// steering wheel on the objective; the truck's mission without a lifter stop, its bed's slots
    /// cleared for the pallets the level puts there.
    /// </summary>
    public TruckWithForkliftParts TruckWithForklift(string sceneName, Vector2 start, float yaw, BoundaryWallObjects boundary,
        float mapViewSize, float? countdownSeconds = null)
    {
        var truck = DeliveryTruckPrefab.Build(Engine, At(start.X, start.Y, DeliveryTruckPrefab.RestHeight + 0.03f), yaw);
        var parked = DeliveryTruckPrefab.BuildParked(Engine, At(start.X, start.Y), yaw);
        var chassis = ForkliftPrefab.Build(Engine, At(start.X, start.Y, 2f), yaw);
        var camera = ChaseCamera(truck.Root);
        var hud = BuildHud(new LevelHudOptions
        {
            NextLevelName = LevelNames.NextOf(sceneName),
            ShowHitsPanel = true,
            CountdownSeconds = countdownSeconds ?? HudCountdown,
            MapViewSize = mapViewSize,
            Controls = HudControls.Driving | HudControls.Forklift,
            ObjectiveIcon = UiIcons.SteeringWheel,
        }, camera);
        var gear = ForkliftGearPrefab.Build(Engine, chassis, Controls, ControlsCanvas);
        var mission = DeliveryTruckMission.Build(Engine, truck, parked, hud, boundary, new DeliveryTruckMissionOptions { LifterStop = false });
        var riding = RideAlong(chassis, truck);
        ClearBedSlots(mission.ParkedZones);
        HideForkButtons(gear);
        return new TruckWithForkliftParts(truck, parked, gear, camera, hud, mission, riding);
    }

    /// <summary>
    /// The level's hand-over mission (<typeparamref name="T"/>) on an object of its own, wired to
    /// <paramref name="run"/>: the truck, the forklift's lifter, the parked copy, the chase camera and
    /// the driving panel; <paramref name="guidance"/> is what it shows once the forklift takes over.
    /// </summary>
    public T HandOverMission<T>(string name, TruckWithForkliftParts run, SceneObject guidance, StageMessage[] messages)
        where T : TruckHandOverMission, new()
    {
        var script = Engine.CreateObject(name).AddComponent<T>();
        script.tController = run.Mission.Truck;
        script.ltController = run.Gear.Lifter;
        script.tempTruck = run.Parked.Root.Transform;
        script.shutterCube = guidance;
        script.cam = run.Camera.Chase;
        script.mobileButtons = Controls;
        script.stageMessages = messages;
        return script;
    }

    /// <summary>
    /// A pallet bay on the deck of <paramref name="dock"/> at each of <paramref name="places"/> (dock
    /// space: x across, z into the deck), "Bay 1", "Bay 2", …, its entry facing the deck's middle;
    /// each stays hidden until its pallet is carried (a pallet's drop marker).
    /// </summary>
    public SceneObject[] DockBays(DockParts dock, Vector2[] places)
    {
        var bays = new SceneObject[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            bays[i] = PalletBay("Bay " + (i + 1), dock.Root.Transform, new Vector3(places[i].X, 0f, places[i].Y), MathF.Sign(places[i].X) * 90f);
            bays[i].SetActive(false);
        }
        return bays;
    }
}

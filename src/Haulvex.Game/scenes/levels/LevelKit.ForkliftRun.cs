using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

// The start of a level the player drives in the forklift from the first moment.
public sealed partial class LevelKit
{
    /// <summary>What <see cref="ForkliftRun"/> builds: the forklift, the camera on it, the HUD and the lifting gear.</summary>
    public sealed record ForkliftRunParts(ForkliftParts Chassis, LevelCameraRig Camera, LevelHud Hud, ForkliftGearParts Gear)
    {
        public LifterController Lifter => Gear.Lifter;
    }

    /// <summary>
    /// The HUD of a level driven in a forklift: the next level of the same mode, the driving and
    /// fork controls on the pause panel, the minimap showing <paramref name="mapViewSize"/> metres round it.
    /// </summary>
    public static LevelHudOptions ForkliftHud(string sceneName, float mapViewSize, string objectiveIcon = UiIcons.ForkUp) => new()
    {
        NextLevelName = LevelNames.NextOf(sceneName),
        MapViewSize = mapViewSize,
        Controls = HudControls.Driving | HudControls.Forklift,
        ObjectiveIcon = objectiveIcon,
    };

    /// <summary>
    /// The player's forklift resting at <paramref name="start"/> facing <paramref name="yaw"/>, the
    /// chase camera on it at <paramref name="chaseHeight"/> and <paramref name="chaseDistance"/>, the
    /// HUD (<paramref name="hud"/>) and the lifting gear with its fork buttons on the driving panel.
    /// </summary>
    public ForkliftRunParts ForkliftRun(Vector2 start, float yaw, float chaseHeight, float chaseDistance, LevelHudOptions hud,
        ForkliftGearOptions? gear = null)
    {
        var chassis = ForkliftPrefab.Build(Engine, At(start.X, start.Y, 0.02f), yaw);
        var camera = ChaseCamera(chassis.Root);
        camera.Chase.height = chaseHeight;
        camera.Chase.distance = chaseDistance;
        var levelHud = BuildHud(hud, camera);
        var lifting = ForkliftGearPrefab.Build(Engine, chassis, Controls, ControlsCanvas, gear);
        return new ForkliftRunParts(chassis, camera, levelHud, lifting);
    }
}

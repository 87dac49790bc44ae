using Haulvex.Platform.Driving;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The level's main camera ("Main Camera", tagged "MainCamera"): the camera, the chase camera that
/// follows the player's vehicle (missions switch its <c>target</c>) and the five-view rig the camera
/// button steps.
/// </summary>
public sealed record LevelCameraRig(Camera Camera, VehicleChaseCamera Chase, VehicleCameraRig Rig);

using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Missions;

/// <summary>The small moves the guided tutorial spots share.</summary>
internal static class TutorialSpot
{
    public const string PlayerTag = "Player";
    public const string ForkTag = "Fork";
    public const string TutorialSceneName = "Level4";

    /// <summary>Hint-hand and camera waits of the tutorials, in game seconds.</summary>
    public const float KinematicPulseSeconds = 0.2f;
    public const float DownHandSeconds = 2.5f;
    public const float HandSeconds = 1.7f;

    public static Rigidbody BodyOf(Component spot, SceneObject vehicle) =>
        vehicle.GetComponent<Rigidbody>()
        ?? throw new SceneError($"{spot.GetType().Name} on '{spot.SceneObject.Path}': forrklift '{vehicle.Path}' has no physics body");

    public static VehicleTouchControls TouchControlsOf(Component spot, SceneObject holder) =>
        holder.GetComponent<VehicleTouchControls>()
        ?? throw new SceneError($"{spot.GetType().Name} on '{spot.SceneObject.Path}': camraobj '{holder.Path}' has no VehicleTouchControls");

    /// <summary>Gives <paramref name="vehicle"/> the spot's world rotation and position.</summary>
    public static void PlaceAt(SceneObject vehicle, Transform spot) =>
        vehicle.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);

    /// <summary>Moves the spot to world height <paramref name="y"/>, X and Z kept.</summary>
    public static void MoveToHeight(Transform spot, float y) => spot.Position = spot.Position with { Y = y };

    /// <summary>Sets the fork carriage's local height, X and Z kept.</summary>
    public static void SetForkHeight(Transform fork, float y) => fork.LocalPosition = fork.LocalPosition with { Y = y };

    public static void HideIfActive(SceneObject hand)
    {
        if (hand.ActiveSelf) hand.SetActive(false);
    }
}

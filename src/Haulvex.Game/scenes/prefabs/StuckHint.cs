using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Tells a player who is stuck how to get out: once the pedal (gas or reverse) has been held for
/// <see cref="StuckSeconds"/> while the vehicle in the player's hands barely moves, and a reset is
/// possible, the hint "Backspace: reset" shows; it goes as soon as the vehicle moves, the pedal is let
/// go, or the level's panels take over the screen.
/// </summary>
public sealed class StuckHint : Component
{
    public const float StuckSeconds = 3f;

    /// <summary>Below this speed (metres per second) the vehicle counts as not moving.</summary>
    public const float StillSpeed = 0.4f;

    /// <summary>A pedal pressed at least this far counts as held.</summary>
    public const float PedalHeld = 0.5f;

    public gameManager manager = null!;
    public SceneObject hint = null!;

    /// <summary>Seconds the pedal has been held with the vehicle still.</summary>
    public float stuckFor { get; private set; }

    protected override void OnUpdate()
    {
        stuckFor = Stuck() ? stuckFor + Time.DeltaTime : 0f;
        bool show = stuckFor >= StuckSeconds;
        if (hint.ActiveSelf != show) hint.SetActive(show);
    }

    private bool Stuck()
    {
        if (manager.levelFailed || manager.objectivePaneldisplaying || manager.IsAlreadyPaused) return false;
        if (VehicleDriveController.instance is not { } vehicle || !vehicle.CanReset || vehicle.Panel is not { } panel) return false;
        if (panel.Gas < PedalHeld && panel.Brake < PedalHeld) return false;
        return vehicle.Body is { } body && body.Velocity.Length() < StillSpeed;
    }
}

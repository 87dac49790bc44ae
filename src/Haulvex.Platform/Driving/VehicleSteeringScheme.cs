namespace Haulvex.Platform.Driving;

/// <summary>How the player steers: the stored "controls" value 0, 1 or 2.</summary>
public enum VehicleSteeringScheme
{
    /// <summary>On-screen left and right buttons (and the steering keys).</summary>
    Buttons = 0,

    /// <summary>An on-screen steering wheel dragged round by the pointer.</summary>
    Wheel = 1,

    /// <summary>Tilt: on the desktop the pointer's place across the screen or a gamepad stick.</summary>
    Tilt = 2,
}

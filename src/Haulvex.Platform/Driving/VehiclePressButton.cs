using Haulvex.Platform.Core;

namespace Haulvex.Platform.Driving;

/// <summary>The press component on each on-screen driving button (gas, brake, steering, handbrake).</summary>
public class VehiclePressButton : Component
{
    /// <summary>The button is held down.</summary>
    public bool isPressed;
}

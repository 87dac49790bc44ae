using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Autopilot;

/// <summary>
/// What a goal may touch: the engine (to look things up), the live vehicle and its panel, and the
/// controls — on-screen driving buttons (<see cref="Hold(VehiclePressButton?, bool)"/>), steering
/// (<see cref="Steer"/>) and any UI button (<see cref="Hold(Button?, bool)"/>, <see cref="Click"/>).
/// A hidden or disabled control does not react, just as for a player. The context remembers every
/// hold so that <see cref="ReleaseAll"/> lets go of them.
/// </summary>
public sealed class AutopilotContext
{
    private readonly List<VehiclePressButton> heldPresses = new();
    private readonly List<Button> heldButtons = new();
    private readonly List<Button> found = new();

    public AutopilotContext(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>Seconds of this frame (scaled game time).</summary>
    public float DeltaTime => Engine.Time.DeltaTime;

    /// <summary>Game time since the start, seconds.</summary>
    public double Time => Engine.Time.Time;

    /// <summary>The vehicle the player drives now.</summary>
    public VehicleDriveController? Vehicle => VehicleDriveController.instance;

    /// <summary>The panel of the live vehicle.</summary>
    public VehicleTouchControls? Panel => Vehicle?.Panel ?? VehicleTouchControls.instance;

    /// <summary>Holds or lets go of an on-screen driving button.</summary>
    public void Hold(VehiclePressButton? button, bool down)
    {
        if (button is null || button.IsDestroyed) return;
        if (down)
        {
            if (!button.IsHeldByAutopilot) button.Press();
            if (!heldPresses.Contains(button)) heldPresses.Add(button);
        }
        else
        {
            if (button.IsHeldByAutopilot) button.Release();
            heldPresses.Remove(button);
        }
    }

    /// <summary>Holds or lets go of a UI button, as a finger on it would (its press and release listeners run).</summary>
    public void Hold(Button? button, bool down)
    {
        if (button is null || button.IsDestroyed) return;
        if (down)
        {
            if (button.SimulatePress() && !heldButtons.Contains(button)) heldButtons.Add(button);
        }
        else if (heldButtons.Remove(button)) button.SimulateRelease(click: false);
    }

    /// <summary>Clicks a UI button; false when it is not on screen and usable.</summary>
    public bool Click(Button? button) => button is not null && !button.IsDestroyed && button.SimulateClick();

    /// <summary>Steers left (−1), right (1) or lets the steering go (0), whatever the steering scheme.</summary>
    public void Steer(int direction) => Panel?.HoldSteer(direction);

    /// <summary>
    /// The usable button whose object name or label text is <paramref name="nameOrLabel"/> (the last one
    /// in the scene's order when several are), else null.
    /// </summary>
    public Button? FindButton(string nameOrLabel)
    {
        Engine.FindObjectsOfType(found);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            var b = found[i];
            if (!b.IsAvailable) continue;
            if (b.SceneObject.Name == nameOrLabel || b.Label?.PlainText == nameOrLabel) return b;
        }
        return null;
    }

    /// <summary>Lets go of every control the autopilot holds.</summary>
    public void ReleaseAll()
    {
        foreach (var p in heldPresses)
            if (!p.IsDestroyed && p.IsHeldByAutopilot) p.Release();
        heldPresses.Clear();
        foreach (var b in heldButtons)
            if (!b.IsDestroyed) b.SimulateRelease(click: false);
        heldButtons.Clear();
        Panel?.HoldSteer(0);
    }
}

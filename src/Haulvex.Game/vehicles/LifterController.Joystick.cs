using Haulvex.Platform.Core;

namespace Haulvex.Game.Vehicles;

// Joystick input mode: every frame the joystick's two axes pick one fork command.
public sealed partial class LifterController
{
    public const string VerticalAxis = "Vertical";
    public const string HorizontalAxis = "Horizontal";

    /// <summary>How far the joystick must go along an axis for a command, and how near the middle the other axis must stay.</summary>
    public const float JoystickThreshold = 0.5f;

    public const string DownLabel = "DOWN";
    public const string UpLabel = "UP";
    public const string ExpandLabel = "EXPAND";
    public const string ContractLabel = "CONTRACT";

    /// <summary>The fork command of a joystick position (down, up, spread, close, or none for the centre and the diagonals).</summary>
    public enum JoystickCommand
    {
        None,
        Down,
        Up,
        Spread,
        Close,
    }

    /// <summary>The first case that holds: down, up, spread (left), close (right); anything else is none.</summary>
    public static JoystickCommand CommandOf(float v, float h)
    {
        const float t = JoystickThreshold;
        bool hCentred = -t < h && h < t;
        bool vCentred = -t < v && v < t;
        if (hCentred && v <= -t) return JoystickCommand.Down;
        if (hCentred && v >= t) return JoystickCommand.Up;
        if (vCentred && h <= -t) return JoystickCommand.Spread;
        if (vCentred && h >= t) return JoystickCommand.Close;
        return JoystickCommand.None;
    }

    protected override void OnUpdate()
    {
        if (!joystick.Exists()) return;
        var input = Engine.Input;
        switch (CommandOf(input.GetAxis(VerticalAxis), input.GetAxis(HorizontalAxis)))
        {
            case JoystickCommand.Down:
                StartJoystickSound();
                downButtonClicked = true;
                upButtonClicked = false;
                ExpandBool = InwardBool = false;
                Label(DownLabel);
                break;
            case JoystickCommand.Up:
                StartJoystickSound();
                upButtonClicked = true;
                downButtonClicked = false;
                ExpandBool = InwardBool = false;
                Label(UpLabel);
                break;
            case JoystickCommand.Spread:
                StartJoystickSound();
                ExpandBool = true;
                InwardBool = false;
                upButtonClicked = downButtonClicked = false;
                Label(ExpandLabel);
                break;
            case JoystickCommand.Close:
                StartJoystickSound();
                ExpandBool = false;
                InwardBool = true;
                upButtonClicked = downButtonClicked = false;
                Label(ContractLabel);
                break;
            default:
                StopJoystickSound();
                upButtonClicked = downButtonClicked = ExpandBool = InwardBool = false;
                Label("");
                break;
        }
    }

    private void StartJoystickSound()
    {
        if (forksoundRunning) return;
        forkSound.Play();
        forksoundRunning = true;
    }

    /// <summary>Stops the fork sound if the joystick started it.</summary>
    private void StopJoystickSound()
    {
        if (!forksoundRunning) return;
        forkSound.Stop();
        forksoundRunning = false;
    }

    private void Label(string text)
    {
        if (controlsText is not null && !controlsText.IsDestroyed) controlsText.Content = text;
    }
}

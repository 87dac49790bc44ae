namespace Haulvex.Platform.UI;

/// <summary>
/// A bound key's hold on an on-screen button. A key that goes down while the button cannot take the
/// press (a message panel over it, still closing) presses it as soon as it can, if the key is still
/// down: a player holding a key through a message's closing expects it to act once the message has
/// gone. A hold that hiding the button ended stays ended until the key is pressed again, so a control
/// the game hid and shows again does not move on its own. Releasing the key releases the button;
/// presses made by anything else (a finger, the autopilot) are left alone.
/// </summary>
public struct ButtonKeyHold
{
    private bool pressed, waiting, wasDown;

    public void Follow(Button button, bool keyDown)
    {
        if (keyDown && !wasDown)
        {
            pressed = button.SimulatePress();
            waiting = !pressed;
        }
        else if (keyDown)
        {
            if (pressed && !button.IsHeld) pressed = false;
            else if (waiting && button.SimulatePress()) (pressed, waiting) = (true, false);
        }
        else
        {
            if (pressed) button.SimulateRelease(click: false);
            pressed = waiting = false;
        }
        wasDown = keyDown;
    }
}

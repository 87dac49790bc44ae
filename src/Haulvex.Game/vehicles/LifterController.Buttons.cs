/*
 * Turns fork button events into flags and sound; OnPhysicsStep does the moving, one increment per
 * step while a flag stays set.
 */
namespace Haulvex.Game.Vehicles;

// The eight handlers bound to the press and release events of the on-screen fork buttons.
public sealed partial class LifterController
{
    public void upButtonClick()
    {
        upButtonClicked = true;
        // The physics step tests down first, so a down flag left set would hold off the rise.
        downButtonClicked = false;
        forkSound.Play();
    }

    public void upButtonReleased()
    {
        upButtonClicked = false;
        forkSound.Stop();
    }

    public void downButtonClick()
    {
        upButtonClicked = false;
        downButtonClicked = true;
        forkSound.Play();
    }

    public void downButtonReleased()
    {
        downButtonClicked = false;
        forkSound.Stop();
    }

    public void BtnExpandON_Press()
    {
        ExpandBool = true;
        forkSound.Play();
    }

    public void BtnExpandOFF_Press()
    {
        ExpandBool = false;
        forkSound.Stop();
    }

    public void BtnInwardON_Press()
    {
        // Has no effect while ExpandBool is set, since the physics step tests spreading first.
        InwardBool = true;
        forkSound.Play();
    }

    public void BtnInwardOFF_Press()
    {
        InwardBool = false;
        forkSound.Stop();
    }
}

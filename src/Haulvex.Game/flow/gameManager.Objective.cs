using System.Numerics;
using Haulvex.Game.Texts;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Flow;

// The objective message panel: it scales and fades in one step a frame, waits for OK, and fades out.
public sealed partial class gameManager
{
    public const float FadeInStep = 0.009f;
    public const float FadeOutStep = 0.01f;
    public const float BackgroundAlphaLimit = 0.75f;

    /// <summary>Opens the objective panel with <paramref name="msg"/>.</summary>
    public void showObjectiveMessage(string msg)
    {
        miniMapObj.Content = msg;
        objectivePaneldisplaying = true;

        // A message that comes while the panel is still closing (or opening) starts a clean entrance:
        // the running fade stops, so only one fade works on the panel.
        CancelInvoke(fadeOutObjectiveStep);
        CancelInvoke(fadeInObjectiveStep);

        objPanel.LocalScale = Vector3.Zero;
        objImage.Alpha = 0f;
        objectiveText.Alpha = 0f;
        objBackground.Alpha = 0f;

        msgString = msg;
        msgCount = 0;
        SetObjectiveModal(true);
        objectivePanel.SetActive(true);
        DrivingButtons.hide();
        if (cam.Exists()) cam!.SceneObject.SetActive(false);
        objectiveText.Content = msg;
        InvokeRepeating(fadeInObjectiveStep, 0f, 0.001f);
    }

    /// <summary>The OK button: closes the objective panel.</summary>
    public void hideObjectiveMessage()
    {
        playClick();
        Time.TimeScale = 1f;
        okBtn.SceneObject.SetActive(false);
        // The panel only fades away now: the controls under it take keys and presses at once.
        SetObjectiveModal(false);
        InvokeRepeating(fadeOutObjectiveStep, 0f, 0.001f);
    }

    private void SetObjectiveModal(bool blocking)
    {
        if (objectivePanel.GetComponent<ModalPanel>() is { } modal) modal.Blocking = blocking;
    }

    /// <summary>One step of the panel's entrance; the step that finds the picture opaque shows OK and ends the entrance.</summary>
    public void fadeInObjectiveStep()
    {
        if (objImage.Alpha >= 1f)
        {
            okBtn.SceneObject.SetActive(true);
            CancelInvoke();
        }
        objImage.Alpha += FadeInStep;
        objectiveText.Alpha += FadeInStep;
        if (objBackground.Alpha < BackgroundAlphaLimit) objBackground.Alpha += FadeInStep;
        objPanel.LocalScale += new Vector3(FadeInStep);
    }

    /// <summary>One step of the panel's exit; the step that finds the picture transparent closes the panel.</summary>
    public void fadeOutObjectiveStep()
    {
        if (objImage.Alpha <= 0f)
        {
            objImage.Alpha = 0f;
            objectiveText.Alpha = 0f;
            objBackground.Alpha = 0f;
            objPanel.LocalScale = Vector3.Zero;
            objectiveText.Content = "";
            objectivePanel.SetActive(false);
            DrivingButtons.show();
            Time.TimeScale = 1f;
            if (cam.Exists()) cam!.SceneObject.SetActive(true);
            CancelInvoke();
            objectivePaneldisplaying = false;
            isLevel1 = false;
            return;
        }
        objImage.Alpha -= FadeOutStep;
        objectiveText.Alpha -= FadeOutStep;
        if (objBackground.Alpha > 0f) objBackground.Alpha -= FadeOutStep;
        objPanel.LocalScale -= new Vector3(FadeOutStep);
    }

    /// <summary>Typewriter step for scene bindings: one more character of the message every 16 steps.</summary>
    public void typeObjectiveStep()
    {
        if (num == 0)
        {
            if (msgCount < msgString.Length)
            {
                objectiveText.Content += msgString[msgCount];
                msgCount++;
            }
            else
            {
                okBtn.SceneObject.SetActive(true);
                CancelInvoke();
            }
        }
        if (num == 15) num = -1;
        num++;
    }

    /// <summary>Tells the player to check the map while driving the truck.</summary>
    public void showTruckMapHint() =>
        showObjectiveMessage(GameText.Of(language == 1, "hint.truckmap"));
}

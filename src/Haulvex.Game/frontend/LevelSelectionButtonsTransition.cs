using System.Globalization;
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The level-selection controller. The arrays hold the buttons of the mode's second level onward
/// (index i is level i + 2; the first level's button is not here and is never locked). The refresh
/// (<see cref="StartFun"/>) locks the buttons the stored progress of the current mode has not opened.
/// The first time the panel shows, the buttons slide left into place one after another, 30 units a
/// frame, each with its sound.
/// </summary>
public sealed class LevelSelectionButtonsTransition : Component
{
    public const int SlideStep = 30;
    public const float SlideInterval = 0.001f;

    /// <summary>The lockable level buttons, in level order.</summary>
    public Button[] btns = [];

    /// <summary>The number label of each button, same order.</summary>
    public Text[] btnsText = [];

    /// <summary>The same buttons' rectangles, same order; its length is the button count.</summary>
    public RectTransform[] buttons = [];

    public Sprite lockedSprite = null!;
    public Sprite buttonSprite = null!;

    public int unlockedLevels;
    public int length;
    public int num;
    public int currentUnlockedButton;
    public bool isPanelDisplayed;
    public RectTransform? currButton;

    /// <summary>The pressed colour of every level button, open or locked.</summary>
    public static readonly Color PressedRed = Color.Red;

    protected override void OnCreated()
    {
        if (btns.Length < buttons.Length || btnsText.Length < buttons.Length)
            throw new SceneError($"LevelSelectionButtonsTransition on '{SceneObject.Path}': btns ({btns.Length}) and btnsText ({btnsText.Length}) must be as long as buttons ({buttons.Length})");
    }

    /// <summary>Every button open: open look, click action on, label shown.</summary>
    public void lockNullImage()
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            btns[i].Image!.Sprite = buttonSprite;
            btns[i].OnClick.SetListenerEnabled(0, true);
            btns[i].PressedColor = PressedRed;
            btnsText[i].Enabled = true;
        }
    }

    /// <summary>Refreshes the locks for the current GameMode from its progress key.</summary>
    public void StartFun()
    {
        lockNullImage();
        var mode = GameModes.Current;
        if (mode is not { } m) return;

        var info = GameModes.Info(m);
        int v = Engine.Settings.GetIntInRange(info.ProgressKey, 0, info.LevelCount);
        switch (m)
        {
            case GameMode.ForkLift:
                Engine.Log.Info("Herer forkLiftBool ");
                break;
            case GameMode.Excuvator:
                Engine.Log.Info("Herer excuvatorBool " + (v != 0 ? "p" : "N"));
                break;
            case GameMode.ManualExcuvator:
                Engine.Log.Info("Herer  manualExcuvatorBool " + (v != 0 ? "Yesss " + v.ToString(CultureInfo.InvariantCulture) : "No"));
                break;
        }
        unlockedLevels = v != 0 ? v - 1 : 0;
        length = buttons.Length;
        for (int i = unlockedLevels; i < length; i++)
        {
            btns[i].Image!.Sprite = lockedSprite;
            btns[i].OnClick.SetListenerEnabled(0, false);
            btns[i].PressedColor = PressedRed;
            btnsText[i].Enabled = false;
        }

        // The coming-soon buttons answer once the mode's levels are all open, while still looking locked.
        if (m == GameMode.Excuvator && unlockedLevels == 4 && btns.Length > 4) btns[4].OnClick.SetListenerEnabled(0, true);
        if (m == GameMode.ManualExcuvator && unlockedLevels == 5 && btns.Length > 5) btns[5].OnClick.SetListenerEnabled(0, true);
    }

    protected override void OnUpdate()
    {
        if (isPanelDisplayed) return;
        isPanelDisplayed = true;
        if (currentUnlockedButton >= buttons.Length) return;
        var button = buttons[currentUnlockedButton];
        num = (int)button.OffsetMin.X;
        if (Engine.Settings.GetIntInRange(SettingsKeys.Sound, 0, 1) == 0) button.SceneObject.GetComponent<AudioSource>()?.Play();
        currButton = button;
        InvokeRepeating(buttonSlideStep, 0f, SlideInterval);
    }

    /// <summary>One step of the slide-in of <see cref="currButton"/>.</summary>
    public void buttonSlideStep()
    {
        if (currButton is null) return;
        var offset = new Vector2(num, 0f);
        currButton.OffsetMin = offset;
        currButton.OffsetMax = offset;
        num -= SlideStep;
        if (num >= 0) return;

        CancelInvoke(buttonSlideStep);
        currentUnlockedButton += 1;
        if (currentUnlockedButton < length)
        {
            isPanelDisplayed = false;
            currButton.SceneObject.GetComponent<AudioSource>()?.Stop();
        }
    }
}

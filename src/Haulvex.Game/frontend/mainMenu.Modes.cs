using System.Globalization;
using Haulvex.Game.Flow;
using Haulvex.Game.Texts;

namespace Haulvex.Game.Frontend;

// Play, the three mode buttons with their locks, and opening a level.
public sealed partial class mainMenu
{
    /// <summary>Excuvator mode opens once "level" is above this (ForkLift level 5 cleared).</summary>
    public const int ExcuvatorOpensAbove = 5;

    /// <summary>ManualExcuvator mode opens once "level" is above this (ForkLift level 9 cleared).</summary>
    public const int ManualExcuvatorOpensAbove = 9;

    public static string ExcuvatorLockedMessage => GameText.Get(GameText.English, "menu.lock.excavator");
    public static string ManualExcuvatorLockedMessage => GameText.Get(GameText.English, "menu.lock.manual");
    public static string ComingSoonMessage => GameText.Get(GameText.English, "menu.soon");

    /// <summary>The Excuvator button bound to this number is the coming-soon button.</summary>
    public const int ExcuvatorComingSoonNumber = 7;

    /// <summary>The ManualExcuvator button bound to this number is the coming-soon button.</summary>
    public const int ManualExcuvatorComingSoonNumber = 10;

    private int StoredLevel => Engine.Settings.GetIntInRange(SettingsKeys.Level, 0, ModeLockBadge.MaxStoredLevel);

    public void playClick()
    {
        CustomAnalytics.SendCustomEvent(EventNames.MenuPlayButton);
        CustomAnalytics.logDesignEvent(EventNames.PlayButton);
        LoadingPanel.SetActive(true);
        StartSequence(Load());
        Invoke(laodingScreen2, 0f);
        Invoke(modeSelectionScreen, 0f);
        ClickSound();
        mainMenuPanel.SetActive(false);
        optionsPanel.SetActive(false);
    }

    public void modeSelectionScreen() => modeSelectionPanel.SetActive(true);

    public void LevelSelectionScreen() => levelSelectionPanel.SetActive(true);

    public void forkLiftModeClick() =>
        OpenMode(GameMode.ForkLift, EventNames.ForkLiftModeButton, EventNames.PlayButtonForkLift);

    public void excuvatorModeClick()
    {
        int level = StoredLevel;
        Engine.Log.Info("Level : " + level.ToString(CultureInfo.InvariantCulture));
        if (level <= ExcuvatorOpensAbove)
        {
            ShowLockDialog(ExcuvatorLockedMessage);
            return;
        }
        OpenMode(GameMode.Excuvator, EventNames.ExcuvatorModeButton, EventNames.PlayButtonExcuvator);
    }

    public void ManualExcuvatorModeClick()
    {
        if (StoredLevel <= ManualExcuvatorOpensAbove)
        {
            ShowLockDialog(ManualExcuvatorLockedMessage);
            return;
        }
        OpenMode(GameMode.ManualExcuvator, EventNames.ManualExcuvatorModeButton, EventNames.ManualExcuvatorButton);
    }

    /// <summary>The steps every open mode button runs, with its own events.</summary>
    private void OpenMode(GameMode mode, string customEvent, string designEvent)
    {
        CustomAnalytics.SendCustomEvent(customEvent);
        CustomAnalytics.logDesignEvent(designEvent);
        FlashLoadingPanel(laodingScreen2);
        GameModes.Select(mode);
        Invoke(LevelSelectionScreen, 0f);
        ClickSound();
        mainMenuPanel.SetActive(false);
        optionsPanel.SetActive(false);
        modeSelectionPanel.SetActive(false);
        levelSelectionPanel.SetActive(true);
        LvlSelctBtnSCript.StartFun();
    }

    /// <summary>
    /// Loads the level bound to a level button. <paramref name="no"/> is the ForkLift build index of
    /// the button's level (2 for the first); the excavator modes shift it to their own scenes.
    /// </summary>
    public void openLevel(int no)
    {
        int target;
        var mode = GameModes.Current;
        if (mode == GameMode.Excuvator)
        {
            CustomAnalytics.logDesignEvent(EventNames.LevelButton(GameModes.Excuvator, no - 1));
            target = no + 14;
            Engine.Log.Info("abc" + target.ToString(CultureInfo.InvariantCulture));
            Engine.Log.Info("no" + target.ToString(CultureInfo.InvariantCulture));
            if (no == ExcuvatorComingSoonNumber)
            {
                ShowLockDialog(ComingSoonMessage);
                return;
            }
        }
        else
        {
            target = no;
            if (mode == GameMode.ForkLift)
            {
                CustomAnalytics.logDesignEvent(EventNames.LevelButton(GameModes.ForkLift, no - 1));
            }
            else if (mode == GameMode.ManualExcuvator)
            {
                CustomAnalytics.logDesignEvent(EventNames.LevelButton(GameModes.ManualExcuvator, no - 1));
                if (no == ManualExcuvatorComingSoonNumber)
                {
                    ShowLockDialog(ComingSoonMessage);
                    return;
                }
                target = no + 19;
            }
        }

        Engine.Settings.SetInt(SettingsKeys.HandPointer, 1);
        LoadingPanel.SetActive(true);
        StartSequence(Load());
        ClickSound();
        Listener.Paused = false;
        Device?.StartActivityIndicator();
        Engine.LoadScene(target);
        // A level missing from the build list is refused (and logged): the menu stays usable.
        if (!Engine.IsLoadPending) laodingScreen();
    }

    private void ShowLockDialog(string message)
    {
        levelLockDialog.SetActive(true);
        popUpGoText.Content = message;
    }

    /// <summary>The pop-up's OK button.</summary>
    public void CloseLockDialog() => levelLockDialog.SetActive(false);
}

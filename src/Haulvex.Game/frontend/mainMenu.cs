using Haulvex.Game.Flow;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The menu scene's controller, published in <see cref="Instance"/>. It picks the language of the
/// panels, restores the option displays, shows the main panel (or the level selection after a
/// level's next button), lets the player pick a GameMode behind its lock, opens the level selection
/// and loads the chosen level. This file holds its fields and its start-up; the handlers are in the
/// other mainMenu.*.cs files.
/// </summary>
public sealed partial class mainMenu : Component
{
    private static readonly AppStateKey<mainMenu> InstanceKey = new("Instance", initial: null!);
    private static readonly AppStateKey<string> SLKey = new("SL", initial: "");

    /// <summary>The live menu, written when it is created.</summary>
    public static mainMenu Instance { get => InstanceKey.Value; set => InstanceKey.Value = value; }

    /// <summary>The device's system language as read when the menu was created.</summary>
    public static string SL { get => SLKey.Value; set => SLKey.Value = value; }

    public LevelSelectionButtonsTransition LvlSelctBtnSCript = null!;
    public SceneObject mainMenuPanel = null!;
    public SceneObject mainMenuPanelChinese = null!;
    public SceneObject modeSelectionPanel = null!;
    public SceneObject levelSelectionPanel = null!;
    public SceneObject levelSelectionPanelChinese = null!;
    public SceneObject optionsPanel = null!;
    public SceneObject optionsPanelChinese = null!;
    public SceneObject levelLockDialog = null!;
    public Text popUpGoText = null!;
    public SceneObject LoadingPanel = null!;
    public SceneObject ExitPanel = null!;
    public AudioSource buttonSound = null!;
    public SceneObject BkMusic = null!;

    // Option displays.
    public Sprite onSprite = null!;
    public Sprite offSprite = null!;
    public Sprite[] controls = [];
    public Image soundSprite = null!;
    public Image vibrationSprite = null!;
    public Image controlSprite = null!;

    public bool soundOn;
    public bool vibrationOn = true;
    public int control;

    /// <summary>1 while the options panel was opened from the main panel.</summary>
    public int OptionClickCounter;

    /// <summary>The advert service, found when started (absent until adverts are enabled).</summary>
    public AdsCallerManager? AdCallerScriptComboObj;

    /// <summary>The pointing-hand hints of the main panel and of the level selection.</summary>
    public SceneObject playhand = null!;
    public SceneObject lvlhand = null!;

    // The Chinese panels carry their own level buttons and option images; the swap to the Chinese
    // set points these references at them too, so every handler works on the panels in use.
    public LevelSelectionButtonsTransition? LvlSelctBtnSCriptChinese;
    public Image? soundSpriteChinese;
    public Image? vibrationSpriteChinese;
    public Image? controlSpriteChinese;
    public SceneObject? playhandChinese;
    public SceneObject? lvlhandChinese;

    /// <summary>Where the "more" button and the privacy-policy link lead (settings of the build).</summary>
    public string moreGamesAddress = MenuLinks.MakerStorePage;
    public string privacyPolicyAddress = MenuLinks.PrivacyPolicyPage;
    public string shareLink = BuildLinks.GameStorePage;

    /// <summary>Shows the share facility's message briefly; optional.</summary>
    public ToastMessage? shareToast;

    public const string ShareTitle = "Haulvex: ";

    /// <summary>The system languages that select the Chinese texts.</summary>
    public static readonly string[] ChineseLanguages = ["Chinese", "ChineseSimplified", "ChineseTraditional"];

    private IDeviceServices? Device => Engine.GetService<IDeviceServices>();

    private AudioListenerState Listener => AudioListenerState.Of(Engine);

    public static bool IsChinese(string systemLanguage) => Array.IndexOf(ChineseLanguages, systemLanguage) >= 0;

    protected override void OnCreated()
    {
        Instance = this;
        SL = LanguageChoice.Resolve(Engine, Device?.SystemLanguage ?? "");
        CustomAnalytics.Attach(Engine);
        var settings = Engine.Settings;
        if (IsChinese(SL))
        {
            settings.SetInt(SettingsKeys.Language, 1);
            mainMenuPanel.SetActive(false);
            mainMenuPanelChinese.SetActive(true);
            SwapToChinese();
            levelSelectionPanel.SetActive(false);
        }
        else
        {
            mainMenuPanel.SetActive(true);
            mainMenuPanelChinese.SetActive(false);
            levelSelectionPanel.SetActive(false);
            settings.SetInt(SettingsKeys.Language, 0);
        }
        StartSequence(Load());
        LoadingPanel.SetActive(true);
        Invoke(laodingScreen, LoadingPanelSeconds);
    }

    protected override void OnStarted()
    {
        // The mode a level's next button came back with; read before the flags are cleared.
        var returningMode = GameModes.Current;
        AudioMix.Apply(Engine);

        AdCallerScriptComboObj = Engine.FindObjectOfType<AdsCallerManager>();
        GameModes.Select(null);

        var settings = Engine.Settings;
        if (settings.GetIntInRange(SettingsKeys.HandPointer, 0, 1) == 1)
        {
            playhand.SetActive(false);
            lvlhand.SetActive(false);
            if (playhandChinese.Exists()) playhandChinese!.SetActive(false);
            if (lvlhandChinese.Exists()) lvlhandChinese!.SetActive(false);
        }

        bool next = settings.GetIntInRange(SettingsKeys.Next, 0, 1) == 1;
        bool chinese = settings.GetIntInRange(SettingsKeys.Language, 0, 1) == 1;
        if (next)
        {
            mainMenuPanel.SetActive(false);
            mainMenuPanelChinese.SetActive(false);
            if (chinese) SwapToChinese();
            OpenLevelSelectionAfterNext(returningMode);
        }
        else if (chinese)
        {
            mainMenuPanelChinese.SetActive(true);
            SwapToChinese();
            levelSelectionPanelChinese.SetActive(false);
        }
        else
        {
            mainMenuPanel.SetActive(true);
            mainMenuPanelChinese.SetActive(false);
            levelSelectionPanel.SetActive(false);
        }
        settings.SetInt(SettingsKeys.Next, 0);

        RestoreOptions();
        if (AdCallerScriptComboObj.Exists()) AdCallerScriptComboObj!.RequestBanner();
    }

    /// <summary>
    /// Back from a mode's last level through its next button: the level selection of the mode just
    /// played, with that mode set again and its locks refreshed.
    /// </summary>
    private void OpenLevelSelectionAfterNext(GameMode? returningMode)
    {
        // Restored and refreshed: with no mode the locks would not match the progress and the buttons would load ForkLift levels.
        if (returningMode is { } mode)
        {
            GameModes.Select(mode);
            levelSelectionPanel.SetActive(true);
            LvlSelctBtnSCript.StartFun();
        }
        else
        {
            // A level started without the menu has no mode to return to: the player picks one.
            modeSelectionPanel.SetActive(true);
        }
    }

    /// <summary>Points the panel references (and the widgets on them) at the Chinese set.</summary>
    private void SwapToChinese()
    {
        mainMenuPanel = mainMenuPanelChinese;
        levelSelectionPanel = levelSelectionPanelChinese;
        optionsPanel = optionsPanelChinese;
        if (LvlSelctBtnSCriptChinese.Exists()) LvlSelctBtnSCript = LvlSelctBtnSCriptChinese!;
        if (soundSpriteChinese.Exists()) soundSprite = soundSpriteChinese!;
        if (vibrationSpriteChinese.Exists()) vibrationSprite = vibrationSpriteChinese!;
        if (controlSpriteChinese.Exists()) controlSprite = controlSpriteChinese!;
    }

    /// <summary>The click sound, heard only while sound is on.</summary>
    private void ClickSound()
    {
        if (soundOn) buttonSound.Play();
    }

    protected override void OnAppPaused(bool paused) => Time.TimeScale = paused ? 0f : 1f;
}

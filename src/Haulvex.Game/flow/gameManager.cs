using System.Collections;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Scenes;
using Haulvex.Platform.Timing;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Flow;

/// <summary>
/// The level controller: one per level scene, published in <see cref="IntanceGo"/>. It applies the
/// stored sound choice, pauses and resumes the level, shows the objective messages the mission
/// scripts send, switches the head-up panels, wraps the two banner adverts, runs the countdown and
/// the rewarded offers, and ends the level through the shared report procedures. This file holds
/// its fields and its start-up; the rest is in the gameManager.*.cs files.
/// </summary>
public sealed partial class gameManager : Component
{
    public const string Level7SceneName = "Level7";
    public const float SoundDelaySeconds = 0.2f;
    public const float BackgroundMusicVolume = 0.6f;

    private static readonly AppStateKey<gameManager> IntanceGoKey = new("IntanceGo", initial: null!);

    /// <summary>The live level controller, written when it is created.</summary>
    public static gameManager IntanceGo { get => IntanceGoKey.Value; set => IntanceGoKey.Value = value; }

    public SceneObject miniMap = null!;
    public SceneObject timerPanel = null!;
    public SceneObject hitsPanel = null!;
    public MiniMapDisplay miniMapClick = null!;
    public bool isLevel1;
    public bool soundOn;
    public bool vibrationOn;
    public bool levelFailed;
    public bool useTimer;
    public bool objectivePaneldisplaying;
    public SceneObject objectivePanel = null!;
    public SceneObject pausePanel = null!;

    /// <summary>The objective panel's picture (child 0), found when created.</summary>
    public Image objImage { get; private set; } = null!;

    /// <summary>The objective panel's rectangle, found when created; it is scaled in and out.</summary>
    public RectTransform objPanel { get; private set; } = null!;

    /// <summary>The message text (child 0 of child 0), found when created.</summary>
    public Text objectiveText { get; private set; } = null!;

    public Text miniMapObj = null!;
    public Text timerText = null!;

    /// <summary>The panel's OK button (child 2), found when created.</summary>
    public Button okBtn { get; private set; } = null!;

    public Button? cam;
    public int msgCount;
    public int num;
    public string msgString = "";

    /// <summary>
    /// The bodies of the scene's drivable vehicles, captured when created: every rigid body that
    /// carries wheel colliders.
    /// </summary>
    public List<Rigidbody> vehicles = new();

    public int language;
    public AudioSource backgroundMusic = null!;
    public float CarBustedtimer;
    public LevelCompleteTransition lvlFail = null!;
    public LevelCompleteTransition lvlComplete = null!;
    public PulseAnimation? timerPulsing;
    public AudioSource buttonSound = null!;
    public SceneObject RewardAdTimeDialogue = null!;
    public bool rewardonce = true;
    public bool hitsrewardonce = true;
    public bool stoptimer;
    public RectangleBannerAd? REctAdBanner;
    public AdsCallerManager? AdCallerScript;
    public SceneObject? AdObject;
    public int rewardcounter;
    public int boolcheckads;

    /// <summary>The level's delivery truck; null in levels without one.</summary>
    public IRepairableTruck? truckctrlScript;

    public SceneObject? RateUs_PAnel;
    public bool IsAlreadyPaused;
    public SceneObject autoModeOfferLevel7 = null!;
    public int LevelNumber;
    public bool AdDisplay = true;
    public string nextLevelName = "";

    /// <summary>The objective panel's own image, its background.</summary>
    private Image objBackground = null!;

    private IDeviceServices? Device => Engine.GetService<IDeviceServices>();

    private AudioListenerState Listener => AudioListenerState.Of(Engine);

    protected override void OnCreated()
    {
        IntanceGo = this;
        CustomAnalytics.Attach(Engine);
        IsAlreadyPaused = false;
        Time.TimeScale = 1f;

        var settings = Engine.Settings;
        settings.SetInt(SettingsKeys.Next, 0);
        settings.SetInt(SettingsKeys.RewardWacthed, SettingsKeys.RewardNone);

        AdObject = Engine.FindWithTag("Ad");
        vibrationOn = settings.GetIntInRange(SettingsKeys.Vibration, 0, 1) == 1;
        language = settings.GetIntInRange(SettingsKeys.Language, 0, 1) == 1 ? 1 : 0;

        WireObjectivePanel();

        cam = Engine.Find("Change Camera Button")?.GetComponent<Button>();
        vehicles = CollectVehicleBodies();

        boolcheckads = settings.GetIntInRange(SettingsKeys.CheckAds, 0, 1);
        AdDisplay = true;
        timerPulsing = timerText.SceneObject.GetComponent<PulseAnimation>();
    }

    protected override void OnStarted()
    {
        AdCallerScript = Engine.FindObjectOfType<AdsCallerManager>();
        REctAdBanner = Engine.FindObjectOfType<RectangleBannerAd>();
        if (Engine.Settings.GetIntInRange(SettingsKeys.RateUsClick, 0, 1) == 1 && RateUs_PAnel.Exists()) RateUs_PAnel!.SetActive(false);
        if (!useTimer) timerPanel.SetActive(false);
        Invoke(onSound, SoundDelaySeconds);
        AudioMix.Apply(Engine);
        HideRectangleBanner();
        if (AdCallerScript.Exists()) AdCallerScript!.HideBanner();

        var mode = GameModes.Current;
        LevelNumber = GameModes.CurrentLevelNumber(Engine);
        if (mode is { } m) CustomAnalytics.logDesignEvent(EventNames.Start(GameModes.Info(m), LevelNumber));
        var report = Engine.GetService<RunReport>();
        if (report is not null)
        {
            report.Mode = GameModes.ToPlayMode(mode);
            report.Level = LevelNumber;
        }

        Device?.StopActivityIndicator();
        if (Engine.ActiveSceneName == Level7SceneName) rewardonce = false;
    }

    /// <summary>The sound step, 0.2 s after start: applies the stored "sound" choice.</summary>
    public void onSound()
    {
        if (Engine.Settings.GetIntInRange(SettingsKeys.Sound, 0, 1) != 0)
        {
            soundOn = false;
            Listener.Paused = true;
            return;
        }
        soundOn = true;
        Listener.Paused = false;
        backgroundMusic.Volume = BackgroundMusicVolume;
        backgroundMusic.Play();
    }

    protected override void OnLateUpdate()
    {
        // Nothing else may restart time while the pause panel is open.
        if (IsAlreadyPaused) Time.TimeScale = 0f;
    }

    protected override void OnAppPaused(bool paused) => Time.TimeScale = paused || IsAlreadyPaused ? 0f : 1f;

    /// <summary>Starts the loading indicator before a scene change; the next scene stops it.</summary>
    private IEnumerator loadingIndicatorSequence()
    {
        Device?.StartActivityIndicator();
        yield return Wait.Seconds(0f);
    }

    private void playClick()
    {
        if (soundOn) buttonSound.Play();
    }

    private void WireObjectivePanel()
    {
        var panel = objectivePanel.Transform;
        if (panel.ChildCount < 3)
            throw new SceneError($"gameManager.objectivePanel '{objectivePanel.Path}' needs three children (picture with text, -, OK button); it has {panel.ChildCount}");
        var picture = panel.GetChild(0);
        objImage = Need<Image>(picture.SceneObject, "the picture (child 0)");
        if (picture.ChildCount < 1)
            throw new SceneError($"gameManager.objectivePanel: the picture '{picture.SceneObject.Path}' needs the message text as its child 0");
        objectiveText = Need<Text>(picture.GetChild(0).SceneObject, "the message text (child 0 of child 0)");
        okBtn = Need<Button>(panel.GetChild(2).SceneObject, "the OK button (child 2)");
        objBackground = Need<Image>(objectivePanel, "the background image");
        objPanel = Need<RectTransform>(objectivePanel, "the rectangle");

        okBtn.OnClick.AddListener(hideObjectiveMessage);
        okBtn.SceneObject.SetActive(false);
        objectivePanel.SetActive(false);
        objectiveText.Content = "";
    }

    private static T Need<T>(SceneObject obj, string what) where T : class =>
        obj.GetComponent<T>() ?? throw new SceneError($"gameManager.objectivePanel: {what} '{obj.Path}' has no {typeof(T).Name}");

    private List<Rigidbody> CollectVehicleBodies()
    {
        var bodies = new List<Rigidbody>();
        foreach (var body in Engine.FindObjectsOfType<Rigidbody>())
            if (body.SceneObject.GetComponentInChildren<WheelCollider>(includeInactive: true) is not null) bodies.Add(body);
        return bodies;
    }
}

using Haulvex.Game.Adverts;
using Haulvex.Game.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The level HUD every level scene holds: the level controller (<see cref="gameManager"/>) with
/// every panel and text it needs wired — objective panel, pause button and panel, countdown,
/// truck hits, the minimap with its map camera, the extra-time, truck-repair and
/// automatic-control offers, the rate-us strip, the complete and failed panels — plus the
/// "Change Camera Button", the object tagged "Ad" with the rectangle banner, one
/// <see cref="DrivingButtons"/>, the HUD's keyboard shortcuts and the house-advert overlay.
/// Texts come in English and Chinese, chosen by the stored "language" when the scene starts.
/// <see cref="Build"/> returns the handles a level scene wires further (the truck's icons and
/// repair offer, the camera button, the map camera).
/// </summary>
public sealed partial class LevelHud
{
    /// <summary>The HUD's canvas draws above the level's own canvases (driving controls) and below adverts.</summary>
    public const int CanvasSortOrder = 20;

    public gameManager Manager { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;

    public Button PauseButton { get; private set; } = null!;
    public SceneObject PausePanel { get; private set; } = null!;
    public Button ResumeButton { get; private set; } = null!;

    public SceneObject ObjectivePanel { get; private set; } = null!;
    public Text ObjectiveText { get; private set; } = null!;
    public Button ObjectiveOk { get; private set; } = null!;

    /// <summary>The strip that keeps the latest objective message (the controller's miniMapObj).</summary>
    public Text ObjectiveReminder { get; private set; } = null!;

    public SceneObject TimerPanel { get; private set; } = null!;
    public Text TimerText { get; private set; } = null!;

    public SceneObject HitsPanel { get; private set; } = null!;

    /// <summary>The five hit icons, index 0 to 4, for the truck's healthHits.</summary>
    public SceneObject[] HitIcons { get; private set; } = [];

    /// <summary>The hit counter label the truck tints.</summary>
    public Text HitsLabel { get; private set; } = null!;

    /// <summary>"MiniMapCircle": the minimap frame, the controller's miniMap.</summary>
    public SceneObject MiniMap { get; private set; } = null!;
    public MiniMapDisplay MiniMapDisplay { get; private set; } = null!;
    public Camera MapCamera { get; private set; } = null!;
    public RenderTarget MapTarget { get; private set; } = null!;

    /// <summary>
    /// The "Change Camera Button" (under the minimap), bound with <see cref="BindCameraButton"/>:
    /// a level with the driving package's panel hands it to the panel in place of the panel's own.
    /// </summary>
    public Button CameraButton { get; private set; } = null!;

    public SceneObject ExtraTimeOffer { get; private set; } = null!;

    /// <summary>The truck's repair offer (its rewardpanel); bind it with <see cref="BindRepairOffer"/>.</summary>
    public SceneObject RepairOffer { get; private set; } = null!;
    public Button RepairAccept { get; private set; } = null!;
    public Button RepairRefuse { get; private set; } = null!;

    public SceneObject AutoControlOffer { get; private set; } = null!;

    /// <summary>The HUD's keyboard and gamepad shortcuts.</summary>
    public LevelHudKeys Keys { get; private set; } = null!;
    public SceneObject RateUs { get; private set; } = null!;

    public LevelCompleteTransition Complete { get; private set; } = null!;
    public LevelCompleteTransition Fail { get; private set; } = null!;

    /// <summary>The run's time and hits, on the level controller's object.</summary>
    public LevelRunClock RunClock { get; private set; } = null!;

    /// <summary>The complete card's line with the run's time and hits.</summary>
    public Text RunSummary { get; private set; } = null!;

    /// <summary>Takes a clear into the level's records, on the level controller's object.</summary>
    public LevelRecordKeeper RecordKeeper { get; private set; } = null!;

    /// <summary>The complete card's line against the records, and its three stars.</summary>
    public Text RecordLine { get; private set; } = null!;
    public Image[] StarIcons { get; private set; } = [];

    /// <summary>The failed card's line that says why the level ended.</summary>
    public Text FailReasonLine { get; private set; } = null!;

    /// <summary>The result and pause panels' buttons by panel: complete (next, restart, menu), failed (restart, menu), pause (resume, restart, menu).</summary>
    public Button[] CompleteButtons { get; private set; } = [];
    public Button[] FailButtons { get; private set; } = [];
    public Button[] PauseButtons { get; private set; } = [];

    /// <summary>The object tagged "Ad", which holds the rectangle banner.</summary>
    public SceneObject AdObject { get; private set; } = null!;
    public RectangleBannerAd RectangleBanner { get; private set; } = null!;
    public DrivingButtons DrivingButtons { get; private set; } = null!;

    /// <summary>Creates the HUD in the scene being built and wires the level controller.</summary>
    public static LevelHud Build(Engine engine, LevelHudOptions options)
    {
        var hud = new LevelHud();
        var sounds = BuildSounds(engine);
        var gm = engine.CreateObject("GameManager").AddComponent<gameManager>();
        hud.Manager = gm;
        gm.nextLevelName = options.NextLevelName;
        gm.useTimer = options.UseTimer;
        gm.CarBustedtimer = options.CountdownSeconds;
        gm.backgroundMusic = sounds.Music;
        gm.buttonSound = sounds.Click;

        hud.Canvas = UiFactory.Canvas(engine, "Level HUD", CanvasSortOrder);
        var root = hud.Canvas.Rect();
        hud.BuildStatus(root, gm, options);
        hud.BuildMiniMap(engine, root, gm, options);
        hud.BuildGuidance(engine, root, gm);
        hud.BuildCameraButton(root);
        hud.BuildObjective(root, gm, options);
        hud.BuildResults(root, gm, sounds);
        hud.BuildOffers(root, gm);
        hud.BuildStuckHint(root, gm);
        hud.BuildPause(root, gm, options);
        hud.BuildChineseLanguage(engine);

        var keys = hud.Canvas.SceneObject.AddComponent<LevelHudKeys>();
        hud.Keys = keys;
        keys.manager = gm;
        keys.pauseButton = hud.PauseButton;
        keys.offers = [hud.ExtraTimeOffer, hud.RepairOffer, hud.AutoControlOffer];

        hud.AdObject = engine.CreateObject("Rectangle Banner");
        hud.AdObject.Tag = "Ad";
        hud.RectangleBanner = hud.AdObject.AddComponent<RectangleBannerAd>();
        hud.DrivingButtons = engine.CreateObject("Driving Buttons").AddComponent<DrivingButtons>();
        HouseAdOverlay.Ensure(engine);
        return hud;
    }

    /// <summary>Binds the repair offer's buttons (the truck's Yes_Click and No_Click), replacing earlier bindings.</summary>
    public void BindRepairOffer(Action accept, Action refuse)
    {
        RepairAccept.OnClick.RemoveAllListeners();
        RepairAccept.OnClick.AddListener(accept);
        RepairRefuse.OnClick.RemoveAllListeners();
        RepairRefuse.OnClick.AddListener(refuse);
    }

    /// <summary>Binds the camera button's click, replacing earlier bindings.</summary>
    public void BindCameraButton(Action click)
    {
        CameraButton.OnClick.RemoveAllListeners();
        CameraButton.OnClick.AddListener(click);
    }

    private sealed record Sounds(AudioSource Music, AudioSource Click, AudioSource Success, AudioSource Failure, AudioSource Whoosh);

    private static Sounds BuildSounds(Engine engine)
    {
        var obj = engine.CreateObject("HUD Sounds");
        AudioSource Source(string clip, bool loop = false)
        {
            var s = obj.AddComponent<AudioSource>();
            s.Clip = clip;
            s.Loop = loop;
            return s;
        }
        return new Sounds(Source(AudioClipLibrary.Music, loop: true), Source(AudioClipLibrary.Click),
            Source(AudioClipLibrary.Success), Source(AudioClipLibrary.Fail), Source(AudioClipLibrary.Whoosh));
    }
}

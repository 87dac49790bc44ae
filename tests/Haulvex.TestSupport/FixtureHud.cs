/*
 * Builds a stripped-down level HUD in code and wires it to a gameManager, so level flow can be
 * tested without a real scene. Build makes the panels through Ui and ResultPanel, keeps what tests
 * need in public fields, and creates the controller last, when everything it refers to exists.
 * GameRig.LoadLevel calls it while the scene is being built, then lets the test's configure
 * callback change the result before the first frame.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.UI;

namespace Haulvex.TestSupport;

/// <summary>
/// The smallest level HUD the level controller accepts: the objective panel with its picture,
/// text and OK button, the pause, countdown and hits panels, the minimap, both result panels, the
/// offers, two driving buttons with their <see cref="DrivingButtons"/>, a camera button and an "Ad" object.
/// </summary>
public sealed class FixtureHud
{
    /// <summary>
    /// The null! values only quiet the compiler: Build fills every field before it returns, while
    /// an instance made directly with new holds nulls.
    /// </summary>
    public gameManager Manager = null!;
    public SceneObject ObjectivePanel = null!;
    public Image Background = null!;
    public Image Picture = null!;
    public Text Message = null!;
    public Button Ok = null!;
    public SceneObject PausePanel = null!;
    public SceneObject TimerPanel = null!;
    public Text TimerText = null!;
    public PulseAnimation Pulse = null!;
    public SceneObject MiniMap = null!;
    public LevelCompleteTransition Complete = null!;
    public LevelCompleteTransition Fail = null!;
    public SceneObject RewardOffer = null!;
    public SceneObject AutoOffer = null!;
    public SceneObject RateUs = null!;
    public SceneObject CameraButton = null!;
    public SceneObject AdObject = null!;
    public AudioSource ClickSound = null!;
    public AudioSource Music = null!;
    public Image[] DrivingButtonImages = [];

    public static FixtureHud Build(Engine e)
    {
        var hud = new FixtureHud();
        var root = e.CreateObject("HUD");
        root.AddComponent<RectTransform>();

        hud.ObjectivePanel = Ui(e, "ObjectivePanel", root);
        hud.Background = hud.ObjectivePanel.AddComponent<Image>();
        var picture = Ui(e, "Picture", hud.ObjectivePanel);
        hud.Picture = picture.AddComponent<Image>();
        // The message hangs under the picture, not directly under the panel, so hiding the picture
        // object takes the text with it.
        hud.Message = Ui(e, "Message", picture).AddComponent<Text>();
        Ui(e, "Title", hud.ObjectivePanel);
        var ok = Ui(e, "OK", hud.ObjectivePanel);
        ok.AddComponent<Image>();
        hud.Ok = ok.AddComponent<Button>();

        hud.PausePanel = Ui(e, "PausePanel", root);
        // Panels start active unless switched off here; only the pause panel and the two offers
        // are, so RateUs and both result panels enter the scene active.
        hud.PausePanel.SetActive(false);
        hud.TimerPanel = Ui(e, "TimerPanel", root);
        var timerText = Ui(e, "TimerText", hud.TimerPanel);
        hud.TimerText = timerText.AddComponent<Text>();
        hud.Pulse = timerText.AddComponent<PulseAnimation>();
        // No field holds the hits panel; a test reaches it through Manager.hitsPanel or by name.
        var hits = Ui(e, "HitsPanel", root);
        hud.MiniMap = Ui(e, "MiniMapCircle", root);
        var miniMapDisplay = hud.MiniMap.AddComponent<MiniMapDisplay>();
        var mapHint = Ui(e, "MapHint", root).AddComponent<Text>();

        hud.Complete = ResultPanel(e, root, "LevelComplete", complete: true);
        hud.Fail = ResultPanel(e, root, "LevelFail", complete: false);
        hud.RewardOffer = Ui(e, "ExtraTimeOffer", root);
        hud.RewardOffer.SetActive(false);
        hud.AutoOffer = Ui(e, "AutoControlOffer", root);
        hud.AutoOffer.SetActive(false);
        hud.RateUs = Ui(e, "RateUs", root);

        var images = new List<Image>();
        foreach (var name in new[] { "Gas", "Brake" })
        {
            var button = Ui(e, name, root);
            images.Add(button.AddComponent<Image>());
            button.AddComponent<Button>();
            button.AddComponent<VehiclePressButton>();
        }
        // The order follows the name list above: index 0 is Gas, index 1 is Brake.
        hud.DrivingButtonImages = images.ToArray();
        e.CreateObject("DrivingButtons").AddComponent<DrivingButtons>();

        hud.CameraButton = Ui(e, "Change Camera Button", root);
        hud.CameraButton.AddComponent<Image>();
        hud.CameraButton.AddComponent<Button>();
        hud.AdObject = e.CreateObject("Advert");
        // Only the tag is "Ad"; the name is "Advert", so EngineObjects.Get finds it by "Advert"
        // and not by "Ad".
        hud.AdObject.Tag = "Ad";

        var sounds = e.CreateObject("Sounds");
        // Both sources sit on one object, so a lookup by component type cannot tell click from
        // music; use the two fields.
        hud.ClickSound = sounds.AddComponent<AudioSource>();
        hud.ClickSound.Clip = AudioClipLibrary.Click;
        hud.Music = sounds.AddComponent<AudioSource>();
        hud.Music.Clip = AudioClipLibrary.Music;

        var gm = e.CreateObject("GameManager").AddComponent<gameManager>();
        // AddComponent has already returned, so code the controller runs while being added sees
        // none of these references.
        gm.miniMap = hud.MiniMap;
        gm.timerPanel = hud.TimerPanel;
        gm.hitsPanel = hits;
        gm.miniMapClick = miniMapDisplay;
        gm.objectivePanel = hud.ObjectivePanel;
        gm.pausePanel = hud.PausePanel;
        // Despite its name, this takes the hint's Text; the map object itself goes to miniMap and
        // its display to miniMapClick.
        gm.miniMapObj = mapHint;
        gm.timerText = hud.TimerText;
        gm.backgroundMusic = hud.Music;
        gm.buttonSound = hud.ClickSound;
        gm.lvlComplete = hud.Complete;
        gm.lvlFail = hud.Fail;
        gm.RewardAdTimeDialogue = hud.RewardOffer;
        gm.autoModeOfferLevel7 = hud.AutoOffer;
        gm.RateUs_PAnel = hud.RateUs;
        // Matches the name GameRig.Load gives the empty placeholder at build index 1 when it pads
        // a fresh scene list.
        gm.nextLevelName = "Menu";
        hud.Manager = gm;
        return hud;
    }

    /// <summary>
    /// Every HUD element gets its RectTransform here, which ResultPanel relies on when it fetches
    /// one without a null check.
    /// </summary>
    private static SceneObject Ui(Engine e, string name, SceneObject parent)
    {
        var obj = e.CreateObject(name, parent.Transform);
        obj.AddComponent<RectTransform>();
        return obj;
    }

    /// <summary>
    /// Both result panels share one layout; only the object name and the levelComplete flag differ.
    /// </summary>
    private static LevelCompleteTransition ResultPanel(Engine e, SceneObject root, string name, bool complete)
    {
        var obj = Ui(e, name, root);
        var rect = obj.GetComponent<RectTransform>()!;
        rect.SetStretch(Vector2.Zero, Vector2.One, new Vector2(1521f, 30f), new Vector2(1521f, 0f));
        var panel = obj.AddComponent<LevelCompleteTransition>();
        panel.levelComplete = complete;
        return panel;
    }
}

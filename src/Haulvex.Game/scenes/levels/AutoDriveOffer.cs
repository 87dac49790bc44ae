using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// The automatic control of a long level, for players who accepted the offer after failing it: a
/// small card at the left of the screen (the level's <c>helperGO</c>, inactive until the
/// automatic-control switch shows it) with the button "Let the autopilot drive". Pressed, it plans
/// the rest of the level from wherever the truck's rear axle stands (<see cref="plan"/>, the level's
/// solution from there) and starts an autopilot that drives it through the player's own controls;
/// the card then says so. It goes away once the level has ended.
/// </summary>
public sealed class AutoDriveOffer : Component
{
    public const string CardName = "Auto Drive Helper";
    public const string ButtonName = "Autopilot Button";
    /// <summary>The key of the button's text.</summary>
    public const string ButtonText = "autopilot.button";

    private static readonly Vector2 CardSize = new(372f, 176f);

    public Button driveButton = null!;
    public LocalizedText status = null!;

    /// <summary>The card's face, hidden while the objective panel is up so the card never covers it.</summary>
    public SceneObject face = null!;

    /// <summary>The rest of the level from a rear-axle point; set by the scene.</summary>
    public Func<Vector3, Solution>? plan;

    private AutopilotRunner? runner;

    /// <summary>The autopilot the button started, once pressed.</summary>
    public AutopilotRunner? Runner => runner;

    /// <summary>The button's handler: the autopilot takes over from here (once).</summary>
    public void letAutopilotDrive()
    {
        if (runner is not null || plan is null) return;
        var vehicle = VehicleDriveController.instance;
        var from = vehicle?.FixedAxlePoint ?? Transform.Position;
        var obj = Engine.CreateObject("Helper Autopilot");
        runner = obj.AddComponent<AutopilotRunner>();
        runner.onlyWithAutopilotOption = false;
        runner.solution = plan(from);
        Engine.Log.Info("autopilot card: the autopilot drives from here");
        driveButton.SceneObject.SetActive(false);
        status.Key = "autopilot.driving";
        status.Apply();
    }

    protected override void OnUpdate()
    {
        var manager = gameManager.IntanceGo;
        if (manager.levelFailed || manager.lvlComplete.isPanelDisplayed)
        {
            SceneObject.SetActive(false);
            return;
        }
        bool show = !manager.objectivePaneldisplaying;
        if (face.ActiveSelf != show) face.SetActive(show);
    }

    /// <summary>The card on the HUD's canvas, inactive, with its button bound.</summary>
    public static AutoDriveOffer Build(LevelHud hud, Func<Vector3, Solution> plan)
    {
        var holder = UiFactory.Element(hud.Canvas, CardName, CardSize);
        holder.Place(UiAnchors.TopLeft, new Vector2(20f, -168f));
        var offer = holder.SceneObject.AddComponent<AutoDriveOffer>();
        offer.plan = plan;
        var card = UiFactory.Panel(holder, "Card", CardSize);
        card.Rect().Place(UiAnchors.Center, Vector2.Zero);
        offer.face = card.SceneObject;

        var badge = UiFactory.Image(card, "Badge", Sprite.Circle(UiPalette.Go, Color.White, 3f), new Vector2(52f, 52f));
        badge.Rect().Place(UiAnchors.TopLeft, new Vector2(16f, -14f));
        UiFactory.Icon(badge, "Icon", UiIcons.SteeringWheel, new Vector2(32f, 32f));
        var title = Say(card, "Title", "autopilot.title", 24, UiPalette.Accent);
        title.Target.Bold = true;
        title.Target.Alignment = TextAlignment.MiddleLeft;
        title.Target.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(80f, -62f), new Vector2(-16f, -14f));
        offer.status = Say(card, "Status", "autopilot.offer", 19, UiPalette.TextMuted);
        offer.status.Target.MinFontSize = 12;
        offer.status.Target.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(18f, -104f), new Vector2(-18f, -64f));

        var button = UiFactory.Button(card, ButtonName, "", UiIcons.Play, new Vector2(336f, 56f), UiPalette.Go, offer.letAutopilotDrive, 20);
        button.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 14f));
        LocalizedText.Attach(button.Label!, ButtonText);
        offer.driveButton = button;
        holder.SceneObject.SetActive(false);
        return offer;
    }

    private static LocalizedText Say(Component parent, string name, string key, int size, Color color) =>
        LocalizedText.Attach(UiFactory.Label(parent, name, "", size, color), key);
}

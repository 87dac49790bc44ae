/*
 * Builds three modal cards that start hidden and are switched on when their offer is due. The two
 * video offers share RewardedOffer, which lays out the card and adds an OfferPanel that knows its
 * buttons; the automatic control offer is put together by hand because it needs no such panel. The
 * extra time and automatic control cards are handed to the game manager, while the repair card is
 * reached through this class's properties.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The three modal offers: extra time (a rewarded video when the countdown runs out), the truck's
// repair (a rewarded video after its fifth hit) and the automatic control (after failing Level7).
public sealed partial class LevelHud
{
    private static readonly Vector2 OfferCardSize = new(620f, 330f);

    private void BuildOffers(RectTransform root, gameManager gm)
    {
        var offers = UiFactory.Element(root, "Offers");

        ExtraTimeOffer = RewardedOffer(offers, "Extra Time Offer", UiIcons.Play, UiPalette.Accent,
            "hud.offer.time.title",
            "hud.offer.time.message",
            "hud.offer.time.yes", "hud.offer.time.no",
            gm.Yes_Click, gm.No_Click, out _, out _);
        gm.RewardAdTimeDialogue = ExtraTimeOffer;

        // No click handlers are passed here. The two buttons come back through the out parameters
        // and are published, so the repair logic can attach its own.
        RepairOffer = RewardedOffer(offers, "Repair Offer", UiIcons.Gear, UiPalette.Warning,
            "hud.offer.repair.title",
            "hud.offer.repair.message",
            "hud.offer.repair.yes", "hud.offer.repair.no",
            null, null, out var repairAccept, out var repairRefuse);
        RepairAccept = repairAccept;
        RepairRefuse = repairRefuse;

        var auto = Modal(offers, "Auto Control Offer", OfferCardSize, out var card);
        Emblem(card, UiIcons.SteeringWheel, UiPalette.Go, 100f);
        Title(card, "hud.offer.auto.title", 86f, 32);
        OfferMessage(card, "hud.offer.auto.message");
        var turnOn = Act(card, "Turn On", "hud.offer.auto.yes", UiIcons.Check, new Vector2(240f, 68f), UiPalette.Go, gm.AutoControl);
        turnOn.DefaultFocus = true;
        // Refusing only hides the card, so no game manager method is involved.
        var notNow = Act(card, "Not Now", "hud.offer.auto.no", UiIcons.Cross, new Vector2(220f, 68f), UiPalette.PanelLight,
            () => auto.SceneObject.SetActive(false));
        Row(54f, 20f, turnOn, notNow);
        AutoControlOffer = auto.SceneObject;
        AutoControlOffer.SetActive(false);
        gm.autoModeOfferLevel7 = AutoControlOffer;
    }

    /// <summary>
    /// Builds one video offer and returns its dimmer, the object to switch on and off; the card is
    /// a child and follows it. A null handler leaves that button without an action from here.
    /// </summary>
    private static SceneObject RewardedOffer(RectTransform parent, string name, string icon, Color tint,
        string title, string message, string yes, string no,
        Action? onYes, Action? onNo, out Button accept, out Button refuse)
    {
        var dimmer = Modal(parent, name, OfferCardSize, out var card);
        Emblem(card, icon, tint, 100f);
        Title(card, title, 86f, 32);
        OfferMessage(card, message);
        accept = Act(card, "Accept", yes, UiIcons.Play, new Vector2(240f, 68f), UiPalette.Go, onYes);
        accept.DefaultFocus = true;
        refuse = Act(card, "Refuse", no, UiIcons.Cross, new Vector2(220f, 68f), UiPalette.PanelLight, onNo);
        Row(54f, 20f, accept, refuse);

        var offer = dimmer.SceneObject.AddComponent<OfferPanel>();
        offer.accept = accept;
        offer.refuse = refuse;
        // Relies on Act giving the button a label that carries a LocalizedText; a button without a
        // label would fail here while the HUD is built.
        offer.acceptLabel = accept.Label!.GetComponent<LocalizedText>()!;
        dimmer.SceneObject.SetActive(false);
        return dimmer.SceneObject;
    }

    private static void OfferMessage(Component card, string key)
    {
        var text = Say(card, "Message", key, 22, UiPalette.TextMuted);
        text.MinFontSize = 15;
        text.LineSpacing = 1.1f;
        // Anchored to the card's top edge: the text fills the band from 118 to 200 below it, 40 in
        // from each side. On a 620-wide card that is 540 by 82, and longer text may shrink from 22
        // to 15.
        text.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -200f), new Vector2(-40f, -118f));
    }
}

/*
 * Builds three dialogs under one "Offers" element, each left inactive until something activates
 * it, and hands the extra time and automatic control dialogs to the manager. RewardedOffer makes
 * the two video offers, which share a layout and an OfferPanel component. The automatic control
 * dialog is put together directly in BuildOffers with the same card size and spacing but without
 * an OfferPanel.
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

        // Both answers are bound to the manager here, so the two buttons themselves are not kept.
        ExtraTimeOffer = RewardedOffer(offers, "Extra Time Offer", UiIcons.Play, UiPalette.Accent,
            ("TIME'S UP!", "时间到！"),
            ("Watch a short video to get 60 more seconds.", "观看一段短视频，再得60秒。"),
            ("WATCH", "观看"), ("NO THANKS", "不用了"),
            gm.Yes_Click, gm.No_Click, out _, out _);
        gm.RewardAdTimeDialogue = ExtraTimeOffer;

        // No click actions are passed, so the two buttons are kept in RepairAccept and
        // RepairRefuse, through which actions can be attached.
        RepairOffer = RewardedOffer(offers, "Repair Offer", UiIcons.Gear, UiPalette.Warning,
            ("TRUCK DAMAGED", "卡车损坏"),
            ("Watch a short video to repair your truck and keep driving.", "观看一段短视频，修好卡车继续驾驶。"),
            ("REPAIR", "修理"), ("GIVE UP", "放弃"),
            null, null, out var repairAccept, out var repairRefuse);
        RepairAccept = repairAccept;
        RepairRefuse = repairRefuse;

        var auto = Modal(offers, "Auto Control Offer", OfferCardSize, out var card);
        Emblem(card, UiIcons.SteeringWheel, UiPalette.Go, 100f);
        Title(card, "NEED A HAND?", "需要帮助吗？", 86f, 32);
        OfferMessage(card, "Turn on automatic control: in this level the truck can drive itself.", "开启自动驾驶：本关卡车可以自己驾驶。");
        var turnOn = Act(card, "Turn On", "TURN ON", "开启", UiIcons.Check, new Vector2(240f, 68f), UiPalette.Go, gm.AutoControl);
        turnOn.DefaultFocus = true;
        // Declining just hides the dialog again and calls nothing on the manager.
        var notNow = Act(card, "Not Now", "NOT NOW", "以后再说", UiIcons.Cross, new Vector2(220f, 68f), UiPalette.PanelLight,
            () => auto.SceneObject.SetActive(false));
        Row(54f, 20f, turnOn, notNow);
        AutoControlOffer = auto.SceneObject;
        AutoControlOffer.SetActive(false);
        gm.autoModeOfferLevel7 = AutoControlOffer;
    }

    /// <summary>
    /// Builds one video offer and returns it inactive. The returned object is the modal's outer
    /// one, not the card, so activating it shows the whole dialog. A null onYes or onNo leaves that
    /// button without an action from here, and the caller can reach both buttons through the out
    /// parameters.
    /// </summary>
    private static SceneObject RewardedOffer(RectTransform parent, string name, string icon, Color tint,
        (string En, string Zh) title, (string En, string Zh) message, (string En, string Zh) yes, (string En, string Zh) no,
        Action? onYes, Action? onNo, out Button accept, out Button refuse)
    {
        var dimmer = Modal(parent, name, OfferCardSize, out var card);
        Emblem(card, icon, tint, 100f);
        Title(card, title.En, title.Zh, 86f, 32);
        OfferMessage(card, message.En, message.Zh);
        accept = Act(card, "Accept", yes.En, yes.Zh, UiIcons.Play, new Vector2(240f, 68f), UiPalette.Go, onYes);
        accept.DefaultFocus = true;
        refuse = Act(card, "Refuse", no.En, no.Zh, UiIcons.Cross, new Vector2(220f, 68f), UiPalette.PanelLight, onNo);
        Row(54f, 20f, accept, refuse);

        var offer = dimmer.SceneObject.AddComponent<OfferPanel>();
        offer.accept = accept;
        offer.refuse = refuse;
        // Relies on Act giving the button a label that carries a LocalizedText. Without the label
        // this line throws; without the LocalizedText, acceptLabel is left null.
        offer.acceptLabel = accept.Label!.GetComponent<LocalizedText>()!;
        dimmer.SceneObject.SetActive(false);
        return dimmer.SceneObject;
    }

    private static void OfferMessage(Component card, string english, string chinese)
    {
        var text = Say(card, "Message", english, chinese, 22, UiPalette.TextMuted);
        text.MinFontSize = 15;
        text.LineSpacing = 1.1f;
        // Measured from the card's top edge: the text fills the band from 118 to 200 below it, 82
        // high, with 40 free on either side. On the 620 wide card that makes 540, and longer
        // wording shrinks from size 22 down to 15.
        text.Rect().SetStretch(new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -200f), new Vector2(-40f, -118f));
    }
}

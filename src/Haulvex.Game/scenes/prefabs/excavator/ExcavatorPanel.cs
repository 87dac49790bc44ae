using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The excavator's digging panel: down the right, one column per joint (boom, arm, bucket), each
/// with its title, its lever picture (forward, neutral, reverse) and its UP and DOWN hold buttons;
/// at the bottom left the two swing buttons; at the bottom middle the "bucket full" badge and the
/// view button. Every button carries the keycap of its key, and the keys and pad inputs of the
/// excavator actions press the same buttons (T/G boom up and down, H/Y arm out and in, U/J bucket
/// in and out, Z/X swing), so they stop whenever the buttons are hidden. The scene binds the buttons to the joints' handlers.
/// </summary>
public static class ExcavatorPanel
{
    public const string BoomUpName = "Boom Up Button";
    public const string BoomDownName = "Boom Down Button";
    public const string ArmUpName = "Arm Up Button";
    public const string ArmDownName = "Arm Down Button";
    public const string BucketUpName = "Bucket Up Button";
    public const string BucketDownName = "Bucket Down Button";
    public const string SwingLeftName = "Swing Left Button";
    public const string SwingRightName = "Swing Right Button";
    public const string SwitchName = "View Button";

    public const float ButtonSize = 88f;

    /// <summary>Each joint column's right edge, from the screen's right edge: boom, arm, bucket.</summary>
    public const float BoomColumn = -276f, ArmColumn = -158f, BucketColumn = -40f;

    private static readonly Color BoomColour = UiPalette.Accent;
    private static readonly Color ArmColour = Color.FromBytes(120, 200, 255);
    private static readonly Color BucketColour = Color.FromBytes(150, 230, 140);

    /// <summary>
    /// Builds the panel. The keys follow what their actions name: "armOut" (H) on the arm's UP (it
    /// reaches out), "armIn" (Y) on its DOWN; "bucketIn" (U) on the button that curls the bucket,
    /// which is UP unless <paramref name="bucketUpCurls"/> is false (the container levels' bucket).
    /// </summary>
    public static ExcavatorPanelParts Build(Component parent, string name = "Excavator Pick Controls", bool bucketUpCurls = true)
    {
        var root = UiFactory.Element(parent, name);
        var (bucketUpAction, bucketDownAction) = bucketUpCurls ? (BindingTable.BucketIn, BindingTable.BucketOut) : (BindingTable.BucketOut, BindingTable.BucketIn);
        var (boom, boomGroup) = Column(root, "Boom", "excavator.panel.boom", BoomColumn, BoomColour, BoomUpName, BoomDownName, BindingTable.BoomUp, BindingTable.BoomDown);
        var (arm, armGroup) = Column(root, "Arm", "excavator.panel.arm", ArmColumn, ArmColour, ArmUpName, ArmDownName, BindingTable.ArmOut, BindingTable.ArmIn);
        var (bucket, bucketGroup) = Column(root, "Bucket", "excavator.panel.bucket", BucketColumn, BucketColour, BucketUpName, BucketDownName, bucketUpAction, bucketDownAction);

        var swing = UiFactory.Element(root, "Swing Controls");
        swing.Stretch();
        var swingLeft = Hold(swing, SwingLeftName, UiIcons.ArrowLeft, UiPalette.PanelLight, UiAnchors.BottomLeft, new Vector2(40f, 36f), BindingTable.SwingLeft);
        var swingRight = Hold(swing, SwingRightName, UiIcons.ArrowRight, UiPalette.PanelLight, UiAnchors.BottomLeft, new Vector2(40f + ButtonSize + 30f, 36f), BindingTable.SwingRight);
        Title(swing, "Swing Title", "excavator.panel.swing", UiAnchors.BottomLeft, new Vector2(40f, 36f + ButtonSize + 10f), 2f * ButtonSize + 30f);

        var badge = UiFactory.Panel(root, "Bucket Full", new Vector2(220f, 44f), Sprite.Pill(Color.FromBytes(216, 179, 106)));
        badge.RaycastTarget = false;
        badge.Rect().Place(UiAnchors.Bottom, new Vector2(0f, 128f), UiAnchors.Bottom);
        LocalizedText.Attach(UiFactory.Label(badge, "Label", "", 22, UiPalette.TextOnAccent), "excavator.panel.full").Target.Bold = true;
        badge.SceneObject.SetActive(false);

        // At the top, under the stone counter's place: at the bottom it hid the bucket working low in the cab views.
        var view = UiFactory.Button(root, SwitchName, "SIDE VIEW", UiIcons.Camera, new Vector2(200f, 48f), UiPalette.PanelLight, fontSize: 20);
        view.Rect().Place(UiAnchors.Top, new Vector2(40f, -112f), UiAnchors.Top);
        view.Navigable = false;
        LocalizedText.Attach(view.Label!, "excavator.panel.side");
        view.SceneObject.SetActive(false);

        var keys = root.SceneObject.AddComponent<ButtonKeys>();
        keys.actions =
        [
            BindingTable.BoomUp, BindingTable.BoomDown, BindingTable.ArmOut, BindingTable.ArmIn,
            bucketUpAction, bucketDownAction, BindingTable.SwingLeft, BindingTable.SwingRight,
        ];
        keys.buttons = [boom.Up, boom.Down, arm.Up, arm.Down, bucket.Up, bucket.Down, swingLeft, swingRight];

        return new ExcavatorPanelParts
        {
            Root = root.SceneObject,
            Boom = boom,
            Arm = arm,
            Bucket = bucket,
            BoomGroup = boomGroup,
            ArmGroup = armGroup,
            BucketGroup = bucketGroup,
            SwingGroup = swing.SceneObject,
            SwingLeft = swingLeft,
            SwingRight = swingRight,
            LoadBadge = badge.SceneObject,
            SwitchButton = view,
        };
    }

    /// <summary>One joint's column at <paramref name="right"/> from the screen's right edge: title, lever picture, UP over DOWN.</summary>
    private static (JointControls Controls, SceneObject Group) Column(RectTransform root, string name, string key, float right, Color colour,
        string upName, string downName, string upAction, string downAction)
    {
        var group = UiFactory.Element(root, name + " Controls");
        group.Stretch();
        var down = Hold(group, downName, UiIcons.ArrowDown, colour, UiAnchors.BottomRight, new Vector2(right, 36f), downAction);
        var up = Hold(group, upName, UiIcons.ArrowUp, colour, UiAnchors.BottomRight, new Vector2(right, 36f + ButtonSize + 16f), upAction);
        float pictureBottom = 36f + 2f * ButtonSize + 30f;
        var (forward, neutral, reverse) = LeverPictures(group, name, new Vector2(right - (ButtonSize - 56f) * 0.5f, pictureBottom), colour);
        Title(group, name + " Title", key, UiAnchors.BottomRight, new Vector2(right + 14f, pictureBottom + 84f), ButtonSize + 28f);
        return (new JointControls(up, down, forward, neutral, reverse), group.SceneObject);
    }

    /// <summary>A round hold button with its keycap at the upper left.</summary>
    private static Button Hold(RectTransform parent, string name, string icon, Color fill, Vector2 anchor, Vector2 at, string action)
    {
        var button = UiFactory.RoundButton(parent, name, icon, ButtonSize, fill);
        button.Rect().Place(anchor, at);
        button.Navigable = false;
        Keycap(button, action, 34f);
        return button;
    }

    /// <summary>The keycap of <paramref name="action"/>'s key at the upper left of a button, <paramref name="width"/> wide.</summary>
    public static void Keycap(Button button, string action, float width)
    {
        var cap = UiFactory.Panel(button, "Keycap", new Vector2(width, 30f), Sprite.Rounded(Color.FromBytes(245, 245, 240), 7f) with { Border = UiPalette.PanelBorder, BorderWidth = 2f });
        cap.RaycastTarget = false;
        cap.Rect().Place(UiAnchors.TopLeft, new Vector2(-8f, 8f));
        var text = UiFactory.Label(cap, "Key", "", 18, UiPalette.TextOnAccent);
        text.Bold = true;
        text.Wrap = false;
        var caption = cap.SceneObject.AddComponent<KeyCaption>();
        caption.text = text;
        caption.action = action;
    }

    /// <summary>Makes a level's one-off action button (take, unload) clickable with "confirm" too, its keycap on it.</summary>
    public static void ConfirmKey(Button button)
    {
        Keycap(button, BindingTable.Confirm, 70f);
        button.SceneObject.AddComponent<ConfirmButtonKey>().button = button;
    }

    /// <summary>
    /// The lever picture in its three states, one over the other on one spot: the lever's knob at the
    /// top of its slot (forward, UP held), in the middle (neutral) or at the bottom (reverse, DOWN held).
    /// </summary>
    private static (SceneObject Forward, SceneObject Neutral, SceneObject Reverse) LeverPictures(RectTransform parent, string name, Vector2 bottomRight, Color colour)
    {
        SceneObject Picture(string state, float knobY, Color knob)
        {
            var plate = UiFactory.Panel(parent, name + " Lever " + state, new Vector2(56f, 76f), Sprite.Rounded(UiPalette.Panel, 12f) with { Border = UiPalette.PanelBorder, BorderWidth = 2f });
            plate.RaycastTarget = false;
            plate.Rect().Place(UiAnchors.BottomRight, bottomRight);
            var slot = UiFactory.Image(plate, "Slot", Sprite.Pill(UiPalette.PanelInset), new Vector2(12f, 58f));
            slot.Rect().Place(UiAnchors.Center, Vector2.Zero, UiAnchors.Center);
            var stick = UiFactory.Image(plate, "Stick", Sprite.Pill(UiPalette.TextMuted), new Vector2(6f, MathF.Abs(knobY) + 4f));
            stick.Rect().Place(UiAnchors.Center, new Vector2(0f, knobY * 0.5f), UiAnchors.Center);
            var ball = UiFactory.Image(plate, "Knob", Sprite.Circle(knob, UiPalette.PanelBorder, 2f), new Vector2(26f, 26f));
            ball.Rect().Place(UiAnchors.Center, new Vector2(0f, knobY), UiAnchors.Center);
            return plate.SceneObject;
        }
        var forward = Picture("Forward", 20f, colour);
        var neutral = Picture("Neutral", 0f, UiPalette.TextMuted);
        var reverse = Picture("Reverse", -20f, colour);
        forward.SetActive(false);
        reverse.SetActive(false);
        return (forward, neutral, reverse);
    }

    /// <summary>A column title on a dark pill: the text of <paramref name="key"/> in the player's language.</summary>
    public static void Title(RectTransform parent, string name, string key, Vector2 anchor, Vector2 at, float width)
    {
        var plate = UiFactory.Panel(parent, name, new Vector2(width, 28f), Sprite.Pill(UiPalette.Panel));
        plate.RaycastTarget = false;
        plate.Rect().SetAnchored(anchor, at, new Vector2(width, 28f));
        var label = UiFactory.Label(plate, "Label", "", 18, UiPalette.Text);
        label.Bold = true;
        label.Wrap = false;
        LocalizedText.Attach(label, key);
    }
}

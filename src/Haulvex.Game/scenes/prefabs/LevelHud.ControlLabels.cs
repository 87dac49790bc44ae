using System.Numerics;
using Haulvex.Platform.Driving;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// Words for the driving panel's two unexplained controls: the look-around slider gets an icon and a
// label (children of the slider, so they go with it), the "P" a caption saying it is the handbrake,
// which hides with the button's image as the driving buttons hide.
public sealed partial class LevelHud
{
    /// <summary>The look-around slider's label under it.</summary>
    public Text LookAroundLabel { get; private set; } = null!;

    /// <summary>The handbrake button's caption.</summary>
    public Text HandbrakeCaption { get; private set; } = null!;

    /// <summary>Labels the look-around slider and the handbrake of the level's driving panel.</summary>
    public void LabelDrivingControls(VehicleTouchControls controls)
    {
        if (controls.cameraSlider is { } slider)
        {
            var icon = UiFactory.Icon(slider, "Look Icon", UiIcons.Camera, new Vector2(26f, 26f), UiPalette.Accent);
            icon.Rect().Place(UiAnchors.Left, new Vector2(-20f, 0f), UiAnchors.Center);
            LookAroundLabel = Say(slider, "Look Label", "hud.look.label", 15, UiPalette.Text);
            LookAroundLabel.Bold = true;
            LookAroundLabel.Wrap = false;
            LookAroundLabel.Rect().SetAnchored(UiAnchors.Bottom, new Vector2(0f, -10f), new Vector2(220f, 20f), UiAnchors.Center);
        }
        if (controls.handbrakeButton?.SceneObject.GetComponent<Button>() is { } handbrake && handbrake.Image is { } image)
        {
            // Inside the button under its "P": above or below it the caption stands on the 3D view or
            // behind the brake pedal.
            HandbrakeCaption = Say(handbrake, "Caption", "hud.handbrake.label", 13, UiPalette.TextOnAccent);
            HandbrakeCaption.Bold = true;
            HandbrakeCaption.Wrap = false;
            HandbrakeCaption.MinFontSize = 10;
            HandbrakeCaption.Rect().SetStretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(4f, 5f), new Vector2(-4f, 21f));
            handbrake.Label?.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(0f, 14f), Vector2.Zero);
            var follower = handbrake.SceneObject.AddComponent<EnabledFollower>();
            follower.source = image;
            follower.targets = handbrake.Label is { } p ? [p, HandbrakeCaption] : [HandbrakeCaption];
        }
    }
}

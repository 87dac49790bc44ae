using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The side view of the digging: a camera on the right of the excavator's upper body, square to
/// its arm, looking at the bucket a little below it, so the bucket and what it works on (the
/// pile, a hole, the container) show from the side however the body has swung. It draws as an
/// inset over the chase view; <see cref="ToggleLarge"/> (the view button) fills the screen with it
/// and back. Moves its camera after every frame.
/// </summary>
public sealed class BucketSideCamera : Component
{
    /// <summary>
    /// The inset's place on the screen (fractions, top-left origin): at the left under the objective
    /// reminder, whose panel would otherwise cover the top of the view.
    /// </summary>
    public static readonly ViewportRect Inset = new(16f / 1280f, (LevelHud.ReminderTop + LevelHud.ReminderHeight + 8f) / 720f, 336f / 1280f, 190f / 720f);

    public Camera sideCamera = null!;
    public Transform bucket = null!;
    public Transform upperBody = null!;

    /// <summary>The frame drawn round the inset (hidden while the view fills the screen).</summary>
    public SceneObject? frame;

    /// <summary>How far to the side and how high above the bucket the camera stands, metres.</summary>
    public float distance = 7.5f;
    public float height = 1.2f;

    /// <summary>How far below the bucket's joint the view looks.</summary>
    public float lookDrop = 0.7f;

    public bool large;

    /// <summary>Switches between the inset and the full screen.</summary>
    public void ToggleLarge()
    {
        large = !large;
        Apply();
    }

    protected override void OnStarted() => Apply();

    // The frame goes with the camera: a side view whose machine is hidden takes its frame along.
    protected override void OnEnabled() => Apply();

    protected override void OnDisabled() => frame?.SetActive(false);

    protected override void OnLateUpdate()
    {
        var look = bucket.Position - new Vector3(0f, lookDrop, 0f);
        var right = upperBody.Right;
        right.Y = 0f;
        right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        // Back a little towards the machine, so the arm and the ground ahead of the bucket both show.
        var back = upperBody.Forward;
        back.Y = 0f;
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : Vector3.UnitZ;
        var t = sideCamera.Transform;
        t.Position = look + right * distance - back * 1.2f + new Vector3(0f, height, 0f);
        t.LookAt(look + back * 0.4f);
    }

    private void Apply()
    {
        sideCamera.Viewport = large ? ViewportRect.Full : Inset;
        frame?.SetActive(!large);
    }

    /// <summary>
    /// Builds the side camera (under <paramref name="parent"/>, so it goes when that is hidden) with its
    /// frame and caption under <paramref name="uiParent"/>.
    /// </summary>
    public static BucketSideCamera Build(Engine engine, ExcavatorParts excavator, Component uiParent, Transform? parent = null)
    {
        var obj = engine.CreateObject("Bucket Side Camera", parent);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.NearClip = 0.3f;
        camera.FarClip = 160f;
        camera.Depth = 5f;
        camera.Viewport = Inset;
        camera.SetLayerDrawn(Flow.SceneLayers.IgnoreMainCamera, false);

        var frame = UiFactory.Image(uiParent, "Side View Frame", Sprite.Rounded(Color.Clear, 6f) with { Border = UiPalette.Accent, BorderWidth = 4f },
            new Vector2(Inset.Width * 1280f + 8f, Inset.Height * 720f + 8f));
        frame.Rect().Place(UiAnchors.TopLeft, new Vector2(Inset.X * 1280f - 4f, -(Inset.Y * 720f - 4f)));
        frame.SceneObject.AddComponent<PointerKeepOut>();
        var tag = UiFactory.Panel(frame, "Side View Caption", new Vector2(104f, 24f), Sprite.Rounded(UiPalette.Accent, 6f));
        tag.RaycastTarget = false;
        tag.Rect().Place(UiAnchors.TopLeft, new Vector2(8f, -6f));
        var caption = UiFactory.Label(tag, "Caption", "SIDE VIEW", 13, UiPalette.TextOnAccent);
        caption.Bold = true;
        LocalizedText.Attach(caption, "excavator.panel.side");

        var side = obj.AddComponent<BucketSideCamera>();
        side.sideCamera = camera;
        side.bucket = excavator.Bucket;
        side.upperBody = excavator.UpperBody;
        side.frame = frame.SceneObject;
        return side;
    }
}

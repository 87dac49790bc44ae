using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// Builders for the usual widgets, so scene builders stay short. Each makes plain scene objects with
/// a <see cref="RectTransform"/> and the widget's components in the game's look, centred in the
/// parent at the given size (or stretched over it); move them with <c>.Rect().Place(...)</c> or
/// <c>.Rect().SetAnchored(...)</c>.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 DefaultButtonSize = new(240f, 76f);

    /// <summary>The rectangle of a UI component's object.</summary>
    public static RectTransform Rect(this Component component) =>
        component.SceneObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"'{component.SceneObject.Path}' has no RectTransform");

    /// <summary>A root canvas (1280×720 reference, scaled with the window).</summary>
    public static Canvas Canvas(Engine engine, string name = "Canvas", int sortOrder = 0)
    {
        var obj = engine.CreateObject(name);
        obj.AddComponent<RectTransform>().Stretch();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle: stretched over the parent, or centred at <paramref name="size"/>.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2? size = null)
    {
        var obj = parent.SceneObject.Engine!.CreateObject(name, parent);
        var rt = obj.AddComponent<RectTransform>();
        if (size is { } s) rt.SetAnchored(UiAnchors.Center, Vector2.Zero, s);
        else rt.Stretch();
        return rt;
    }

    public static RectTransform Element(Component parent, string name, Vector2? size = null) => Element(parent.Transform, name, size);

    /// <summary>A panel (navy, bordered, shadowed unless another sprite is given); it blocks the pointer.</summary>
    public static Image Panel(Component parent, string name, Vector2? size = null, Sprite? sprite = null, Color? color = null)
    {
        var image = Element(parent, name, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite ?? Sprite.Panel();
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A full-screen dimmer that sits behind a modal panel and swallows taps on what lies beneath.</summary>
    public static Image Overlay(Component parent, string name = "Overlay", Color? color = null)
    {
        var image = Element(parent, name).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.Solid;
        image.Color = color ?? UiPalette.Overlay;
        return image;
    }

    /// <summary>An image that lets the pointer through unless <paramref name="raycastTarget"/>.</summary>
    public static Image Image(Component parent, string name, Sprite? sprite, Vector2? size = null, Color? color = null, bool raycastTarget = false)
    {
        var image = Element(parent, name, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>An icon by name (<see cref="UiIcons"/>), white unless coloured.</summary>
    public static Image Icon(Component parent, string name, string icon, Vector2 size, Color? color = null) =>
        Image(parent, name, Sprite.Icon(icon), size, color);

    /// <summary>A text label stretched over the parent (or centred at <paramref name="size"/>).</summary>
    public static Text Label(Component parent, string name, string content, int fontSize = 28, Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleCenter, Vector2? size = null)
    {
        var text = Element(parent, name, size).SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? UiPalette.Text;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>
    /// A raised button: a label, an icon, or an icon with the label to its right. Yellow unless
    /// <paramref name="fill"/> says otherwise (<see cref="UiPalette.Go"/>, <see cref="UiPalette.Stop"/>, ...).
    /// The icon is painted by the button's own sprite, so hiding the button's image hides it too.
    /// </summary>
    public static Button Button(Component parent, string name, string? label = null, string? icon = null,
        Vector2? size = null, Color? fill = null, Action? onClick = null, int fontSize = 30)
    {
        var s = size ?? DefaultButtonSize;
        var f = fill ?? UiPalette.Accent;
        var image = Element(parent, name, s).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.Button(f, icon) with { IconPlacement = icon is not null && label is not null ? IconPlacement.Left : IconPlacement.Center };
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label is not null)
        {
            var text = Label(image, "Label", label, fontSize, Sprite.InkOn(f));
            text.MinFontSize = Math.Max(12, fontSize / 2);
            text.Bold = true;
            text.Wrap = false;
            float left = icon is null ? 12f : s.Y * 0.92f;
            // Centred on the button's face, above its lip.
            float lip = Math.Clamp(s.Y * 0.075f, 2f, 7f);
            text.Rect().SetStretch(Vector2.Zero, Vector2.One, new Vector2(left, lip), new Vector2(-12f, 0f));
        }
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button with an icon (pause, camera, the driving controls).</summary>
    public static Button RoundButton(Component parent, string name, string icon, float diameter = 96f, Color? fill = null, Action? onClick = null)
    {
        var image = Element(parent, name, new Vector2(diameter, diameter)).SceneObject.AddComponent<Image>();
        image.Sprite = Sprite.RoundButton(fill, icon);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A slider with a track, a yellow fill and a round handle. Vertical directions make a lever;
    /// the size's short side is the handle's diameter.
    /// </summary>
    public static Slider Slider(Component parent, string name, Vector2? size = null,
        SliderDirection direction = SliderDirection.LeftToRight, float value = 0f, Color? fill = null)
    {
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var s = size ?? (vertical ? new Vector2(56f, 300f) : new Vector2(360f, 56f));
        float knob = vertical ? s.X : s.Y;
        var root = Element(parent, name, s);
        var slider = root.SceneObject.AddComponent<Slider>();
        slider.Direction = direction;

        // The track is thinner than the handle; it takes the pointer for the whole slider.
        var track = Image(root, "Background", Sprite.Pill(UiPalette.PanelInset) with { Border = UiPalette.PanelBorder, BorderWidth = 2f }, raycastTarget: true);
        var trackInset = vertical ? new Vector2(s.X * 0.3f, 0f) : new Vector2(0f, s.Y * 0.3f);
        track.Rect().SetStretch(Vector2.Zero, Vector2.One, trackInset, -trackInset);
        var along = vertical ? new Vector2(0f, knob * 0.5f) : new Vector2(knob * 0.5f, 0f);
        var across = trackInset + (vertical ? new Vector2(3f, 0f) : new Vector2(0f, 3f));
        var fillArea = Element(root, "Fill Area");
        fillArea.SetStretch(Vector2.Zero, Vector2.One, along + across, -along - across);
        var fillImage = Image(fillArea, "Fill", Sprite.Pill(fill ?? UiPalette.Accent));
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        // The fill reaches from the track's end to the handle's centre.
        var start = along - (vertical ? new Vector2(0f, 3f) : new Vector2(3f, 0f));
        fillImage.Rect().SetStretch(Vector2.Zero, Vector2.One, reversed ? Vector2.Zero : -start, reversed ? start : Vector2.Zero);

        var handleArea = Element(root, "Handle Slide Area");
        handleArea.SetStretch(Vector2.Zero, Vector2.One, along, -along);
        var handle = Image(handleArea, "Handle", Sprite.Circle(Color.White, UiPalette.AccentDark, 3f) with { Shadow = true }, raycastTarget: true);
        var half = vertical ? new Vector2(0f, knob * 0.5f) : new Vector2(knob * 0.5f, 0f);
        handle.Rect().SetStretch(Vector2.Zero, Vector2.One, -half, half);
        handle.PreserveAspect = true;

        slider.FillRect = fillImage.Rect();
        slider.HandleRect = handle.Rect();
        slider.SetValueWithoutNotify(value);
        slider.UpdateVisuals();
        return slider;
    }

    /// <summary>The on-screen joystick: a translucent ring with direction marks and a yellow knob.</summary>
    public static Joystick Joystick(Component parent, string name = "Joystick", float diameter = 240f)
    {
        var root = Element(parent, name, new Vector2(diameter, diameter));
        var ring = root.SceneObject.AddComponent<Image>();
        ring.Sprite = Sprite.Circle(UiPalette.Panel.WithAlpha(0.55f), UiPalette.PanelBorder, 3f) with { Shadow = true };
        var joystick = root.SceneObject.AddComponent<Joystick>();
        float mark = diameter * 0.16f, reach = diameter * 0.5f - mark * 0.75f;
        (string Icon, Vector2 At)[] marks =
        [
            (UiIcons.ArrowUp, new(0f, reach)), (UiIcons.ArrowDown, new(0f, -reach)),
            (UiIcons.ArrowLeft, new(-reach, 0f)), (UiIcons.ArrowRight, new(reach, 0f)),
        ];
        foreach (var (icon, at) in marks)
        {
            var m = Icon(ring, "Mark " + icon, icon, new Vector2(mark, mark), UiPalette.TextMuted.WithAlpha(0.8f));
            m.Rect().AnchoredPosition = at;
        }
        var knob = Image(ring, "Knob", Sprite.Circle(UiPalette.Accent, UiPalette.AccentDark, 3f) with { Shadow = true }, new Vector2(diameter * 0.42f, diameter * 0.42f));
        joystick.Knob = knob.Rect();
        return joystick;
    }

    /// <summary>A progress bar; returns the fill image, whose <see cref="Image.FillAmount"/> shows the progress.</summary>
    public static Image ProgressBar(Component parent, string name, Vector2 size, float amount = 0f, Color? fill = null)
    {
        var back = Panel(parent, name, size, Sprite.Pill(UiPalette.PanelInset) with { Border = UiPalette.PanelBorder, BorderWidth = 2f });
        back.RaycastTarget = false;
        var bar = Image(back, "Fill", Sprite.Pill(fill ?? UiPalette.Go));
        bar.Rect().Stretch(4f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = amount;
        return bar;
    }
}

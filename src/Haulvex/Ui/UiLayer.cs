using System.Numerics;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;
using Raylib_cs;
using Image = Haulvex.Platform.UI.Image;

namespace Haulvex.Ui;

/// <summary>
/// Draws every active canvas over the 3D picture, lowest sort order first: each element in
/// hierarchy order, scaled from the 1280×720 reference to the window (the canvas scaler's factor
/// applied to window pixels, the same mapping the pointer routing uses), then the keyboard focus
/// ring. Fonts and the icon atlas are made once at load.
/// A software rasterizer spends most of a UI frame on shapes, soft edges and glyphs, so an element
/// that looks the same as on the frame before is drawn once into the art atlas and copied from
/// there as one quad from the next frame on (see <see cref="UiArtCache"/>); the screen is still
/// drawn whole every frame.
/// </summary>
public sealed partial class UiLayer : IWindowLayer
{
    /// <summary>Slack when rounding a picture's bounds out to whole pixels.</summary>
    private const float BoundsSlack = 0.01f;

    private readonly string fontsFolder;
    private readonly List<UiNode> nodes = new();
    private readonly List<DrawItem> items = new();
    private readonly List<int> made = new();
    private readonly List<int> wanted = new();
    /// <summary>
    /// Orders item indices by their picture's height, tallest first. A comparison made once, not a
    /// comparer: a list sorted with a comparer makes a new delegate of it on every sort.
    /// </summary>
    private readonly Comparison<int> tallestFirst;
    private readonly UiPainter painter = new();
    private readonly IconAtlas icons = new();
    private readonly UiArtCache cache = new();
    private readonly TargetMirrors targets = new();
    private readonly TextLayouts layouts = new();
    private float[] pushDown = new float[256];
    private UiFonts? fonts;
    private TextDrawer? text;
    private ImageDrawer? images;

    /// <param name="fontsFolder">Where HaulvexSans.otf and charset.txt are; the build's assets/fonts by default.</param>
    public UiLayer(string? fontsFolder = null)
    {
        this.fontsFolder = fontsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        tallestFirst = (a, b) => items[b].PictureHeight.CompareTo(items[a].PictureHeight);
    }

    public int Order => 100;

    public void Load(Engine engine)
    {
        UiSystem.Install(engine);
        fonts = UiFonts.Load(fontsFolder, message => engine.Log.Warn(message));
        icons.Load(painter);
        text = new TextDrawer(fonts, painter, layouts);
        images = new ImageDrawer(painter, icons, text, targets);
    }

    public void BeforeFrame(Engine engine)
    {
        engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Nothing is being drawn between frames: the copies out of render textures are cheap here.
        cache.Atlas.CopyDrawn();
        targets.Refresh();
    }

    public void Draw(Engine engine)
    {
        var ui = engine.GetService<UiSystem>();
        if (ui is null || images is null || text is null || fonts is null) return;
        var canvases = ui.Canvases;
        if (canvases.Count == 0) return;
        int screenW = Raylib.GetScreenWidth();
        float pixelsPerUnit = screenW > 0 ? Raylib.GetRenderWidth() / (float)screenW : 1f;
        if (pixelsPerUnit <= 0f) pixelsPerUnit = 1f;
        // A host that skipped BeforeFrame: the copy waits for the frame drawn so far, but stays right.
        cache.Atlas.CopyDrawn();
        painter.Begin();
        // The 3D picture goes to the rasterizer's threads now, while the UI is being sent.
        UiGl.Flush();
        cache.BeginFrame();
        Collect(canvases, ui.FocusedButton, Raylib.GetScreenHeight(), pixelsPerUnit);
        Emit(engine.Time.UnscaledTime, 1f / pixelsPerUnit);
        // New pictures are drawn after the frame's copies and used from the next frame on: a
        // software rasterizer would otherwise stop to finish the whole frame so far before the
        // first copy from a page it has just drawn into.
        MakePictures();
        painter.End();
    }

    // ---- collecting -----------------------------------------------------------------------------

    private void Collect(IReadOnlyList<Canvas> canvases, Button? focused, float height, float pixelsPerUnit)
    {
        items.Clear();
        var toPixels = Matrix3x2.CreateScale(pixelsPerUnit);
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            float s = canvas.ScaleFactor;
            var toScreen = new Matrix3x2(s, 0f, 0f, -s, 0f, height);
            nodes.Clear();
            UiSystem.Flatten(canvas, nodes);
            if (pushDown.Length < nodes.Count) pushDown = new float[nodes.Count * 2];
            int focusNode = -1;
            for (int i = 0; i < nodes.Count; i++)
            {
                var node = nodes[i];
                // What sits on a pressed button goes down with its face (screen pixels, inherited).
                float push = node.Parent >= 0 ? pushDown[node.Parent] : 0f;
                pushDown[i] = push;
                if (focused is not null && ReferenceEquals(node.Object, focused.SceneObject)) focusNode = i;
                var g = node.Graphic;
                if (g is null || !g.Enabled) continue;
                var m = node.ToCanvas * toScreen;
                if (push != 0f) m.M32 += push;
                if (g is Image image)
                {
                    bool pressed = IsPressed(image);
                    Add(image, m, m * toPixels, node.Local, pressed);
                    if (pressed) pushDown[i] = push + ImageDrawer.PressDepth(image, node.Local) * UiPainter.PixelScale(m);
                }
                else if (g is Text label) Add(label, m, m * toPixels, node.Local, false);
            }
            if (focusNode >= 0)
                items.Add(new DrawItem { Focus = focused, Screen = nodes[focusNode].ToCanvas * toScreen, Local = nodes[focusNode].Local });
        }
    }

    private void Add(Graphic graphic, in Matrix3x2 screen, in Matrix3x2 pixels, UiRect local, bool pressed)
    {
        if (graphic.EffectiveColor.A <= 0.002f) return;
        var item = new DrawItem { Graphic = graphic, Screen = screen, Local = local, Pressed = pressed };
        // The picture is made at the element's place inside a pixel and moved by whole pixels.
        item.OnScreen = pixels.Translation;
        item.BaseX = (int)MathF.Floor(pixels.M31);
        item.BaseY = (int)MathF.Floor(pixels.M32);
        item.FromBase = pixels;
        item.FromBase.M31 -= item.BaseX;
        item.FromBase.M32 -= item.BaseY;
        if (graphic is Image image)
        {
            if (image.Sprite is { } sprite && Cacheable(sprite))
                item.Key = ArtKey.ForImage(image, sprite, local, item.FromBase, pressed, item.BaseX, item.BaseY);
            else
            {
                items.Add(item);
                return;
            }
        }
        else if (graphic is Text label)
        {
            if (label.Content.Length == 0) return;
            var face = label.Bold ? fonts!.Bold : fonts!.Regular;
            item.Key = ArtKey.ForText(label, layouts.Get(label, face, local), face, local, item.FromBase, item.BaseX, item.BaseY);
        }
        item.Entry = cache.Find(graphic, item.Key, out item.Steady);
        items.Add(item);
    }

    /// <summary>
    /// Plain rectangles (cheap to fill, often large) and run-time textures (new pictures every
    /// frame) are drawn in place; every other sprite is worth a picture.
    /// </summary>
    private static bool Cacheable(Sprite sprite) =>
        sprite.Shape switch
        {
            SpriteShape.Texture => false,
            SpriteShape.Rectangle => sprite.Shadow || sprite.Raised || sprite.IconName is not null || sprite.Caption is not null || (sprite.BorderWidth > 0f && sprite.Border.A > 0f),
            _ => true,
        };

    private static bool IsPressed(Image image)
    {
        var button = image.TintSource;
        return button is not null && button.IsPressed && ReferenceEquals(button.TargetGraphic, image) && button.IsActiveAndEnabled;
    }

    // ---- drawing --------------------------------------------------------------------------------

    private void Emit(double time, float unitsPerPixel)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Graphic is null)
            {
                painter.Blend = UiBlend.Straight;
                FocusRing(item.Focus!, item.Local, item.Screen, time);
            }
            else if (item.Entry is { Blank: true }) continue;
            else if (item.Entry is { Ready: true, TooBig: false } e)
            {
                painter.Blend = UiBlend.Premultiplied;
                var texture = cache.Atlas.Shown(e.Page);
                var screen = new PixelRect(item.BaseX + e.OffsetX, item.BaseY + e.OffsetY, e.Source.Width, e.Source.Height);
                painter.Blit(texture.Id, texture.Width, texture.Height, screen, e.Source, unitsPerPixel);
            }
            else
            {
                painter.Blend = UiBlend.Straight;
                DrawInPlace(item, item.Screen);
            }
        }
    }

    /// <summary>A pulsing yellow outline just outside the focused button.</summary>
    private void FocusRing(Button button, UiRect local, in Matrix3x2 m, double time)
    {
        var sprite = (button.TargetGraphic as Image)?.Sprite;
        float radius = sprite?.Shape == SpriteShape.Circle ? float.PositiveInfinity : (sprite?.CornerRadius ?? 0f) + 6f;
        var ring = new UiRect(local.X - 6f, local.Y - 6f, local.Width + 12f, local.Height + 12f);
        float pulse = 0.7f + 0.3f * MathF.Sin((float)(time * 6.0));
        var color = UiPalette.Accent.WithAlpha(pulse);
        if (sprite?.Shape == SpriteShape.Circle)
            painter.Ellipse(m, ring.Center, ring.Size * 0.5f);
        else
            painter.RoundedRect(m, ring, radius);
        painter.Stroke(color, MathF.Max(2f, 3.5f * UiPainter.PixelScale(m)));
    }

    public void Unload()
    {
        cache.Unload();
        targets.Unload();
        icons.Unload();
        fonts?.Unload();
        fonts = null;
    }
}

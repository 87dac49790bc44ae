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
/// </summary>
public sealed class UiLayer : IWindowLayer
{
    private readonly string fontsFolder;
    private readonly List<UiNode> nodes = new();
    private readonly UiPainter painter = new();
    private readonly IconAtlas icons = new();
    private float[] pushDown = new float[256];
    private UiFonts? fonts;
    private TextDrawer? text;
    private ImageDrawer? images;

    /// <param name="fontsFolder">Where HaulvexSans.otf and charset.txt are; the build's assets/fonts by default.</param>
    public UiLayer(string? fontsFolder = null) =>
        this.fontsFolder = fontsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public int Order => 100;

    public void Load(Engine engine)
    {
        UiSystem.Install(engine);
        fonts = UiFonts.Load(fontsFolder, message => engine.Log.Warn(message));
        icons.Load(painter);
        text = new TextDrawer(fonts);
        images = new ImageDrawer(painter, icons, text);
    }

    public void BeforeFrame(Engine engine) =>
        engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Draw(Engine engine)
    {
        var ui = engine.GetService<UiSystem>();
        if (ui is null || images is null || text is null) return;
        var canvases = ui.Canvases;
        if (canvases.Count == 0) return;
        float height = Raylib.GetScreenHeight();
        var focused = ui.FocusedButton;
        painter.Begin();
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
                    images.Draw(image, m, node.Local, pressed);
                    if (pressed) pushDown[i] = push + ImageDrawer.PressDepth(image, node.Local) * UiPainter.PixelScale(m);
                }
                else if (g is Text label) text.Draw(label, m, node.Local);
            }
            if (focusNode >= 0) FocusRing(focused!, nodes[focusNode], toScreen, engine.Time.UnscaledTime);
        }
        painter.End();
    }

    private static bool IsPressed(Image image)
    {
        var button = image.TintSource;
        return button is not null && button.IsPressed && ReferenceEquals(button.TargetGraphic, image) && button.IsActiveAndEnabled;
    }

    /// <summary>A pulsing yellow outline just outside the focused button.</summary>
    private void FocusRing(Button button, in UiNode node, in Matrix3x2 toScreen, double time)
    {
        var local = node.Local;
        var m = node.ToCanvas * toScreen;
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
        icons.Unload();
        fonts?.Unload();
        fonts = null;
    }
}

using System.Numerics;
using Raylib_cs;

namespace Haulvex.Hosting;

/// <summary>
/// Runs the game in a raylib window: resizable, high-DPI aware, capped at 60 frames per second,
/// each frame fed the real frame time (clamped to 0.25 s after a stall). Calls the window layers
/// (input, 3D, UI, audio) around the engine frame. Esc belongs to the game (pause), not to the
/// window; F11 toggles fullscreen and F12 saves a screenshot into the data folder.
/// </summary>
internal sealed class WindowHost
{
    public const float MaxFrameSeconds = 0.25f;
    public const float NominalFrameSeconds = 1f / 60f;

    private static readonly Color Background = new(27, 31, 40, 255);
    private static readonly Color TitleColour = new(236, 178, 64, 255);
    private static readonly Color TextColour = new(196, 202, 214, 255);

    private readonly GameLoop loop;
    private readonly IWindowLayer[] layers;
    private readonly WindowSettings settings;
    private readonly TextWriter stderr;

    public WindowHost(GameLoop loop, IReadOnlyList<IWindowLayer> layers, WindowSettings settings, TextWriter stderr)
    {
        this.loop = loop;
        // Stable by Order: layers of equal order keep the list's order.
        this.layers = layers.OrderBy(l => l.Order).ToArray();
        this.settings = settings;
        this.stderr = stderr;
    }

    /// <summary>raylib's InitWindow crashes the process without a display, so ask first.</summary>
    public static bool HasDisplay(out string error)
    {
        error = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        error = "no display to open a window on (DISPLAY and WAYLAND_DISPLAY are not set); use --headless, or run under xvfb-run";
        return false;
    }

    public void Run()
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow;
        if (settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, "Haulvex");
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        if (settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.InitAudioDevice();
        var engine = loop.Engine;
        try
        {
            foreach (var layer in layers) layer.Load(engine);
            RunFrames();
        }
        finally
        {
            foreach (var layer in layers.Reverse()) Unload(layer);
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
        }
    }

    private void RunFrames()
    {
        var engine = loop.Engine;
        bool first = true;
        while (!loop.ShouldStop)
        {
            if (Raylib.WindowShouldClose())
            {
                loop.NoteWindowClosed();
                // The last frame is already on screen; draw it once more so --screenshot still gets it.
                if (settings.ScreenshotPath is not null) DrawFrame(settings.ScreenshotPath);
                break;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            string? shot = Raylib.IsKeyPressed(KeyboardKey.F12) ? Screenshot.NextFileInFolder(loop.Session.DataFolder) : null;

            // The first frame's time holds the window's and the layers' start-up: the game gets a plain frame instead.
            float dt = first ? NominalFrameSeconds : Raylib.GetFrameTime();
            first = false;
            dt = dt <= 0f ? NominalFrameSeconds : MathF.Min(dt, MaxFrameSeconds);

            loop.BeginFrame();
            engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            foreach (var layer in layers) layer.BeforeFrame(engine);
            loop.RunFrame(dt);

            if (loop.ShouldStop && settings.ScreenshotPath is not null) shot = settings.ScreenshotPath;
            DrawFrame(shot);
        }
    }

    private void ToggleFullscreen()
    {
        // Borderless fullscreen on the current monitor: no video mode change, quick to leave again.
        Raylib.ToggleBorderlessWindowed();
        loop.Engine.Log.Info($"window: {(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "fullscreen" : "windowed")} {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
    }

    private void DrawFrame(string? screenshotPath)
    {
        var engine = loop.Engine;
        Raylib.BeginDrawing();
        if (layers.Length == 0) DrawPlaceholder();
        else foreach (var layer in layers) layer.Draw(engine);
        if (screenshotPath is not null)
        {
            if (Screenshot.Capture(screenshotPath, out var error)) engine.Log.Info($"screenshot: saved {Path.GetFullPath(screenshotPath)}");
            else stderr.WriteLine("haulvex: " + error);
        }
        Raylib.EndDrawing();
    }

    /// <summary>What the window shows before any layer draws the game.</summary>
    private void DrawPlaceholder()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.ClearBackground(Background);
        const string title = "HAULVEX";
        int titleSize = Math.Max(32, h / 9);
        Raylib.DrawText(title, (w - Raylib.MeasureText(title, titleSize)) / 2, h / 2 - titleSize, titleSize, TitleColour);
        var scene = $"scene {loop.Engine.ActiveSceneIndex} '{loop.Engine.ActiveSceneName}'  -  frame {loop.Frames}";
        int textSize = Math.Max(16, h / 36);
        Raylib.DrawText(scene, (w - Raylib.MeasureText(scene, textSize)) / 2, h / 2 + textSize, textSize, TextColour);
        Raylib.DrawFPS(12, 12);
    }

    private void Unload(IWindowLayer layer)
    {
        try { layer.Unload(); }
        catch (Exception ex) { loop.Engine.Log.Error($"window layer {layer.GetType().Name} failed to unload: {ex.Message}"); }
    }
}

using System.Numerics;
using Raylib_cs;

namespace Haulvex.Hosting;

/// <summary>
/// Runs the game in a raylib window: resizable, high-DPI aware, capped at 60 frames per second,
/// each frame fed the real frame time (clamped to 0.25 s after a stall). Calls the window layers
/// (input, 3D, UI, audio) around the engine frame. Esc belongs to the game (pause), not to the
/// window; F11 toggles fullscreen and F12 saves a screenshot into the data folder.
/// With <see cref="WindowSettings.FixedStep"/> every drawn frame is exactly 1/60 s of game time,
/// drawn as fast as the machine allows, and neither F11/F12 nor (see <see cref="DesktopLayers"/>)
/// the devices are read: frame N of a run is the same picture on every run, however long the
/// frames took to draw. With <see cref="WindowSettings.FrameDeltas"/> (a replay) frame N steps the
/// recorded time of frame N, and F11/F12 and the devices are not read either.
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
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!settings.FixedStep) flags |= ConfigFlags.VSyncHint;
        if (settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, "Haulvex");
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(settings.FixedStep ? 0 : 60);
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
                if (settings.ScreenshotPath is not null) DrawFrame(settings.ScreenshotPath, null);
                break;
            }
            string? shot = null;
            if (!settings.FixedStep && settings.FrameDeltas is null)
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
                if (Raylib.IsKeyPressed(KeyboardKey.F12)) shot = Screenshot.NextFileInFolder(loop.Session.DataFolder);
            }
            float dt = NextFrameSeconds(first);
            first = false;

            loop.BeginFrame();
            engine.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            foreach (var layer in layers) layer.BeforeFrame(engine);
            loop.RunFrame(dt);

            string? last = loop.ShouldStop ? settings.ScreenshotPath : null;
            string? atFrame = settings is { ScreenshotPath: string path, ScreenshotAtFrame: int n } && loop.Frames == n
                ? Screenshot.AtFrame(path, n) : null;
            DrawFrame(last ?? shot, atFrame);
        }
    }

    /// <summary>
    /// The game time of the next frame: the measured frame time, but a plain frame for the first
    /// (its time holds the window's and the layers' start-up), and always a plain frame when fixed.
    /// </summary>
    private float NextFrameSeconds(bool first)
    {
        if (settings.FrameDeltas is { } deltas) return loop.Frames < deltas.Count ? deltas[(int)loop.Frames] : NominalFrameSeconds;
        if (settings.FixedStep || first) return NominalFrameSeconds;
        float dt = Raylib.GetFrameTime();
        return dt <= 0f ? NominalFrameSeconds : MathF.Min(dt, MaxFrameSeconds);
    }

    private void ToggleFullscreen()
    {
        // Borderless fullscreen on the current monitor: no video mode change, quick to leave again.
        Raylib.ToggleBorderlessWindowed();
        loop.Engine.Log.Info($"window: {(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "fullscreen" : "windowed")} {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
    }

    /// <summary>Draws the frame and saves it into each of the screenshot files given.</summary>
    private void DrawFrame(string? screenshotPath, string? alsoPath)
    {
        var engine = loop.Engine;
        Raylib.BeginDrawing();
        if (layers.Length == 0) DrawPlaceholder();
        else foreach (var layer in layers) layer.Draw(engine);
        Save(screenshotPath);
        Save(alsoPath);
        Raylib.EndDrawing();
    }

    private void Save(string? screenshotPath)
    {
        if (screenshotPath is null) return;
        if (Screenshot.Capture(screenshotPath, out var error)) loop.Engine.Log.Info($"screenshot: saved {Path.GetFullPath(screenshotPath)}");
        else stderr.WriteLine("haulvex: " + error);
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

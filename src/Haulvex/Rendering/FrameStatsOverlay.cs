using System.Globalization;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Raylib_cs;

namespace Haulvex.Rendering;

/// <summary>
/// F3 shows or hides, in the top left corner over everything, the frame rate and the 99th-percentile
/// frame time of the last <see cref="HistorySeconds"/> seconds, with the graphics preset. The text is
/// made again twice a second while shown; hidden, the overlay only records the frame time.
/// </summary>
public sealed class FrameStatsOverlay(SceneRenderer renderer) : IWindowLayer
{
    public const int HistorySeconds = 5;
    private const float RefreshSeconds = 0.5f;
    private const int FontSize = 20, Margin = 8;
    private static readonly Color Panel = new(0, 0, 0, 170);

    private readonly FrameTimeHistory history = new(HistorySeconds * 60);
    private float sinceRefresh = RefreshSeconds;
    private string text = "";

    public int Order => 1000;

    public bool Shown { get; private set; }

    public void BeforeFrame(Engine engine)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Shown = !Shown;
    }

    public void Draw(Engine engine)
    {
        float dt = Raylib.GetFrameTime();
        if (dt > 0f) history.Add(dt);
        if (!Shown) return;
        sinceRefresh += dt;
        if (sinceRefresh >= RefreshSeconds)
        {
            sinceRefresh = 0f;
            text = string.Create(CultureInfo.InvariantCulture,
                $"{history.Fps:0} fps  p99 {history.Percentile(0.99f) * 1000f:0.0} ms ({HistorySeconds} s)  {renderer.Preset}");
        }
        int width = Raylib.MeasureText(text, FontSize);
        Raylib.DrawRectangle(Margin, Margin, width + 2 * Margin, FontSize + Margin, Panel);
        Raylib.DrawText(text, 2 * Margin, Margin + Margin / 2, FontSize, Color.White);
    }
}

using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// Draws the device's loading activity indicator on the desktop: a small white spinner in the
/// lower-right corner, over everything, shown while <see cref="IDeviceServices.IsActivityIndicatorShown"/>.
/// It turns in steps on unscaled time, so it spins while the game is paused too.
/// </summary>
public sealed class ActivityIndicatorSpinner : Component
{
    public const int DotCount = 12;
    public const float StepsPerSecond = 12f;

    /// <summary>The spinner shown while the indicator runs.</summary>
    public SceneObject Spinner = null!;

    /// <summary>The ring of dots that turns.</summary>
    public RectTransform Ring = null!;

    public bool IsShown => Spinner.ActiveSelf;

    protected override void OnStarted() => Refresh();

    // After the frame's updates and delayed calls, so a start or stop in this frame shows at once.
    protected override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        bool shown = Engine.GetService<IDeviceServices>()?.IsActivityIndicatorShown ?? false;
        if (Spinner.ActiveSelf != shown) Spinner.SetActive(shown);
        if (!shown) return;
        int step = (int)(Time.UnscaledTime * StepsPerSecond) % DotCount;
        Ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -step * MathF.Tau / DotCount);
    }

    /// <summary>A canvas of its own (drawn above the scene's canvases) with the spinner.</summary>
    public static ActivityIndicatorSpinner Build(Engine engine, int sortOrder = 100)
    {
        var canvas = UiFactory.Canvas(engine, "Activity indicator", sortOrder);
        var spinner = UiFactory.Image(canvas, "Spinner", Sprite.Circle(UiPalette.PanelInset.WithAlpha(0.7f)), new Vector2(64f, 64f));
        spinner.Rect().Place(UiAnchors.BottomRight, new Vector2(-28f, 28f));
        var ring = UiFactory.Element(spinner, "Ring", new Vector2(64f, 64f));
        for (int i = 0; i < DotCount; i++)
        {
            // The leading dot is brightest; the tail fades behind it (the ring turns clockwise).
            float angle = MathF.PI / 2f + i * MathF.Tau / DotCount;
            float alpha = 1f - i / (float)DotCount * 0.85f;
            var dot = UiFactory.Image(ring, "Dot", Sprite.Circle(Color.White), new Vector2(7f, 7f), Color.White.WithAlpha(alpha));
            dot.Rect().AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 20f;
        }
        var component = canvas.SceneObject.AddComponent<ActivityIndicatorSpinner>();
        component.Spinner = spinner.SceneObject;
        component.Ring = ring;
        spinner.SceneObject.SetActive(false);
        return component;
    }
}

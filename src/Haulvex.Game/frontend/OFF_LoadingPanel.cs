using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// A self-hiding loading panel: each time its object is enabled its bar fills from 0 at half a unit
/// per second, and 1 s later the object hides itself (the bar then shows about half full). The bar
/// never shows 0.93 or more: at that value it drops back to 0 and stops.
/// </summary>
public sealed class OFF_LoadingPanel : Component
{
    public const float HideDelaySeconds = 1f;
    public const float ResetAt = 0.93f;
    public const float FillPerSecond = 0.5f;

    /// <summary>The progress bar, 0 to 1.</summary>
    public Slider handler = null!;

    /// <summary>The bar's fill before this frame's increase.</summary>
    public float Value;

    /// <summary>The bar is filling.</summary>
    public bool SlidervalueStart;

    protected override void OnStarted() => Invoke(OffloadingPanel, HideDelaySeconds);

    protected override void OnEnabled()
    {
        SlidervalueStart = true;
        // On the first activation the start schedules a second hide as well; the earlier one wins.
        Invoke(OffloadingPanel, HideDelaySeconds);
    }

    protected override void OnUpdate()
    {
        if (!SlidervalueStart) return;
        if (Value < ResetAt)
        {
            handler.Value = Value;
            Value += Time.DeltaTime * FillPerSecond;
        }
        else
        {
            SlidervalueStart = false;
            handler.Value = 0f;
            Value = 0f;
        }
    }

    public void OffloadingPanel()
    {
        handler.Value = 0f;
        Value = 0f;
        SceneObject.SetActive(false);
    }
}

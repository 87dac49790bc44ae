using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Keeps a result panel's full-screen dimmer on the whole screen while the panel slides in: the
/// dimmer takes the opposite of the sliding element's offsets and its card is moved by them instead,
/// so the card slides as before and the dark layer shows no edge sweeping across the view.
/// </summary>
public sealed class OverlayHoldsStill : Component
{
    /// <summary>The element that slides (the dimmer stretches over it, through elements that stretch too).</summary>
    public RectTransform slider = null!;

    /// <summary>The card on the dimmer, which slides.</summary>
    public RectTransform card = null!;

    private RectTransform rect = null!;
    private Vector2 cardHome;

    protected override void OnCreated() => rect = GetComponent<RectTransform>()!;

    protected override void OnStarted() => cardHome = card.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        rect.OffsetMin = -slider.OffsetMin;
        rect.OffsetMax = -slider.OffsetMax;
        // The middle of the slid element, relative to the screen's: where the card would have been.
        card.AnchoredPosition = cardHome + (slider.OffsetMin + slider.OffsetMax) * 0.5f;
    }
}

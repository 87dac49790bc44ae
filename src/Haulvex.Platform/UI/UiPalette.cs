using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>
/// The game's UI colours: deep navy panels with a light border, a warm construction yellow for the
/// main action, green for go, red for stop, white text. Scenes take their colours from here so every
/// screen looks like one game.
/// </summary>
public static class UiPalette
{
    /// <summary>Panel body: deep navy.</summary>
    public static readonly Color Panel = Color.FromBytes(22, 34, 58, 242);
    /// <summary>A darker inset inside a panel (list wells, slider tracks).</summary>
    public static readonly Color PanelInset = Color.FromBytes(12, 20, 38, 235);
    /// <summary>A lighter navy for secondary buttons and headers.</summary>
    public static readonly Color PanelLight = Color.FromBytes(44, 64, 102);
    /// <summary>The thin light border of panels.</summary>
    public static readonly Color PanelBorder = Color.FromBytes(150, 178, 222, 150);

    /// <summary>Warm construction yellow: primary buttons, highlights, the focus ring.</summary>
    public static readonly Color Accent = Color.FromBytes(255, 190, 30);
    public static readonly Color AccentDark = Color.FromBytes(214, 142, 10);

    public static readonly Color Go = Color.FromBytes(52, 184, 98);
    public static readonly Color Stop = Color.FromBytes(228, 68, 72);
    /// <summary>Orange, for the selected steering scheme and warnings.</summary>
    public static readonly Color Warning = Color.FromBytes(255, 128, 28);
    /// <summary>Locked and unavailable things.</summary>
    public static readonly Color Locked = Color.FromBytes(92, 102, 122);

    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.FromBytes(170, 186, 214);
    /// <summary>Dark text on yellow buttons.</summary>
    public static readonly Color TextOnAccent = Color.FromBytes(40, 30, 10);

    /// <summary>The full-screen dimmer behind modal panels.</summary>
    public static readonly Color Overlay = Color.FromBytes(4, 8, 18, 150);
    public static readonly Color Shadow = Color.FromBytes(0, 0, 0, 110);
}

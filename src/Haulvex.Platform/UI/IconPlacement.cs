namespace Haulvex.Platform.UI;

/// <summary>Where a sprite draws its icon inside its shape.</summary>
public enum IconPlacement
{
    Center,
    /// <summary>In a square at the left end (a button with an icon and a label to its right).</summary>
    Left,
}

namespace Haulvex.Platform.UI;

/// <summary>Where a text block sits in its rectangle: the vertical position, then the horizontal one.</summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

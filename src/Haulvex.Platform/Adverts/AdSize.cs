namespace Haulvex.Platform.Adverts;

/// <summary>Banner sizes in density-independent pixels: the 320×50 strip and the 300×250 medium rectangle.</summary>
public enum AdSize
{
    Banner,
    MediumRectangle,
}

namespace Haulvex.Ui;

/// <summary>A rectangle of whole pixels, Y down.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height);

namespace Haulvex.Platform.Rendering;

/// <summary>
/// An offscreen picture a camera draws into instead of the screen (the minimap, the map view).
/// The UI shows it through a sprite that names <see cref="Id"/>; the desktop renderer keeps the GPU
/// texture for each id.
/// </summary>
public sealed class RenderTarget
{
    private static int nextId;

    public RenderTarget(int width, int height, string name = "RenderTarget")
    {
        if (width < 1 || height < 1 || width > 4096 || height > 4096)
            throw new ArgumentOutOfRangeException(nameof(width), $"render target size {width}×{height} must be 1..4096 each way");
        Id = Interlocked.Increment(ref nextId);
        Width = width;
        Height = height;
        Name = name;
    }

    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    public float Aspect => Width / (float)Height;

    public override string ToString() => $"RenderTarget '{Name}' #{Id} {Width}×{Height}";
}

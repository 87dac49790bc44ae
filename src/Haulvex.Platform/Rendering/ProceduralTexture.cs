namespace Haulvex.Platform.Rendering;

/// <summary>
/// A small, immutable description of a texture made by code. The renderer turns each description
/// into a GPU texture once (keyed by <see cref="Id"/>), so share one instance between materials.
/// </summary>
public sealed class ProceduralTexture
{
    private static int nextId;

    public ProceduralTexture(TexturePattern pattern, Color primary, Color secondary, int cells = 8, int size = 256, int seed = 1)
    {
        if (size < 4 || size > 2048 || (size & (size - 1)) != 0)
            throw new ArgumentOutOfRangeException(nameof(size), size, "texture size must be a power of two between 4 and 2048");
        if (cells < 1) throw new ArgumentOutOfRangeException(nameof(cells), cells, "cells must be at least 1");
        Id = Interlocked.Increment(ref nextId);
        Pattern = pattern;
        Primary = primary;
        Secondary = secondary;
        Cells = cells;
        Size = size;
        Seed = seed;
    }

    public int Id { get; }
    public TexturePattern Pattern { get; }
    public Color Primary { get; }
    public Color Secondary { get; }

    /// <summary>Repeats of the pattern across the texture (checker squares, stripes, brick rows, slabs).</summary>
    public int Cells { get; }

    /// <summary>Width and height in pixels.</summary>
    public int Size { get; }

    public int Seed { get; }

    public static ProceduralTexture Solid(Color color) => new(TexturePattern.Solid, color, color, 1, 4);

    public static ProceduralTexture Checker(Color a, Color b, int cells = 8) => new(TexturePattern.Checker, a, b, cells);

    public static ProceduralTexture Stripes(Color a, Color b, int stripes = 8) => new(TexturePattern.Stripes, a, b, stripes);

    public static ProceduralTexture HazardStripes(int stripes = 6) =>
        new(TexturePattern.DiagonalStripes, Color.FromHex(0xF2B705), Color.FromHex(0x1E1E1E), stripes);

    public static ProceduralTexture Noise(Color a, Color b, int seed = 1) => new(TexturePattern.Noise, a, b, 4, 256, seed);

    public static ProceduralTexture Asphalt(int seed = 1) =>
        new(TexturePattern.Asphalt, Color.FromHex(0x3A3D42), Color.FromHex(0x5C5F66), 8, 256, seed);

    public static ProceduralTexture Grass(int seed = 1) =>
        new(TexturePattern.Grass, Color.FromHex(0x5E9A3A), Color.FromHex(0x3F7A2A), 6, 256, seed);

    public static ProceduralTexture Sand(int seed = 1) =>
        new(TexturePattern.Sand, Color.FromHex(0xD9B77A), Color.FromHex(0xB8925A), 6, 256, seed);

    public static ProceduralTexture Brick(int rows = 8) =>
        new(TexturePattern.Brick, Color.FromHex(0xA5533A), Color.FromHex(0xCFC6B8), rows);

    public static ProceduralTexture Concrete(int slabs = 2, int seed = 1) =>
        new(TexturePattern.Concrete, Color.FromHex(0xB9B6AE), Color.FromHex(0x8F8C86), slabs, 256, seed);

    public static ProceduralTexture Wood(int seed = 1) =>
        new(TexturePattern.Wood, Color.FromHex(0xC49A6C), Color.FromHex(0x8E6440), 6, 256, seed);

    /// <summary>The pixels, RGBA 8 bits per channel, rows from the top, <see cref="Size"/>² of them.</summary>
    public byte[] GeneratePixels() => TexturePainter.Paint(this);

    public override string ToString() => $"{Pattern} texture #{Id}";
}

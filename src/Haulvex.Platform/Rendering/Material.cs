using System.Numerics;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// The look of a surface: a colour (with alpha for transparent materials), an optional procedural
/// texture with offset and tiling, an emission colour for glowing markers, and the blend mode.
/// A material is shared by reference: every renderer that holds it changes when it changes;
/// <see cref="Clone"/> makes an independent copy.
/// </summary>
public sealed class Material
{
    /// <summary>The colour property name the game code uses.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The emission colour property name.</summary>
    public const string EmissionProperty = "_EmissionColor";

    private static int nextId;
    private Dictionary<string, Color>? extraColors;

    public Material(string name = "Material") : this(name, Color.White) { }

    public Material(string name, Color color)
    {
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Color = color;
    }

    /// <summary>Unique per material instance; the renderer keys its GPU state and batches by it.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>Multiplies the texture; alpha matters only with <see cref="RenderMode.Transparent"/>.</summary>
    public Color Color { get; set; }

    /// <summary>The texture, or none for a plain colour.</summary>
    public ProceduralTexture? Texture { get; set; }

    /// <summary>Added to the texture coordinates (the main texture offset); scrolling sets this every step.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Texture repeats across the surface (tiling).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public RenderMode RenderMode { get; set; } = RenderMode.Opaque;

    /// <summary>Light the surface gives off regardless of lighting; black is none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Sets a colour property by name: "_Color" is <see cref="Color"/>, "_EmissionColor" is <see cref="Emission"/>.</summary>
    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty: Color = value; break;
            case EmissionProperty: Emission = value; break;
            default: (extraColors ??= new Dictionary<string, Color>())[property] = value; break;
        }
    }

    /// <summary>Reads a colour property by name; a property never set reads as black.</summary>
    public Color GetColor(string property) => property switch
    {
        ColorProperty => Color,
        EmissionProperty => Emission,
        _ => extraColors is not null && extraColors.TryGetValue(property, out var c) ? c : Color.Black,
    };

    public bool HasProperty(string property) =>
        property is ColorProperty or EmissionProperty || (extraColors?.ContainsKey(property) ?? false);

    /// <summary>An independent copy with its own <see cref="Id"/>; the texture description is shared (it is immutable).</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Color)
        {
            Texture = Texture,
            TextureOffset = TextureOffset,
            TextureScale = TextureScale,
            RenderMode = RenderMode,
            Emission = Emission,
        };
        if (extraColors is not null) copy.extraColors = new Dictionary<string, Color>(extraColors);
        return copy;
    }

    public override string ToString() => $"Material '{Name}' #{Id}";
}

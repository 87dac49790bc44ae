namespace Haulvex.Platform.Rendering;

/// <summary>How a material is blended into the picture.</summary>
public enum RenderMode
{
    /// <summary>Drawn first, writes depth; the colour's alpha is ignored.</summary>
    Opaque,

    /// <summary>Drawn after every opaque object, back to front, blended by the colour's alpha.</summary>
    Transparent,
}

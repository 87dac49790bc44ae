namespace Haulvex.Platform.Rendering;

/// <summary>Picture quality. The desktop starts on <see cref="Low"/> by itself on a software renderer.</summary>
public enum GraphicsPreset
{
    /// <summary>No shadows, no multisampling.</summary>
    Low,

    /// <summary>Soft shadows from the sun and 4× multisampling.</summary>
    High,
}

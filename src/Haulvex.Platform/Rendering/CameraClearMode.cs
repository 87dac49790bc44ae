namespace Haulvex.Platform.Rendering;

/// <summary>What a camera paints behind the scene before drawing it.</summary>
public enum CameraClearMode
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Sky,

    /// <summary>The camera's <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps the picture of earlier cameras and clears depth only (overlay views).</summary>
    DepthOnly,
}

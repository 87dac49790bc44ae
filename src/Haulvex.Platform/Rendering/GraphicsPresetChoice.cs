namespace Haulvex.Platform.Rendering;

/// <summary>Picks the graphics preset: the player's choice, else Low on a software renderer and High otherwise.</summary>
public static class GraphicsPresetChoice
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "gdi generic", "swiftshader"];

    /// <summary>True for the GL renderer names of CPU rasterizers (Mesa llvmpipe and softpipe among them).</summary>
    public static bool IsSoftwareRenderer(string? glRenderer)
    {
        if (string.IsNullOrEmpty(glRenderer)) return false;
        foreach (var name in SoftwareRenderers)
            if (glRenderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static GraphicsPreset For(string? glRenderer, GraphicsPreset? requested = null) =>
        requested ?? (IsSoftwareRenderer(glRenderer) ? GraphicsPreset.Low : GraphicsPreset.High);

    /// <summary>Reads "low", "high" or "auto" (any case); auto gives null, meaning "decide by the renderer".</summary>
    public static bool TryParse(string? text, out GraphicsPreset? preset)
    {
        preset = null;
        switch (text?.Trim().ToLowerInvariant())
        {
            case "low": preset = GraphicsPreset.Low; return true;
            case "high": preset = GraphicsPreset.High; return true;
            case "auto" or "" or null: return true;
            default: return false;
        }
    }
}

using Haulvex.Platform.Core;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// The look of the scene's surroundings: ambient light, fog and the sky gradient. A scene builder
/// sets them; they go back to the defaults when the next scene is about to be built.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>Ambient light on surfaces facing up (from the sky).</summary>
    public Color AmbientColor { get; set; }

    /// <summary>Ambient light on surfaces facing down (bounced from the ground).</summary>
    public Color AmbientGroundColor { get; set; }

    public bool Fog { get; set; }
    public Color FogColor { get; set; }

    /// <summary>Density of the exp² fog: visibility falls to 1/e at 1/density metres.</summary>
    public float FogDensity { get; set; }

    public Color SkyTopColor { get; set; }
    public Color SkyHorizonColor { get; set; }

    /// <summary>Below the horizon, where no ground covers it.</summary>
    public Color SkyGroundColor { get; set; }

    /// <summary>The light that lights the scene; when unset, the brightest enabled light.</summary>
    public Light? Sun { get; set; }

    /// <summary>Half the width of the area around the main view that receives sun shadows, in metres.</summary>
    public float ShadowDistance { get; set; }

    public RenderSettings() => Reset();

    /// <summary>The defaults: a clear midday sky, soft blue ambient, light haze.</summary>
    public void Reset()
    {
        AmbientColor = new Color(0.42f, 0.47f, 0.55f);
        AmbientGroundColor = new Color(0.28f, 0.26f, 0.24f);
        Fog = true;
        FogColor = Color.FromHex(0xC9DDEB);
        FogDensity = 0.006f;
        SkyTopColor = Color.FromHex(0x4E8FD6);
        SkyHorizonColor = Color.FromHex(0xC9DDEB);
        SkyGroundColor = Color.FromHex(0x9FA7A8);
        Sun = null;
        ShadowDistance = 40f;
    }

    /// <summary>The scene's settings (created with the engine's render registry).</summary>
    public static RenderSettings Of(Engine engine) => RenderRegistry.Of(engine).Settings;

    /// <summary>The light that lights the scene this frame, or null for ambient light only.</summary>
    public Light? ResolveSun(IReadOnlyList<Light> lights)
    {
        if (Sun is { } s && s.IsActiveAndEnabled) return s;
        Light? best = null;
        for (int i = 0; i < lights.Count; i++)
            if (best is null || lights[i].Intensity > best.Intensity) best = lights[i];
        return best;
    }

    /// <summary>The fog factor the shader uses at a distance: 1 is clear, 0 is all fog.</summary>
    public float FogFactor(float distance)
    {
        if (!Fog) return 1f;
        float d = FogDensity * distance;
        return Math.Clamp(MathF.Exp(-d * d), 0f, 1f);
    }
}

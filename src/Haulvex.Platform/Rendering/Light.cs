using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// A directional light (the sun): parallel rays along its object's forward (+Z). The renderer lights
/// the scene with the brightest enabled light (or <see cref="RenderSettings.Sun"/> when set).
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;

    /// <summary>Casts shadows (drawn only with a graphics preset that has them).</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>How dark a full shadow is, 0 (none) to 1 (only ambient light).</summary>
    public float ShadowStrength { get; set; } = 0.85f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnabled() => RenderRegistry.Of(Engine).Add(this);

    protected internal override void OnDisabled() => RenderRegistry.Of(Engine).Remove(this);
}

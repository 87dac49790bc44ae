using System.Numerics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Look;

/// <summary>The ways the scenes make a material: plain paint, a tiled texture, a glow, a see-through tint.</summary>
public static class LookKit
{
    public static Material Plain(string name, Color color) => new(name, color);

    public static Material Textured(string name, ProceduralTexture texture, Vector2 tiling) =>
        new(name, Color.White) { Texture = texture, TextureScale = tiling };

    /// <summary>A lamp or marker that shines with <paramref name="emission"/> whatever the light.</summary>
    public static Material Glow(string name, Color color, Color emission) => new(name, color) { Emission = emission };

    /// <summary>A transparent tint: <paramref name="color"/> at <paramref name="alpha"/>.</summary>
    public static Material SeeThrough(string name, Color color, float alpha) =>
        new(name, color.WithAlpha(alpha)) { RenderMode = RenderMode.Transparent };

    /// <summary>The ribbed side of a container or shutter: bands of the colour and a darker shade of it.</summary>
    public static ProceduralTexture Corrugated(Color color, int ribs = 14) => ProceduralTexture.Stripes(color, color * 0.82f, ribs);
}

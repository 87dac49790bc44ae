/*
 * Pins down how Material copies itself and how its named colours relate to its properties. A clone
 * takes over the settings and shares the texture object, but has its own Id, and later writes to
 * it stay off the source. The names "_Color" and "_EmissionColor" reach the same values as Color
 * and Emission. The last test combines both rules by tinting a clone from another material.
 */
using System.Numerics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Clone_copies_every_setting_and_then_changes_independently()
    {
        var texture = ProceduralTexture.Asphalt();
        var original = new Material("wall", new Color(0.2f, 0.4f, 0.6f, 1f))
        {
            Texture = texture,
            TextureOffset = new Vector2(0.25f, 0.5f),
            TextureScale = new Vector2(4f, 2f),
            RenderMode = RenderMode.Transparent,
            Emission = new Color(0f, 1f, 0f),
        };
        // "_Tint" is reached by name only, so it shows whether Clone copies the named colours as
        // well.
        original.SetColor("_Tint", Color.Red);

        var copy = original.Clone();

        Assert.NotEqual(original.Id, copy.Id);
        Assert.Equal(
            (original.Name, original.Color, original.TextureOffset, original.TextureScale, original.RenderMode, original.Emission, original.GetColor("_Tint")),
            (copy.Name, copy.Color, copy.TextureOffset, copy.TextureScale, copy.RenderMode, copy.Emission, copy.GetColor("_Tint")));
        Assert.Same(texture, copy.Texture);

        copy.Color = Color.Black;
        copy.TextureOffset = Vector2.One;
        // Were the named colours shared between the two, this write would show up in the original.
        copy.SetColor("_Tint", Color.Blue);
        copy.RenderMode = RenderMode.Opaque;
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), original.Color);
        Assert.Equal(new Vector2(0.25f, 0.5f), original.TextureOffset);
        Assert.Equal(Color.Red, original.GetColor("_Tint"));
        Assert.Equal(RenderMode.Transparent, original.RenderMode);
    }

    [Fact]
    public void Named_colour_properties_map_onto_colour_and_emission()
    {
        var m = new Material("m");
        m.SetColor("_Color", new Color(1f, 0.5f, 0f, 0.3f));
        m.SetColor("_EmissionColor", Color.Green);

        Assert.Equal(new Color(1f, 0.5f, 0f, 0.3f), m.Color);
        Assert.Equal(Color.Green, m.Emission);
        // The link works both ways: a write to the property is read back under the name.
        m.Color = Color.Blue;
        Assert.Equal(Color.Blue, m.GetColor("_Color"));
        Assert.True(m.HasProperty("_Color"));
        Assert.False(m.HasProperty("_Glow"));
        // A name that was never set reads as black instead of throwing, so HasProperty is the way
        // to tell unset from black.
        Assert.Equal(Color.Black, m.GetColor("_Glow"));
    }

    [Fact]
    public void Fading_a_clone_with_the_colour_of_a_saved_material_leaves_the_saved_one_opaque()
    {
        // The clear-sight fader: copies of a see-through template take each saved material's colour.
        var own = new Material("brick", Color.FromHex(0xA5533A));
        var template = new Material("see-through") { RenderMode = RenderMode.Transparent };
        var faded = template.Clone();
        // Only the clone is written; the alpha of 0.3 replaces the 1 read from the saved material.
        faded.SetColor("_Color", own.GetColor("_Color").WithAlpha(0.3f));

        Assert.Equal(0.3f, faded.Color.A);
        Assert.Equal(1f, own.Color.A);
        // The template was never given a colour, so white is the default and proves that the
        // clone's tint did not reach it.
        Assert.Equal(Color.White, template.Color);
    }
}

/*
 * Exercises the look through its computed results: pixel bytes from ProceduralTexture, colours
 * from ColorGrading.Apply and factors from RenderSettings.FogFactor. The pixel tests treat the
 * byte array as rows of four-byte texels addressed through Index, and the seam test compares whole
 * lines of texels through ColumnStep and RowStep. Graded colours mostly go through AssertColor,
 * which allows for float rounding. The tests share no mutable state, so they can run in any order.
 */
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Rendering;

/// <summary>Procedural textures, colour grading and fog: the parts of the look computed on the CPU.</summary>
public class LookTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added pattern joins the seam test without an edit here.
    /// </summary>
    public static TheoryData<TexturePattern> Patterns => new(Enum.GetValues<TexturePattern>());

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Every_texture_tiles_without_a_seam(TexturePattern pattern)
    {
        var texture = new ProceduralTexture(pattern, Color.FromHex(0x808080), Color.FromHex(0x202020), 4, 64, 7);
        var px = texture.GeneratePixels();
        int n = texture.Size;
        Assert.Equal(n * n * 4, px.Length);

        // The jump across the wrap (last column to first, last row to first) is no bigger than the
        // largest jump between neighbours inside the texture.
        float maxInside = 0f;
        // Covers neighbouring columns and rows in one maximum. The extra 1 allowed below is in
        // byte levels, so a nearly flat pattern does not fail over rounding at the wrap.
        for (int i = 0; i < n - 1; i++) maxInside = MathF.Max(maxInside, MathF.Max(ColumnStep(px, n, i, i + 1), RowStep(px, n, i, i + 1)));
        Assert.True(ColumnStep(px, n, n - 1, 0) <= maxInside + 1f, $"{pattern}: seam across U");
        Assert.True(RowStep(px, n, n - 1, 0) <= maxInside + 1f, $"{pattern}: seam across V");
    }

    [Fact]
    public void Textures_are_the_same_for_the_same_seed_and_differ_for_another()
    {
        var a = new ProceduralTexture(TexturePattern.Grass, Color.Green, Color.Black, 6, 32, 3).GeneratePixels();
        var b = new ProceduralTexture(TexturePattern.Grass, Color.Green, Color.Black, 6, 32, 3).GeneratePixels();
        var c = new ProceduralTexture(TexturePattern.Grass, Color.Green, Color.Black, 6, 32, 4).GeneratePixels();
        // Compares array contents, so two separate runs must agree byte for byte.
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void A_checker_alternates_its_two_colours_by_cell()
    {
        var px = ProceduralTexture.Checker(Color.White, Color.Black, 2).GeneratePixels();
        // Checker is given no size, so this must match the size it picks. Two cells across 256
        // texels make each 128 wide, which puts 10 and 200 in different cells.
        int n = 256;
        Assert.Equal(255, px[Index(n, 10, 10)]);
        Assert.Equal(0, px[Index(n, 200, 10)]);
        Assert.Equal(0, px[Index(n, 10, 200)]);
        Assert.Equal(255, px[Index(n, 200, 200)]);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(4096)]
    public void Texture_sizes_must_be_powers_of_two_within_limits(int size)
    {
        // 4096 is a power of two, so that row fails on the upper limit alone. Throws wants this
        // exact exception type, not a base or derived one.
        Assert.Throws<ArgumentOutOfRangeException>(() => new ProceduralTexture(TexturePattern.Solid, Color.White, Color.White, 1, size));
    }

    [Fact]
    public void Neutral_grading_changes_nothing_and_each_setting_does_its_own_thing()
    {
        var c = new Color(0.8f, 0.3f, 0.1f, 0.5f);
        var neutral = new ColorGrading { Contrast = 1f, Saturation = 1f, Warmth = 0f };
        AssertColor(c, neutral.Apply(c));

        var grey = new ColorGrading { Contrast = 1f, Saturation = 0f, Warmth = 0f }.Apply(c);
        // Zero saturation must level the three colour channels while alpha stays at 0.5.
        Assert.Equal(grey.R, grey.G, 0.0001f);
        Assert.Equal(grey.G, grey.B, 0.0001f);
        Assert.Equal(0.5f, grey.A);

        var contrast = new ColorGrading { Contrast = 2f, Saturation = 1f, Warmth = 0f };
        AssertColor(new Color(0.5f, 0.5f, 0.5f), contrast.Apply(new Color(0.5f, 0.5f, 0.5f)));
        // Contrast scales the distance from 0.5: 0.7 becomes 0.5 + 0.2 * 2 = 0.9 and 0.3 becomes
        // 0.1, while 0.5 stays put.
        AssertColor(new Color(0.9f, 0.1f, 0.5f), contrast.Apply(new Color(0.7f, 0.3f, 0.5f)));

        var warm = new ColorGrading { Contrast = 1f, Saturation = 1f, Warmth = 0.1f }.Apply(new Color(0.5f, 0.5f, 0.5f));
        Assert.True(warm.R > 0.5f && warm.B < 0.5f);
    }

    [Fact]
    public void Fog_is_clear_up_close_and_thickens_with_distance()
    {
        var s = new RenderSettings { Fog = true, FogDensity = 0.02f };
        Assert.Equal(1f, s.FogFactor(0f));
        // Density times distance is 1 here. At 200 the product is 4, and the limit of 0.001 holds
        // only for a squared exponent: exp(-16) passes, whereas exp(-4) is about 0.018.
        Assert.Equal(MathF.Exp(-1f), s.FogFactor(50f), 0.0001f);
        Assert.True(s.FogFactor(200f) < 0.001f);
        s.Fog = false;
        Assert.Equal(1f, s.FogFactor(200f));
    }

    /// <summary>
    /// Gives the offset of a texel's first channel, with rows stored one after another.
    /// </summary>
    private static int Index(int n, int x, int y) => (y * n + x) * 4;

    /// <summary>
    /// Sums the absolute differences of the three colour channels and averages them over the
    /// column, leaving alpha out. Byte subtraction yields an int, so a negative difference does not
    /// wrap.
    /// </summary>
    private static float ColumnStep(byte[] px, int n, int x0, int x1)
    {
        float sum = 0f;
        for (int y = 0; y < n; y++)
            for (int ch = 0; ch < 3; ch++) sum += MathF.Abs(px[Index(n, x0, y) + ch] - px[Index(n, x1, y) + ch]);
        return sum / n;
    }

    private static float RowStep(byte[] px, int n, int y0, int y1)
    {
        float sum = 0f;
        for (int x = 0; x < n; x++)
            for (int ch = 0; ch < 3; ch++) sum += MathF.Abs(px[Index(n, x, y0) + ch] - px[Index(n, x, y1) + ch]);
        return sum / n;
    }

    /// <summary>
    /// Alpha counts too, and a NaN channel fails because its comparison is false.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 1e-4f && MathF.Abs(expected.G - actual.G) < 1e-4f
            && MathF.Abs(expected.B - actual.B) < 1e-4f && MathF.Abs(expected.A - actual.A) < 1e-4f, $"expected {expected}, got {actual}");
    }
}

/*
 * Turns a texture description into a byte array, four bytes R, G, B, A per pixel, row by row
 * starting at v near 0. Paint visits each pixel and asks Sample for its colour, which picks the
 * pattern's formula and blends the primary and secondary colours. Broad variation comes from Fbm,
 * which sums layers of Value, while per-pixel grain calls Hash directly. Nothing is kept between
 * calls, and the seed is the only source of variation, so equal inputs give equal pixels.
 */
namespace Haulvex.Platform.Rendering;

/// <summary>
/// Paints the pixels of a <see cref="ProceduralTexture"/>. Every pattern is built from periodic
/// noise and integer cell counts, so the texture tiles without seams when repeated.
/// </summary>
internal static class TexturePainter
{
    public static byte[] Paint(ProceduralTexture t)
    {
        int n = t.Size;
        var pixels = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // Sampling at pixel centres keeps u and v strictly between 0 and 1 (n = 4 gives
                // 0.125 to 0.875), so the int casts in the patterns act as floor and cell indices
                // stay below the cell count.
                float u = (x + 0.5f) / n, v = (y + 0.5f) / n;
                var c = Sample(t, x, y, u, v);
                int i = (y * n + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Adding 0.5 rounds to nearest (0.5 gives 128); the clamp is needed because Shade can push a
    /// channel above 1.
    /// </summary>
    private static byte ToByte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    private static Color Sample(ProceduralTexture t, int x, int y, float u, float v)
    {
        var a = t.Primary;
        var b = t.Secondary;
        int cells = t.Cells, seed = t.Seed;
        switch (t.Pattern)
        {
            case TexturePattern.Checker:
                return (((int)(u * cells) + (int)(v * cells)) & 1) == 0 ? a : b;
            case TexturePattern.Stripes:
                // Doubling the cells makes the band count even, so the last band is secondary and
                // meets a primary one at the wrap.
                return ((int)(u * cells * 2) & 1) == 0 ? a : b;
            case TexturePattern.DiagonalStripes:
                return ((int)((u + v) * cells) & 1) == 0 ? a : b;
            case TexturePattern.Noise:
                return Color.Lerp(a, b, Fbm(u, v, cells, 4, seed));
            case TexturePattern.Asphalt:
            {
                var c = Color.Lerp(a, b, Fbm(u, v, 8, 3, seed) * 0.45f);
                float grain = (Hash(x, y, seed) - 0.5f) * 0.10f;
                // About one pixel in forty gets a bright fleck; the shifted seed keeps flecks
                // independent of the grain.
                if (Hash(x, y, seed + 7) > 0.975f) grain += 0.12f;
                return Shade(c, 1f + grain);
            }
            case TexturePattern.Grass:
            {
                var c = Color.Lerp(b, a, Fbm(u, v, cells, 4, seed));
                // The periods must equal the scales (48 and 12) for the noise to wrap. Fewer cells
                // along v stretch the blades that way.
                float blades = Value(u * 48f, v * 12f, 48, 12, seed + 3) - 0.5f;
                float grain = (Hash(x, y, seed) - 0.5f) * 0.08f;
                return Shade(c, 1f + blades * 0.22f + grain);
            }
            case TexturePattern.Sand:
            {
                float f = Fbm(u, v, cells, 4, seed);
                // v spans a whole number of waves, 2 * cells, and f itself repeats, so the bent
                // ripples still join at the edge.
                float ripple = MathF.Sin(2f * MathF.PI * (v * cells * 2f + f * 1.5f)) * 0.04f;
                float grain = (Hash(x, y, seed) - 0.5f) * 0.10f;
                return Shade(Color.Lerp(b, a, 0.35f + 0.65f * f), 1f + ripple + grain);
            }
            case TexturePattern.Brick:
                return Brick(a, b, cells, seed, x, y, u, v);
            case TexturePattern.Concrete:
            {
                var c = Color.Lerp(a, b, Fbm(u, v, 6, 4, seed) * 0.4f);
                float grain = (Hash(x, y, seed) - 0.5f) * 0.06f;
                float su = Frac(u * cells), sv = Frac(v * cells);
                // The threshold scales with cells because su and sv are fractions of a slab, which
                // keeps a seam at 0.6% of the texture's width for any cell count.
                bool seam = su < 0.006f * cells || sv < 0.006f * cells;
                return Shade(c, (seam ? 0.78f : 1f) + grain);
            }
            case TexturePattern.Wood:
            {
                float warp = Fbm(u, v, 4, 3, seed) * 1.6f;
                float ring = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * (u * cells * 3f + warp));
                float grain = (Value(u * 128f, v * 8f, 128, 8, seed + 5) - 0.5f) * 0.12f;
                return Shade(Color.Lerp(a, b, ring * ring * 0.7f), 1f + grain);
            }
            // Solid has no case of its own and ends here.
            default:
                return a;
        }
    }

    private static Color Brick(Color brick, Color mortar, int rows, int seed, int x, int y, float u, float v)
    {
        int perRow = Math.Max(1, rows / 2);
        float rowF = v * rows;
        int row = (int)rowF;
        float shifted = u * perRow + ((row & 1) == 1 ? 0.5f : 0f);
        // The modulo gives a brick cut by the right edge the same column, hence the same tint, as
        // its other half on the left: with 4 per row, u = 0.9 in an odd row gives 4.1, column 0.
        int col = (int)shifted % perRow;
        float fu = Frac(shifted), fv = Frac(rowF);
        // Mortar joints: the same pixel width both ways.
        float jointV = 0.07f, jointU = jointV * perRow / rows;
        if (fv < jointV || fu < jointU) return Shade(mortar, 1f + (Hash(x, y, seed) - 0.5f) * 0.08f);
        float tint = (Hash(col, row, seed + 11) - 0.5f) * 0.22f;
        float grain = (Hash(x, y, seed) - 0.5f) * 0.08f;
        return Shade(brick, 1f + tint + grain);
    }

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static float Frac(float f) => f - MathF.Floor(f);

    /// <summary>Fractal value noise in 0..1 that repeats every 1 in u and v.</summary>
    private static float Fbm(float u, float v, int basePeriod, int octaves, int seed)
    {
        float sum = 0f, amp = 0.5f, norm = 0f;
        // At least 1, since Mod divides by the period. Doubling it per octave keeps it whole, so
        // each layer repeats over the texture.
        int period = Math.Max(1, basePeriod);
        for (int o = 0; o < octaves; o++)
        {
            sum += amp * Value(u * period, v * period, period, period, seed + o * 31);
            norm += amp;
            amp *= 0.5f;
            period *= 2;
        }
        // Dividing by the summed weights (0.9375 for four octaves) restores the 0..1 range.
        return sum / norm;
    }

    /// <summary>Smoothly interpolated lattice noise in 0..1, periodic in x and y.</summary>
    private static float Value(float x, float y, int periodX, int periodY, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Smoothstep flattens the slope at lattice points, hiding creases between cells.
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        // Wrapping the neighbour makes the last cell blend towards the first: with period 8, x0 =
        // 7 pairs with 0.
        int xa = Mod(x0, periodX), xb = Mod(x0 + 1, periodX);
        int ya = Mod(y0, periodY), yb = Mod(y0 + 1, periodY);
        float top = Lerp(Hash(xa, ya, seed), Hash(xb, ya, seed), fx);
        float bottom = Lerp(Hash(xa, yb, seed), Hash(xb, yb, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>
    /// C#'s remainder keeps the sign of a, so the second step lifts -1 with m = 8 to 7.
    /// </summary>
    private static int Mod(int a, int m) => ((a % m) + m) % m;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A well-mixed integer hash mapped to 0..1.</summary>
    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        // A float holds 24-bit integers exactly, so both 0 and 1 can occur.
        return (h & 0xFFFFFF) / 16777215f;
    }
}

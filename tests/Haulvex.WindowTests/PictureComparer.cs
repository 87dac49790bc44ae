namespace Haulvex.WindowTests;

/// <summary>
/// Compares a picture with its reference. A pixel differs when one of its colour channels is off by
/// more than <see cref="ChannelTolerance"/>; the pictures match when at most
/// <see cref="AllowedDifferingFraction"/> of the pixels differ. The channel tolerance absorbs the
/// rounding of another software-GL build; the fraction absorbs a few edge pixels, but not a view
/// that went blank, a surface that lost its material or a camera that sees the inside of a wall.
/// </summary>
internal static class PictureComparer
{
    public const int ChannelTolerance = 16;
    public const double AllowedDifferingFraction = 0.0005;

    public static PictureDifference Compare(PngImage reference, PngImage actual)
    {
        if ((reference.Width, reference.Height) != (actual.Width, actual.Height))
            return new PictureDifference(reference.Width * reference.Height, 1.0, 255, SizeMismatch: true);
        var r = reference.Rgba;
        var a = actual.Rgba;
        int differing = 0, largest = 0;
        for (int i = 0; i < r.Length; i += 4)
        {
            int d = ChannelDifference(r, i, a, i);
            largest = Math.Max(largest, d);
            if (d > ChannelTolerance) differing++;
        }
        return new PictureDifference(differing, differing / (double)(r.Length / 4), largest, SizeMismatch: false);
    }

    /// <summary>
    /// The reference, dimmed to grey, with every differing pixel in red (brighter the larger the
    /// difference) and the pixels within tolerance but not equal in dark yellow.
    /// </summary>
    public static PngImage DifferenceImage(PngImage reference, PngImage actual)
    {
        int w = Math.Min(reference.Width, actual.Width), h = Math.Min(reference.Height, actual.Height);
        var diff = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int ri = (y * reference.Width + x) * 4, ai = (y * actual.Width + x) * 4, o = (y * w + x) * 4;
                var r = reference.Rgba;
                int d = ChannelDifference(r, ri, actual.Rgba, ai);
                byte grey = (byte)((r[ri] + r[ri + 1] + r[ri + 2]) / 12);
                (diff[o], diff[o + 1], diff[o + 2]) = d > ChannelTolerance ? ((byte)Math.Min(255, 128 + d), (byte)0, (byte)0)
                    : d > 0 ? ((byte)120, (byte)110, (byte)0)
                    : (grey, grey, grey);
                diff[o + 3] = 255;
            }
        return new PngImage(w, h, diff);
    }

    /// <summary>The largest of the R, G and B differences of two pixels (alpha is always opaque in a screenshot).</summary>
    private static int ChannelDifference(byte[] r, int ri, byte[] a, int ai) =>
        Math.Max(Math.Abs(r[ri] - a[ai]), Math.Max(Math.Abs(r[ri + 1] - a[ai + 1]), Math.Abs(r[ri + 2] - a[ai + 2])));
}

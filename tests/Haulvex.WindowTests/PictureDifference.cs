using System.Globalization;

namespace Haulvex.WindowTests;

/// <summary>How far a picture is from its reference: pixels past the channel tolerance, their share, the largest channel difference.</summary>
internal sealed record PictureDifference(int DifferingPixels, double DifferingFraction, int LargestChannelDifference, bool SizeMismatch)
{
    public bool Matches => !SizeMismatch && DifferingFraction <= PictureComparer.AllowedDifferingFraction;

    public override string ToString() => SizeMismatch
        ? "the picture's size differs from the reference's"
        : string.Create(CultureInfo.InvariantCulture,
            $"{DifferingPixels} pixels ({DifferingFraction:P3}) differ by more than {PictureComparer.ChannelTolerance} in a channel " +
            $"(at most {PictureComparer.AllowedDifferingFraction:P3} may); the largest channel difference is {LargestChannelDifference}");
}

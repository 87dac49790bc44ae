/*
 * Checks the point count, the end points and the shape of the curve that Curver.MakeSmoothCurve
 * builds from a polyline. The input points act as control points of one Bézier curve, sampled
 * evenly in its parameter.
 */
using System.Numerics;
using Haulvex.Game.Scenery;

namespace Haulvex.Game.Tests.Scenery;

public class CurverTests
{
    private static readonly Vector3[] Polyline = [new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(8, 2, 4)];

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(-5f, 1)]
    [InlineData(1f, 1)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]   // half to even
    [InlineData(2.6f, 3)]
    [InlineData(3.5f, 4)]   // half to even
    [InlineData(float.NaN, 1)]
    public void Returns_n_times_the_rounded_smoothness_points_from_first_to_last(float smoothness, int k)
    {
        // The factor is the rounded smoothness but at least 1, so -5 and NaN give 4 points and 2.6
        // gives 12.
        var curve = Curver.MakeSmoothCurve(Polyline, smoothness);
        Assert.Equal(Polyline.Length * k, curve.Length);
        Assert.Equal(Polyline[0], curve[0]);
        Assert.Equal(Polyline[^1], curve[^1]);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(3.5f)]
    public void Two_points_give_evenly_spaced_points_on_the_segment(float smoothness)
    {
        var a = new Vector3(1, 2, 3);
        var b = new Vector3(7, -4, 9);
        var curve = Curver.MakeSmoothCurve([a, b], smoothness);
        int m = curve.Length;
        for (int i = 0; i < m; i++)
        {
            // With two control points the curve is a straight line. A smoothness of 2.5 gives 4
            // samples, at 0, 1/3, 2/3 and 1.
            var expected = Vector3.Lerp(a, b, i / (float)(m - 1));
            Assert.True(Vector3.Distance(expected, curve[i]) < 1e-5f, $"point {i}: {curve[i]} != {expected}");
        }
    }

    [Fact]
    public void Inner_points_follow_the_bezier_polynomial()
    {
        // Cubic Bézier at t = 1/3 (k = 1, m = 4 samples at 0, 1/3, 2/3, 1).
        var curve = Curver.MakeSmoothCurve(Polyline, 1f);
        float t = 1f / 3f, u = 1f - t;
        // The weights at 1/3 are 8/27, 12/27, 6/27 and 1/27, which gives about (2.963, 0.074,
        // 1.037).
        var expected = u * u * u * Polyline[0] + 3 * u * u * t * Polyline[1] + 3 * u * t * t * Polyline[2] + t * t * t * Polyline[3];
        Assert.True(Vector3.Distance(expected, curve[1]) < 1e-4f, $"{curve[1]} != {expected}");
    }

    [Fact]
    public void One_point_repeats_it_and_no_points_give_no_curve()
    {
        var p = new Vector3(3, 1, 2);
        Assert.Equal([p, p, p], Curver.MakeSmoothCurve([p], 3f));
        Assert.Empty(Curver.MakeSmoothCurve([], 4f));
    }

    [Fact]
    public void The_input_is_left_as_it_was()
    {
        // A copy is passed because arrays are references; passing Polyline itself would compare it
        // with itself.
        var input = (Vector3[])Polyline.Clone();
        Curver.MakeSmoothCurve(input, 2f);
        Assert.Equal(Polyline, input);
    }
}

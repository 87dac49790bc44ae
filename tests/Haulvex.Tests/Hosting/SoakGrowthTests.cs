using Haulvex.Hosting;

namespace Haulvex.Tests.Hosting;

public class SoakGrowthTests
{
    private const long MB = 1 << 20;

    public static TheoryData<string, long[], double, double> Cases => new()
    {
        // A resident figure that wanders by a megabyte and settles is no growth.
        { "flat with one high sample at the end", [80 * MB, 80 * MB, 80 * MB, 80 * MB, 80 * MB, 80 * MB, 80 * MB, 80 * MB, 81 * MB], 0, 0.001 },
        { "a megabyte taken early and kept", [78 * MB, 79 * MB, 79 * MB, 79 * MB, 79 * MB, 79 * MB, 79 * MB, 79 * MB, 79 * MB], 0, 0.001 },
        { "memory that falls", [82 * MB, 80 * MB, 78 * MB, 78 * MB, 78 * MB, 78 * MB], -0.06, -0.02 },
        // A leak raises every later sample: the middles of the thirds show it.
        { "a steady climb of half a megabyte a pass", [80 * MB, 80 * MB + MB / 2, 81 * MB, 81 * MB + MB / 2, 82 * MB, 82 * MB + MB / 2], 0.02, 0.04 },
        { "a step up that stays", [80 * MB, 80 * MB, 80 * MB, 84 * MB, 84 * MB, 84 * MB], 0.049, 0.051 },
        { "one sample", [80 * MB], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Growth_is_the_last_third_against_the_first(string what, long[] samples, double low, double high)
    {
        double growth = SoakGrowth.Of(samples);
        Assert.True(growth >= low && growth <= high, $"{what}: {growth:P2}");
    }
}

using Haulvex.Platform.Rendering;
using Haulvex.Rendering;
using Raylib_cs;

namespace Haulvex.Tests.Rendering;

public sealed class WindowFlagsTests
{
    [Theory]
    // Multisampling only for High on a GPU; automatic means High on a GPU, Low in software.
    [InlineData(GraphicsPreset.High, false, true)]
    [InlineData(null, false, true)]
    [InlineData(GraphicsPreset.Low, false, false)]
    [InlineData(null, true, false)]
    [InlineData(GraphicsPreset.Low, true, false)]
    // A software rasterizer forced onto High keeps its shadows but draws one sample a pixel.
    [InlineData(GraphicsPreset.High, true, false)]
    public void The_window_is_multisampled_only_for_high_on_a_gpu(GraphicsPreset? requested, bool software, bool multisampled)
    {
        var flags = SceneRenderer.WindowFlags(requested, software);

        Assert.Equal(multisampled, flags.HasFlag(ConfigFlags.Msaa4xHint));
    }
}

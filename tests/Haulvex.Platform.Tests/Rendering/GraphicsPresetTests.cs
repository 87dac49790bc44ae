/*
 * Checks how a starting graphics preset is chosen from a renderer name and an optional request,
 * and how preset text is parsed.
 */
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Rendering;

public class GraphicsPresetTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, GraphicsPreset.Low)]
    [InlineData("softpipe", null, GraphicsPreset.Low)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", null, GraphicsPreset.High)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, GraphicsPreset.High)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", GraphicsPreset.High, GraphicsPreset.High)]
    [InlineData("AMD Radeon RX 6600", GraphicsPreset.Low, GraphicsPreset.Low)]
    [InlineData(null, null, GraphicsPreset.High)]
    public void Software_renderers_start_on_low_unless_the_player_chose(string? renderer, GraphicsPreset? requested, GraphicsPreset expected)
    {
        // A request beats the renderer name, so llvmpipe with High stays High. Without one,
        // llvmpipe and softpipe give Low and a null name gives High.
        Assert.Equal(expected, GraphicsPresetChoice.For(renderer, requested));
    }

    [Theory]
    [InlineData("low", true, GraphicsPreset.Low)]
    [InlineData(" HIGH ", true, GraphicsPreset.High)]
    [InlineData("auto", true, null)]
    [InlineData("ultra", false, null)]
    public void Preset_names_parse(string text, bool ok, GraphicsPreset? expected)
    {
        Assert.Equal(ok, GraphicsPresetChoice.TryParse(text, out var preset));
        // Null is ambiguous without the return value: "auto" gives null with true, "ultra" null
        // with false.
        Assert.Equal(expected, preset);
    }
}

/*
 * Covers which graphics preset is asked for, given the command-line choice and the integer kept in
 * the settings store, and how that integer is written and read back. Null stands for automatic in
 * both tests.
 */
using Haulvex.CommandLine;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Storage;
using Haulvex.Rendering;

namespace Haulvex.Tests.Rendering;

public sealed class GraphicsSettingTests
{
    [Theory]
    // Not given on the command line: the stored value decides; missing or unknown is automatic.
    [InlineData(GraphicsChoice.Stored, null, null)]
    [InlineData(GraphicsChoice.Stored, 1, GraphicsPreset.Low)]
    [InlineData(GraphicsChoice.Stored, 2, GraphicsPreset.High)]
    [InlineData(GraphicsChoice.Stored, 7, null)]
    // Given, it wins over the stored value, "auto" included.
    [InlineData(GraphicsChoice.Auto, 2, null)]
    [InlineData(GraphicsChoice.Low, 2, GraphicsPreset.Low)]
    [InlineData(GraphicsChoice.High, 1, GraphicsPreset.High)]
    public void The_command_line_choice_wins_over_the_stored_setting(GraphicsChoice choice, int? stored, GraphicsPreset? expected)
    {
        var settings = new MemorySettingsStore(new MemoryLog());
        // A null case leaves the key absent, unlike 7, which is stored but unknown.
        if (stored is int value) settings.SetInt(GraphicsSetting.Key, value);

        Assert.Equal(expected, GraphicsSetting.Requested(choice, settings));
    }

    [Fact]
    public void A_written_choice_reads_back_under_the_graphics_key()
    {
        var settings = new MemorySettingsStore(new MemoryLog());
        foreach (var preset in new GraphicsPreset?[] { GraphicsPreset.High, GraphicsPreset.Low, null })
        {
            GraphicsSetting.Write(settings, preset);
            Assert.Equal(preset, GraphicsSetting.Read(settings));
        }
        // The loop ends on null, so the key must now hold the automatic value; the literal name
        // catches a renamed key, which would lose stored choices.
        Assert.Equal(GraphicsSetting.Auto, settings.GetInt("graphics"));
    }
}

/*
 * Checks what the launch parser makes of a valid command line, and that the help text names the
 * options. The help test goes through the whole program, while the others call LaunchParser
 * directly and compare the LaunchOptions it returns.
 */
using Haulvex.CommandLine;
using Haulvex.Platform.Hosting;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.CommandLine;

public sealed class LaunchParserTests
{
    /// <summary>
    /// Written out by hand, so a new option is checked against the help text only once it is added
    /// here.
    /// </summary>
    private static readonly string[] AllOptions =
    [
        "--data-dir", "--headless", "--scene", "--mode", "--frames", "--seconds", "--autopilot", "--screenshot",
        "--device", "--offline", "--rewarded", "--input", "--language", "--width", "--height", "--fullscreen", "--verify",
        "--fixed-step", "--screenshot-at", "--graphics",
    ];

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var run = ProgramRun.Run("--help");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);
        foreach (var option in AllOptions) Assert.Contains(option, run.Stdout);
    }

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        using var folder = new TempFolder();
        // A real file, because an --input path that does not exist is refused.
        var script = folder.Write("play.txt", "0 key-down W\n");
        // "EXCAVATOR" and "High" are in mixed case on purpose: option values must match whatever
        // their case.
        var parsed = new LaunchParser().Parse(
        [
            "--data-dir", folder.Path, "--scene", "Menu", "--mode", "EXCAVATOR", "--frames", "90", "--seconds", "2.5",
            "--autopilot", "--screenshot", "out/shot.png", "--device", "phone", "--offline", "--rewarded", "watched",
            "--input", script, "--language", "zh", "--width", "1600", "--height", "900", "--fullscreen", "--verify",
            "--fixed-step", "--screenshot-at", "240", "--graphics", "High",
        ], TextWriter.Null);

        Assert.Null(parsed.Error);
        // Comparing the whole object also catches an option that changes a property belonging to
        // another.
        Assert.Equal(new LaunchOptions
        {
            DataDir = folder.Path, Scene = "Menu", Mode = PlayMode.Excavator, Frames = 90, Seconds = 2.5, Autopilot = true,
            Screenshot = "out/shot.png", Device = DeviceProfile.Phone, Offline = true, Rewarded = RewardedEnding.Watched,
            InputFile = script, Language = LanguageChoice.Chinese, Width = 1600, Height = 900, Fullscreen = true, Verify = true,
            FixedStep = true, ScreenshotAt = 240, Graphics = GraphicsChoice.High,
        }, parsed.Options);
    }

    [Fact]
    public void No_arguments_is_the_window_on_the_splash_with_defaults()
    {
        var parsed = new LaunchParser().Parse([], TextWriter.Null);

        Assert.Equal(new LaunchOptions(), parsed.Options);
        // The comparison above has the same defaults on both sides and would not notice one
        // changing, so these two are pinned by value.
        Assert.Null(parsed.Options!.Rewarded);
        Assert.Equal(PlayMode.None, parsed.Options.Mode);
    }
}

/*
 * Runs the program with arguments or paths it cannot use and checks how the refusal looks from
 * outside. ProgramRun.Run hands back the exit code and captured output, so these tests cover
 * parsing, the checks made before a run starts and the printing of errors in one go. A command
 * line that cannot be accepted ends with exit code 2, while a well-formed one whose data folder
 * cannot be used ends with 1. Either way stderr holds exactly one line, so an error that also
 * printed a second message or a stack trace would fail here.
 */
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.CommandLine;

public sealed class BadArgumentsTests
{
    /// <summary>
    /// Each row is the expected text followed by the command line. Limits are probed from outside:
    /// 6/6 fails because K must stay below N, so 5/6 would be the last shard of six, and 5 and 5000
    /// lie on either side of 10 to 1000. Haulvex.dll serves as a file that exists but is no replay:
    /// alone it gives "not a replay file", yet next to --scene or --frames the conflict is the one
    /// error reported.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option '--bogus'", "--headless", "--bogus=3")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--frames expects a positive whole number, got 'abc'", "--frames", "abc")]
    [InlineData("--frames expects a positive whole number, got '-5'", "--frames", "-5")]
    [InlineData("--frames expects a positive whole number, got '0'", "--frames", "0")]
    [InlineData("--frames expects a positive whole number, got '1.5'", "--frames", "1.5")]
    [InlineData("--frames expects a value", "--headless", "--frames")]
    [InlineData("--frames is given more than once", "--frames", "3", "--frames", "4")]
    [InlineData("--seconds expects a positive number of seconds, got 'soon'", "--seconds", "soon")]
    [InlineData("--seconds expects a positive number of seconds, got '0'", "--seconds", "0")]
    [InlineData("--mode expects forklift, excavator or manual, got 'truck'", "--mode", "truck")]
    [InlineData("--device expects desktop or phone, got 'tablet'", "--device", "tablet")]
    [InlineData("--rewarded expects watched or closed, got 'skipped'", "--rewarded", "skipped")]
    [InlineData("--language expects en or zh, got 'fr'", "--language", "fr")]
    [InlineData("--graphics expects low, high or auto, got 'ultra'", "--graphics", "ultra")]
    [InlineData("--width expects a whole number of pixels, at least 960, got '800'", "--width", "800")]
    [InlineData("--height expects a whole number of pixels, at least 540, got 'tall'", "--height", "tall")]
    [InlineData("--screenshot expects a file name ending in .png, got 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs the window; it cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot-at needs --screenshot, whose file name it extends", "--screenshot-at", "240")]
    [InlineData("unexpected argument 'yes'", "--headless", "yes")]
    [InlineData("--frame-rate expects a whole number of frames a second, 10 to 1000, got '5'", "--headless", "--frame-rate", "5")]
    [InlineData("--frame-rate expects a whole number of frames a second, 10 to 1000, got '5000'", "--headless", "--frame-rate", "5000")]
    [InlineData("--frame-rate sets the frames of a headless run; use it with --headless", "--frame-rate", "30")]
    [InlineData("--replay file 'none.replay' does not exist", "--replay", "none.replay")]
    [InlineData("--replay plays the run as recorded; --scene cannot be used with it", "--replay", "Haulvex.dll", "--scene", "Menu")]
    [InlineData("--replay plays the run as recorded; --frames cannot be used with it", "--replay", "Haulvex.dll", "--frames", "3")]
    [InlineData("--monkey expects a whole number, got 'x'", "--monkey", "x")]
    [InlineData("--monkey plays its own input; --input cannot be used with it", "--monkey", "3", "--input", "Haulvex.dll")]
    [InlineData("--soak expects a positive number of hours, got '-1'", "--soak", "-1")]
    [InlineData("--shard expects K/N with 0 <= K < N (e.g. 2/6), got '6/6'", "--soak", "1", "--shard", "6/6")]
    [InlineData("--shard needs --soak, whose levels it splits", "--shard", "0/2")]
    [InlineData("--fault-at expects a positive whole number, got '0'", "--fault-at", "0")]
    [InlineData("not a replay file", "--replay", "Haulvex.dll")]
    public void A_bad_argument_is_one_line_naming_it_and_exit_code_2(string expected, params string[] args)
    {
        var run = ProgramRun.Run(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        // Single fails on zero lines as well as on two, so one mistake must not set off a chain of
        // messages.
        var line = Assert.Single(run.StderrLines);
        Assert.StartsWith("haulvex: ", line);
        // Contains, not equality, leaves room for more detail around the expected text.
        Assert.Contains(expected, line);
    }

    [Fact]
    public void A_missing_input_file_is_a_bad_argument()
    {
        // The random GUID keeps a file left in the temp folder from ever matching, so the path is
        // certain to be missing.
        var missing = Path.Combine(Path.GetTempPath(), "haulvex-no-such-script-" + Guid.NewGuid().ToString("N") + ".txt");

        var run = ProgramRun.Run("--headless", "--frames", "1", "--input", missing);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"haulvex: --input file '{missing}' does not exist", Assert.Single(run.StderrLines));
    }

    /// <summary>
    /// A start scene can be given by name or by build index, and each form has its own message.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "no scene named 'Nowhere'")]
    [InlineData("99", "no scene has build index 99")]
    public void An_unknown_start_scene_is_a_bad_argument_that_lists_the_scenes(string scene, string expected)
    {
        using var folder = new TempFolder();
        // Only the parent folder is made here; the data folder is left for the program to create,
        // which gives the last assertion its meaning.
        var dataDir = Path.Combine(folder.Path, "data");

        var run = ProgramRun.Run("--headless", "--frames", "1", "--data-dir", dataDir, "--scene", scene);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.StderrLines);
        Assert.Contains(expected, line);
        // The refusal also lists the valid choices as index and name, so adding or reordering the
        // first scenes changes this text.
        Assert.Contains("0 Splash, 1 Menu", line);
        Assert.False(Directory.Exists(dataDir), "a refused run must not create its data folder");
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_an_error_with_exit_code_1()
    {
        using var folder = new TempFolder();
        var file = folder.Write("not-a-folder", "x");

        // Two ways to fail: the path is itself a file, or it lies beneath one, where creating the
        // directory fails. The arguments themselves are well formed, hence exit code 1 and not 2.
        var asFile = ProgramRun.Run("--headless", "--frames", "1", "--data-dir", file);
        var underFile = ProgramRun.Run("--headless", "--frames", "1", "--data-dir", Path.Combine(file, "sub"));

        Assert.Equal(1, asFile.ExitCode);
        Assert.Equal($"haulvex: data folder {file} is a file, not a folder", Assert.Single(asFile.StderrLines));
        Assert.Equal(1, underFile.ExitCode);
        Assert.StartsWith("haulvex: cannot create the data folder", Assert.Single(underFile.StderrLines));
    }
}

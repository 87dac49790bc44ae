/*
 * Plays whole headless runs through ProgramRun and checks what a caller can rely on: the exit
 * code, the single outcome line on stdout, the warnings and notes on stderr, and the log file in
 * the data folder. Each test gives its runs a temporary data folder, so no settings or logs carry
 * over between tests. The later tests feed input scripts, whose errors either refuse the run
 * beforehand with code 2 or stop it midway with code 1.
 */
namespace Haulvex.Tests.Hosting;

public sealed class HeadlessRunTests
{
    /// <summary>
    /// Seconds are simulated time, frames divided by the frame rate, which is 60 unless given: 1.5
    /// s is 90 frames, and 45 frames at 30 a second are 1.50 s. When both limits are given, the one
    /// reached first ends the run, so 30 frames beat 10 seconds and give 0.50.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "120" }, "outcome: none mode=none level=0 frames=120 seconds=2.00")]
    [InlineData(new[] { "--seconds", "1.5" }, "outcome: none mode=none level=0 frames=90 seconds=1.50")]
    [InlineData(new[] { "--seconds", "10", "--frames", "30", "--scene", "menu" }, "outcome: none mode=none level=0 frames=30 seconds=0.50")]
    [InlineData(new[] { "--seconds", "1", "--frame-rate", "144" }, "outcome: none mode=none level=0 frames=144 seconds=1.00")]
    [InlineData(new[] { "--frames", "45", "--frame-rate", "30" }, "outcome: none mode=none level=0 frames=45 seconds=1.50")]
    public void A_headless_run_ends_with_exactly_one_outcome_line_on_stdout(string[] stop, string outcome)
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run(["--headless", "--data-dir", data.Path, .. stop]);

        Assert.Equal(0, run.ExitCode);
        // Compares all of stdout, so a stray line printed there fails the test.
        Assert.Equal([outcome], run.StdoutLines);
        Assert.True(File.Exists(Path.Combine(data.Path, "haulvex.log")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_warnings_and_the_outcome_and_with_verbose_the_whole_log(bool verbose)
    {
        using var data = new TempFolder();
        // A damaged settings file gives a warning; the data folder line is information.
        File.WriteAllText(data.File("settings.json"), "{ damaged");
        string[] args = ["--headless", "--frames", "5", "--data-dir", data.Path];

        var run = ProgramRun.Run(verbose ? [.. args, "--verbose"] : args);

        Assert.Equal(0, run.ExitCode);
        Assert.Single(run.StdoutLines, l => l.StartsWith("outcome: "));
        Assert.Contains(run.StderrLines, l => l.Contains("Warning: settings: settings.json"));
        // Checks both directions: the information line must appear with --verbose and must be
        // absent without it.
        Assert.Equal(verbose, run.StderrLines.Any(l => l.Contains("haulvex: data folder")));
        // The log file gets the information line in both cases; --verbose changes only the
        // console.
        Assert.Contains("haulvex: data folder", File.ReadAllText(data.File("haulvex.log")));
    }

    [Fact]
    public void Options_that_nothing_acts_on_yet_print_a_note_each_instead_of_being_ignored()
    {
        using var data = new TempFolder();

        // Scene "1" is a build index, and the autopilot note below shows that it resolved to
        // 'Menu'.
        var run = ProgramRun.Run("--headless", "--frames", "2", "--data-dir", data.Path, "--scene", "1",
            "--autopilot", "--mode", "manual", "--rewarded", "watched", "--width", "1600", "--fixed-step");

        Assert.Equal(0, run.ExitCode);
        Assert.Single(run.StdoutLines);
        var notes = run.StderrLines.Where(l => l.StartsWith("note: ")).ToList();
        Assert.Contains("note: --autopilot has no solution for scene 'Menu'", notes);
        // --mode sets the mode flag as the menu would, so it is acted on and needs no note.
        Assert.DoesNotContain(notes, n => n.StartsWith("note: --mode "));
        // The house advert network answers rewarded videos as --rewarded says, so that one is acted on.
        Assert.DoesNotContain(notes, n => n.StartsWith("note: --rewarded "));
        // Only --width was given, but one shared note covers all three window options.
        Assert.Contains(notes, n => n.StartsWith("note: --width, --height and --fullscreen have no effect with --headless"));
        Assert.Contains(notes, n => n.StartsWith("note: --fixed-step has no effect with --headless"));
    }

    [Theory]
    [InlineData("0 key-down W\n1 key-down Hyper\n", 2, "unknown key 'Hyper'")]
    [InlineData("# start\n\n0.5 tap 10\n", 3, "tap expects X Y")]
    [InlineData("later key-up W\n", 1, "expected a time in seconds")]
    public void An_input_script_line_that_does_not_parse_stops_the_run_before_it_starts(string content, int line, string reason)
    {
        using var data = new TempFolder();
        var script = data.Write("play.txt", content);

        var run = ProgramRun.Run("--headless", "--frames", "10", "--data-dir", data.Path, "--input", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        var error = Assert.Single(run.StderrLines);
        Assert.StartsWith($"haulvex: input script {script} line {line}: ", error);
        Assert.Contains(reason, error);
        Assert.False(File.Exists(Path.Combine(data.Path, "haulvex.log")), "nothing may run before the script is checked");
    }

    [Fact]
    public void A_script_runs_to_its_frames_and_a_labelled_tap_without_a_button_stops_the_run_with_exit_code_1()
    {
        using var data = new TempFolder();
        // The last event is at 0.3 s and 30 frames last 0.5 s, so the run reaches every line of
        // this script.
        var good = data.Write("good.txt", "0 key-down W\n0.1 tap 640 360\n0.2 axis Horizontal 1\n0.3 key-up W\n");
        var label = data.Write("label.txt", "0 key-down W\n# no scene has this button\n0.25 tap \"Fly\"\n");

        var played = ProgramRun.Run("--headless", "--frames", "30", "--data-dir", data.Path, "--input", good);
        // The tap is due at 0.25 s and gives up after 3 s, so the run ends near 3.25 s, well short
        // of the 10 s that 600 frames would take; 194 frames / 60 is 3.23 s. The outcome line is
        // still printed although the exit code is 1.
        var stopped = ProgramRun.Run("--headless", "--frames", "600", "--data-dir", data.Path, "--input", label);

        Assert.Equal(0, played.ExitCode);
        Assert.Equal(["outcome: none mode=none level=0 frames=30 seconds=0.50"], played.StdoutLines);
        Assert.Equal(1, stopped.ExitCode);
        // The tap waits 3 s for its button; neither the splash nor the menu has one.
        Assert.Equal(["outcome: none mode=none level=0 frames=194 seconds=3.23"], stopped.StdoutLines);
        Assert.Contains(stopped.StderrLines, l => l.StartsWith($"haulvex: input script {label} line 3: ") && l.Contains("\"Fly\" within 3 s of 0.25 s"));
    }

    [Fact]
    public void A_labelled_tap_waits_until_its_button_can_be_pressed()
    {
        using var data = new TempFolder();
        // The menu's main panel is still coming in at 0.5 s; its privacy button is reached later.
        var script = data.Write("early.txt", "0.5 tap \"Privacy\"\n");

        var run = ProgramRun.Run("--headless", "--verbose", "--scene", "Menu", "--seconds", "6", "--data-dir", data.Path, "--input", script);

        Assert.Equal(0, run.ExitCode);
        var opened = Assert.Single(run.StderrLines, l => l.Contains("device: would open https://haulvex.github.io/privacy-policy.html"));
        // A log line starts with its time in brackets, so the text between the first character and
        // the ']' is the moment of the press. Parsing with the invariant culture keeps the decimal
        // point readable on any machine.
        double at = double.Parse(opened[1..opened.IndexOf(']')], System.Globalization.CultureInfo.InvariantCulture);
        // The press cannot come before the scripted 0.5 s, nor later than the 3 s a labelled tap
        // waits for its button.
        Assert.InRange(at, 0.5, 3.5);
    }
}

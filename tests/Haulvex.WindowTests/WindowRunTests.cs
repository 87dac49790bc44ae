/*
 * Runs the game as a separate process through GameProcess.Run and judges it only by what it leaves
 * behind: exit code, console output and PNG files. Tests skip when there is no display, then give
 * the run a TempFolder as its data directory, which also holds any screenshots and scripts. The
 * exit code is asserted before anything else is read, so a crashed run fails with its own output
 * in the message.
 */
namespace Haulvex.WindowTests;

/// <summary>
/// The game in a real window (under Xvfb in CI): it starts, draws its scenes and writes screenshots
/// that show a picture. Each run is its own process, as a player's would be.
/// </summary>
public class WindowRunTests
{
    /// <summary>
    /// The last number is a floor, not an exact count: a frame of one flat colour counts 1 and
    /// fails, while small drawing changes still pass.
    /// </summary>
    public static TheoryData<string, string[], int> Runs => new()
    {
        // what, arguments, the fewest distinct colours a real picture of it has
        { "the showcase's lit scene and widgets", ["--scene", "Showcase", "--frames", "90"], 400 },
        { "the splash, then the menu over the yard diorama", ["--frames", "240"], 300 },
        { "the menu in Chinese", ["--scene", "Menu", "--frames", "60", "--language", "zh"], 300 },
    };

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public void The_game_draws_a_picture(string what, string[] args, int fewestColours)
    {
        Skip.IfNot(GameProcess.HasDisplay, GameProcess.NoDisplayReason);
        using var dir = new TempFolder();
        string shot = dir.File("shot.png");
        var (code, output) = GameProcess.Run([.. args, "--screenshot", shot, "--data-dir", dir.Path]);
        Assert.True(code == 0, $"{what}: exit code {code}\n{output}");
        Assert.Contains("outcome: none", output);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        int colours = image.DistinctColours();
        Assert.True(colours >= fewestColours, $"{what}: the screenshot holds only {colours} distinct colours");
    }

    [SkippableFact]
    public void Without_a_sound_card_the_console_says_so_in_one_line_and_the_sound_library_stays_quiet()
    {
        Skip.IfNot(GameProcess.HasDisplay, GameProcess.NoDisplayReason);
        using var dir = new TempFolder();
        var (code, output) = GameProcess.Run(["--frames", "5", "--data-dir", dir.Path]);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        // Only the run's output tells whether a device exists, so this skip follows the run. It
        // matches just the start of the message: a changed ending fails the next assertion instead
        // of skipping.
        Skip.IfNot(output.Contains("audio: no output device"), "this machine has a sound card");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on no match and on two, so a repeated message is caught.
        Assert.Single(lines, l => l.Contains("audio: no output device, running silent"));
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_screenshot_line_of_an_input_script_saves_that_frame()
    {
        Skip.IfNot(GameProcess.HasDisplay, GameProcess.NoDisplayReason);
        using var dir = new TempFolder();
        string early = dir.File("early.png"), later = dir.File("later.png");
        // Each script line holds a time, the command and a quoted path; the 90 frames must last
        // past the entry at 1.
        var script = dir.Write("shots.txt", $"0.5 screenshot \"{early}\"\n1 screenshot \"{later}\"\n");
        var (code, output) = GameProcess.Run(["--scene", "Showcase", "--frames", "90", "--data-dir", dir.Path, "--input", script]);
        Assert.True(code == 0, $"exit code {code}\n{output}");
        foreach (var shot in new[] { early, later })
        {
            var image = PngImage.Read(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(image.DistinctColours() >= 400, $"{shot} holds only {image.DistinctColours()} distinct colours");
        }
    }
}

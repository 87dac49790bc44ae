namespace Haulvex.WindowTests;

/// <summary>
/// The game in a real window (under Xvfb in CI): it starts, draws its scenes and writes screenshots
/// that show a picture. Each run is its own process, as a player's would be.
/// </summary>
public class WindowRunTests
{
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
}

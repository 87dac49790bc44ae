/*
 * Pins the order of the build list, the step from one level to the next, and that each listed
 * scene runs. The first two are checked in memory; the last starts the program headless once per
 * scene, with a temp data folder of its own.
 */
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Levels;

public sealed class BuildListTests
{
    /// <summary>
    /// Taken from the build list itself, so a scene added there is tested without an edit here.
    /// </summary>
    public static TheoryData<string> SceneNames => new(GameScenes.Create().Names);

    [Fact]
    public void The_levels_hold_build_indices_2_to_28_in_mode_order_and_the_extra_scenes_follow()
    {
        var scenes = GameScenes.Create();

        Assert.Equal("Splash", scenes.NameOf(0));
        Assert.Equal("Menu", scenes.NameOf(1));
        // Level1 to Level14 take indices 2 to 15, LevelExca_1 to 5 take 16 to 20, and ManualExca_1
        // to 8 take 21 to 28.
        for (int n = 1; n <= 14; n++) Assert.Equal("Level" + n, scenes.NameOf(n + 1));
        for (int n = 1; n <= 5; n++) Assert.Equal("LevelExca_" + n, scenes.NameOf(n + 15));
        for (int n = 1; n <= 8; n++) Assert.Equal("ManualExca_" + n, scenes.NameOf(n + 20));
        Assert.True(scenes.Count > 29);
        // Distinct keeps first occurrences in order, so the sequences match only if no name
        // repeats.
        Assert.Equal(scenes.Names.Distinct(), scenes.Names);
    }

    [Theory]
    [InlineData("Level1", "Level2")]
    [InlineData("Level2", "Level3")]
    [InlineData("Level13", "Level14")]
    [InlineData("Level14", "Menu")]
    [InlineData("LevelExca_4", "LevelExca_5")]
    [InlineData("LevelExca_5", "Menu")]
    [InlineData("ManualExca_8", "Menu")]
    [InlineData("Showcase", "Menu")]
    public void The_next_level_is_the_next_of_the_same_mode_and_the_menu_after_the_last(string scene, string next) =>
        Assert.Equal(next, LevelNames.NextOf(scene));

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_of_the_build_list_loads_and_runs_without_an_error(string scene)
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", scene, "--frames", "5", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, $"{scene}: exit {run.ExitCode}\n{run.Stderr}");
        var outcome = Assert.Single(run.StdoutLines);
        // Five frames are too few to win or lose, so the run must end without an outcome.
        Assert.StartsWith("outcome: none ", outcome);
    }
}

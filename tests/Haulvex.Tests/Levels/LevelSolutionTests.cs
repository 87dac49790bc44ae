/*
 * Checks Level1 and Level2 from outside and from inside. Three tests start the whole program
 * headless through ProgramRun and judge it by its exit code, its one outcome line on standard
 * output and the files left in a temporary data folder. The last test builds an engine in process,
 * installs the game services, loads a scene by its index and reads a vehicle's position directly.
 */
using Haulvex.Game;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Levels;

public sealed class LevelSolutionTests
{
    [Theory]
    [InlineData("Level1", 1)]
    [InlineData("Level2", 2)]
    public void The_level_s_own_solution_clears_it_headless_within_a_minute_of_game_time(string scene, int level)
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", scene, "--autopilot", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        var outcome = Assert.Single(run.StdoutLines);
        Assert.StartsWith($"outcome: cleared mode=none level={level} frames=", outcome);
        // The seconds are the last field of the outcome line, so whatever follows the last equals
        // sign is the number: "seconds=18.52" gives 18.52. The invariant culture keeps the point a
        // decimal separator on a machine with other regional settings.
        double seconds = double.Parse(outcome[(outcome.LastIndexOf('=') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 5, 60);
        Assert.DoesNotContain(run.StderrLines, l => l.StartsWith("note: --autopilot"));
    }

    [Fact]
    public void With_the_mode_set_on_the_command_line_a_cleared_level_opens_the_next_one()
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", "Level1", "--mode", "forklift", "--autopilot", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("outcome: cleared mode=forklift level=1 ", Assert.Single(run.StdoutLines));
        // The saved level is the one to open next: clearing level 1 leaves 2 here, while the
        // analytics still name the level that was started.
        var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "settings.json")));
        Assert.Equal(2, settings.RootElement.GetProperty("level").GetInt32());
        Assert.Contains("start_ForkLift_1", File.ReadAllText(Path.Combine(data.Path, "analytics.jsonl")));
    }

    [Fact]
    public void Without_the_autopilot_the_level_waits_for_the_player()
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", "Level1", "--seconds", "40", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        // The whole line is compared, which also pins the time step: 2400 frames over 40 seconds
        // is 60 frames per second.
        Assert.Equal(["outcome: none mode=none level=1 frames=2400 seconds=40.00"], run.StdoutLines);
    }

    [Theory]
    [InlineData("Level2", false, 20f)]
    [InlineData("Level1", true, 20f + DeliveryTruckPrefab.RestHeight)]
    public void A_vehicle_resting_on_the_level_ground_stands_at_the_height_the_levels_expect(string scene, bool truck, float height)
    {
        var engine = TestEngine.Create(GameScenes.Create());
        GameServices.Install(engine);
        engine.LoadSceneNow(engine.SceneList.IndexOf(scene));
        // 120 steps, two seconds at 60 steps per second, let the vehicle settle before its height
        // is read.
        engine.Step(120);

        // The two vehicles have their origins at different heights: the forklift's lies at the
        // ground, 20, and the truck's lies RestHeight above it.
        var vehicle = truck ? (Component)engine.FindObjectOfType<truckController>()! : engine.FindObjectOfType<LifterController>()!;
        Assert.Equal(20f, LevelKit.GroundY);
        Assert.InRange(vehicle.Transform.Position.Y, height - 0.01f, height + 0.01f);
    }
}

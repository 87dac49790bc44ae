/*
 * Checks the truck levels for time, for handing over to the autopilot and for a clear view of the
 * truck. The first two tests run the whole program and read its outcome line and its log from a
 * temporary data folder. The Level9 test steps an engine in process, because it has to look at the
 * scene's objects during the drive and again after it.
 */
using System.Globalization;
using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Tests.Hosting;

namespace Haulvex.Tests.Levels;

public sealed class TruckLevelsTests
{
    [Theory]
    [InlineData("Level3", 3, Level3Scene.CountdownSeconds)]
    [InlineData("Level5", 5, Level5Scene.CountdownSeconds)]
    [InlineData("Level7", 7, Level7Scene.CountdownSeconds)]
    [InlineData("Level9", 9, Level9Scene.CountdownSeconds)]
    public void The_truck_level_s_solution_clears_it_well_inside_its_countdown(string scene, int level, float countdown)
    {
        using var data = new TempFolder();

        var run = ProgramRun.Run("--headless", "--scene", scene, "--autopilot", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        var outcome = Assert.Single(run.StdoutLines);
        Assert.StartsWith($"outcome: cleared mode=none level={level} frames=", outcome);
        // The value after the last equals sign is the run's length in game seconds.
        double seconds = double.Parse(outcome[(outcome.LastIndexOf('=') + 1)..], CultureInfo.InvariantCulture);
        // A first-time player takes about twice the autopilot's time: the countdown leaves room for that.
        Assert.InRange(seconds, 10, countdown / 2);
        // A cleared outcome is not enough: this wording is how a solution's goal reports that it
        // ran out of time, so the log must be free of it too.
        var log = File.ReadAllText(Path.Combine(data.Path, "haulvex.log"));
        Assert.DoesNotContain("not reached within", log);
    }

    [Fact]
    public void In_Level7_after_the_automatic_control_was_accepted_the_card_s_autopilot_drives_the_rest_of_the_way()
    {
        using var data = new TempFolder();
        // The setting is written before the program starts, so the run begins with the automatic
        // control already accepted.
        data.Write("settings.json", "{ \"AutoControllHelp\": 1 }");
        // The player reads the objective, drives a little way up the quay road, then hands over.
        var input = data.Write("hand-over.txt", string.Join('\n',
            "4.0 tap \"OK\"",
            "5.0 key-down W",
            "8.0 key-up W",
            $"9.0 tap \"{AutoDriveOffer.ButtonName}\""));

        // The --autopilot switch is left out, so up to the tap at 9 seconds only the scripted
        // input drives: W is held from 5 to 8 seconds. The file therefore has to hand over for the
        // level to be cleared within the 150 seconds.
        var run = ProgramRun.Run("--headless", "--scene", "Level7", "--input", input, "--seconds", "150", "--data-dir", data.Path);

        Assert.Equal(0, run.ExitCode);
        var outcome = Assert.Single(run.StdoutLines);
        Assert.StartsWith("outcome: cleared mode=none level=7 ", outcome);
        var log = File.ReadAllText(Path.Combine(data.Path, "haulvex.log"));
        Assert.Contains("autopilot card: the autopilot drives from here", log);
    }

    [Fact]
    public void In_Level9_what_stands_in_the_camera_s_way_fades_on_the_drive_and_comes_back_after()
    {
        var engine = TestEngine.Create(GameScenes.Create());
        GameServices.Install(engine);
        engine.SetService(new RunRequest { Autopilot = true, Headless = true });
        engine.LoadSceneNow(engine.SceneList.IndexOf(Level9Scene.SceneName));
        // A set, since the same object is met again on each step while it is faded and must count
        // once.
        var faded = new HashSet<SceneObject>();
        int frames = 0;
        while (!gameManager.IntanceGo.lvlComplete.isPanelDisplayed && frames++ < 60 * 90)
        {
            engine.Step();
            // Faders have to be collected during the drive; once the view is clear again they are
            // gone, as the end of the test requires.
            foreach (var fader in engine.FindObjectsOfType<AutoTransparent>())
                faded.Add(fader.SceneObject);
        }
        // Two more seconds after the level is cleared give the last fades time to run back.
        engine.Step(120);

        Assert.True(gameManager.IntanceGo.lvlComplete.isPanelDisplayed, "the level was not cleared");
        // Every skybridge and arcade over the route faded while the truck passed under it, and each
        // faded object got its own look back once the camera had passed.
        Assert.True(faded.Count >= Level9Scene.Skybridges.Length + Level9Scene.Arcades.Length, string.Join(", ", faded.Select(o => o.Name)));
        Assert.Empty(engine.FindObjectsOfType<AutoTransparent>());
        Assert.DoesNotContain(engine.FindObjectsOfType<LevelKit.FadeAlong>(), f => f.IsFaded);
    }
}

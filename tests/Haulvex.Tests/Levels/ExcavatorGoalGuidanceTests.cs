using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;

namespace Haulvex.Tests.Levels;

public sealed class ExcavatorGoalGuidanceTests
{
    /// <summary>
    /// Every excavator level, its mode, and how many times at least the goal changes as its solution
    /// plays: a sand level's goal goes from the pile to the marked hole and back, three loads in all;
    /// a stone level's from the pile to the bin and back at least once; the container level's from
    /// the container to the destination; the driving levels keep theirs.
    /// </summary>
    public static TheoryData<string, GameMode, int> Levels => new()
    {
        { "LevelExca_1", GameMode.Excuvator, 5 },
        { "LevelExca_2", GameMode.Excuvator, 5 },
        { "LevelExca_3", GameMode.Excuvator, 1 },
        { "LevelExca_4", GameMode.Excuvator, 0 },
        { "LevelExca_5", GameMode.Excuvator, 5 },
        { "ManualExca_1", GameMode.ManualExcuvator, 2 },
        { "ManualExca_2", GameMode.ManualExcuvator, 2 },
        { "ManualExca_3", GameMode.ManualExcuvator, 2 },
        { "ManualExca_4", GameMode.ManualExcuvator, 0 },
        { "ManualExca_5", GameMode.ManualExcuvator, 0 },
        { "ManualExca_6", GameMode.ManualExcuvator, 2 },
        { "ManualExca_7", GameMode.ManualExcuvator, 2 },
        { "ManualExca_8", GameMode.ManualExcuvator, 2 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Played_by_its_solution_the_level_has_a_live_goal_from_the_opening_objective_s_end_until_it_is_cleared(string scene, GameMode mode, int changes)
    {
        var engine = Load(scene, mode);
        var manager = gameManager.IntanceGo;
        var beacon = engine.FindObjectOfType<GoalBeacon>()!;
        // The goals in the order shown, each change a new entry.
        var shown = new List<GoalMarker>();
        bool opened = false, started = false;
        int frames = 0;
        while (!manager.lvlComplete.isPanelDisplayed && frames++ < 60 * 180)
        {
            engine.Frame(ExcuvatorRun.Step);
            opened |= manager.objectivePaneldisplaying;
            started |= opened && !manager.objectivePaneldisplaying;
            if (!started || manager.lvlComplete.isPanelDisplayed) continue;
            // The beacon picks its goal in its update: a goal that goes in the frame's later part is
            // still its pick until the next frame, so liveness is asked of the scene's markers.
            var goal = beacon.current;
            Assert.True(goal is not null, $"{scene}: the beacon shows no goal at frame {frames}");
            Assert.True(engine.FindObjectsOfType<GoalMarker>().Any(m => m.IsLive), $"{scene}: no live goal at frame {frames}");
            if (shown.Count == 0 || shown[^1] != goal) shown.Add(goal!);
        }

        Assert.True(manager.lvlComplete.isPanelDisplayed, $"{scene}: the solution did not clear the level in {frames} frames");
        Assert.True(started, $"{scene}: the opening objective never closed");
        Assert.True(shown.Count - 1 >= changes, $"{scene}: the goal changed {shown.Count - 1} times: {string.Join(", ", shown.Select(g => g.SceneObject.Path))}");
        GameModes.Select(null);
        engine.Unload();
    }

    private static Engine Load(string scene, GameMode mode)
    {
        var engine = new Engine(GameScenes.Create()) { RethrowErrors = true };
        GameServices.Install(engine);
        engine.SetService(new RunRequest { Headless = true, Autopilot = true });
        GameModes.Select(mode);
        engine.LoadSceneNow(engine.SceneList.IndexOf(scene));
        return engine;
    }
}

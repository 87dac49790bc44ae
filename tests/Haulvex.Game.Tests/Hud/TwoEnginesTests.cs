using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;

namespace Haulvex.Game.Tests.Hud;

public sealed class TwoEnginesTests
{
    /// <summary>A level with the HUD and a forklift, in an engine of its own, started in <paramref name="mode"/>.</summary>
    private static (GameRig Rig, ForkliftParts Forklift) Level(string scene, int buildIndex, GameMode mode)
    {
        var rig = new GameRig();
        GameModes.Select(mode);
        ForkliftParts forklift = null!;
        rig.Load(scene, e =>
        {
            LevelHud.Build(e, new LevelHudOptions());
            forklift = ForkliftPrefab.Build(e, new Vector3(0f, 0f, 0f));
        }, buildIndex);
        return (rig, forklift);
    }

    [Fact]
    public void Two_engines_in_one_process_keep_their_own_vehicle_level_controller_mode_and_analytics()
    {
        var (a, forkliftA) = Level("Level1", 2, GameMode.ForkLift);
        var managerA = gameManager.IntanceGo;
        var (b, forkliftB) = Level("Level2", 3, GameMode.Excuvator);
        var managerB = gameManager.IntanceGo;
        CustomAnalytics.Detach(b.Engine);

        Assert.NotSame(managerA, managerB);
        Assert.Same(a.Engine, managerA.Engine);
        Assert.Same(b.Engine, managerB.Engine);

        // Each engine's frame sees its own statics, whatever ran last in the other.
        a.Step(3);
        Sees(managerA, forkliftA, GameMode.ForkLift, a.Engine);
        b.Step(3);
        Sees(managerB, forkliftB, GameMode.Excuvator, null);
        Assert.True(forkliftA.Drive.IsLive);

        // Events go through the engine they are sent in; the detached one drops them.
        CustomAnalytics.logDesignEvent("in_b");
        a.Engine.MakeCurrent();
        CustomAnalytics.logDesignEvent("in_a");
        Assert.Contains("in_a", Events(a));
        Assert.DoesNotContain("in_b", Events(a).Concat(Events(b)));

        // Ending one level leaves the other's live vehicle and controller alone.
        b.Engine.LoadSceneNow("Empty", _ => { });
        b.Step();
        Assert.Null(VehicleDriveController.instance);
        a.Engine.MakeCurrent();
        Assert.Same(forkliftA.Drive, VehicleDriveController.instance);
        Assert.Same(managerA, gameManager.IntanceGo);
    }

    /// <summary>The statics, read now, name this level's controller, live vehicle, mode and analytics engine.</summary>
    private static void Sees(gameManager manager, ForkliftParts forklift, GameMode mode, Engine? analytics)
    {
        Assert.Same(manager, gameManager.IntanceGo);
        Assert.Same(forklift.Drive, VehicleDriveController.instance);
        Assert.True(forklift.Drive.IsLive);
        Assert.Equal(mode, GameModes.Current);
        Assert.Same(analytics, CustomAnalytics.Attached);
    }

    private static IEnumerable<string> Events(GameRig rig) => rig.DesignEvents;
}

using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "ManualExca_1" (ManualExcuvator 1, build index 21), a morning stone yard: the excavator stands
/// on its pad with three pallets of stones ahead and the green bin a short swing to its left.
/// The player scoops two stones at a time from a pallet, swings over the bin and tips them in;
/// the third stone counted clears the level. Six stones: three spare.
/// </summary>
public static class ManualExca1Scene
{
    public const string SceneName = "ManualExca_1";

    public static void Build(Engine engine)
    {
        var site = StoneSite.Build(engine, new StoneSiteOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.MorningYard,
            LaneSwings = [-18f, 0f, 18f],
            Targets = [StoneTarget.Under("Green Bin", StoneSite.CarryPose(70f))],
            Goal = 3,
            Messages = [new StageMessage(0, "manualExca1.stage0"), new StageMessage(1, StoneSite.CarryKey)],
        });
        var kit = site.Kit;
        var look = kit.Look;
        kit.TreeRow(new Vector2(-16f, 17f), new Vector2(16f, 17f), 5f);
        kit.Container(-14f, -8f, 0f, 1);
        kit.Container(-14f, -1f, 0f, 2);
        kit.PalletStack(12f, -10f, 2);
        kit.LampPost(10f, 10f, -90f);
        kit.Solution(StoneLevelSolution.Create(site));
        _ = look;
    }
}

using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "ManualExca_8" (ManualExcuvator 8, build index 28), the last job at dusk on the quay: the pile
/// lies ahead on six pallets and the bin stands behind the machine, so every load is a swing of
/// nearly half a turn each way. Eight stones clear it; twelve lie ready.
/// </summary>
public static class ManualExca8Scene
{
    public const string SceneName = "ManualExca_8";

    public static void Build(Engine engine)
    {
        var site = StoneSite.Build(engine, new StoneSiteOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.DuskDock,
            Ground = SceneLook.Of(engine).Concrete,
            LaneSwings = [-45f, -27f, -9f, 9f, 27f, 45f],
            Targets = [StoneTarget.Under("Quay Bin", StoneSite.CarryPose(165f))],
            Goal = 8,
            Messages = [new StageMessage(0, "manualExca8.stage0"), new StageMessage(1, StoneSite.CarryKey)],
        });
        var kit = site.Kit;
        var look = kit.Look;
        float edge = StoneSite.AreaHalf.Y + 0.8f;
        kit.Pad("Water", new Vector2(0f, edge + 60f), new Vector2(300f, 120f), look.Water, lift: 0.03f, tile: 10f);
        kit.Part("Quay edge", null, Mesh.Box, look.Hazard, LevelKit.At(0f, edge - 0.2f, 0.1f), new Vector3(StoneSite.AreaHalf.X * 2f, 0.2f, 0.4f), shadows: false);
        kit.Part("Barge", null, Mesh.Box, look.TruckBlue, LevelKit.At(2f, edge + 8f, 0.6f), new Vector3(30f, 2.2f, 10f));
        for (int i = 0; i < 4; i++)
            kit.Part("Barge container", null, Mesh.Box, look.Containers[i % look.Containers.Length], LevelKit.At(-9f + i * 6.5f, edge + 8f, 3f), new Vector3(6.1f, 2.6f, 2.45f));
        kit.Container(-15f, -12f, 0f, 1);
        kit.Container(-15f, -5f, 0f, 3, stack: 1);
        kit.Building(14f, -14f, new Vector3(8f, 4f, 5f), look.Cladding, litWindows: true);
        kit.LampPost(-10f, 14f, 180f);
        kit.LampPost(10f, 14f, 180f);
        kit.Solution(StoneLevelSolution.Create(site));
    }
}

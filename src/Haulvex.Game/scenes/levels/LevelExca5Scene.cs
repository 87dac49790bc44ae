using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "LevelExca_5" (Excuvator 5, build index 20), a dusk site by the docks: the holes lie all round
/// the excavator, one to each side and one behind on the left, so every load needs a long swing
/// from the pile ahead.
/// </summary>
public static class LevelExca5Scene
{
    public const string SceneName = "LevelExca_5";

    public static void Build(Engine engine)
    {
        var site = ExcaSandSite.Build(engine, new ExcaSandOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.DuskDock,
            HoleSwings = [95f, -95f, 150f],
            Messages = [new StageMessage(0, "exca.ring.opening"), new StageMessage(1, "exca.sand.firstload")],
        });
        var kit = site.Kit;
        var look = kit.Look;

        // ---- scenery: the quay and its containers, lamps
        kit.Pad("Water", new Vector2(0f, 90f), new Vector2(300f, 120f), look.Water, lift: 0.03f, tile: 10f);
        for (int i = 0; i < 5; i++)
        {
            kit.Container(-16f + i * 8f, 26f, 0f, i % 5);
            kit.Container(-16f + i * 8f, 26f, 0f, (i + 2) % 5, stack: 1);
        }
        kit.Container(-17f, -14f, 90f, 0);
        kit.Container(17f, 14f, 90f, 3);
        foreach (var (x, z) in new[] { (-12f, 0f), (12f, 0f), (0f, -14f) }) kit.LampPost(x, z);
        foreach (var (x, z) in new[] { (-3f, 3.5f), (3f, 3.5f) }) kit.Cone(x, z);

        kit.Solution(LevelExcaSandSolution.Create(site));
    }
}

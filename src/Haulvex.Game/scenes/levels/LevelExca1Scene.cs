using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "LevelExca_1" (Excuvator 1, build index 16), a sunny sand quarry: the excavator on its pad
/// faces the pile; two holes lie to its left and one to its right. Three scoops, three pours.
/// </summary>
public static class LevelExca1Scene
{
    public const string SceneName = "LevelExca_1";

    public static void Build(Engine engine)
    {
        var site = ExcaSandSite.Build(engine, new ExcaSandOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.NoonStreet,
            HoleSwings = [40f, -40f, 75f],
            Messages = [new StageMessage(0, "exca.sand.opening"), new StageMessage(1, "exca.sand.firstload")],
        });
        var kit = site.Kit;
        var look = kit.Look;

        // ---- scenery: quarry walls, spoil heaps, a site cabin
        for (int i = 0; i < 7; i++)
        {
            float x = -18f + i * 6f;
            kit.Part("Quarry wall", null, Mesh.Box, look.Dirt, LevelKit.At(x, 27f, 3f + (i % 3)), new Vector3(6.4f, 6f + 2f * (i % 3), 4f));
        }
        foreach (var (x, z, s) in new[] { (-16f, 10f, 1.3f), (15f, 14f, 1.0f), (-14f, -15f, 0.8f), (17f, -12f, 1.1f) })
            kit.Part("Spoil heap", null, Mesh.Cone, look.Sand, LevelKit.At(x, z, 1.2f * s), new Vector3(6f * s, 2.4f * s, 5f * s));
        kit.Building(-15f, -4f, new Vector3(5f, 2.8f, 2.6f), look.PlasterWarm);
        kit.Container(14f, 2f, 90f, 1);
        foreach (var (x, z) in new[] { (-4f, -6f), (4f, -6f), (-6f, -3f), (6f, -3f) }) kit.Cone(x, z);
        kit.LampPost(-8f, -10f, 45f);

        kit.Solution(LevelExcaSandSolution.Create(site));
    }
}

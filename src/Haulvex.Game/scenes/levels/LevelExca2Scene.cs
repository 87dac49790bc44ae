using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "LevelExca_2" (Excuvator 2, build index 17), the guided digging lesson at a morning building
/// site: the layout of the first sand level with the four lever sliders beside the hold buttons and
/// the seven help hints that the joints and levers step through.
/// </summary>
public static class LevelExca2Scene
{
    public const string SceneName = "LevelExca_2";

    public static void Build(Engine engine)
    {
        var site = ExcaSandSite.Build(engine, new ExcaSandOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.MorningYard,
            Ground = SceneLook.Of(engine).Dirt,
            HoleSwings = [-45f, 45f, -80f],
            Messages = [new StageMessage(0, "exca.lesson.opening"), new StageMessage(1, "exca.sand.firstload")],
            Lesson = true,
        });
        var kit = site.Kit;
        var look = kit.Look;

        // ---- scenery: a building going up, stacked materials, fencing
        kit.Building(0f, 30f, new Vector3(18f, 10f, 8f), look.Plaster, litWindows: false);
        for (int i = 0; i < 4; i++)
            kit.Part("Scaffold post", null, Mesh.Box, look.Steel, LevelKit.At(-8f + i * 5.4f, 25.6f, 5.5f), new Vector3(0.12f, 11f, 0.12f));
        kit.Part("Scaffold deck", null, Mesh.Box, look.Wood, LevelKit.At(0f, 25.6f, 6f), new Vector3(17f, 0.1f, 1.2f));
        kit.PalletStack(-16f, 12f, 3);
        kit.PalletStack(-16f, 9f, 2, 10f);
        kit.PalletStack(16f, -10f, 2);
        kit.Container(16f, 10f, 0f, 4);
        kit.Container(-16f, -12f, 90f, 2);
        kit.LampPost(10f, -14f, -45f);
        kit.TreeRow(new Vector2(-20f, -19f), new Vector2(20f, -19f), 8f);

        kit.Solution(LevelExcaSandSolution.Create(site));
    }
}

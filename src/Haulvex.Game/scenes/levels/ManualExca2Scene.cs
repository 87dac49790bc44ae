using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "ManualExca_2" (ManualExcuvator 2, build index 22), a brickworks yard at noon: five pallets of
/// stones in an arc ahead, the bin well round to the right and farther out, so each load is
/// carried with the arm reaching out. Five stones clear it; ten lie on the pallets.
/// </summary>
public static class ManualExca2Scene
{
    public const string SceneName = "ManualExca_2";

    public static void Build(Engine engine)
    {
        var site = StoneSite.Build(engine, new StoneSiteOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.NoonStreet,
            Ground = SceneLook.Of(engine).Dirt,
            LaneSwings = [-8f, 10f, 28f, 46f, 64f],
            Targets = [StoneTarget.Under("Far Bin", StoneSite.FarCarryPose(-85f))],
            Goal = 5,
            Messages = [new StageMessage(0, "manualExca2.stage0"), new StageMessage(1, StoneSite.CarryKey)],
        });
        var kit = site.Kit;
        var look = kit.Look;
        // The brickworks: a kiln house with its chimney, brick stacks on pallets, a shed.
        kit.Building(-2f, 16f, new Vector3(14f, 5f, 6f), look.Brick, litWindows: true);
        kit.Part("Chimney", null, Mesh.Cylinder, look.Brick, LevelKit.At(4f, 16f, 7f), new Vector3(1.4f, 14f, 1.4f));
        kit.Part("Chimney cap", null, Mesh.Cylinder, look.DarkMetal, LevelKit.At(4f, 16f, 14.1f), new Vector3(1.6f, 0.3f, 1.6f));
        for (int i = 0; i < 4; i++)
            kit.Part("Brick stack", null, Mesh.Box, look.Brick, LevelKit.At(-14f, -12f + i * 2.4f, 0.6f), new Vector3(1.2f, 1.2f, 1.6f));
        kit.Building(14f, -12f, new Vector3(6f, 3.2f, 8f), look.Cladding, 90f);
        var bay = site.Bins[0].Transform.Position;
        kit.Pad("Far bay", new Vector2(bay.X, bay.Z), new Vector2(3.6f, 3.6f), look.Hazard, lift: 0.015f, tile: 3.6f);
        kit.LampPost(-12f, 8f, 90f);
        kit.TreeRow(new Vector2(-17f, -17f), new Vector2(17f, -17f), 6f);
        kit.Solution(StoneLevelSolution.Create(site));
    }
}

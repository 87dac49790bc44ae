using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "ManualExca_6" (ManualExcuvator 6, build index 26), a morning building site: a lorry is parked
/// on the machine's left with the stone bin on its raised bed, so every load is lifted high with
/// the boom before the swing. Six stones clear it; ten lie on five pallets.
/// </summary>
public static class ManualExca6Scene
{
    public const string SceneName = "ManualExca_6";

    /// <summary>The bin floor's height on the lorry's bed.</summary>
    public const float BedFloorTop = 1.35f;

    public static void Build(Engine engine)
    {
        var site = StoneSite.Build(engine, new StoneSiteOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.MorningYard,
            Ground = SceneLook.Of(engine).Dirt,
            LaneSwings = [-34f, -16f, 2f, 20f, 38f],
            Targets = [StoneTarget.Under("Lorry Bin", StoneSite.HighCarryPose(88f)) with { FloorTop = BedFloorTop, Plinth = false }],
            Goal = 6,
            Messages = [new StageMessage(0, "manualExca6.stage0"), new StageMessage(1, StoneSite.CarryKey)],
        });
        var kit = site.Kit;
        var look = kit.Look;
        BuildLorry(kit, look, site.Bins[0].Transform);
        kit.Building(-15f, 12f, new Vector3(7f, 9f, 7f), look.Concrete);
        kit.Part("Scaffold", null, Mesh.Box, look.Steel, LevelKit.At(-11.3f, 12f, 4.5f), new Vector3(0.2f, 9f, 7f));
        kit.Part("Crane mast", null, Mesh.Box, look.MachineYellow, LevelKit.At(12f, 14f, 9f), new Vector3(1f, 18f, 1f));
        kit.Part("Crane jib", null, Mesh.Box, look.MachineYellow, LevelKit.At(6f, 14f, 18.2f), new Vector3(16f, 0.8f, 0.8f));
        foreach (var (x, z) in new[] { (-6f, -12f), (-3f, -13f), (6f, -12f) }) kit.Cone(x, z);
        kit.PalletStack(14f, -8f, 3);
        kit.Solution(StoneLevelSolution.Create(site));
    }

    /// <summary>A parked flatbed lorry under the bin: its bed just under the bin's floor, the cab ahead of it, along the bin's local X.</summary>
    private static void BuildLorry(LevelKit kit, SceneLook look, Transform bin)
    {
        float bedTop = BedFloorTop - 0.12f;
        var bed = kit.Part("Lorry bed", bin, Mesh.Box, look.DarkMetal, new Vector3(0.4f, bedTop - 0.1f, 0f), new Vector3(4.6f, 0.2f, 2.4f));
        bed.SceneObject.AddComponent<Haulvex.Platform.Physics.BoxCollider>();
        kit.Part("Lorry frame", bin, Mesh.Box, look.ForkSteel, new Vector3(0.9f, bedTop - 0.45f, 0f), new Vector3(6.2f, 0.5f, 1.1f));
        var cab = kit.Part("Lorry cab", bin, Mesh.Box, look.TruckRed, new Vector3(3.8f, 1.45f, 0f), new Vector3(1.8f, 2.2f, 2.3f));
        cab.SceneObject.AddComponent<Haulvex.Platform.Physics.BoxCollider>();
        kit.Part("Lorry windscreen", bin, Mesh.Box, look.DarkGlass, new Vector3(4.71f, 1.8f, 0f), new Vector3(0.04f, 0.9f, 2f), shadows: false);
        foreach (float x in new[] { -1.3f, 0.2f, 3.6f })
            foreach (float z in new[] { -1.05f, 1.05f })
                kit.Part("Lorry wheel", bin, Mesh.Cylinder, look.Rubber, new Vector3(x, 0.5f, z), new Vector3(1f, 0.35f, 1f), new Vector3(90f, 0f, 0f));
    }
}

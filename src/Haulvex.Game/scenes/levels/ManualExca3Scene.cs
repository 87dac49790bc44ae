using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "ManualExca_3" (ManualExcuvator 3, build index 23), the crusher at dusk: the crusher's hopper on
/// the machine's left takes the first two stones (its drop zone's quota; each counts for the goal
/// too); once it is full a heap shows in it, the guidance switches to the second path and the
/// stone bin on the right takes the other three. Eight stones on four pallets.
/// </summary>
public static class ManualExca3Scene
{
    public const string SceneName = "ManualExca_3";

    public const float HopperSwing = 78f;
    public const float BinSwing = -78f;

    public static void Build(Engine engine)
    {
        var site = StoneSite.Build(engine, new StoneSiteOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.DuskDock,
            Ground = SceneLook.Of(engine).Sand,
            LaneSwings = [-30f, -12f, 6f, 24f, 42f],
            Targets =
            [
                StoneTarget.Under("Crusher Hopper", StoneSite.CarryPose(HopperSwing)) with { Quota = 2f, SwitchesPath = true },
                StoneTarget.Under("Stone Bin", StoneSite.CarryPose(BinSwing)),
            ],
            Goal = 5,
            Messages =
            [
                new StageMessage(0, "manualExca3.stage0"), new StageMessage(1, StoneSite.CarryKey), new StageMessage(2, "manualExca3.stage2"),
            ],
        });
        var kit = site.Kit;
        var look = kit.Look;
        // The crusher round the hopper: legs, the jaw house beside it, a belt out to a gravel heap.
        var hopper = site.Bins[0].Transform;
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
            kit.Part("Hopper leg", hopper, Mesh.Box, look.MachineYellow, new Vector3(x, 0.1f, z), new Vector3(0.2f, 0.2f, 0.2f));
        kit.Part("Jaw house", hopper, Mesh.Box, look.MachineYellow, new Vector3(0f, 1.2f, 2.4f), new Vector3(2.4f, 2.4f, 2.2f));
        kit.Part("Belt", hopper, Mesh.Box, look.Belt, new Vector3(0f, 1.6f, 6.5f), new Vector3(1f, 0.2f, 6.5f), new Vector3(-14f, 0f, 0f));
        kit.Part("Gravel heap", hopper, Mesh.Cone, look.Gravel, new Vector3(0f, 1.2f, 10.5f), new Vector3(5f, 2.4f, 5f));
        kit.Building(-14f, 14f, new Vector3(8f, 4f, 5f), look.PlasterWarm, litWindows: true);
        kit.Container(14f, 14f, 90f, 0);
        kit.Container(16.5f, 14f, 90f, 4);
        kit.LampPost(0f, 16f, 180f);
        kit.LampPost(-16f, -6f, 90f);
        kit.Solution(StoneLevelSolution.Create(site));
    }
}

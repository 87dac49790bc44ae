using System.Numerics;
using Haulvex.Game.Missions;
using Haulvex.Game.Scenes.Levels.Solutions;
using Haulvex.Game.Scenes.Look;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>
/// "ManualExca_7" (ManualExcuvator 7, build index 27), a rail siding at noon: two wagons stand on
/// either side of the machine, each a drop zone with a quota of three that passes its stones on to
/// the goal of six (the quotas add up to the goal, so every counted stone is needed). When the left
/// wagon is full a heap shows in it and the guidance turns to the right one. The goal counter is
/// the tally board by the siding hut. Twelve stones on six pallets.
/// </summary>
public static class ManualExca7Scene
{
    public const string SceneName = "ManualExca_7";

    public const float Quota = 3f;

    public static void Build(Engine engine)
    {
        var site = StoneSite.Build(engine, new StoneSiteOptions
        {
            SceneName = SceneName,
            Sky = LevelSky.NoonStreet,
            Ground = SceneLook.Of(engine).Gravel,
            LaneSwings = [-45f, -27f, -9f, 9f, 27f, 45f],
            Targets =
            [
                StoneTarget.Under("Left Wagon", StoneSite.CarryPose(90f)) with { Quota = Quota, SwitchesPath = true },
                StoneTarget.Under("Right Wagon", StoneSite.CarryPose(-90f)) with { Quota = Quota },
            ],
            Goal = 6,
            Messages =
            [
                new StageMessage(0, "manualExca7.stage0"), new StageMessage(1, StoneSite.CarryKey), new StageMessage(2, "manualExca7.stage2"),
            ],
        });
        var kit = site.Kit;
        var look = kit.Look;
        foreach (var wagon in site.Bins)
        {
            var t = wagon.Transform;
            // The bin's local X runs along the track (it faces the machine with its local Z).
            kit.Part("Wagon chassis", t, Mesh.Box, look.DarkMetal, new Vector3(0f, 0.05f, 0f), new Vector3(3.4f, 0.1f, 2.5f));
            foreach (float x in new[] { -1.2f, 1.2f })
                kit.Part("Wagon bogie", t, Mesh.Box, look.ForkSteel, new Vector3(x, 0.05f, 0f), new Vector3(0.5f, 0.1f, 2.2f));
        }
        // The rails run along the wagons on each side.
        foreach (var wagon in site.Bins)
        {
            var at = wagon.Transform.Position;
            foreach (float dx in new[] { -0.75f, 0.75f })
                kit.Pad("Rail", new Vector2(at.X + dx, 0f), new Vector2(0.12f, 40f), look.Steel, lift: 0.03f);
        }
        kit.Building(-14f, 15f, new Vector3(5f, 3f, 4f), look.PlasterBlue, litWindows: true);
        kit.Sign(-8f, 16f, 180f, look.SignBlue);
        kit.TreeRow(new Vector2(-6f, 18f), new Vector2(17f, 18f), 5f);
        kit.Solution(StoneLevelSolution.Create(site));
    }
}

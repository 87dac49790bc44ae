using System.Diagnostics;
using Haulvex.Game;
using Haulvex.Game.Excavator;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Bench;

/// <summary>
/// The heaviest stone levels headless on one core with every loose stone kept awake (woken each
/// frame, as a pile being dug would be): prints the frames per second against the budget of 3,000.
/// </summary>
internal static class StoneLevelBenchmark
{
    private const float FrameSeconds = 1f / 60f;

    private static readonly string[] Scenes = ["ManualExca_7", "ManualExca_8"];

    public static void Run()
    {
        foreach (var scene in Scenes)
        {
            var engine = new Engine(GameScenes.Create());
            GameServices.Install(engine);
            PhysicsSystem.Install(engine).MultiThreaded = false;
            engine.LoadSceneNow(engine.SceneList.IndexOf(scene));
            var stones = engine.FindObjectOfType<StoneManager>()!.stones.Select(s => s.GetComponent<Rigidbody>()!).ToArray();
            for (int i = 0; i < 120; i++) engine.Frame(FrameSeconds);

            const int frames = 3_000;
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++)
            {
                foreach (var stone in stones) stone.WakeUp();
                engine.Frame(FrameSeconds);
            }
            double perSecond = frames / clock.Elapsed.TotalSeconds;
            Console.WriteLine($"stones: {scene}, {stones.Length} stones awake, one core: {perSecond:F0} frames/s (budget 3000)");
        }
    }
}

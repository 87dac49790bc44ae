using System.Numerics;
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Excavator;

/// <summary>
/// A stone level: the goal bin (a solid box around <see cref="BinAt"/> with the goal counter, its
/// text and bar), the guidance (path 1 hidden, path 2 shown, the fake stone hidden) and whatever
/// <paramref name="extra"/> adds. Stones are 0.5 m boxes tagged "StonerPlus".
/// </summary>
internal sealed class StoneLevelFixture
{
    public static readonly Vector3 BinAt = new(0f, 0.5f, 0f);

    public readonly StoneRig Rig;
    public StoneQuantityController Goal = null!;
    public Text Count = null!;
    public Image Bar = null!;
    public StoneDropManager Guidance = null!;

    public StoneLevelFixture(float goal = 5f, string scene = "ManualExca_1", GameMode? mode = GameMode.ManualExcuvator,
        int levelNumber = 0, Action<Engine, StoneLevelFixture>? extra = null)
    {
        Rig = new StoneRig(scene, mode, e =>
        {
            var bin = StoneRig.Box(e, "Bin", "Untagged", BinAt, new Vector3(4f, 1f, 4f), trigger: false);
            Goal = bin.SceneObject.AddComponent<StoneQuantityController>();
            Goal.tNoForStoneDrop = goal;
            Goal.LevelNumber = levelNumber;
            Goal.stoneDropText = Count = e.CreateObject("Stone count").AddComponent<Text>();
            Goal.levelStoneBar = Bar = e.CreateObject("Stone bar").AddComponent<Image>();
            Bar.FillAmount = 0f;

            Guidance = e.CreateObject("Guidance").AddComponent<StoneDropManager>();
            Guidance.path1 = e.CreateObject("Path 1");
            Guidance.path1.SetActive(false);
            Guidance.path2 = e.CreateObject("Path 2");
            Guidance.FakeStone1 = e.CreateObject("Fake stone");
            Guidance.FakeStone1.SetActive(false);
            extra?.Invoke(e, this);
        });
    }

    public Engine Engine => Rig.Engine;

    public static Rigidbody Stone(Engine e, Vector3 at, bool gravity = true) =>
        StoneRig.Body(e, "Stone", StoneRig.StonerTag, at, new Vector3(0.5f, 0.5f, 0.5f), gravity);

    public List<string> ClearEvents() => Rig.Flow.DesignEvents.Where(n => n.StartsWith("clear_", StringComparison.Ordinal)).ToList();
}

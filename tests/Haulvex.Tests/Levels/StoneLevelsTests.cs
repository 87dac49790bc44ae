/*
 * Checks the ManualExca levels in process, from the pile at rest to a complete run by the
 * solution. Load builds an engine with the scene in it, and each test then steps that engine and
 * reads the scene's objects. Progress is read through the game's static controllers (gameManager,
 * StoneQuantityController, StoneDropManager, BucketChecking), which belong to the level loaded
 * last. So a test has to load its scene before it reads any of them.
 */
using Haulvex.Game;
using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Levels;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;
using Haulvex.Platform.UI;

namespace Haulvex.Tests.Levels;

public sealed class StoneLevelsTests
{
    /// <summary>
    /// The game services and the run request are put in place before the scene is loaded, so that
    /// they are there while it is built. Without the autopilot no run request is set and the test
    /// itself works the machine.
    /// </summary>
    private static Engine Load(string scene, bool autopilot = false)
    {
        var engine = TestEngine.Create(GameScenes.Create());
        GameServices.Install(engine);
        if (autopilot) engine.SetService(new RunRequest { Autopilot = true, Headless = true });
        engine.LoadSceneNow(engine.SceneList.IndexOf(scene));
        return engine;
    }

    [Theory]
    [InlineData("ManualExca_1", 3)]
    [InlineData("ManualExca_2", 5)]
    [InlineData("ManualExca_3", 5)]
    [InlineData("ManualExca_6", 6)]
    [InlineData("ManualExca_7", 6)]
    [InlineData("ManualExca_8", 8)]
    public void The_pile_rests_on_its_pallets_with_spares_and_asleep_and_the_counter_starts_at_none_of_the_goal(string scene, int goal)
    {
        var engine = Load(scene);
        var stones = engine.FindObjectOfType<StoneManager>()!.stones;
        // Positions are taken before the first step, so the comparison below covers the settling
        // of the pile as well as any later slide.
        var start = stones.Select(s => s.Transform.Position).ToArray();

        engine.StepSeconds(4f);

        // No stone of the pile touches the ground (it would be destroyed) or slides off its pallet,
        // and a pile at rest sleeps.
        Assert.All(stones, s => Assert.False(s.IsDestroyed, s.Name + " was destroyed at the start"));
        for (int i = 0; i < stones.Length; i++)
            Assert.True(System.Numerics.Vector3.Distance(start[i], stones[i].Transform.Position) < 0.05f, $"{stones[i].Name} moved to {stones[i].Transform.Position}");
        Assert.All(stones, s => Assert.True(s.GetComponent<Rigidbody>()!.IsSleeping, s.Name + " is awake"));
        Assert.All(stones, s => Assert.Equal(Stone.Tag, s.Tag));
        // Strictly more stones than the goal: with a goal of 3, a pile of 3 would fail, because
        // losing one stone would lose the level.
        Assert.True(stones.Length > goal, $"{stones.Length} stones for a goal of {goal}: no spares");

        var counter = StoneQuantityController.Static;
        Assert.Equal(goal, counter.tNoForStoneDrop);
        Assert.Equal("0/" + goal, counter.stoneDropText.Content);
        Assert.Equal(0f, counter.levelStoneBar.FillAmount);
        // The goal is reachable: the counter sits on a bin, or the drop zones' quotas cover it.
        var zones = engine.FindObjectsOfType<Point1StoneDrop>();
        bool onBin = counter.SceneObject.Name == "Bin Floor";
        Assert.True(onBin || zones.Sum(z => z.tNoForStoneDrop) >= goal, "the quotas do not add up to the goal");

        var guidance = StoneDropManager.Static;
        Assert.False(guidance.path1.ActiveSelf);
        Assert.True(guidance.path2.ActiveSelf);
        Assert.False(BucketChecking.TriggerEnterStone);
    }

    /// <summary>
    /// Each row holds a key, the button for the same movement, the part that turns and the sign of
    /// its angle. Up is not the same sign for each part: boom up and arm up lower the angle, while
    /// bucket up raises it.
    /// </summary>
    public static TheoryData<Key, string, string, int> Controls => new()
    {
        { Key.T, ExcavatorPanel.BoomUpName, "Boom", -1 },
        { Key.G, ExcavatorPanel.BoomDownName, "Boom", 1 },
        { Key.H, ExcavatorPanel.ArmUpName, "Arm", -1 },
        { Key.Y, ExcavatorPanel.ArmDownName, "Arm", 1 },
        { Key.U, ExcavatorPanel.BucketUpName, "Bucket", 1 },
        { Key.J, ExcavatorPanel.BucketDownName, "Bucket", -1 },
        { Key.Z, ExcavatorPanel.SwingLeftName, "Upper Body", 1 },
        { Key.X, ExcavatorPanel.SwingRightName, "Upper Body", -1 },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_joint_of_a_stone_level_turns_its_way_from_its_key_alone_and_from_a_finger_on_its_button_alone(Key key, string button, string part, int sign)
    {
        // Each way of input gets a newly loaded level, so the second pass does not start from a
        // joint the first has already turned.
        foreach (bool pointer in new[] { false, true })
        {
            var engine = Load("ManualExca_1");
            // OK closes the opening message once it has faded in (a player cannot press it sooner).
            engine.StepSeconds(2.5f);
            gameManager.IntanceGo.hideObjectiveMessage();
            engine.StepSeconds(2f);
            var joint = engine.Get(part).Transform;
            float before = Angle(joint, part);
            // The button is located in the key pass too, so one that is missing from the screen
            // fails both passes.
            Assert.True(UiSystem.Of(engine).TryLocate(button, out var at), button + " is not on screen");
            // The input is fed during the 40 steps as a held key or a held finger, never both,
            // which shows that either one is enough by itself.
            engine.Step(40, feed: input =>
            {
                if (pointer) input.SetPointer(at, true);
                else input.SetKey(key, true);
            });
            engine.Step(2);
            float turned = Angle(joint, part) - before;
            // Multiplying by the sign makes the right direction positive: a boom that goes from 10
            // to 4 on T has turned -6, and -6 times -1 is 6, which passes. A turn the wrong way
            // comes out negative and fails, as does one of 1 or less.
            Assert.True(turned * sign > 1f, $"{(pointer ? button : key.ToString())} turned {part} by {turned}");
        }
    }

    /// <summary>
    /// The upper body swings about the vertical axis and the boom, arm and bucket pitch about X, so
    /// the angle has to be read about the matching axis.
    /// </summary>
    private static float Angle(Transform joint, string part) =>
        part == "Upper Body" ? ExcavatorPose.AngleAboutY(joint.LocalRotation) : ExcavatorPose.AngleAboutX(joint.LocalRotation);

    [Fact]
    public void The_bucket_s_sensor_sees_only_stones_and_the_stones_meet_everything()
    {
        var engine = Load("ManualExca_1");
        var physics = PhysicsSystem.Install(engine);
        var mouth = engine.FindObjectOfType<BucketChecking>()!.SceneObject;

        Assert.Equal(StoneLayers.BucketSensor, mouth.Layer);
        // False means that the two layers do meet. The sensor must meet stones but ignore layer 0,
        // whereas stones must meet layer 0 as well.
        Assert.False(physics.GetIgnoreLayerCollision(StoneLayers.BucketSensor, StoneLayers.Stone));
        Assert.True(physics.GetIgnoreLayerCollision(StoneLayers.BucketSensor, 0));
        Assert.False(physics.GetIgnoreLayerCollision(StoneLayers.Stone, 0));
        Assert.All(engine.FindObjectOfType<StoneManager>()!.stones, s => Assert.Equal(StoneLayers.Stone, s.Layer));
    }

    [Fact]
    public void Played_by_its_solution_ManualExca_1_clears_with_every_counted_stone_in_the_bin_and_no_stone_through_the_ground_or_flung()
    {
        var engine = Load("ManualExca_1", autopilot: true);
        var stones = engine.FindObjectOfType<StoneManager>()!.stones;
        var bin = engine.Get("Green Bin").Transform;
        float lowest = float.MaxValue, fastest = 0f;
        bool carried = false;
        int frames = 0;
        // The run stops at the complete panel or after 7200 steps, two minutes of game time, so a
        // solution that gets stuck ends in the assertion below and not in an endless loop.
        while (!gameManager.IntanceGo.lvlComplete.isPanelDisplayed && frames++ < 60 * 120)
        {
            engine.Step();
            // The flag is sampled at each step and kept, because it shows only the present state
            // and may be down again by the end.
            carried |= BucketChecking.TriggerEnterStone;
            foreach (var stone in stones)
            {
                // A destroyed stone has no place in the extremes, so the lowest height and highest
                // speed come from stones still in play.
                if (stone.IsDestroyed) continue;
                lowest = MathF.Min(lowest, stone.Transform.Position.Y);
                fastest = MathF.Max(fastest, stone.GetComponent<Rigidbody>()!.Velocity.Length());
            }
        }

        Assert.True(gameManager.IntanceGo.lvlComplete.isPanelDisplayed, "the level was not cleared");
        Assert.True(carried);
        Assert.True(lowest > LevelKit.GroundY, $"a stone sank to {lowest}");
        Assert.True(fastest < 8f, $"a stone flew at {fastest} m/s");
        // A counted stone is recognised by its body being frozen on all axes. Three are expected,
        // the goal of ManualExca_1.
        var counted = stones.Where(s => !s.IsDestroyed && s.GetComponent<Rigidbody>()!.Constraints == RigidbodyConstraints.FreezeAll).ToList();
        Assert.Equal(3, counted.Count);
        foreach (var stone in counted)
        {
            // The position is taken into the bin's own space, so the bin may stand anywhere and at
            // any angle. BinInner is a flat size whose Y is the depth along Z, and half of it lies
            // on each side of the centre: an inner width of 2 would allow X between -1 and 1.
            var inBin = bin.InverseTransformPoint(stone.Transform.Position);
            Assert.True(MathF.Abs(inBin.X) < StoneSite.BinInner.X * 0.5f && MathF.Abs(inBin.Z) < StoneSite.BinInner.Y * 0.5f, $"{stone.Name} frozen at {inBin} of the bin");
        }
    }
}

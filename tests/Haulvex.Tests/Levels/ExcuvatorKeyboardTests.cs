using Haulvex.Game.Flow;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Autopilot;
using Haulvex.Platform.Core;
using Haulvex.Platform.Driving;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Tests.Levels;

/// <summary>
/// Each Excuvator level played with the keyboard alone: the level's solution is played once and
/// the controls it holds are written down frame by frame; then a fresh run of the level gets only
/// the keys of those controls, as the objective messages name them (T/G boom up and down, H/Y arm
/// out and in, U/J bucket in and out, Z/X swing, W/S, A/D, Space), and Enter whenever a message or
/// the level's action button waits, as a player reading the screen would press it.
/// </summary>
public sealed class ExcuvatorKeyboardTests
{
    private static readonly Key[] AllKeys = [Key.T, Key.G, Key.H, Key.Y, Key.U, Key.J, Key.Z, Key.X, Key.W, Key.S, Key.A, Key.D, Key.Space];

    /// <summary>The key of each digging button; the container level's bucket curls on DOWN, so U (in) is on DOWN there.</summary>
    private static (string Button, Key Key)[] PanelKeys(string scene) =>
    [
        (ExcavatorPanel.BoomUpName, Key.T), (ExcavatorPanel.BoomDownName, Key.G),
        (ExcavatorPanel.ArmUpName, Key.H), (ExcavatorPanel.ArmDownName, Key.Y),
        (ExcavatorPanel.BucketUpName, scene == "LevelExca_3" ? Key.J : Key.U), (ExcavatorPanel.BucketDownName, scene == "LevelExca_3" ? Key.U : Key.J),
        (ExcavatorPanel.SwingLeftName, Key.Z), (ExcavatorPanel.SwingRightName, Key.X),
    ];

    [Theory]
    [InlineData("LevelExca_1")]
    [InlineData("LevelExca_2")]
    [InlineData("LevelExca_3")]
    [InlineData("LevelExca_4")]
    [InlineData("LevelExca_5")]
    public void The_level_is_cleared_with_the_keys_alone(string scene)
    {
        var held = Record(scene);

        var engine = ExcuvatorRun.Load(scene);
        bool enterDown = false;
        int frames = 0;
        while (!ExcuvatorRun.Cleared && frames < held.Count + 60 * 30)
        {
            engine.Input.BeginFrame();
            var keys = frames > 0 && frames - 1 < held.Count ? held[frames - 1] : [];
            foreach (var key in AllKeys) engine.Input.SetKey(key, keys.Contains(key));
            // Enter taps: down one frame, up the next, while something waits for it.
            enterDown = !enterDown && WaitsForEnter(engine);
            engine.Input.SetKey(Key.Enter, enterDown);
            engine.Frame(ExcuvatorRun.Step);
            frames++;
        }

        Assert.True(ExcuvatorRun.Cleared, $"{scene} not cleared by the keys within {frames} frames (the solution took {held.Count})");
        engine.Unload();
    }

    [Theory]
    [InlineData("LevelExca_1", Key.T, ExcavatorPanel.BoomUpName)]
    [InlineData("ManualExca_1", Key.U, ExcavatorPanel.BucketUpName)]
    public void A_key_tapped_while_the_objective_fades_away_works_its_joint(string scene, Key key, string buttonName)
    {
        var engine = ExcuvatorRun.Load(scene, mode: scene.StartsWith("Manual", StringComparison.Ordinal) ? GameMode.ManualExcuvator : GameMode.Excuvator);
        var manager = gameManager.IntanceGo;
        var button = engine.FindObjectsOfType<Button>().Single(b => b.SceneObject.Name == buttonName);
        void Frame(bool down, bool enter = false)
        {
            engine.Input.BeginFrame();
            engine.Input.SetKey(key, down);
            engine.Input.SetKey(Key.Enter, enter);
            engine.Frame(ExcuvatorRun.Step);
        }
        int frames = 0;
        while (!WaitsForEnter(engine) && frames++ < 60 * 10) Frame(false);
        Assert.True(WaitsForEnter(engine), "the objective's OK never came");
        Frame(false, enter: true);

        // Pressed and let go again while the panel is still fading: the joint works for as long as the key is down.
        for (int i = 0; i < 20; i++)
        {
            Frame(true);
            Assert.True(manager.objectivePaneldisplaying, "the panel had faded before the tap ended");
            Assert.True(button.IsHeld, $"{scene}: {key} does nothing while the objective fades away");
        }
        Frame(false);
        Assert.False(button.IsHeld);
        engine.Unload();
    }

    [Theory]
    [InlineData(Key.T, ExcavatorPanel.BoomUpName)]
    [InlineData(Key.H, ExcavatorPanel.ArmUpName)]
    public void A_key_held_down_through_the_objectives_OK_works_its_joint_as_the_panel_fades(Key key, string buttonName)
    {
        var engine = ExcuvatorRun.Load("LevelExca_1");
        var manager = gameManager.IntanceGo;
        var button = engine.FindObjectsOfType<Button>().Single(b => b.SceneObject.Name == buttonName);
        void Frame(bool enter)
        {
            engine.Input.BeginFrame();
            engine.Input.SetKey(key, true);
            engine.Input.SetKey(Key.Enter, enter);
            engine.Frame(ExcuvatorRun.Step);
        }

        // The key goes down with the objective up (its press is refused under the panel) and stays down.
        int frames = 0;
        while (!WaitsForEnter(engine) && frames++ < 60 * 10) Frame(false);
        Assert.True(WaitsForEnter(engine), "the objective's OK never came");
        Assert.False(button.IsHeld);
        Frame(true);
        Frame(false);
        Assert.True(manager.objectivePaneldisplaying, "the panel had gone before the key was looked at");
        Assert.True(button.IsHeld, "the held key does not press the button once OK has let the controls go");

        // Letting go releases it.
        engine.Input.BeginFrame();
        engine.Input.SetKey(key, false);
        engine.Frame(ExcuvatorRun.Step);
        Assert.False(button.IsHeld);
        engine.Unload();
    }

    /// <summary>The keys of the controls the solution holds at the end of each frame, until the level is cleared.</summary>
    private static List<HashSet<Key>> Record(string scene)
    {
        var engine = ExcuvatorRun.Load(scene, autopilot: true);
        var panelKeys = PanelKeys(scene);
        var buttons = engine.FindObjectsOfType<Button>().Where(b => panelKeys.Any(p => p.Button == b.SceneObject.Name)).ToList();
        var timeline = new List<HashSet<Key>>();
        while (!ExcuvatorRun.Cleared && timeline.Count < 60 * 120)
        {
            engine.Frame(ExcuvatorRun.Step);
            var keys = new HashSet<Key>();
            foreach (var b in buttons)
                if (b.IsHeld) keys.Add(panelKeys.First(p => p.Button == b.SceneObject.Name).Key);
            // The driving panel of a level may be shown only later (after the container is taken).
            foreach (var p in engine.FindObjectsOfType<VehiclePressButton>())
            {
                if (!p.IsHeldByAutopilot) continue;
                if (p.Action == BindingTable.Gas) keys.Add(Key.W);
                else if (p.Action == BindingTable.Brake) keys.Add(Key.S);
                else if (p.Action == BindingTable.Handbrake) keys.Add(Key.Space);
            }
            int steer = VehicleTouchControls.instance?.AutopilotSteer ?? 0;
            if (steer < 0) keys.Add(Key.A);
            if (steer > 0) keys.Add(Key.D);
            timeline.Add(keys);
        }
        Assert.True(ExcuvatorRun.Cleared, $"{scene}: the solution did not clear the level");
        Assert.False(engine.FindObjectOfType<AutopilotRunner>()!.HasFailed);
        engine.Unload();
        return timeline;
    }

    /// <summary>An objective message with its OK, or the level's action button (take the container, unload), is up.</summary>
    private static bool WaitsForEnter(Engine engine)
    {
        var manager = gameManager.IntanceGo;
        if (manager.objectivePaneldisplaying) return manager.okBtn.IsAvailable;
        return engine.FindObjectsOfType<ConfirmButtonKey>().Any(k => k.button.IsAvailable);
    }

}

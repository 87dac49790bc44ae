/*
 * Plays parsed scripts into an input state frame by frame and checks what a game would read in
 * each frame. Most tests go through the nested Run, which advances a clock by one sixtieth of a
 * second, starts the input frame and then lets the player apply the events that are due. Its Step
 * returns the player's error or null, and StepUntil repeats it until a condition on the input
 * holds. Labelled taps find their position through the nested Buttons locator.
 */
using System.Numerics;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Scripting;

namespace Haulvex.Tests.Scripting;

public sealed class InputScriptPlayerTests
{
    /// <summary>
    /// As a float this is slightly more than 1/60, so the sum reaches whole times on the expected
    /// frame: 30 steps give about 0.50000003, which is enough for an event at 0.5.
    /// </summary>
    private const float Dt = 1f / 60f;

    private sealed class Buttons(string label, Vector2 at) : IUiButtonLocator
    {
        /// <summary>The button can be found only while this holds (a panel that comes later).</summary>
        public Func<bool> Shown { get; init; } = () => true;

        /// <summary>
        /// The point is set even when the answer is false, so only the return value tells whether a
        /// button was found. The label must match exactly.
        /// </summary>
        public bool TryLocate(string labelOrName, out Vector2 screenPoint)
        {
            screenPoint = at;
            return labelOrName == label && Shown();
        }
    }

    /// <summary>Steps frames as the hosts do and records what the game would read each frame.</summary>
    private sealed class Run(params string[] lines)
    {
        private readonly InputScriptPlayer player = new(InputScriptParser.Parse("script.txt", lines));
        private double time;

        public InputState Input { get; } = new();

        public IUiButtonLocator? Buttons { get; init; }

        /// <summary>
        /// Counts from 1 with the first Step and is raised before the player runs, so a locator
        /// that reads it sees the current frame.
        /// </summary>
        public int Frame { get; private set; }

        public string? Step()
        {
            // The input frame must begin before the events are applied, so that the presses and
            // releases they cause belong to this frame.
            Input.BeginFrame();
            time += Dt;
            Frame++;
            return player.Apply(Input, time, Buttons);
        }

        /// <summary>
        /// The limit is a frame number counted from the start of the run, not from this call; 600
        /// is 10 s of script time. At least one frame is stepped before the condition is checked,
        /// so a state that already holds is seen only in the next frame. Returns -1 at the limit,
        /// and a script error fails the test at once.
        /// </summary>
        public int StepUntil(Func<InputState, bool> condition, int maxFrames = 600)
        {
            while (Frame < maxFrames)
            {
                Assert.Null(Step());
                if (condition(Input)) return Frame;
            }
            return -1;
        }
    }

    /// <summary>
    /// The first frame is already at 1/60 s, so time 0 applies in frame 1. Time 1.001 misses frame
    /// 60, at about 1.00000005 s, and waits for 61.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("0.5", 30)]
    [InlineData("1", 60)]
    [InlineData("1.001", 61)]
    public void An_event_applies_at_the_first_frame_at_or_after_its_time(string time, int frame)
    {
        var run = new Run($"{time} key-down W");

        Assert.Equal(frame, run.StepUntil(i => i.GetKeyDown(Key.W)));
    }

    [Fact]
    public void A_tap_presses_this_frame_and_releases_the_next_at_screen_pixels_scaled_from_the_canvas()
    {
        // Script points are on the 1280x720 canvas. At 1920x1080 both axes scale by 1.5, so (640,
        // 180) becomes (960, 270).
        var run = new Run("0.1 tap 640 180");
        run.Input.ScreenSize = new Vector2(1920, 1080);

        int pressed = run.StepUntil(i => i.PointerPressed);
        Assert.Equal(new Vector2(960, 270), run.Input.PointerPosition);
        Assert.True(run.Input.PointerHeld);
        Assert.Null(run.Step());

        Assert.Equal(6, pressed);
        Assert.True(run.Input.PointerReleased);
        Assert.False(run.Input.PointerHeld);
        Assert.Null(run.Step());
        Assert.False(run.Input.PointerReleased);
    }

    [Fact]
    public void Press_and_release_hold_the_pointer_between_them()
    {
        var run = new Run("0 press 100 100", "0.5 release 200 100");

        int pressed = run.StepUntil(i => i.PointerPressed);
        int released = run.StepUntil(i => i.PointerReleased);

        Assert.Equal((1, 30), (pressed, released));
        Assert.Equal(new Vector2(200, 100), run.Input.PointerPosition);
    }

    [Fact]
    public void A_move_drags_a_held_pointer_hovers_a_free_one_and_keeps_a_taps_release_and_a_wheel_lasts_one_frame()
    {
        // The events fall on frames 1, 6, 12, 18, 24 and 30. The screen size is left at its
        // default, where canvas points come through unscaled.
        var run = new Run("0 press 100 100", "0.1 move 150 120", "0.2 release 150 120", "0.3 move 10 20", "0.4 tap 500 500", "0.4 move 520 500", "0.5 wheel -2");

        Assert.Equal(6, run.StepUntil(i => i.PointerPosition == new Vector2(150, 120)));
        Assert.True(run.Input.PointerHeld);
        // The third value is the movement since the press: (150, 120) less (100, 100) is (50, 20).
        Assert.Equal(new Touch(0, new Vector2(150, 120), new Vector2(50, 20), TouchPhase.Moved), run.Input.GetTouch(0));

        Assert.Equal(18, run.StepUntil(i => i.PointerPosition == new Vector2(10, 20)));
        Assert.False(run.Input.PointerHeld);
        Assert.False(run.Input.PointerPressed);

        Assert.Equal(24, run.StepUntil(i => i.PointerPressed));
        // Both events at 0.4 apply in one frame in file order, so the move decides the position
        // while the tap's press still counts.
        Assert.Equal(new Vector2(520, 500), run.Input.PointerPosition);
        Assert.Null(run.Step());
        Assert.True(run.Input.PointerReleased, "the move in the tap's frame leaves its release due");

        Assert.Equal(30, run.StepUntil(i => i.Wheel != 0f));
        Assert.Equal(-2f, run.Input.Wheel);
        Assert.Null(run.Step());
        Assert.Equal(0f, run.Input.Wheel);
    }

    [Fact]
    public void Held_keys_and_axes_are_fed_again_after_a_scene_load_releases_everything()
    {
        var run = new Run("0 key-down D", "0 axis Vertical 1", "1 key-up D", "1 axis Vertical 0");
        Assert.Null(run.Step());
        Assert.True(run.Input.GetKeyDown(Key.D));

        // Stands in for a scene load in mid-script. The player has to remember what its script
        // holds down, because the input state has forgotten it; the key therefore reads as newly
        // pressed in the next frame.
        run.Input.ReleaseAll();
        Assert.Null(run.Step());

        Assert.True(run.Input.GetKey(Key.D));
        Assert.True(run.Input.GetKeyDown(Key.D));
        Assert.Equal(1f, run.Input.GetAxis("Vertical"));
        Assert.Equal(60, run.StepUntil(i => i.GetKeyUp(Key.D)));
        Assert.Equal(0f, run.Input.GetAxis("Vertical"));
        // After the key-up the player must have dropped the key, or this second release would
        // bring it back.
        run.Input.ReleaseAll();
        Assert.Null(run.Step());
        Assert.False(run.Input.GetKey(Key.D));
    }

    [Fact]
    public void A_labelled_tap_presses_the_located_button()
    {
        var run = new Run("0 tap \"Play\"") { Buttons = new Buttons("Play", new Vector2(321, 123)) };

        Assert.Null(run.Step());

        Assert.True(run.Input.PointerPressed);
        Assert.Equal(new Vector2(321, 123), run.Input.PointerPosition);
    }

    [Fact]
    public void A_labelled_tap_with_no_matching_button_names_the_label_and_the_line()
    {
        var missing = new Run("# menu", "0.5 tap \"Options\"") { Buttons = new Buttons("Play", Vector2.Zero) };
        // Without a locator the tap fails in its first frame instead of waiting out the 3 s.
        var noLocator = new Run("0 tap \"Play\"");

        // Steps by hand because StepUntil treats an error as a test failure. The 600 frame bound
        // keeps a player that never reports one from looping forever.
        string? error = null;
        while (error is null && missing.Frame < 600) error = missing.Step();

        Assert.Equal("input script script.txt line 2: no active button matches \"Options\" within 3 s of 0.50 s", error);
        // The tap is due in frame 30, and 3 s of waiting is 180 frames more.
        Assert.Equal(30 + 180, missing.Frame);
        Assert.Contains("line 1: tap \"Play\"", noLocator.Step());
    }

    [Fact]
    public void A_labelled_tap_waits_for_its_button_and_the_events_after_it_wait_with_it()
    {
        // Declared before it is built because the Shown condition captures the variable; it is
        // read only once frames are stepped.
        Run run = null!;
        run = new Run("0.5 tap \"Play\"", "0.6 key-down W")
        {
            Buttons = new Buttons("Play", new Vector2(321, 123)) { Shown = () => run.Frame >= 90 },
        };

        int pressed = run.StepUntil(i => i.PointerPressed);

        Assert.Equal(90, pressed);
        // The key was due in frame 36 but was held back behind the tap, so both arrive in frame
        // 90. That is well before the tap would give up in frame 210.
        Assert.True(run.Input.GetKeyDown(Key.W));
        Assert.Equal(new Vector2(321, 123), run.Input.PointerPosition);
    }

    [Fact]
    public void A_screenshot_line_hands_its_file_to_the_window_in_its_frame()
    {
        // Drives the player directly with chosen times. Two files due in the same frame are queued
        // and handed out one per call, in script order, until the call returns false.
        var player = new InputScriptPlayer(InputScriptParser.Parse("s", ["0.5 screenshot a.png", "0.5 screenshot b.png"]));
        var input = new InputState();

        Assert.Null(player.Apply(input, 0.4, null));
        Assert.False(player.TryTakeScreenshot(out _));
        Assert.Null(player.Apply(input, 0.5, null));
        Assert.True(player.TryTakeScreenshot(out var first));
        Assert.True(player.TryTakeScreenshot(out var second));
        Assert.Equal(("a.png", "b.png"), (first, second));
        Assert.False(player.TryTakeScreenshot(out _));
    }
}

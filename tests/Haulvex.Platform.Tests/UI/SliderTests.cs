/*
 * Checks how a slider turns pointer positions into a value from 0 to 1 and which events it raises
 * on the way. Lever builds the slider and hooks its three events to one shared log, so the tests
 * can check the order of presses, value changes and releases as well as their number. On the
 * horizontal slider a pointer at x gives (x - 120) / 360, clamped to the range.
 */
using System.Numerics;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class SliderTests
{
    // A horizontal slider 400×40 with its lower-left corner at (100, 100); the handle is 40 wide, so
    // the handle's centre travels from x = 120 (value 0) to x = 480 (value 1).
    private static (UiFixture, Slider, List<string>) Lever(float value = 0.5f, SliderDirection direction = SliderDirection.LeftToRight)
    {
        var f = new UiFixture();
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var size = vertical ? new Vector2(40, 400) : new Vector2(400, 40);
        var slider = UiFactory.Slider(f.Canvas, "Boom", size, direction, value);
        slider.Rect().SetAnchored(UiAnchors.BottomLeft, new Vector2(100, 100), size);
        // The listeners are attached after the slider has its starting value, so the log begins
        // empty.
        var log = new List<string>();
        slider.OnValueChanged.AddListener(v => log.Add($"value {v:0.###}"));
        slider.OnPress.AddListener(() => log.Add("press"));
        slider.OnRelease.AddListener(() => log.Add("release"));
        return (f, slider, log);
    }

    [Fact]
    public void Dragging_changes_the_value_every_frame_and_the_release_fires_once()
    {
        var (f, slider, log) = Lever();
        // At value 0.5 the handle's centre is 120 + 0.5 × 360 = 300, exactly under the pointer.
        // The next move of 90 is a quarter of the 360 travel and gives 0.75.
        f.Pointer(300, 120, held: true);            // on the handle: grabbing it does not move it
        f.Pointer(390, 120, held: true);
        f.Pointer(390, 120, held: true);            // no move, no change
        f.Pointer(800, 120, held: true);            // far past the end: clamped
        f.Pointer(800, 120, held: false);
        f.Step(2);
        Assert.Equal(["press", "value 0.75", "value 1", "release"], log);
        Assert.Equal(1f, slider.Value);
        Assert.False(slider.IsDragging);
    }

    [Fact]
    public void Pressing_the_track_away_from_the_handle_jumps_there()
    {
        var (f, slider, log) = Lever();
        // The handle covers 280 to 320, so 210 is bare track. The value becomes (210 - 120) / 360
        // = 0.25 with the press itself, before any drag.
        f.Pointer(210, 120, held: true);
        Assert.Equal(0.25f, slider.Value, 4);
        f.Pointer(210, 120, held: false);
        Assert.Equal(["press", "value 0.25", "release"], log);
    }

    [Fact]
    public void Setting_the_value_in_code_notifies_only_on_a_change_and_moves_fill_and_handle()
    {
        var (_, slider, log) = Lever(0.5f);
        // Equal to the current value, so no event. The 2 that follows is clamped to 1 and logged,
        // and SetValueWithoutNotify changes the value without a log entry but still moves the fill
        // and handle checked below.
        slider.Value = 0.5f;
        slider.Value = 2f;
        slider.SetValueWithoutNotify(0.25f);
        Assert.Equal(["value 1"], log);
        Assert.Equal(new Vector2(0.25f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(new Vector2(0.25f, 0f), slider.HandleRect!.AnchorMin);
        Assert.Equal(120f + 0.25f * 360f, slider.HandleRect.WorldRect.Center.X, 3);
    }

    [Fact]
    public void A_vertical_lever_reads_upwards_and_a_reversed_one_downwards()
    {
        var (f, up, _) = Lever(0.5f, SliderDirection.BottomToTop);
        // Upright, the travel runs from y = 120 to y = 480, so 210 reads as 0.25. The reversed
        // lever reads the same point as 1 - 0.25 = 0.75.
        f.Pointer(120, 210, held: true);
        Assert.Equal(0.25f, up.Value, 4);

        var (g, down, _) = Lever(0.5f, SliderDirection.TopToBottom);
        g.Pointer(120, 210, held: true);
        Assert.Equal(0.75f, down.Value, 4);
    }

    [Fact]
    public void A_slider_hidden_while_dragged_is_released_once()
    {
        var (f, slider, log) = Lever();
        f.Pointer(300, 120, held: true);
        // Hiding ends the drag with one release. The pointer then moves to 350, which would have
        // changed the value had the drag gone on.
        slider.SceneObject.SetActive(false);
        f.Pointer(350, 120, held: true);
        f.Pointer(350, 120, held: false);
        Assert.Equal(["press", "release"], log);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (f, slider, log) = Lever();
        slider.Interactable = false;
        // On an active slider this press would jump to 0.25, so the unchanged 0.5 shows that it
        // was ignored.
        f.Pointer(210, 120, held: true);
        f.Pointer(210, 120, held: false);
        Assert.Empty(log);
        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void A_lever_recentred_by_its_release_handler_stays_put_until_code_moves_it()
    {
        var (f, slider, log) = Lever();
        // Runs after the logging listener that Lever added, hence "release" before "value 0.5" in
        // the log.
        slider.OnRelease.AddListener(() => slider.Value = 0.5f);     // the scene's release handler
        f.Pointer(300, 120, held: true);
        f.Pointer(390, 120, held: true);
        f.Pointer(390, 120, held: false);
        // Gives any gliding or springing back 30 frames in which to show up as extra value
        // entries.
        f.Step(30);
        // The widget itself neither glides nor springs back: the only change after the release is the handler's.
        Assert.Equal(["press", "value 0.75", "release", "value 0.5"], log);
        Assert.Equal(0.5f, slider.Value);

        log.Clear();
        slider.Value = 0.5f;                                          // no change, no event
        slider.Value = 0.52f;
        Assert.Equal(["value 0.52"], log);
    }
}

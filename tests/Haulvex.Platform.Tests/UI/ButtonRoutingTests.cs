/*
 * Drives buttons on a test canvas with pointer, touch and simulated key input, and checks which of
 * them get a press, release or click, and in what order. Each test builds its own UiFixture,
 * places buttons in canvas units, feeds input and compares the fixture's journal of "name:event"
 * entries. The journal keeps growing, so a test with several phases clears it before the next one.
 * The tests at the end leave the journal aside and ask the button locator where a button is and
 * whether a tap there would press it.
 */
using System.Numerics;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class ButtonRoutingTests
{
    [Fact]
    public void A_tap_presses_releases_and_clicks()
    {
        var f = new UiFixture();
        f.Button("Ok", 100, 100);
        f.Pointer(150, 130, held: true);
        // Checked before the release is fed, so the press has to be reported on contact and not
        // together with the click.
        Assert.Equal(["Ok:press"], f.Journal);
        f.Pointer(150, 130, held: false);
        Assert.Equal(["Ok:press", "Ok:release", "Ok:click"], f.Journal);
    }

    [Fact]
    public void Released_outside_it_releases_without_a_click_and_the_drag_stays_captured()
    {
        var f = new UiFixture();
        var ok = f.Button("Ok", 100, 100);
        f.Button("Other", 400, 100);
        f.Pointer(150, 130, held: true);
        // The pointer is now over Other but still held. Other gets no entry, because the press
        // belongs to Ok until the release. IsPressed follows whether the pointer is over the
        // button, while IsHeld lasts as long as the capture.
        f.Pointer(450, 130, held: true);
        Assert.False(ok.IsPressed);
        Assert.True(ok.IsHeld);
        f.Pointer(450, 130, held: false);
        Assert.Equal(["Ok:press", "Ok:release"], f.Journal);
    }

    [Fact]
    public void Dragging_out_and_back_in_before_the_release_still_clicks()
    {
        var f = new UiFixture();
        var ok = f.Button("Ok", 100, 100);
        f.Pointer(150, 130, held: true);
        // Far outside the button, then back to (120, 110) inside it. Only the position at the
        // release decides about the click, so the detour leaves no entry in the journal.
        f.Pointer(600, 600, held: true);
        f.Pointer(120, 110, held: true);
        Assert.True(ok.IsPressed);
        Assert.Equal(ok.PressedColor, ok.Image!.EffectiveColor);
        f.Pointer(120, 110, held: false);
        Assert.Equal(["Ok:press", "Ok:release", "Ok:click"], f.Journal);
        // Still under the mouse: highlighted, no longer pressed.
        Assert.Equal(ok.HighlightedColor, ok.Image.EffectiveColor);
    }

    [Fact]
    public void A_press_and_release_fed_between_two_frames_is_a_whole_tap()
    {
        var f = new UiFixture();
        f.Button("Ok", 100, 100);
        var at = f.ToScreen(new Vector2(150, 130));
        // Both pointer states arrive within one step. Routing that looked only at the state left
        // at the end of the feed would see a pointer that is up and lose the tap.
        f.Engine.Step(feed: input =>
        {
            input.SetPointer(at, true);
            input.SetPointer(at, false);
        });
        Assert.Equal(["Ok:press", "Ok:release", "Ok:click"], f.Journal);
    }

    [Fact]
    public void The_topmost_target_wins_and_a_modal_overlay_blocks_what_lies_beneath()
    {
        var f = new UiFixture();
        f.Button("Under", 100, 100);
        // Over is added after Under and overlaps it, and (130, 120) lies inside both, so the order
        // on the canvas decides which one is hit.
        f.Button("Over", 120, 110);
        f.Tap(130, 120);
        Assert.Equal(["Over:press", "Over:release", "Over:click"], f.Journal);

        f.Journal.Clear();
        // Added last, the overlay lies above both buttons and takes the same tap without any
        // journal entry.
        var overlay = UiFactory.Overlay(f.Canvas);
        f.Tap(130, 120);
        Assert.Empty(f.Journal);

        // A canvas with a higher sort order lies on top of every canvas below it.
        overlay.SceneObject.SetActive(false);
        // Top gets the higher sort order but is created before Later. The tap must still reach
        // OnTop, which shows that sort order ranks above creation order between canvases.
        var top = UiFactory.Canvas(f.Engine, "Top", sortOrder: 5);
        f.Button("OnTop", 100, 100, parent: top);
        UiFactory.Canvas(f.Engine, "Later", sortOrder: 0);
        f.Tap(130, 120);
        Assert.Equal(["OnTop:press", "OnTop:release", "OnTop:click"], f.Journal);
    }

    [Fact]
    public void A_label_on_the_button_passes_the_press_to_the_button()
    {
        var f = new UiFixture();
        var ok = f.Button("Ok", 100, 100, label: "OK");
        // Makes the label itself a target for the pointer. The tap then hits the text first and
        // reaches the button only if the hit is handed on.
        ok.Label!.RaycastTarget = true;
        f.Tap(150, 130);
        Assert.Equal(["Ok:press", "Ok:release", "Ok:click"], f.Journal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_press_but_runs_nothing()
    {
        var f = new UiFixture();
        // Under is 300 wide, so the tap at (150, 130) falls on both buttons. The empty journal
        // shows that the disabled button on top swallows the tap instead of letting it through.
        f.Button("Under", 100, 100, w: 300);
        var over = f.Button("Over", 100, 100);
        over.Interactable = false;
        f.Tap(150, 130);
        Assert.Empty(f.Journal);
        Assert.Equal(over.DisabledColor, over.Image!.EffectiveColor);
        // Simulated presses obey the same rule: the call returns false and adds nothing to the
        // journal.
        Assert.False(over.SimulatePress());
    }

    [Fact]
    public void A_switched_off_click_listener_leaves_the_press_and_the_other_listeners()
    {
        var f = new UiFixture();
        var ok = f.Button("Ok", 100, 100);
        ok.OnClick.AddListener(() => f.Journal.Add("second"));
        // Index 0 is the listener that journals "Ok:click", there before "second" was added.
        // Switching it off keeps its place, so after it is enabled again it still runs ahead of
        // "second".
        ok.OnClick.SetListenerEnabled(0, false);
        f.Tap(150, 130);
        Assert.Equal(["Ok:press", "Ok:release", "second"], f.Journal);
        ok.OnClick.SetListenerEnabled(0, true);
        f.Journal.Clear();
        f.Tap(150, 130);
        Assert.Equal(["Ok:press", "Ok:release", "Ok:click", "second"], f.Journal);
    }

    [Fact]
    public void A_button_whose_image_is_off_is_neither_hit_nor_driven_by_keys()
    {
        var f = new UiFixture();
        var gas = f.Button("Gas", 100, 100);
        // Only the image is switched off; the scene object stays active. That alone must stop both
        // the tap and SimulatePress.
        gas.Image!.Enabled = false;
        f.Tap(150, 130);
        Assert.False(gas.SimulatePress());
        Assert.Empty(f.Journal);

        gas.Image.Enabled = true;
        Assert.True(gas.SimulatePress());
        // Called without an argument, the release also clicks, as the last journal entry shows.
        gas.SimulateRelease();
        Assert.Equal(["Gas:press", "Gas:release", "Gas:click"], f.Journal);
    }

    [Fact]
    public void A_held_button_that_is_hidden_is_released_once_without_a_click()
    {
        var f = new UiFixture();
        var up = f.Button("ForkUp", 100, 100);
        f.Pointer(150, 130, held: true);
        // Hiding the button in the middle of a hold must end the hold. The two pointer frames that
        // follow, one held and one released, must not add a second release or a click.
        up.SceneObject.SetActive(false);
        f.Pointer(150, 130, held: true);
        f.Pointer(150, 130, held: false);
        Assert.Equal(["ForkUp:press", "ForkUp:release"], f.Journal);
        Assert.False(up.IsHeld);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_at_once()
    {
        var f = new UiFixture();
        f.Button("Gas", 100, 100);
        f.Button("Left", 400, 100);
        // The pointer and touch 1 go down in the same step, each on its own button, and each must
        // keep its own capture.
        f.Engine.Step(feed: input =>
        {
            input.SetPointer(f.ToScreen(new Vector2(150, 130)), true);
            input.SetTouch(1, f.ToScreen(new Vector2(450, 130)), true);
        });
        // Only touch 1 lifts here. Gas is still held by the pointer, so the journal has no release
        // or click for it.
        f.Engine.Step(feed: input =>
        {
            input.SetPointer(f.ToScreen(new Vector2(150, 130)), true);
            input.SetTouch(1, f.ToScreen(new Vector2(450, 130)), false);
        });
        Assert.Equal(["Gas:press", "Left:press", "Left:release", "Left:click"], f.Journal);
    }

    [Fact]
    public void A_copied_button_has_its_own_listeners()
    {
        var f = new UiFixture();
        var template = f.Button("Level", 100, 100);
        var copy = f.Engine.Instantiate(template.SceneObject, f.Canvas.Transform).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => f.Journal.Add("copy only"));
        // The copy starts with the template's one click listener and gains one, giving 2. The
        // template stays at 1, so the two lists are separate after copying.
        Assert.Equal(1, template.OnClick.ListenerCount);
        Assert.Equal(2, copy.OnClick.ListenerCount);
        // The reference to the graphic must point at the copy's own image; otherwise pressing the
        // copy would tint the template.
        Assert.Same(copy.SceneObject.GetComponent<Image>(), copy.TargetGraphic);
    }

    [Fact]
    public void Input_scripts_find_the_topmost_active_button_by_label_or_name()
    {
        // This screen is twice the canvas size, which makes the conversion visible. The button's
        // centre (150, 130) becomes (300, 260), and as screen y counts from the top, the expected
        // y is 1440 - 260 = 1180.
        var f = new UiFixture(new Vector2(2560, 1440));
        f.Button("NextButton", 100, 100, label: "Next");
        // Carries the same label as the first button, but is inactive, so neither its label nor
        // its name may lead to it.
        var hidden = f.Button("Hidden", 600, 100, label: "Next");
        hidden.SceneObject.SetActive(false);
        var locator = f.Engine.Require<Haulvex.Platform.Hosting.IUiButtonLocator>();

        Assert.True(locator.TryLocate("Next", out var p));
        Assert.Equal(new Vector2(300, 1440 - 260), p);
        // The name is matched without regard to case, and gives the same point as the label.
        Assert.True(locator.TryLocate("nextbutton", out var q));
        Assert.Equal(p, q);
        Assert.False(locator.TryLocate("Hidden", out _));
    }

    [Fact]
    public void A_button_counts_as_reachable_only_while_a_tap_at_its_centre_would_press_it()
    {
        var f = new UiFixture();
        var play = f.Button("Play", 100, 100);
        var locator = f.Engine.Require<Haulvex.Platform.Hosting.IUiButtonLocator>();
        var cover = UiFactory.Image(f.Canvas, "Loading cover", Sprite.Solid, raycastTarget: true);
        // The cover spans 0 to 400 both ways and so lies over Play's centre at (150, 130).
        // TryLocate still finds the button, while TryLocateReachable must refuse it.
        cover.Rect().SetAnchored(UiAnchors.BottomLeft, new Vector2(0, 0), new Vector2(400, 400));

        Assert.True(locator.TryLocate("Play", out _));
        Assert.False(locator.TryLocateReachable("Play", out _));

        cover.SceneObject.SetActive(false);
        Assert.True(locator.TryLocateReachable("Play", out var point));
        Assert.True(locator.TryLocate("Play", out var same));
        Assert.Equal(same, point);

        play.Interactable = false;
        Assert.False(locator.TryLocateReachable("Play", out _));
    }
}

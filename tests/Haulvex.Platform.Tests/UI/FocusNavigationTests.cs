/*
 * Checks how keyboard and pad keys show a focus, move it between buttons and press the focused
 * one. Most tests start from PausePanel, which gives each a fresh fixture with three buttons on a
 * panel, then feed keys and look at FocusedButton and the journal. The focus starts hidden, so the
 * first key usually only reveals it, and tests have to spend that key before they can check
 * movement.
 */
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class FocusNavigationTests
{
    // A pause panel over the whole canvas: Resume on top, Restart and Menu side by side below it.
    private static (UiFixture f, Button resume, Button restart, Button menu) PausePanel()
    {
        var f = new UiFixture();
        var panel = UiFactory.Panel(f.Canvas, "Pause panel");
        // Resume's centre is at x = 640, Restart's at 490 and Menu's at 790. Both lower buttons
        // are 150 away sideways, so Down from Resume is a tie, which the tests expect Restart to
        // win.
        var resume = f.Button("Resume", 540, 400, w: 200, parent: panel);
        var restart = f.Button("Restart", 440, 250, parent: panel);
        var menu = f.Button("Menu", 740, 250, parent: panel);
        return (f, resume, restart, menu);
    }

    [Fact]
    public void The_first_key_shows_the_focus_then_arrows_move_it_between_neighbours()
    {
        var (f, resume, restart, menu) = PausePanel();
        Assert.Null(f.Ui.FocusedButton);
        f.Key(Key.Down);
        Assert.Same(resume, f.Ui.FocusedButton);
        f.Key(Key.Down);
        Assert.Same(restart, f.Ui.FocusedButton);
        f.Key(Key.Right);
        Assert.Same(menu, f.Ui.FocusedButton);
        f.Key(Key.Right);                       // nothing further right: stays
        Assert.Same(menu, f.Ui.FocusedButton);
        f.Key(Key.PadUp);
        Assert.Same(resume, f.Ui.FocusedButton);
        f.Key(Key.Tab);
        Assert.Same(restart, f.Ui.FocusedButton);
        Assert.Equal(restart.HighlightedColor, restart.Image!.EffectiveColor);
    }

    [Fact]
    public void Enter_or_pad_a_presses_the_focused_button_and_the_key_release_clicks_it()
    {
        var (f, resume, _, _) = PausePanel();
        f.Key(Key.Down);
        // Key down and key up go into separate steps so that the pressed state between them can be
        // checked. The click must wait for the key up.
        f.Engine.Step(feed: input => input.SetKey(Key.Enter, true));
        Assert.True(resume.IsPressed);
        Assert.Equal(["Resume:press"], f.Journal);
        f.Engine.Step(feed: input => input.SetKey(Key.Enter, false));
        Assert.Equal(["Resume:press", "Resume:release", "Resume:click"], f.Journal);

        f.Journal.Clear();
        f.Key(Key.PadA);
        Assert.Equal(["Resume:press", "Resume:release", "Resume:click"], f.Journal);
    }

    [Fact]
    public void Only_buttons_the_player_could_tap_take_the_focus()
    {
        var (f, resume, restart, menu) = PausePanel();
        // Menu is excluded by Navigable and Restart by Interactable, which leaves Resume alone, so
        // the second Down has nowhere to go.
        menu.Navigable = false;
        restart.Interactable = false;
        f.Key(Key.Down);
        Assert.Same(resume, f.Ui.FocusedButton);
        f.Key(Key.Down);
        Assert.Same(resume, f.Ui.FocusedButton);

        // A dialog over everything: the focus moves into it.
        var overlay = UiFactory.Overlay(f.Canvas);
        var yes = f.Button("Yes", 600, 300, parent: overlay);
        // A step without any key is enough: a focus already showing moves off a button that has
        // become covered.
        f.Step();
        Assert.Same(yes, f.Ui.FocusedButton);
        f.Key(Key.Enter);
        Assert.Equal(["Yes:press", "Yes:release", "Yes:click"], f.Journal);
    }

    [Fact]
    public void Hud_buttons_straight_on_the_canvas_never_take_the_focus()
    {
        var f = new UiFixture();
        // Placed straight on the canvas with no panel around it, which is what keeps it out of key
        // navigation.
        var pause = f.Button("Pause", 1180, 640);
        f.Key(Key.Down);
        f.Key(Key.Enter);
        Assert.Null(f.Ui.FocusedButton);
        Assert.False(pause.IsFocused);
        Assert.Empty(f.Journal);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_and_the_default_button_takes_it_first()
    {
        var (f, _, restart, menu) = PausePanel();
        // Without this flag the first key would show the focus on Resume, as the other tests do.
        menu.DefaultFocus = true;
        f.Key(Key.Left);
        Assert.Same(menu, f.Ui.FocusedButton);
        f.Key(Key.Left);
        Assert.Same(restart, f.Ui.FocusedButton);
        // No button lies at (10, 10); any pointer press hides the focus, even one that hits
        // nothing to click.
        f.Tap(10, 10);
        Assert.Null(f.Ui.FocusedButton);
        // Enter with the focus hidden goes to the panel's main action, not the last focused button.
        f.Key(Key.Enter);
        Assert.Same(menu, f.Ui.FocusedButton);
        Assert.Equal(["Menu:press", "Menu:release", "Menu:click"], f.Journal);
    }

    [Fact]
    public void Enter_with_the_focus_hidden_presses_a_lone_button_but_only_shows_the_focus_among_several()
    {
        var (f, resume, _, _) = PausePanel();
        // Three candidates and no default button: Enter reveals the focus and presses nothing, so
        // a player can't trigger a choice that wasn't visible.
        f.Key(Key.Enter);
        Assert.Same(resume, f.Ui.FocusedButton);
        Assert.Empty(f.Journal);

        var lone = new UiFixture();
        var panel = UiFactory.Panel(lone.Canvas, "Objective");
        // The only candidate on its panel leaves no doubt about what Enter means, so a single key
        // both focuses and clicks it.
        lone.Button("OK", 540, 300, parent: panel);
        lone.Key(Key.Enter);
        Assert.Equal(["OK:press", "OK:release", "OK:click"], lone.Journal);
    }
}

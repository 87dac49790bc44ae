/*
 * Checks how long the loading panel and the device's activity indicator stay up, and how the
 * panel's bar fills meanwhile. PanelFixture sets up a lone panel with its slider for the timing
 * and bar tests; the last test runs the real start, from the splash in scene 0 to the menu in
 * scene 1. The panel hides itself through a delayed invoke, so it closes only as the engine is
 * stepped, and cancelling the invoke keeps it open.
 */
using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Tests.Frontend;

public class LoadingTests
{
    private static (Engine Engine, OFF_LoadingPanel Panel) PanelFixture(bool active = true)
    {
        OFF_LoadingPanel panel = null!;
        var engine = TestEngine.Load(e =>
        {
            var canvas = UiFactory.Canvas(e);
            var bar = UiFactory.Slider(canvas, "Bar", new Vector2(400f, 30f));
            var root = UiFactory.Panel(canvas, "Loading panel");
            // Moved under the panel so that the bar shows and hides with it.
            bar.Transform.SetParent(root.Transform, keepWorld: false);
            panel = root.SceneObject.AddComponent<OFF_LoadingPanel>();
            panel.handler = bar;
            root.SceneObject.SetActive(active);
        });
        return (engine, panel);
    }

    [Fact]
    public void The_panel_hides_itself_a_second_after_it_shows_with_the_bar_about_half_full()
    {
        var (engine, panel) = PanelFixture();
        float shown = 0f;
        // Sixty frames make a second. The loop runs 59 of them and wants the panel visible after
        // each; the step after the loop is the sixtieth and hides it.
        for (int f = 1; f < 60; f++)
        {
            engine.Step();
            Assert.True(panel.SceneObject.ActiveSelf, $"hidden after {f} frames");
            shown = panel.handler.Value;
        }
        Assert.InRange(shown, 0.45f, 0.5f);
        engine.Step();
        Assert.False(panel.SceneObject.ActiveSelf);
        // Hiding also resets the bar and its value, so the next showing starts empty.
        Assert.Equal(0f, panel.handler.Value);
        Assert.Equal(0f, panel.Value);
    }

    [Fact]
    public void Enabled_twice_in_quick_succession_it_hides_a_second_after_the_first_time()
    {
        var (engine, panel) = PanelFixture(active: false);
        var obj = panel.SceneObject;
        obj.SetActive(true);
        engine.StepSeconds(0.3f);
        obj.SetActive(false);
        obj.SetActive(true);
        // The hide scheduled by the first activation survives the switch-off. At 0.3 + 0.6 = 0.9
        // seconds the panel is still up, and 0.1 more completes the second, although the latest
        // activation is then only 0.7 seconds old.
        engine.StepSeconds(0.6f);
        Assert.True(obj.ActiveSelf);
        engine.StepSeconds(0.1f);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void The_bar_never_shows_093_or_more_it_drops_to_zero_and_stops()
    {
        var (engine, panel) = PanelFixture();
        // Keep the panel up past its self-hide (both hides are scheduled once it has started) to see the whole fill.
        engine.Step();
        panel.CancelInvoke();
        float highest = 0f;
        // The bar gains about half its length a second, so four seconds cover the whole fill, the
        // drop to zero and a stretch in which it must stay there.
        for (int f = 0; f < 240; f++)
        {
            engine.Step();
            highest = MathF.Max(highest, panel.handler.Value);
        }
        Assert.InRange(highest, 0.9f, 0.929f);
        Assert.Equal(0f, panel.handler.Value);
        Assert.False(panel.SlidervalueStart);
    }

    [Fact]
    public void The_indicator_spins_from_the_splash_until_the_menu_loading_panel_closes()
    {
        var rig = new GameRig(GameRig.MenuBuildList());
        rig.Engine.LoadSceneNow(0);
        rig.Step();
        Assert.True(rig.Device.IsActivityIndicatorShown);
        var spinner = rig.Engine.FindObjectOfType<ActivityIndicatorSpinner>()!;
        Assert.True(spinner.IsShown);

        // The splash lasts about two seconds: the first frame and 1.95 seconds leave it in place,
        // and 0.1 more brings the menu.
        rig.StepSeconds(1.95f);
        Assert.Equal(0, rig.Engine.ActiveSceneIndex);
        rig.StepSeconds(0.1f);
        Assert.Equal(1, rig.Engine.ActiveSceneIndex);
        var menu = rig.Menu;
        Assert.True(menu.LoadingPanel.ActiveSelf);

        // The menu's own loading panel lasts about three seconds, so it is still up after this
        // wait and gone 0.15 seconds later, together with the indicator.
        rig.StepSeconds(2.9f);
        Assert.True(menu.LoadingPanel.ActiveSelf);
        Assert.True(rig.Device.IsActivityIndicatorShown);
        rig.StepSeconds(0.15f);
        Assert.False(menu.LoadingPanel.ActiveSelf);
        Assert.False(rig.Device.IsActivityIndicatorShown);
        // The device flag is already off; one more frame lets the spinner follow it.
        rig.Step();
        Assert.False(rig.Engine.FindObjectOfType<ActivityIndicatorSpinner>()!.IsShown);
    }
}

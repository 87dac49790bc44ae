using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class ModalPanelTests
{
    public enum Place { EarlierSibling, LowerCanvas, OnThePanel, LaterSibling, HigherCanvas }

    /// <summary>
    /// The fixture's canvas holds an earlier sibling, the modal panel (a small card, clear of the
    /// buttons so only the modal rule can block them) and a later sibling; a lower and a higher canvas
    /// hold one button each. Returns the button at <paramref name="place"/> and the panel.
    /// </summary>
    private static (Button Button, SceneObject Panel) Build(UiFixture f, Place place)
    {
        var lower = UiFactory.Canvas(f.Engine, "Lower", sortOrder: -1);
        var higher = UiFactory.Canvas(f.Engine, "Higher", sortOrder: 5);
        var earlier = f.Button("Earlier", 20, 20);
        var panel = UiFactory.Panel(f.Canvas.Rect(), "Modal", new Vector2(300f, 200f), Sprite.Panel(cornerRadius: 8f));
        panel.SceneObject.AddComponent<ModalPanel>();
        var onPanel = f.Button("OnPanel", 0, 0, parent: panel);
        var later = f.Button("Later", 1100, 20);
        var belowAll = f.Button("Lower", 20, 600, parent: lower);
        var aboveAll = f.Button("Higher", 1100, 600, parent: higher);
        var button = place switch
        {
            Place.EarlierSibling => earlier,
            Place.LowerCanvas => belowAll,
            Place.OnThePanel => onPanel,
            Place.LaterSibling => later,
            _ => aboveAll,
        };
        return (button, panel.SceneObject);
    }

    [Theory]
    [InlineData(Place.EarlierSibling, false)]
    [InlineData(Place.LowerCanvas, false)]
    [InlineData(Place.OnThePanel, true)]
    [InlineData(Place.LaterSibling, true)]
    [InlineData(Place.HigherCanvas, true)]
    public void Only_what_is_drawn_on_or_over_an_open_modal_panel_takes_taps_and_keys(Place place, bool takesInput)
    {
        var f = new UiFixture();
        var (button, panel) = Build(f, place);
        f.Step();

        f.Engine.TapAt(Centre(button));
        Assert.Equal(takesInput, f.Journal.Contains(button.SceneObject.Name + ":click"));
        // A bound key presses through the same gate.
        Assert.Equal(takesInput, button.IsAvailable);
        Assert.Equal(takesInput, button.SimulatePress());
        if (takesInput) button.SimulateRelease(click: false);

        if (place == Place.OnThePanel) return;
        // A panel that still shows but no longer blocks (fading away) lets everything take input again, as does a closed one.
        panel.GetComponent<ModalPanel>()!.Blocking = false;
        Assert.True(button.IsAvailable);
        panel.GetComponent<ModalPanel>()!.Blocking = true;
        Assert.Equal(takesInput, button.IsAvailable);
        panel.SetActive(false);
        f.Journal.Clear();
        f.Engine.TapAt(Centre(button));
        Assert.Contains(button.SceneObject.Name + ":click", f.Journal);
        Assert.True(button.IsAvailable);
    }

    [Fact]
    public void The_focus_keys_reach_only_the_modal_panels_buttons()
    {
        var f = new UiFixture();
        var (onPanel, _) = Build(f, Place.OnThePanel);
        // A second panel button under the modal card would be a focus candidate without the rule.
        var card = UiFactory.Panel(f.Canvas.Rect(), "Card", new Vector2(200f, 120f), Sprite.Panel(cornerRadius: 8f));
        card.Rect().SetAnchored(UiAnchors.BottomLeft, new Vector2(40f, 300f), new Vector2(200f, 120f));
        card.SceneObject.Transform.SetSiblingIndex(0);
        f.Button("Behind", 10, 10, parent: card);
        f.Step();

        for (int i = 0; i < 3; i++)
        {
            f.Key(Key.Down);
            Assert.Same(onPanel, f.Ui.FocusedButton);
        }
    }

    private static Vector2 Centre(Button button)
    {
        var rect = button.Rect();
        var canvas = rect.Canvas!;
        return canvas.CanvasToScreen(rect.WorldRect.Center);
    }
}

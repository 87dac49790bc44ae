/*
 * Checks that routing pointer input through the UI allocates no memory once its lists have grown.
 * It runs frames by hand on a canvas with twenty buttons and a joystick, first to warm up and then
 * under measurement.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

public class SteadyFrameTests
{
    [Fact]
    public void Routing_a_held_drag_and_a_hover_allocates_nothing_once_warm()
    {
        var f = new UiFixture();
        for (int i = 0; i < 20; i++) f.Button("B" + i, 20 + i % 5 * 110, 20 + i / 5 * 70);
        var stick = UiFactory.Joystick(f.Canvas, "Joystick", 200f);
        stick.Rect().Place(UiAnchors.BottomLeft, new Vector2(900, 300), UiAnchors.Center);
        var system = (IEngineSystem)f.Ui;
        var input = f.Engine.Input;

        void Frame(Vector2 canvasPoint, bool held)
        {
            // Calls the input and the UI system directly instead of stepping the engine, so other
            // systems' allocations stay out of the measurement.
            input.BeginFrame();
            input.SetPointer(f.ToScreen(canvasPoint), held);
            system.FrameBegin();
            system.FrameEnd();
        }

        // Warm up: every list reaches its size, every path has run once.
        for (int i = 0; i < 5; i++) Frame(new Vector2(900 + i, 300), true);
        Frame(new Vector2(900, 300), false);
        Frame(new Vector2(60, 40), false);

        Assert.Equal(0, Allocations.LeastOf(3, () =>
        {
            for (int i = 0; i < 30; i++) Frame(new Vector2(60 + i, 40), false);     // hovering over buttons
            // Ends with the pointer held, which the check on IsDragging relies on; a repeated run
            // lets go in its first hover frame.
            for (int i = 0; i < 30; i++) Frame(new Vector2(900 + i, 300 + i), true); // dragging the joystick
        }));
        Assert.True(stick.IsDragging);
    }
}

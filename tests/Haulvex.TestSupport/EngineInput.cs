using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.TestSupport;

/// <summary>A player's taps and key presses, each over two frames: pressed on the first, released on the second.</summary>
public static class EngineInput
{
    /// <summary>Whether a tap on the button with this label or object name would find it on screen now.</summary>
    public static bool CanTap(this Engine engine, string label) => UiSystem.Of(engine).TryLocate(label, out _);

    /// <summary>Taps the topmost button on screen with this label or object name.</summary>
    public static void Tap(this Engine engine, string label)
    {
        Assert.True(UiSystem.Of(engine).TryLocate(label, out var point), $"no button \"{label}\" on screen");
        engine.TapAt(point);
    }

    public static void TapAt(this Engine engine, Vector2 screenPoint)
    {
        engine.Step(feed: input => input.SetPointer(screenPoint, true));
        engine.Step(feed: input => input.SetPointer(screenPoint, false));
    }

    public static void Press(this Engine engine, Key key)
    {
        engine.Step(feed: input => input.SetKey(key, true));
        engine.Step(feed: input => input.SetKey(key, false));
    }
}

using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.UI;

namespace Haulvex.Platform.Tests.UI;

/// <summary>
/// An engine with the UI system and one 1280×720 canvas, and a pointer that works in canvas units
/// (lower-left origin, Y up), the way the layouts are written.
/// </summary>
internal sealed class UiFixture
{
    public Engine Engine { get; } = TestEngine.Create();
    public UiSystem Ui { get; }
    public Canvas Canvas { get; }
    public List<string> Journal { get; } = new();

    public UiFixture(Vector2? screen = null)
    {
        if (screen is { } s) Engine.Input.ScreenSize = s;
        Ui = UiSystem.Install(Engine);
        Canvas = UiFactory.Canvas(Engine);
    }

    public Vector2 ToScreen(Vector2 canvasPoint) => Canvas.CanvasToScreen(canvasPoint);

    /// <summary>One frame with the pointer at a canvas point, held or not.</summary>
    public void Pointer(float x, float y, bool held) => Engine.Step(feed: input => input.SetPointer(ToScreen(new Vector2(x, y)), held));

    public void Tap(float x, float y)
    {
        Pointer(x, y, true);
        Pointer(x, y, false);
    }

    public void Key(Key key) => Engine.Press(key);

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>A button at a fixed place (lower-left corner, size) that journals its press, release and click.</summary>
    public Button Button(string name, float x, float y, float w = 100f, float h = 60f, Component? parent = null, string? label = null)
    {
        var button = UiFactory.Button(parent ?? Canvas, name, label, size: new Vector2(w, h));
        button.Rect().SetAnchored(UiAnchors.BottomLeft, new Vector2(x, y), new Vector2(w, h));
        button.OnPress.AddListener(() => Journal.Add(name + ":press"));
        button.OnRelease.AddListener(() => Journal.Add(name + ":release"));
        button.OnClick.AddListener(() => Journal.Add(name + ":click"));
        return button;
    }
}

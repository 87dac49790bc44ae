using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Pans and zooms the top-down map camera it sits on: a two-finger pinch (or the mouse wheel) zooms,
/// one finger (or a mouse drag, which is touch 0) drags the map along with it.
/// </summary>
public sealed class MapViewingScript : Component
{
    private const float MinSize = 182f;
    private const float MaxSize = 500f;

    /// <summary>A wheel notch zooms as much as a pinch that closes the fingers by this many pixels.</summary>
    private const float WheelNotchPixels = 40f;

    public float zoomSpeed = 0.5f;
    public float Movingspeed = 0.5f;

    /// <summary>The camera on the same object, looked up when started.</summary>
    public Camera? cam;

    protected override void OnStarted() => cam = GetComponent<Camera>();

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.TouchCount == 2)
        {
            var a = input.GetTouch(0);
            var b = input.GetTouch(1);
            float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            float now = Vector2.Distance(a.Position, b.Position);
            Zoom((before - now) * zoomSpeed);
        }
        else if (input.TouchCount >= 1 && input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            // The camera moves against the finger, so the map follows it. Screen pixels grow
            // rightwards and downwards; the camera's right is its Right, its up is its Up.
            var d = input.GetTouch(0).DeltaPosition;
            Transform.Translate(Transform.Right * (-d.X * Movingspeed) + Transform.Up * (d.Y * Movingspeed));
        }
        // Desktops have no pinch: the wheel zooms (away from the user is in).
        if (input.Wheel != 0f) Zoom(-input.Wheel * WheelNotchPixels * zoomSpeed);
    }

    private void Zoom(float change)
    {
        if (cam is null) return;
        float size = cam.OrthographicSize + change;
        if (size < MinSize) size = MinSize;
        if (size > MaxSize) size = MaxSize;
        cam.OrthographicSize = size;
    }
}

using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.UI;

/// <summary>
/// A widget that takes pointer presses (button, slider, joystick). The UI system finds it on the hit
/// graphic's object or its nearest ancestor, captures the finger to it on press, sends it the finger's
/// moves every frame while held, and the release (or a cancel when the widget goes away first).
/// Points are in the widget's canvas units.
/// </summary>
internal interface IPointerTarget
{
    Component Widget { get; }

    void PointerDown(int finger, Vector2 point);

    void PointerDrag(int finger, Vector2 point);

    /// <summary><paramref name="inside"/>: the release hit this same widget (a click for a button).</summary>
    void PointerUp(int finger, Vector2 point, bool inside);

    /// <summary>The press ended without a release on screen: the widget was hidden, disabled or destroyed, or the finger vanished.</summary>
    void PointerCancel(int finger);
}

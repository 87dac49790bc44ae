using System.Numerics;

namespace Haulvex.Platform.Hosting;

/// <summary>
/// Finds an on-screen button for input scripts (<c>tap "LABEL"</c>): the UI toolkit registers one
/// with <c>engine.SetService</c>.
/// </summary>
public interface IUiButtonLocator
{
    /// <summary>
    /// The centre, in screen pixels, of the topmost active button whose label text or object name
    /// is <paramref name="labelOrName"/>; false when no such button is on screen now.
    /// </summary>
    bool TryLocate(string labelOrName, out Vector2 screenPoint);

    /// <summary>
    /// As <see cref="TryLocate"/>, but only a button that a tap at its centre would press now: one
    /// that can be pressed and that nothing covers (a panel still sliding in or fading).
    /// </summary>
    bool TryLocateReachable(string labelOrName, out Vector2 screenPoint) => TryLocate(labelOrName, out screenPoint);
}

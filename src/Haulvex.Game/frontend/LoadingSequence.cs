using System.Collections;
using Haulvex.Platform.Core;
using Haulvex.Platform.Device;
using Haulvex.Platform.Timing;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The shared <c>Load</c> timed sequence of the splash and the menu: it starts the device's loading
/// activity indicator (the small inverted style, the only one the game uses; the desktop draws one
/// style) and ends after a wait of 0 s. The next scene, or the menu's loading handlers, stop it.
/// </summary>
public static class LoadingSequence
{
    public static IEnumerator Run(Engine engine)
    {
        engine.GetService<IDeviceServices>()?.StartActivityIndicator();
        yield return Wait.Seconds(0f);
    }
}

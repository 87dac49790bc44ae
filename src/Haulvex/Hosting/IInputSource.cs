using Haulvex.Platform.Core;

namespace Haulvex.Hosting;

/// <summary>
/// Input that a run plays besides the devices and the input script (a replay, the monkey): fed
/// after them, just before the engine frame.
/// </summary>
internal interface IInputSource
{
    /// <summary>Feeds frame <paramref name="frame"/> (1-based) ending at run time <paramref name="frameTime"/>; an error line stops the run.</summary>
    string? Feed(Engine engine, long frame, double frameTime);
}

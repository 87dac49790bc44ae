/*
 * Passes each frame number to one replay player, which acts on the engine's input.
 */
using Haulvex.Platform.Core;
using Haulvex.Replays;

namespace Haulvex.Hosting;

/// <summary>A replay played as a run's input.</summary>
internal sealed class ReplayInput(Replay replay) : IInputSource
{
    private readonly ReplayPlayer player = new(replay);

    public string? Feed(Engine engine, long frame, double frameTime)
    {
        // Playback goes by frame number; frameTime is ignored.
        player.Apply(engine.Input, frame);
        return null;
    }
}

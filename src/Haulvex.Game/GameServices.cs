using Haulvex.Game.Adverts;
using Haulvex.Game.Flow;
using Haulvex.Platform.Adverts;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game;

/// <summary>
/// Adds the platform systems the game runs on to an engine, in the order they act each frame:
/// actions and joystick axes from the fed input, the UI's pointer routing, physics, rendering data,
/// audio, and the advert network. The desktop host, tests and benchmarks all start from here.
/// </summary>
public static class GameServices
{
    public static void Install(Engine engine, RewardedEnding? unattendedRewarded = null)
    {
        ActionInput.Install(engine);
        UiSystem.Install(engine);
        PhysicsSystem.Install(engine);
        RenderRegistry.Install(engine);
        if (engine.GetService<AudioSystem>() is null) AudioSystem.Install(engine, new NullAudioBackend());
        HouseAdNetwork.Install(engine, unattendedRewarded);
        CustomAnalytics.Attach(engine);
        // House adverts are drawn by a kept overlay, so the menu's exit advert shows on a fresh start too.
        HouseAdOverlay.Ensure(engine);
        NoticeOverlay.Ensure(engine);
    }
}

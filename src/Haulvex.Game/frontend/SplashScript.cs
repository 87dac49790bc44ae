using System.Collections;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The splash scene's component: when enabled it starts the loading indicator and loads the menu
/// (build index 1) 2 s later. The menu stops the indicator when its loading panel closes.
/// </summary>
public sealed class SplashScript : Component
{
    public const int MenuBuildIndex = 1;
    public const float MenuDelaySeconds = 2f;

    protected override void OnEnabled()
    {
        StartSequence(Load());
        Invoke(LevelLoadCall_delay, MenuDelaySeconds);
    }

    public IEnumerator Load() => LoadingSequence.Run(Engine);

    public void LevelLoadCall_delay() => Engine.LoadScene(MenuBuildIndex);
}

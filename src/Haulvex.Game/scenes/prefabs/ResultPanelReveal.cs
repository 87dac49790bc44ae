using Haulvex.Game.Flow;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Keeps a result panel's content switched off while the panel waits off-screen, so its buttons
/// cannot be focused or found by a script tap before the panel is shown (and a very wide window
/// does not show its edge). The content comes on when the panel starts to slide in, with the
/// panel's sound (success or fail) and a whoosh when the level's sound is on.
/// </summary>
public sealed class ResultPanelReveal : Component
{
    public LevelCompleteTransition panel = null!;
    public SceneObject content = null!;
    public AudioSource? sound;
    public AudioSource? whoosh;

    private RectTransform rect = null!;

    public bool revealed { get; private set; }

    protected override void OnCreated()
    {
        rect = GetComponent<RectTransform>()!;
        content.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (revealed) return;
        if (!panel.isPanelDisplayed && rect.OffsetMin.X >= LevelCompleteTransition.FirstSlideStart) return;
        revealed = true;
        content.SetActive(true);
        if (gameManager.IntanceGo is { soundOn: true })
        {
            sound?.Play();
            whoosh?.Play();
        }
    }
}

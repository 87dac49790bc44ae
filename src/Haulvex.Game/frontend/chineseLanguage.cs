using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The level's button-image swapper: when started with the Chinese texts in use ("language" = 1) it
/// gives the result and pause panels' buttons their Chinese looks, then removes itself.
/// </summary>
public sealed class chineseLanguage : Component
{
    // The complete panel.
    public Image nextBtn1 = null!;
    public Image restartBtn1 = null!;
    public Image menuBtn1 = null!;

    // The failed panel.
    public Image restartBtn2 = null!;
    public Image menuBtn2 = null!;

    // The pause panel.
    public Image resumeBtn3 = null!;
    public Image restartBtn3 = null!;
    public Image menuBtn3 = null!;

    // The Chinese looks.
    public Sprite nextBtn = null!;
    public Sprite restartBtn = null!;
    public Sprite resumeBtn = null!;
    public Sprite menuBtn = null!;

    protected override void OnStarted()
    {
        if (Engine.Settings.GetIntInRange(SettingsKeys.Language, 0, 1) == 1)
        {
            nextBtn1.Sprite = nextBtn;
            restartBtn1.Sprite = restartBtn;
            restartBtn2.Sprite = restartBtn;
            restartBtn3.Sprite = restartBtn;
            menuBtn1.Sprite = menuBtn;
            menuBtn2.Sprite = menuBtn;
            menuBtn3.Sprite = menuBtn;
            resumeBtn3.Sprite = resumeBtn;
        }
        Destroy(this);
    }
}

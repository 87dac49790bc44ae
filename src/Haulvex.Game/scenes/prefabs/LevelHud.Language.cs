/*
 * Holds the painted button looks in both languages and wires the component that exchanges them.
 * The buttons are built with the English sprites; BuildChineseLanguage then hands the swapper
 * their images and the Chinese sprites to put there. It reads the button arrays by position, so
 * the result and pause panels must be built first.
 */
using Haulvex.Game.Frontend;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes.Prefabs;

// The looks of the result and pause panels' buttons, painted with their label in either language,
// and the level's chineseLanguage swapper, which gives them the Chinese looks when started.
public sealed partial class LevelHud
{
    private static readonly Sprite NextLook = Sprite.Button(UiPalette.Go, UiIcons.Next, GameText.Get(GameText.English, "hud.button.next"));
    private static readonly Sprite RestartLook = Sprite.Button(UiPalette.Accent, UiIcons.Restart, GameText.Get(GameText.English, "hud.button.restart"));
    private static readonly Sprite ResumeLook = Sprite.Button(UiPalette.Go, UiIcons.Resume, GameText.Get(GameText.English, "hud.button.resume"));
    private static readonly Sprite MenuLook = Sprite.Button(UiPalette.PanelLight, UiIcons.Menu, GameText.Get(GameText.English, "hud.button.menu"));

    /// <summary>
    /// Copies that differ from the English looks in the caption alone, so colour and icon stay in
    /// step. Static fields are set in textual order, so these must stay below the sprites they
    /// copy.
    /// </summary>
    private static readonly Sprite NextLookChinese = NextLook with { Caption = GameText.Get(GameText.Chinese, "hud.button.next") };
    private static readonly Sprite RestartLookChinese = RestartLook with { Caption = GameText.Get(GameText.Chinese, "hud.button.restart") };
    private static readonly Sprite ResumeLookChinese = ResumeLook with { Caption = GameText.Get(GameText.Chinese, "hud.button.resume") };
    private static readonly Sprite MenuLookChinese = MenuLook with { Caption = GameText.Get(GameText.Chinese, "hud.button.menu") };

    private void BuildChineseLanguage(Engine engine)
    {
        var swapper = engine.CreateObject("Chinese Language").AddComponent<chineseLanguage>();
        // Suffix 1 is the complete panel, 2 the failed one and 3 the pause panel. The indices
        // follow the order in which the arrays are filled; reordering an array without changing
        // these would put, say, the restart caption on the menu button.
        swapper.nextBtn1 = CompleteButtons[0].Image!;
        swapper.restartBtn1 = CompleteButtons[1].Image!;
        swapper.menuBtn1 = CompleteButtons[2].Image!;
        swapper.restartBtn2 = FailButtons[0].Image!;
        swapper.menuBtn2 = FailButtons[1].Image!;
        swapper.resumeBtn3 = PauseButtons[0].Image!;
        swapper.restartBtn3 = PauseButtons[1].Image!;
        swapper.menuBtn3 = PauseButtons[2].Image!;
        // Four sprites serve eight buttons, as restart and menu stand on all three panels.
        swapper.nextBtn = NextLookChinese;
        swapper.restartBtn = RestartLookChinese;
        swapper.resumeBtn = ResumeLookChinese;
        swapper.menuBtn = MenuLookChinese;
    }
}

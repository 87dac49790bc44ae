using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Look;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Scenes;

/// <summary>
/// "Splash" (build index 0): the Haulvex title card, drawn by the game — a forklift carrying a crate
/// and an excavator on a yard line, the wordmark in the warm yellow and the subtitle — with the
/// loading spinner, for 2 s; then <see cref="SplashScript"/> loads the menu.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Engine engine)
    {
        // ---- script --------------------------------------------------------------------------
        engine.CreateObject("Splash").AddComponent<SplashScript>();

        // ---- title card ----------------------------------------------------------------------
        var canvas = UiFactory.Canvas(engine, "Splash canvas");
        var back = UiFactory.Image(canvas, "Background", Sprite.Solid, color: Palette.Night);
        var glow = UiFactory.Image(back, "Glow", Sprite.Circle(UiPalette.PanelLight.WithAlpha(0.35f)), new Vector2(1100f, 1100f));
        glow.Rect().AnchoredPosition = new Vector2(0f, 20f);
        var glowInner = UiFactory.Image(back, "Glow inner", Sprite.Circle(UiPalette.PanelLight.WithAlpha(0.35f)), new Vector2(700f, 700f));
        glowInner.Rect().AnchoredPosition = new Vector2(0f, 20f);

        // The yard line the vehicles stand on, with hazard marks.
        var ground = UiFactory.Image(back, "Yard line", Sprite.Rounded(Palette.NightLine, 4f), new Vector2(760f, 8f));
        ground.Rect().AnchoredPosition = new Vector2(0f, 52f);
        for (int i = 0; i < 9; i++)
        {
            var mark = UiFactory.Image(ground, "Hazard mark", Sprite.Rounded(UiPalette.Accent.WithAlpha(0.85f), 2f), new Vector2(34f, 8f));
            mark.Rect().AnchoredPosition = new Vector2(-340f + i * 85f, 0f);
        }
        var forklift = MenuSceneArt.Forklift(back);
        forklift.Place(UiAnchors.Center, new Vector2(-150f, 138f));
        forklift.LocalScale = new Vector3(1.05f, 1.05f, 1f);
        var excavator = MenuSceneArt.Excavator(back, stones: false);
        excavator.Place(UiAnchors.Center, new Vector2(190f, 140f));

        var wordmark = MenuSceneArt.Wordmark(back, 150, new Vector2(1000f, 160f));
        wordmark.Rect().AnchoredPosition = new Vector2(0f, -76f);
        var rule = UiFactory.Image(back, "Rule", Sprite.Pill(UiPalette.Accent), new Vector2(180f, 8f));
        rule.Rect().AnchoredPosition = new Vector2(0f, -164f);
        var subtitle = UiFactory.Label(back, "Subtitle", GameText.Get(GameText.English, "menu.subtitle"), 30, UiPalette.Text, size: new Vector2(1000f, 40f));
        subtitle.Bold = true;
        subtitle.Rect().AnchoredPosition = new Vector2(0f, -208f);
        var subtitleChinese = UiFactory.Label(back, "Subtitle Chinese", GameText.Get(GameText.Chinese, "menu.subtitle"), 26, UiPalette.TextMuted, size: new Vector2(1000f, 36f));
        subtitleChinese.Rect().AnchoredPosition = new Vector2(0f, -250f);

        ActivityIndicatorSpinner.Build(engine);
    }
}

using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The graphics choice of the options panel: a button naming the stored "graphics" preset
/// (0 automatic, 1 low, 2 high) that moves to the next one on a press. The renderer reads the
/// setting every frame, so the change shows at once.
/// </summary>
public sealed class GraphicsOption : Component
{
    public const string Key = "graphics";
    public const int Choices = 3;

    /// <summary>The text key of each choice, by its stored value.</summary>
    public static readonly string[] NameKeys = ["menu.options.graphics.auto", "menu.options.graphics.low", "menu.options.graphics.high"];

    public Text label = null!;

    /// <summary>The stored choice; anything unknown reads as automatic.</summary>
    public int Stored => Engine.Settings.GetInt(Key) is int v and >= 0 and < Choices ? v : 0;

    protected override void OnEnabled() => Show();

    public void Next()
    {
        Engine.Settings.SetInt(Key, (Stored + 1) % Choices);
        Show();
    }

    private void Show() => label.Content = GameText.Get(GameText.LanguageOf(Engine), NameKeys[Stored]);
}

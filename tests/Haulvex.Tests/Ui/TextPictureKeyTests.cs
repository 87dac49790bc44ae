using System.Numerics;
using Haulvex.CommandLine;
using Haulvex.Game.Scenes;
using Haulvex.Hosting;
using Haulvex.Platform.UI;
using Haulvex.Ui;

namespace Haulvex.Tests.Ui;

/// <summary>
/// A label's picture in the art atlas is known by its layout: when the label's slot is laid out
/// again for a new text, the old picture must not be taken for it, and going back to a text still
/// in its slots finds that text's picture again.
/// </summary>
public sealed class TextPictureKeyTests
{
    [Fact]
    public void A_layout_laid_out_again_for_a_new_text_gets_a_new_key_and_a_kept_text_keeps_its_own()
    {
        using var data = new TempFolder();
        using var session = EngineFactory.Create(new LaunchOptions { Headless = true, DataDir = data.Path }, GameScenes.Create(), data.Path, TextWriter.Null, TextWriter.Null);
        var label = session.Engine.CreateObject("Metres").AddComponent<Text>();
        var layouts = new TextLayouts();
        var metrics = new HalfWidthGlyphs();
        var rect = new UiRect(0, 0, 200, 40);
        var m = Matrix3x2.Identity;
        // The face is compared by identity only; no window is needed for the keys.
        ArtKey KeyOf(string content)
        {
            label.Content = content;
            return ArtKey.ForText(label, layouts.Get(label, metrics, rect), null!, rect, m, 0, 0);
        }

        var first = KeyOf("100 m");
        var firstLayout = layouts.Get(label, metrics, rect);
        Assert.Equal(first, KeyOf("100 m"));
        // Enough new texts to come round to the first one's slot and lay it out again.
        ArtKey reused = default;
        for (int metres = 99; metres > 0; metres--)
        {
            var key = KeyOf($"{metres} m");
            if (ReferenceEquals(layouts.Get(label, metrics, rect), firstLayout)) { reused = key; break; }
        }
        Assert.True(ReferenceEquals(layouts.Get(label, metrics, rect), firstLayout), "the first layout was never laid out again");
        Assert.NotEqual(first, reused);
        Assert.Equal(reused, KeyOf(label.Content));
    }
}

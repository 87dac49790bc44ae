using Haulvex.CommandLine;
using Haulvex.Game.Scenes;
using Haulvex.Hosting;
using Haulvex.Input;
using Haulvex.Platform.UI;
using Haulvex.Ui;

namespace Haulvex.Tests.Performance;

/// <summary>
/// The per-frame work of the desktop layers that runs without a window, counted in managed bytes on
/// this thread: the device input layer's reading of keys and pad, and the art cache's bookkeeping
/// for elements whose pictures keep being made again (a label whose text changes every frame).
/// </summary>
public sealed class DesktopLayerAllocationTests
{
    private static GameSession HeadlessSession(TempFolder data) =>
        EngineFactory.Create(new LaunchOptions { Headless = true, DataDir = data.Path }, GameScenes.Create(), data.Path, TextWriter.Null, TextWriter.Null);

    [Fact]
    public void The_input_layer_reads_the_devices_without_allocating()
    {
        using var data = new TempFolder();
        using var session = HeadlessSession(data);
        var engine = session.Engine;
        var layer = new DesktopInputLayer(data.Path);
        layer.Load(engine);
        for (int i = 0; i < 60; i++) layer.BeforeFrame(engine);
        Assert.Equal(0, Allocations.LeastOf(3, () =>
        {
            for (int i = 0; i < 600; i++) layer.BeforeFrame(engine);
        }));
    }

    [Fact]
    public void New_pictures_take_entries_made_at_load_or_freed_by_an_emptied_atlas_and_cost_nothing()
    {
        using var data = new TempFolder();
        using var session = HeadlessSession(data);
        var engine = session.Engine;
        var graphics = Enumerable.Range(0, 40).Select(i => engine.CreateObject("Element " + i).AddComponent<Image>()).ToArray();
        var sprites = Enumerable.Range(0, 8).Select(i => Sprite.Rounded(Platform.Rendering.Color.White, i)).ToArray();
        var cache = new UiArtCache();
        var keys = new ArtKey[graphics.Length];
        var matrix = System.Numerics.Matrix3x2.Identity;

        // A frame: every element's key; half of them change size every 8 frames (their pictures made
        // again, as a label's whose text changes); the atlas is emptied every 64 frames, as a full one is.
        void Frame(int f)
        {
            cache.BeginFrame();
            for (int i = 0; i < graphics.Length; i++)
            {
                var image = new UiRect(0, 0, 10 + (i % 2 == 0 ? f / 8 % 50 : 0), 10 + i);
                keys[i] = ArtKey.ForImage(graphics[i], sprites[i % sprites.Length], image, matrix, false, 0, 0);
                var found = cache.Find(graphics[i], keys[i], out bool steady);
                if (found is null && steady)
                {
                    var entry = cache.NewEntry();
                    entry.Page = i;
                    cache.Add(graphics[i], keys[i], entry);
                }
            }
            if (f % 64 == 63) cache.Reset();
        }

        int next = 0;
        for (; next < 128; next++) Frame(next);
        Assert.Equal(0, Allocations.LeastOf(3, () =>
        {
            for (int end = next + 1142; next < end; next++) Frame(next);
        }));
        // The bookkeeping still works: an element whose key stays finds the picture made for it.
        cache.BeginFrame();
        var own = cache.Find(graphics[^1], keys[^1], out bool stillSteady);
        Assert.True(stillSteady);
        Assert.NotNull(own);
        Assert.Equal(graphics.Length - 1, own.Page);
    }

    [Fact]
    public void A_label_going_back_to_a_text_it_showed_gets_its_layout_again_without_allocating()
    {
        using var data = new TempFolder();
        using var session = HeadlessSession(data);
        var label = session.Engine.CreateObject("Speed").AddComponent<Text>();
        label.FontSize = 30;
        var layouts = new TextLayouts();
        var metrics = new HalfWidthGlyphs();
        var rect = new UiRect(0, 0, 200, 40);
        // A speed wavering between a few values.
        var values = Enumerable.Range(10, 6).Select(v => v.ToString()).ToArray();
        var first = new TextLayout[values.Length];
        for (int v = 0; v < values.Length; v++)
        {
            label.Content = values[v];
            first[v] = layouts.Get(label, metrics, rect);
        }

        Assert.Equal(0, Allocations.LeastOf(3, () =>
        {
            for (int frame = 0; frame < 1000; frame++)
            {
                label.Content = values[frame * 7 % values.Length];
                if (!ReferenceEquals(first[frame * 7 % values.Length], layouts.Get(label, metrics, rect))) Assert.Fail($"frame {frame}: a new layout");
            }
        }));

        // A change of style or rectangle lays the text out again, as the label itself would.
        label.Content = values[3];
        label.FontSize = 20;
        var smaller = layouts.Get(label, metrics, rect);
        Assert.Equal(label.GetLayout(metrics, rect).Glyphs.ToArray(), smaller.Glyphs.ToArray());
        Assert.Equal(20f, smaller.Glyphs[0].Size);
        var narrower = rect with { Width = 100 };
        Assert.Equal(label.GetLayout(metrics, narrower).Glyphs.ToArray(), layouts.Get(label, metrics, narrower).Glyphs.ToArray());
    }

    [Fact]
    public void A_label_whose_text_never_repeats_lays_each_text_out_in_a_layout_it_had_without_allocating()
    {
        using var data = new TempFolder();
        using var session = HeadlessSession(data);
        var label = session.Engine.CreateObject("Metres").AddComponent<Text>();
        label.FontSize = 30;
        var layouts = new TextLayouts();
        var metrics = new HalfWidthGlyphs();
        var rect = new UiRect(0, 0, 200, 40);
        // Metres to a goal counting down, a text that never comes back.
        var values = Enumerable.Range(0, 1000).Select(v => $"{1999 - v} m").ToArray();
        int next = 0;
        TextLayout Show()
        {
            label.Content = values[next++];
            return layouts.Get(label, metrics, rect);
        }

        for (int i = 0; i < 200; i++) Show();
        Assert.Equal(0, Allocations.LeastOf(3, () =>
        {
            for (int i = 0; i < 200; i++) Show();
        }));

        // Each text's layout is the one the label itself makes, and a layout laid out again tells so.
        var shown = Show();
        int revision = shown.Revision;
        Assert.Equal(label.GetLayout(metrics, rect).Glyphs.ToArray(), shown.Glyphs.ToArray());
        for (int i = 0; i < 64 && !ReferenceEquals(Show(), shown); i++) { }
        Assert.NotEqual(revision, shown.Revision);
        Assert.Equal(label.GetLayout(metrics, rect).Glyphs.ToArray(), layouts.Get(label, metrics, rect).Glyphs.ToArray());
    }
}

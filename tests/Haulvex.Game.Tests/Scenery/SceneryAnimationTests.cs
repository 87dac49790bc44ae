/*
 * Checks the scenery that animates through its material: the two texture scrollers and the
 * blinking marker. Each scene gives a renderer a material that the test also holds, steps frames,
 * and reads the renderer's current material for the animated value. The held material is then
 * checked to be unchanged, because other objects may be using it. Objects without a renderer are
 * covered as well and must run without errors.
 */
using System.Numerics;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Scenery;

public class SceneryAnimationTests
{
    /// <summary>
    /// Generic so that one test body covers both scroller types through the settings of their
    /// common base.
    /// </summary>
    private static Engine LoadScroller<T>(Material shared) where T : TimeOffsetScroller, new()
    {
        return TestEngine.Load(engine =>
        {
            var o = engine.CreateObject("Surface");
            o.AddComponent<MeshRenderer>().Material = shared;
            var s = o.AddComponent<T>();
            s.horizontalScrollSpeed = 0.25f;
            s.verticalScrollSpeed = -0.5f;
            // A second object uses the same material, as neighbouring scenery would.
            engine.CreateObject("Other").AddComponent<MeshRenderer>().Material = shared;
        });
    }

    /// <summary>
    /// The material is fetched from the renderer on each call, since the scroller does not animate
    /// the shared one.
    /// </summary>
    private static Vector2 Offset(Engine e) => e.Get("Surface").GetComponent<MeshRenderer>()!.Material!.TextureOffset;

    public static TheoryData<Func<Material, Engine>> Scrollers => new()
    {
        m => LoadScroller<ScrollingTextures>(m),
        m => LoadScroller<WaterWavesMove>(m),
    };

    [Theory]
    [MemberData(nameof(Scrollers))]
    public void The_offset_is_time_times_speed_and_jumps_ahead_when_scrolling_resumes(Func<Material, Engine> load)
    {
        var shared = new Material("water");
        var e = load(shared);
        e.StepSeconds(2f);
        var t = (float)e.Time.Time;
        // Exact comparison works because the speeds are powers of two, so the products carry no
        // rounding. At about 2 s the offset is about (0.5, -1).
        Assert.Equal(new Vector2(t * 0.25f, t * -0.5f), Offset(e));
        Assert.Equal(Vector2.Zero, shared.TextureOffset);   // the other user of the material stays still

        var scroller = e.Get("Surface").GetComponent<TimeOffsetScroller>()!;
        scroller.DoActivateTrigger();
        var stopped = Offset(e);
        e.StepSeconds(1f);
        Assert.Equal(stopped, Offset(e));

        // The second trigger resumes scrolling. At about 3.5 s the offset is about (0.875, -1.75),
        // so the stopped second is included; an offset summed up frame by frame would lag behind.
        scroller.DoActivateTrigger();
        e.StepSeconds(0.5f);
        t = (float)e.Time.Time;
        Assert.Equal(new Vector2(t * 0.25f, t * -0.5f), Offset(e));
    }

    /// <summary>
    /// Ten frames are run because the missing renderer could cause an error at the start or in any
    /// later update.
    /// </summary>
    [Fact]
    public void A_scroller_without_a_renderer_does_nothing()
    {
        var e = TestEngine.Load(engine => engine.CreateObject("Bare").AddComponent<ScrollingTextures>());
        e.Step(10);
        Assert.Equal(0, e.ErrorCount);
    }

    [Fact]
    public void The_marker_blinks_green_and_yellow_every_half_second_on_its_own_material()
    {
        var shared = new Material("marker", Color.White);
        var e = TestEngine.Load(engine =>
        {
            var o = engine.CreateObject("Marker");
            o.AddComponent<MeshRenderer>().Material = shared;
            o.AddComponent<glowy_mat_script>();
        });
        var renderer = e.Get("Marker").GetComponent<MeshRenderer>()!;
        var green = new Color(0f, 1f, 0f, 1f);
        var yellow = new Color(1f, 235f / 255f, 4f / 255f, 1f);
        var seen = new List<Color>();
        // 150 frames are 2.5 s, room for five colours of 30 frames each.
        for (int f = 0; f < 150; f++)
        {
            e.Step();
            var c = renderer.Material!.GetColor("_Color");
            // Only changes are kept, so the list shows the order of colours and would reveal any
            // blend between them; the three fixed frames below check the timing.
            if (seen.Count == 0 || seen[^1] != c) seen.Add(c);
            if (f == 20) Assert.Equal(green, c);
            if (f == 40) Assert.Equal(yellow, c);
            if (f == 80) Assert.Equal(green, c);
        }
        Assert.Equal([green, yellow, green, yellow, green], seen);
        Assert.Equal(Color.White, shared.Color);
    }

    /// <summary>
    /// No sequence may be left running either, as it would have nothing to colour.
    /// </summary>
    [Fact]
    public void A_marker_without_a_mesh_renderer_cannot_blink()
    {
        var e = TestEngine.Load(engine => engine.CreateObject("Marker").AddComponent<glowy_mat_script>());
        e.Step(60);
        Assert.Equal(0, e.ErrorCount);
        Assert.Equal(0, e.Sequences.RunningCount);
    }
}

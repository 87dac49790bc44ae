/*
 * The tests put a fader on a two-material house and follow its opacity frame by frame. A fader
 * must be marked with BeTransparent before each frame in which the object blocks the view; once
 * the marks stop, it fades back, restores the object's own materials and removes itself. The
 * shared helpers build the scene, add the fader and run marked frames, while a plain engine step
 * stands for a frame without blocking.
 */
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Scenery;

public class AutoTransparentTests
{
    private static readonly Color Brick = new(0.8f, 0.3f, 0.2f, 1f);
    private static readonly Color Roof = new(0.2f, 0.2f, 0.7f, 1f);

    /// <summary>
    /// Own keeps the original material instances, so that tests can check by reference that the
    /// same ones come back.
    /// </summary>
    private sealed record Setup(Engine Engine, MeshRenderer Renderer, Material[] Own, Material Template);

    private static Setup Load()
    {
        var own = new[] { new Material("brick", Brick), new Material("roof", Roof) };
        var template = new Material("see-through", Color.White) { RenderMode = RenderMode.Transparent };
        var e = TestEngine.Load(engine =>
        {
            var o = engine.CreateObject("House");
            o.AddComponent<MeshRenderer>().Materials = own;
        });
        e.Step();
        return new Setup(e, e.Get("House").GetComponent<MeshRenderer>()!, own, template);
    }

    /// <summary>
    /// The two times differ so that mixing up the directions shows: opacity goes from 1 to 0.3 in
    /// 0.2 s but takes 0.6 s to return.
    /// </summary>
    private static AutoTransparent AddFader(Setup s)
    {
        var f = s.Renderer.SceneObject.AddComponent<AutoTransparent>();
        f.TransparentMaterial = s.Template;
        f.TargetTransparency = 0.3f;
        f.FadeInTimeout = 0.6f;
        f.FadeOutTimeout = 0.2f;
        return f;
    }

    private static void BlockingFrames(Setup s, AutoTransparent f, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            f.BeTransparent();
            s.Engine.Step();
        }
    }

    [Fact]
    public void When_started_the_object_gets_copies_of_the_template_in_its_own_colours()
    {
        var s = Load();
        BlockingFrames(s, AddFader(s), 1);
        var m = s.Renderer.Materials;
        Assert.Equal(2, m.Length);
        Assert.All(m, x => Assert.Equal(RenderMode.Transparent, x.RenderMode));
        Assert.All(m, x => Assert.NotSame(s.Template, x));
        Assert.Equal(Brick.R, m[0].Color.R);
        Assert.Equal(Roof.B, m[1].Color.B);
        // A template that is still white shows that the colours were written to the copies.
        Assert.Equal(Color.White, s.Template.Color);
    }

    [Fact]
    public void Fades_down_in_the_fade_out_time_stays_while_blocking_then_fades_back_and_restores_the_materials()
    {
        var s = Load();
        var f = AddFader(s);
        // This is about 0.0583 a frame, so six frames leave 0.65 and twelve reach 0.3.
        const float down = 0.7f / 0.2f / 60f;   // opacity lost per frame
        const float up = 0.7f / 0.6f / 60f;     // and regained
        BlockingFrames(s, f, 6);
        Assert.Equal(1f - 6 * down, f.m_Transparency, 3);
        BlockingFrames(s, f, 6);
        Assert.InRange(f.m_Transparency, 0.3f - down, 0.3001f);   // 0.2 s: at the target (not clamped)
        // After twelve steps rounding may leave the value a hair above 0.3, which costs one more
        // step. Only after this frame must it hold still.
        BlockingFrames(s, f, 1);
        float held = f.m_Transparency;
        BlockingFrames(s, f, 30);
        Assert.Equal(held, f.m_Transparency);
        Assert.Equal(held, s.Renderer.Materials[0].Color.A);
        Assert.Equal(held, s.Renderer.Materials[1].Color.A);
        Assert.Equal(Brick.G, s.Renderer.Materials[0].Color.G);

        // No longer blocking: back to opaque at the fade-in rate, then gone at the end of the
        // next frame, with the object's own materials back.
        int frames = 0;
        // The cap ends the loop if the fader never goes away; the frame count check below then
        // fails.
        while (f.Exists() && frames < 200)
        {
            s.Engine.Step();
            frames++;
            if (f.Exists()) Assert.True(f.m_Transparency <= 1f + up + 1e-4f);
        }
        // From 0.3 the return takes 0.7 / 0.0194, or 36 frames, plus one for the removal. The
        // range of one frame either way absorbs rounding.
        float expected = (1f - held) / up + 1f;
        Assert.InRange(frames, expected - 1f, expected + 1f);
        Assert.Same(s.Own[0], s.Renderer.Materials[0]);
        Assert.Same(s.Own[1], s.Renderer.Materials[1]);
        Assert.Equal(Brick, s.Own[0].Color);
    }

    [Fact]
    public void A_fader_that_is_never_marked_removes_itself_at_once()
    {
        var s = Load();
        var f = AddFader(s);
        s.Engine.Step();
        Assert.False(f.Exists());
        Assert.Same(s.Own[0], s.Renderer.Materials[0]);
    }

    [Fact]
    public void Zero_timeouts_fade_in_one_frame()
    {
        var s = Load();
        var f = AddFader(s);
        f.FadeInTimeout = 0f;
        f.FadeOutTimeout = 0f;
        BlockingFrames(s, f, 2);
        // The comparison is exact because a zero timeout must land on the target without
        // overshooting.
        Assert.Equal(0.3f, f.m_Transparency);
        // The first unmarked frame returns to opaque and the second removes the fader.
        s.Engine.Step(2);
        Assert.False(f.Exists());
    }
}

/*
 * Checks the pool behind temporary copies, which are spawned from a template for a number of
 * seconds. The tests spawn a copy, step the engine past its lifetime and look at whether the same
 * object comes back, whether it was reset and how many copies are counted as alive. Others cover
 * copies that must not be reused, after a destroy or a scene load, and the memory cost of steady
 * spawning.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Core;

public class TemporaryCopyTests
{
    /// <summary>
    /// Tells reuse from a fresh build: a reused copy is enabled again but not created again.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Enables;
        public int Creates;

        protected internal override void OnCreated() => Creates++;
        protected internal override void OnEnabled() => Enables++;
    }

    /// <summary>A sand piece: an inactive template with a renderer, a counting component and a child grain.</summary>
    private static SceneObject Piece(Engine engine)
    {
        var template = engine.CreateObject("Sand");
        template.Transform.LocalScale = new Vector3(0.3f);
        template.AddComponent<MeshRenderer>().Mesh = Mesh.Box;
        template.AddComponent<Counter>();
        engine.CreateObject("Grain", template.Transform).AddComponent<MeshRenderer>().Mesh = Mesh.Box;
        // Hidden last, once the child and components are in place, so each copy has to be
        // activated by the spawn itself.
        template.SetActive(false);
        return template;
    }

    private static SceneObject Spawn(Engine engine, SceneObject template, float x, float seconds) =>
        engine.SpawnTemporary(template, new Vector3(x, 2f, 0f), Quaternion.Identity, seconds);

    [Fact]
    public void A_copy_lives_its_seconds_then_goes_back_to_the_pool_and_is_used_again()
    {
        var engine = TestEngine.Create();
        var template = Piece(engine);
        var first = Spawn(engine, template, 1f, 0.1f);
        Assert.True(first.ActiveSelf);                     // shown, though its template is hidden
        var counter = first.GetComponent<Counter>()!;
        // Taken after the first spawn, so the later comparison doesn't depend on how many hooks
        // that spawn ran.
        var (creates, enables) = (counter.Creates, counter.Enables);
        first.Transform.LocalScale = Vector3.One;          // a copy grown while it falls
        engine.Step(5);                                    // 0.083 s
        Assert.True(first.ActiveSelf);
        engine.Step(1);                                    // 0.1 s: its time is up
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);
        Assert.Equal(0, engine.TemporaryCount);

        var second = Spawn(engine, template, 4f, 0.5f);
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.Equal(new Vector3(4f, 2f, 0f), second.Transform.Position);
        // The scale set to 1 above must be back at the template's 0.3, or a reused copy would
        // carry over its last life.
        Assert.Equal(new Vector3(0.3f), second.Transform.LocalScale);
        Assert.Equal((creates, enables + 1), (counter.Creates, counter.Enables));
        // A second copy alive at once is a new one.
        Assert.NotSame(second, Spawn(engine, template, 5f, 0.5f));
        Assert.Equal(2, engine.TemporaryCount);
    }

    [Fact]
    public void A_copy_destroyed_by_the_game_is_not_used_again()
    {
        var engine = TestEngine.Create();
        var template = Piece(engine);
        var first = Spawn(engine, template, 1f, 0.05f);
        engine.Destroy(first);
        // Runs well past the 0.05 s lifetime, so the expiry also has to cope with a copy that is
        // already destroyed.
        engine.Step(10);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Spawn(engine, template, 1f, 0.05f));
    }

    [Fact]
    public void A_scene_load_destroys_the_copies_and_empties_the_pools()
    {
        var engine = TestEngine.Create();
        SceneObject template = null!;
        engine.LoadSceneNow("Yard", e => template = Piece(e));
        var live = Spawn(engine, template, 1f, 5f);
        // Its 0.02 s end within the three steps, about 0.05 s, so the load meets one copy waiting
        // in the pool and one still live.
        var pooled = Spawn(engine, template, 2f, 0.02f);
        engine.Step(3);
        Assert.False(pooled.ActiveSelf);

        engine.LoadSceneNow("Yard", e => template = Piece(e));
        Assert.True(live.IsDestroyed);
        Assert.True(pooled.IsDestroyed);
        Assert.Equal(0, engine.TemporaryCount);
        var fresh = Spawn(engine, template, 1f, 0.05f);
        Assert.False(fresh.IsDestroyed);
        Assert.Equal(1, engine.TemporaryCount);
    }

    [Fact]
    public void Steady_pouring_allocates_nothing_per_frame_once_the_pool_has_grown()
    {
        var engine = TestEngine.Create();
        var template = Piece(engine);
        int frame = 0;
        void Pour()
        {
            // One or two pieces a frame, each living 0.05 to 0.5 s.
            int count = 1 + frame % 2;
            // The lifetimes vary so that copies return out of order. For frame 3 and i = 1, (21 +
            // 3) % 10 = 4 gives 0.05 + 4 × 0.05 = 0.25 s.
            for (int i = 0; i < count; i++)
                engine.SpawnTemporary(template, new Vector3(frame % 7, 2f, i), Quaternion.Identity, 0.05f + (frame * 7 + i * 3) % 10 * 0.05f);
            engine.Frame(1f / 60f);
            frame++;
        }
        // Two seconds of warm-up, four times the longest life, so the number alive has levelled
        // off before anything is measured.
        for (int i = 0; i < 120; i++) Pour();
        int poolSize = engine.TemporaryCount;

        Assert.Equal(0, Allocations.LeastOf(3, () =>
        {
            for (int i = 0; i < 100; i++) Pour();
        }));
        Assert.InRange(engine.TemporaryCount, poolSize / 2, poolSize * 2);
        // About 24 are expected, from 1.5 pieces a frame living some 16 frames each; far fewer
        // would make the allocation check above prove little.
        Assert.True(poolSize > 20, $"only {poolSize} alive at once");
    }
}

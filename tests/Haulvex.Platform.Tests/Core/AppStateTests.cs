/*
 * Checks that a static state key is just a name for a value that each engine stores for itself.
 * Reading or writing a key's Value goes to the engine current on the calling thread, while
 * AppState.Get asks one engine directly. Creating, stepping or calling MakeCurrent on an engine
 * makes it current, so the order of those calls decides what the statics see.
 */
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Tests.Core;

public class AppStateTests
{
    private static readonly AppStateKey<bool> Flag = new("Flag", initial: true);
    private static readonly AppStateKey<int> Count = new("Count");

    /// <summary>A component whose hook writes a game-style static, as the game's components do.</summary>
    private sealed class Writer : Component
    {
        public static int Counter { get => Count.Value; set => Count.Value = value; }
        protected internal override void OnUpdate() => Counter++;
    }

    [Fact]
    public void Two_engines_in_one_process_keep_their_own_values()
    {
        var a = new Engine();
        a.CreateObject("w").AddComponent(new Writer());
        var b = new Engine();
        b.CreateObject("w").AddComponent(new Writer());

        // The steps are interleaved so that a shared counter would show: it would reach 9, where
        // the engines must hold 3 + 1 = 4 and 5.
        a.Step(3);
        b.Step(5);
        a.Step(1);

        Assert.Equal(4, a.AppState.Get(Count));
        Assert.Equal(5, b.AppState.Get(Count));
        // The statics read the engine that ran last on this thread.
        Assert.Equal(4, Writer.Counter);
        b.MakeCurrent();
        Assert.Equal(5, Writer.Counter);
    }

    [Fact]
    public void Keys_of_different_types_each_keep_their_own_value()
    {
        var engine = new Engine();
        var text = new AppStateKey<string>("Text", initial: "none");
        var other = new AppStateKey<int>("Other", initial: 3);
        Count.Value = 9;
        Flag.Value = false;
        text.Value = "set";
        Assert.Equal(9, Count.Value);
        Assert.False(Flag.Value);
        Assert.Equal("set", text.Value);
        // Never written, so it still gives its initial value, although it has the same type as
        // Count.
        Assert.Equal(3, other.Value);
        Assert.Equal(9, engine.AppState.Get(Count));
    }

    [Fact]
    public void A_new_engine_starts_from_the_initial_values_and_keeps_them_across_scene_loads()
    {
        var first = new Engine();
        Flag.Value = false;
        Assert.False(first.AppState.Get(Flag));

        // The new engine becomes current here, so Flag reads true again while the first engine
        // keeps its false.
        var second = new Engine();
        Assert.True(Flag.Value);
        second.SceneList.Add("A", e => e.CreateObject("a"));
        second.SceneList.Add("B", e => e.CreateObject("b"));
        second.LoadScene("A");
        second.Step(1);
        Flag.Value = false;
        second.LoadScene("B");
        second.Step(2);
        Assert.False(Flag.Value);
        Assert.False(first.AppState.Get(Flag));
    }

    [Fact]
    public void Keys_of_different_types_keep_their_own_values()
    {
        var engine = new Engine();
        Count.Value = 3;
        Flag.Value = false;
        Assert.Equal(3, Count.Value);
        Assert.False(Flag.Value);
        Assert.Equal(3, engine.AppState.Get(Count));
    }

    [Fact]
    public void Engines_on_other_threads_never_see_this_threads_values()
    {
        var here = new Engine();
        Count.Value = 7;
        // No count can give -1, so a thread that failed to write its result would show.
        int there = -1;
        var thread = new Thread(() =>
        {
            var other = new Engine();
            // The other thread's engine starts from 0, so this gives 1; with a value shared
            // between threads it would be 8.
            Count.Value += 1;
            there = Count.Value;
        });
        thread.Start();
        thread.Join();
        Assert.Equal(1, there);
        Assert.Equal(7, Count.Value);
        Assert.Same(here, Engine.Current);
    }
}

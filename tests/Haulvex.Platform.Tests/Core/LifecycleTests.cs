/*
 * Pins down the order and the frame in which component hooks run. Each case builds a scene, acts
 * on the running engine and compares the journal written by Probe components with an expected
 * list. Entries read "object:hook@frame", where frame 0 is the load, before any frame has run. A
 * separate test covers a scene change, in which one object is kept and the rest are replaced.
 */
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Tests.Core;

public class LifecycleTests
{
    private static Probe AddProbe(SceneObject o, List<string> journal)
    {
        // Journal first: a component added to a live object is created during AddComponent.
        return (Probe)o.AddComponent(new Probe { Journal = journal });
    }

    /// <summary>
    /// Searches inactive objects too, which the cases need to switch an object back on. It throws
    /// if no object has the name.
    /// </summary>
    private static SceneObject Obj(Engine e, string name) => e.AllObjects().First(o => o.Name == name);

    /// <summary>
    /// Each case holds a description, the build step run inside the scene load, the actions run
    /// afterwards and the expected journal.
    /// </summary>
    public static TheoryData<string, Action<Engine, List<string>>, Action<Engine, List<string>>, string[]> Cases => new()
    {
        {
            "active and inactive at load: created and enabled in hierarchy order at load, started before the first update",
            (e, j) =>
            {
                var a = e.CreateObject("A"); AddProbe(a, j);
                AddProbe(e.CreateObject("B", a.Transform), j);
                // C is switched off while the scene is still being built, and no entry for it is
                // expected. Hooks must therefore wait until the build is over, or C would be
                // created as soon as its probe was added.
                var c = e.CreateObject("C"); AddProbe(c, j); c.SetActive(false);
            },
            (e, j) => e.Step(1),
            ["A:created@0", "A:enabled@0", "B:created@0", "B:enabled@0", "A:started@1", "B:started@1", "A:update@1", "B:update@1"]
        },
        {
            "inactive object activated later is created then",
            (e, j) => { var c = e.CreateObject("C"); AddProbe(c, j); c.SetActive(false); },
            (e, j) => { e.Step(1); Obj(e, "C").SetActive(true); e.Step(1); },
            ["C:created@1", "C:enabled@1", "C:started@2", "C:update@2"]
        },
        {
            "deactivated and re-activated: disabled then enabled, never created or started twice",
            (e, j) => AddProbe(e.CreateObject("A"), j),
            (e, j) => { e.Step(1); Obj(e, "A").SetActive(false); e.Step(1); Obj(e, "A").SetActive(true); e.Step(1); },
            ["A:created@0", "A:enabled@0", "A:started@1", "A:update@1", "A:disabled@1", "A:enabled@2", "A:update@3"]
        },
        {
            "deactivating the parent disables the child",
            (e, j) => AddProbe(e.CreateObject("B", e.CreateObject("A").Transform), j),
            (e, j) => { e.Step(1); Obj(e, "A").SetActive(false); e.Step(1); },
            ["B:created@0", "B:enabled@0", "B:started@1", "B:update@1", "B:disabled@1"]
        },
        {
            "component added at run time: created and enabled at once, started before the next frame's updates",
            (e, j) => e.CreateObject("A"),
            (e, j) => { e.Step(1); AddProbe(Obj(e, "A"), j); e.Step(1); },
            ["A:created@1", "A:enabled@1", "A:started@2", "A:update@2"]
        },
        {
            "destroy during a frame: the object lives until the end of the frame, children go too",
            (e, j) => { var a = e.CreateObject("A"); AddProbe(a, j); AddProbe(e.CreateObject("B", a.Transform), j); },
            (e, j) =>
            {
                e.Step(1);
                var a = Obj(e, "A"); var b = Obj(e, "B");
                // Called between frames 1 and 2, so both objects still get their update in frame
                // 2. At its end, parent and child are disabled from the top down but destroyed
                // from the bottom up: B goes before A.
                e.Destroy(a);
                j.Add($"exists:{a.Exists()}");
                e.Step(1);
                j.Add($"exists:{a.Exists()},{b.Exists()}");
            },
            ["A:created@0", "A:enabled@0", "B:created@0", "B:enabled@0", "A:started@1", "B:started@1", "A:update@1", "B:update@1",
             "exists:True", "A:update@2", "B:update@2", "A:disabled@2", "B:disabled@2", "B:destroyed@2", "A:destroyed@2", "exists:False,False"]
        },
        {
            "destroy after a delay of 0.05 s: gone at the end of frame 4 (t = 0.0667)",
            (e, j) => AddProbe(e.CreateObject("A"), j),
            (e, j) =>
            {
                e.Step(1);
                var a = Obj(e, "A");
                // Requested at t = 1/60, so it falls due at 1/60 + 0.05 = 4/60, the third of the
                // steps that follow.
                e.Destroy(a, 0.05f);
                e.Step(3);
                j.Add($"exists:{a.Exists()}");
            },
            ["A:created@0", "A:enabled@0", "A:started@1", "A:update@1", "A:update@2", "A:update@3", "A:update@4",
             "A:disabled@4", "A:destroyed@4", "exists:False"]
        },
        {
            "disabled component: created but not enabled or started until enabled",
            (e, j) => AddProbe(e.CreateObject("A"), j).Enabled = false,
            (e, j) => { e.Step(1); Obj(e, "A").GetComponent<Probe>()!.Enabled = true; e.Step(1); },
            ["A:created@0", "A:enabled@1", "A:started@2", "A:update@2"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_order(string name, Action<Engine, List<string>> build, Action<Engine, List<string>> act, string[] expected)
    {
        var engine = TestEngine.Create();
        var journal = new List<string>();
        engine.LoadSceneNow("Fixture", e => build(e, journal));
        act(engine, journal);
        // Compared by hand so that a failure prints the case's description and both journals in
        // full.
        Assert.True(expected.SequenceEqual(journal), $"{name}\nexpected: {string.Join(", ", expected)}\nactual:   {string.Join(", ", journal)}");
    }

    [Fact]
    public void A_scene_load_keeps_marked_objects_and_destroys_the_rest()
    {
        var engine = TestEngine.Create();
        var journal = new List<string>();
        engine.SceneList.Add("First", e =>
        {
            var kept = e.CreateObject("Kept"); AddProbe(kept, journal);
            // Exempts the object from the destruction that a scene change brings to the others.
            e.KeepAcrossScenes(kept);
            AddProbe(e.CreateObject("Gone"), journal);
        });
        engine.SceneList.Add("Second", e => AddProbe(e.CreateObject("New"), journal));
        engine.LoadSceneNow(0);
        engine.Step(1);
        // Drops the entries of the first load and frame, so the list below begins with the frame
        // of the scene change.
        journal.Clear();
        engine.LoadScene("Second");
        // LoadScene only requests the change. The old scene stays active until the next frame has
        // run.
        Assert.Equal("First", engine.ActiveSceneName);
        engine.Step(1);
        Assert.Equal("Second", engine.ActiveSceneName);
        Assert.Equal(1, engine.ActiveSceneIndex);
        engine.Step(1);
        // In frame 2 the old scene still updates, then Gone is torn down before New is created.
        // New starts in frame 3. Kept gets no hooks but its updates, so surviving a load does not
        // disable or create it again.
        Assert.Equal(
            ["Kept:update@2", "Gone:update@2", "Gone:disabled@2", "Gone:destroyed@2", "New:created@2", "New:enabled@2",
             "New:started@3", "Kept:update@3", "New:update@3"],
            journal.ToArray());
        Assert.NotNull(engine.Find("Kept"));
        Assert.Null(engine.Find("Gone"));
    }
}

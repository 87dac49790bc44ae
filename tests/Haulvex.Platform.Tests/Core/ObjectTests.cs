/*
 * Checks how scene objects are copied, found and validated. The copy test builds a template whose
 * component refers both to its own child and to an object outside it, then compares the two sides.
 * The search test relies on parentage and active state, and the load test expects a scene with an
 * unset required field to be rejected with a message that locates it.
 */
using Haulvex.Platform.Core;
using Haulvex.Platform.Scenes;

namespace Haulvex.Platform.Tests.Core;

public class ObjectTests
{
    private sealed class Holder : Component
    {
        public SceneObject Target = null!;
        public SceneObject? Outside;
        public SceneObject[] Items = [];
        public int Count;
    }

    private sealed class Wired : Component
    {
        /// <summary>
        /// The null! only quiets the compiler; the field is still null at run time. What sets it
        /// apart from Optional is its non-nullable type.
        /// </summary>
        public SceneObject Required = null!;
        public SceneObject? Optional = null;
    }

    [Fact]
    public void Templates_copy_field_values_and_repoint_references_inside_the_copy()
    {
        var engine = TestEngine.Create();
        var outside = engine.CreateObject("Outside");
        var template = engine.CreateObject("Crate");
        var lid = engine.CreateObject("Lid", template.Transform);
        var h = template.AddComponent<Holder>();
        h.Target = lid;
        h.Outside = outside;
        // Mixes an inner and an outer reference, so the array must be copied and its elements
        // judged one by one.
        h.Items = [lid, outside];
        h.Count = 7;

        var copy = engine.Instantiate(template);
        var hc = copy.GetComponent<Holder>()!;
        var lidCopy = copy.Transform.Find("Lid")!.SceneObject;
        Assert.NotSame(lid, lidCopy);
        Assert.Same(lidCopy, hc.Target);
        Assert.Same(outside, hc.Outside);
        Assert.Equal([lidCopy, outside], hc.Items);
        Assert.NotSame(h.Items, hc.Items);
        Assert.Equal(7, hc.Count);
        Assert.Same(copy, hc.SceneObject);
        // The template must come through unchanged; repointing its own fields instead of the
        // copy's would fail here.
        Assert.Same(lid, h.Target);
    }

    [Fact]
    public void Finds_see_active_objects_only_in_hierarchy_order()
    {
        var engine = TestEngine.Create();
        var a = engine.CreateObject("A"); a.Tag = "Player";
        var hidden = engine.CreateObject("Hidden"); hidden.Tag = "Player";
        var b = engine.CreateObject("B", hidden.Transform); b.Tag = "Player";
        var c = engine.CreateObject("C", a.Transform); c.Tag = "Player";
        // B stays active itself but drops out of the searches because its parent is inactive.
        hidden.SetActive(false);
        Assert.Equal([a, c], engine.FindAllWithTag("Player"));
        Assert.Null(engine.Find("B"));
        hidden.SetActive(true);
        // Order follows the tree, parent before child and roots as created: C was made after B but
        // comes earlier because it sits under A.
        Assert.Equal([a, c, hidden, b], engine.FindAllWithTag("Player"));
        Assert.Same(b, engine.Find("Hidden/B"));

        // Components by type, into a kept list: the same ones in the same order, and no garbage once grown.
        foreach (var o in new[] { a, b, c, hidden }) o.AddComponent<Holder>();
        hidden.SetActive(false);
        // Starts with an entry that must not be found, so a search that appends without clearing
        // the list fails.
        var kept = new List<Holder> { b.GetComponent<Holder>()! };
        engine.FindObjectsOfType(kept);
        Assert.Equal(engine.FindObjectsOfType<Holder>(), kept);
        Assert.Equal([a, c], kept.Select(h => h.SceneObject));
        Assert.Equal(0, Allocations.LeastOf(3, () => engine.FindObjectsOfType(kept)));
    }

    [Fact]
    public void A_missing_required_reference_fails_the_load_naming_scene_object_and_field()
    {
        var engine = TestEngine.Create();
        var error = Assert.Throws<SceneError>(() => engine.LoadSceneNow("Broken", e =>
        {
            var root = e.CreateObject("Root");
            e.CreateObject("Hud", root.Transform).AddComponent<Wired>();
        }));
        Assert.Contains("scene 'Broken'", error.Message);
        Assert.Contains("'Root/Hud'", error.Message);
        Assert.Contains("Wired.Required", error.Message);
        Assert.DoesNotContain("Optional", error.Message);
    }
}

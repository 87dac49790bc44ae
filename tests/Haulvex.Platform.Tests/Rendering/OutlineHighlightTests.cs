/*
 * Checks which renderers an outline gathers, when outlines are registered, how width and colour
 * decide visibility, and how the outline shell's geometry is derived. Stack builds the shared
 * hierarchy, with one outline on the root, one enabled on a child and one disabled on another
 * child; Collected turns a gathering into names. Tests then switch objects and outlines on or off
 * and collect again, with no rebuild in between. The geometry tests need no engine and work on
 * meshes directly.
 */
using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Rendering;

public class OutlineHighlightTests
{
    private static readonly Material Paint = new("paint");

    /// <summary>
    /// Gives the renderer both a mesh and a material, so when one of these is left out of a
    /// collection, the cause is its state or its place in the hierarchy.
    /// </summary>
    private static MeshRenderer Renderer(Engine e, string name, Transform? parent)
    {
        var r = e.CreateObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Box;
        r.Material = Paint;
        return r;
    }

    /// <summary>
    /// Names keep the order of collection, so the assertions also fix that a parent comes before
    /// its children and siblings follow creation order.
    /// </summary>
    private static string[] Collected(OutlineHighlight outline)
    {
        var list = new List<MeshRenderer>();
        outline.CollectRenderers(list);
        return list.Select(r => r.SceneObject.Name).ToArray();
    }

    /// <summary>
    /// Pallet (outlined, with a renderer) ─ Crate ─ Label
    ///                                    ├ Hidden crate (inactive) ─ Inner
    ///                                    ├ Off crate (renderer disabled) ─ Under off
    ///                                    ├ No mesh
    ///                                    ├ Own outline (outlined itself) ─ Inside own
    ///                                    └ Spare outline (outline disabled) ─ Inside spare
    /// </summary>
    private static (Engine Engine, OutlineHighlight Pallet, OutlineHighlight Own, OutlineHighlight Spare) Stack()
    {
        var engine = TestEngine.Create();
        OutlineHighlight pallet = null!, own = null!, spare = null!;
        engine.LoadSceneNow("Fixture", e =>
        {
            var root = Renderer(e, "Pallet", null).Transform;
            pallet = root.SceneObject.AddComponent<OutlineHighlight>();
            var crate = Renderer(e, "Crate", root).Transform;
            Renderer(e, "Label", crate);
            var hidden = Renderer(e, "Hidden crate", root);
            Renderer(e, "Inner", hidden.Transform);
            hidden.SceneObject.SetActive(false);
            var off = Renderer(e, "Off crate", root);
            off.Enabled = false;
            Renderer(e, "Under off", off.Transform);
            // Has a material but no mesh, so there is nothing to draw and it must be left out.
            e.CreateObject("No mesh", root).AddComponent<MeshRenderer>().Material = Paint;
            var ownObj = Renderer(e, "Own outline", root);
            own = ownObj.SceneObject.AddComponent<OutlineHighlight>();
            Renderer(e, "Inside own", ownObj.Transform);
            var spareObj = Renderer(e, "Spare outline", root);
            spare = spareObj.SceneObject.AddComponent<OutlineHighlight>();
            spare.Enabled = false;
            Renderer(e, "Inside spare", spareObj.Transform);
        });
        return (engine, pallet, own, spare);
    }

    [Fact]
    public void An_outline_takes_the_drawn_renderers_of_its_object_and_children_but_leaves_outlined_children_to_their_own()
    {
        var (_, pallet, own, spare) = Stack();

        // A disabled renderer is skipped but its children are not; an inactive child hides its subtree;
        // a child whose own outline is disabled falls back to the parent's.
        Assert.Equal(["Pallet", "Crate", "Label", "Under off", "Spare outline", "Inside spare"], Collected(pallet));
        Assert.Equal(["Own outline", "Inside own"], Collected(own));
        Assert.Empty(Collected(spare));

        // Swapping which child outline is enabled swaps the two subtrees between owners: Pallet
        // gives up the Spare branch and takes over the Own branch. Collection therefore has to
        // read the enabled state on each call.
        own.Enabled = false;
        spare.Enabled = true;
        Assert.Equal(["Pallet", "Crate", "Label", "Under off", "Own outline", "Inside own"], Collected(pallet));
        Assert.Equal(["Spare outline", "Inside spare"], Collected(spare));
    }

    [Fact]
    public void Collecting_adds_to_the_list_and_allocates_nothing_once_the_list_has_grown()
    {
        var (_, pallet, _, _) = Stack();
        // The null entry stands in for earlier content. Pallet contributes six renderers, so a
        // count of 7 with the null still first shows that collecting appends and does not clear.
        var list = new List<MeshRenderer> { null! };
        pallet.CollectRenderers(list);
        Assert.Equal(7, list.Count);
        Assert.Null(list[0]);

        // Clear keeps the list's capacity, so the six renderers fit again without growing it, and
        // an allocation measured below must come from the collecting itself.
        list.Clear();
        pallet.CollectRenderers(list);
        Assert.Equal(0, Allocations.LeastOf(3, () =>
        {
            for (int i = 0; i < 100; i++)
            {
                list.Clear();
                pallet.CollectRenderers(list);
            }
        }));
    }

    [Fact]
    public void The_registry_lists_enabled_outlines_on_active_objects_until_the_scene_goes()
    {
        var (engine, pallet, own, spare) = Stack();
        var registry = OutlineRegistry.Of(engine);
        // Spare is absent because its outline is disabled from the start.
        Assert.Equal([pallet, own], registry.Outlines);

        // Own and Spare sit below Pallet, so deactivating this one object takes the whole subtree
        // out of the registry.
        pallet.SceneObject.SetActive(false);
        Assert.Empty(registry.Outlines);
        Assert.Empty(Collected(pallet));
        pallet.SceneObject.SetActive(true);
        spare.Enabled = true;
        // The list is read after a Step, so the test does not fix whether Destroy acts at once.
        engine.Destroy(own.SceneObject);
        engine.Step();
        Assert.Equal([pallet, spare], registry.Outlines);

        engine.LoadSceneNow("Next", _ => { });
        Assert.Empty(registry.Outlines);
    }

    [Theory]
    [InlineData(3f, 1f, 3f, true)]
    [InlineData(40f, 1f, OutlineHighlight.MaxWidth, true)]
    [InlineData(0f, 1f, 0f, false)]
    [InlineData(-2f, 1f, 0f, false)]
    [InlineData(float.NaN, 1f, 0f, false)]
    [InlineData(3f, 0f, 3f, false)]
    public void Width_is_held_to_its_range_and_a_zero_width_or_clear_colour_draws_nothing(float width, float alpha, float drawn, bool visible)
    {
        // A width of 40 is cut to MaxWidth, and a negative one is raised to 0. NaN needs its own
        // handling because Math.Clamp passes it through, and it must end as 0. Zero alpha leaves
        // the drawn width at 3 but still hides the outline, so visibility depends on both values.
        var engine = TestEngine.Create();
        OutlineHighlight outline = null!;
        engine.LoadSceneNow("Fixture", e => outline = Renderer(e, "Pallet", null).SceneObject.AddComponent<OutlineHighlight>());
        outline.Width = width;
        outline.Color = Color.Red.WithAlpha(alpha);

        Assert.Equal(drawn, outline.DrawnWidth);
        Assert.Equal(visible, outline.IsVisible);
        // Width and colour are put back to visible values so that the disabled state alone can
        // make IsVisible false.
        outline.Width = 3f;
        outline.Color = Color.Red;
        outline.Enabled = false;
        Assert.False(outline.IsVisible);
    }

    [Fact]
    public void Shell_normals_join_the_copies_of_each_corner_so_flat_faces_do_not_split_apart()
    {
        var box = Mesh.Box;
        // The box stores a corner once per face, each copy with its own flat normal. Pushed along
        // those, the faces would part at the edges. Joining three perpendicular normals gives, for
        // example, (1, 1, 1) / √3, about 0.577 per axis, for every copy.
        var shell = OutlineGeometry.ShellNormals(box);

        Assert.Equal(box.VertexCount, shell.Length);
        for (int i = 0; i < box.VertexCount; i++)
        {
            // Every corner of the unit box points straight out through the corner.
            var expected = Vector3.Normalize(box.Positions[i]);
            Assert.True(Vector3.Distance(expected, shell[i]) < 1e-5f, $"vertex {i}: {shell[i]}, wanted {expected}");
        }
    }

    [Fact]
    public void Shell_normals_keep_their_own_where_faces_meet_back_to_back()
    {
        // A two-sided square: each corner is there twice, facing up and facing down.
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1)];
        // At each corner the up and down normals add up to zero, which has no direction to
        // normalise. The result must then fall back to the vertex's own normal, and not become NaN
        // or zero.
        var positions = corners.Concat(corners).ToArray();
        var normals = Enumerable.Repeat(Vector3.UnitY, 4).Concat(Enumerable.Repeat(-Vector3.UnitY, 4)).ToArray();
        var mesh = new Mesh("Card", positions, normals, new Vector2[8], [0, 2, 1, 0, 3, 2], [4, 5, 6, 4, 6, 7]);

        Assert.Equal(normals, OutlineGeometry.ShellNormals(mesh));
        // The two index lists wind in opposite directions, one per side of the card, and are
        // joined in the order given.
        Assert.Equal([0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7], OutlineGeometry.AllTriangles(mesh));
    }
}

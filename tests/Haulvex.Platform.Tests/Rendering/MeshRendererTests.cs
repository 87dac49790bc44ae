/*
 * Pins down who owns a MeshRenderer's material slots: a list read earlier must survive later
 * changes, and a copied object must not share slots with its template.
 */
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Rendering;

public class MeshRendererTests
{
    private static readonly Material A = new("a"), B = new("b"), C = new("c");

    [Fact]
    public void Saved_slots_survive_replacing_the_renderers_materials()
    {
        var engine = TestEngine.Create();
        MeshRenderer r = null!;
        engine.LoadSceneNow("Fixture", e =>
        {
            r = e.CreateObject("Wall").AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Box;
            r.Materials = [A, B];
        });

        var saved = r.Materials;
        r.Materials = [C, C];
        // The slots go from [C, C] to [C, A], then Material replaces slot 0 to give [B, A]. If the
        // setter had copied into the existing array, these writes would show up in saved.
        r.SetMaterial(1, A);
        r.Material = B;

        Assert.Equal([A, B], saved);
        Assert.Equal([B, A], r.Materials);
        r.Materials = saved;
        Assert.Equal([A, B], r.Materials);
    }

    [Fact]
    public void Set_material_beyond_the_slots_grows_them()
    {
        var r = new MeshRenderer();
        // Slots 0 and 1 did not exist, so they are filled with the same material and no slot is
        // left null.
        r.SetMaterial(2, A);
        Assert.Equal([A, A, A], r.Materials);
        r.SetMaterial(0, B);
        Assert.Equal([B, A, A], r.Materials);
    }

    [Fact]
    public void A_copied_object_gets_its_own_material_slots()
    {
        var engine = TestEngine.Create();
        SceneObject template = null!;
        engine.LoadSceneNow("Fixture", e =>
        {
            template = e.CreateObject("Crate");
            var r = template.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Box;
            r.Materials = [A];
        });

        var copy = engine.Instantiate(template);
        // This writes through the returned array, so it takes effect only because Materials hands
        // out the live slots.
        copy.GetComponent<MeshRenderer>()!.Materials[0] = B;

        Assert.Same(A, template.GetComponent<MeshRenderer>()!.Materials[0]);
        Assert.Same(B, copy.GetComponent<MeshRenderer>()!.Materials[0]);
    }
}

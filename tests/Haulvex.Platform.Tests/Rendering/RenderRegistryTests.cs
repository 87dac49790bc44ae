/*
 * Checks the per-engine registry of renderers, cameras and lights, together with the render
 * settings it holds. Components enter and leave it as they are enabled, disabled, activated or
 * destroyed, and a scene load empties it and restores default settings. Further tests cover what
 * is derived from the camera list: the draw order, and the choice of main camera.
 */
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.Tests.Rendering;

public class RenderRegistryTests
{
    private static MeshRenderer AddRenderer(Engine e, string name, Transform? parent = null)
    {
        var r = e.CreateObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Box;
        return r;
    }

    /// <summary>
    /// Sorted by name because removal moves the last entry into the gap, so registry order does not
    /// follow creation order.
    /// </summary>
    private static string[] Names(RenderRegistry registry) =>
        registry.Renderers.Select(r => r.SceneObject.Name).Order().ToArray();

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_listed()
    {
        var engine = TestEngine.Create();
        MeshRenderer a = null!, b = null!, c = null!, child = null!;
        SceneObject hidden = null!;
        engine.LoadSceneNow("Fixture", e =>
        {
            a = AddRenderer(e, "A");
            b = AddRenderer(e, "B");
            c = AddRenderer(e, "C");
            child = AddRenderer(e, "Child", c.Transform);
            hidden = e.CreateObject("Hidden");
            AddRenderer(e, "InHidden", hidden.Transform);
            // Hidden is deactivated after its child was added, so InHidden has to drop out through
            // its parent's state; its own object was never switched off.
            hidden.SetActive(false);
        });
        var registry = RenderRegistry.Of(engine);
        Assert.Equal(["A", "B", "C", "Child"], Names(registry));

        b.Enabled = false;
        // Child sits under C, so this removes two entries. Together with B being disabled, only A
        // stays.
        c.SceneObject.SetActive(false);
        Assert.Equal(["A"], Names(registry));

        hidden.SetActive(true);
        b.Enabled = true;
        engine.Destroy(a.SceneObject);
        engine.Step();
        Assert.Equal(["B", "InHidden"], Names(registry));

        // Reactivating C brings Child back too, without either renderer being touched.
        c.SceneObject.SetActive(true);
        Assert.Equal(["B", "C", "Child", "InHidden"], Names(registry));
        // Every listed renderer knows its own slot (removal swaps the last one into the hole).
        for (int i = 0; i < registry.Renderers.Count; i++) Assert.Equal(i, registry.Renderers[i].RegistryIndex);
    }

    [Fact]
    public void A_scene_load_empties_the_lists_and_resets_the_settings()
    {
        var engine = TestEngine.Create();
        RenderRegistry.Install(engine);
        engine.LoadSceneNow("First", e =>
        {
            AddRenderer(e, "A");
            e.CreateObject("Cam").AddComponent<Camera>();
            e.CreateObject("Sun").AddComponent<Light>();
            var s = RenderSettings.Of(e);
            s.FogDensity = 0.5f;
            s.SkyTopColor = Color.Red;
        });
        // The registry is fetched once and read again after the second load, so the load has to
        // empty this same object; replacing it with a new one would leave these counts at 1.
        var registry = RenderRegistry.Of(engine);
        Assert.Equal((1, 1, 1), (registry.Renderers.Count, registry.Cameras.Count, registry.Lights.Count));

        engine.LoadSceneNow("Second", e => e.CreateObject("Empty"));

        Assert.Equal((0, 0, 0), (registry.Renderers.Count, registry.Cameras.Count, registry.Lights.Count));
        // Compared with a newly made RenderSettings, so the test keeps following the defaults if
        // they change.
        Assert.Equal(new RenderSettings().FogDensity, registry.Settings.FogDensity);
        Assert.Equal(new RenderSettings().SkyTopColor, registry.Settings.SkyTopColor);
    }

    [Fact]
    public void A_registry_made_on_first_use_still_resets_at_the_next_scene()
    {
        var engine = TestEngine.Create();
        engine.LoadSceneNow("First", e => e.CreateObject("Empty"));
        engine.Step();
        // Nothing in this test calls Install, and the renderer is added between scene loads. A
        // registry that first appears this late must still hook itself up for the reset at the
        // next load.
        AddRenderer(engine, "Late");
        RenderSettings.Of(engine).FogDensity = 0.5f;
        engine.Step();

        engine.LoadSceneNow("Second", e => e.CreateObject("Empty"));

        Assert.Equal(new RenderSettings().FogDensity, RenderSettings.Of(engine).FogDensity);
    }

    /// <summary>
    /// Cameras with a target texture come first so that their images are ready when screen cameras
    /// draw: Map at depth 10 still precedes Main at -5. Depth sorts within each group. Equal depths
    /// must keep enabling order, which List.Sort does not promise, so a tie-break or a stable sort
    /// is needed.
    /// </summary>
    public static TheoryData<string, (string Name, bool Target, float Depth)[], string[]> CameraCases => new()
    {
        { "by depth", [("Main", false, 0f), ("Overlay", false, 2f), ("Back", false, -1f)], ["Back", "Main", "Overlay"] },
        { "targets first, whatever their depth", [("Main", false, -5f), ("Map", true, 10f), ("Mini", true, 3f)], ["Mini", "Map", "Main"] },
        { "equal depth keeps enabling order", [("First", false, 1f), ("Second", false, 1f), ("Third", false, 0f)], ["Third", "First", "Second"] },
    };

    [Theory]
    [MemberData(nameof(CameraCases))]
    public void Cameras_draw_targets_first_then_by_depth(string _, (string Name, bool Target, float Depth)[] cameras, string[] expected)
    {
        var engine = TestEngine.Create();
        engine.LoadSceneNow("Fixture", e =>
        {
            foreach (var (name, target, depth) in cameras)
            {
                var cam = e.CreateObject(name).AddComponent<Camera>();
                cam.Depth = depth;
                if (target) cam.TargetTexture = new RenderTarget(64, 64);
            }
        });
        var order = new List<Camera>();

        RenderRegistry.Of(engine).GetCamerasInDrawOrder(order);

        Assert.Equal(expected, order.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_top_screen_camera()
    {
        var engine = TestEngine.Create();
        Camera low = null!, high = null!, map = null!;
        engine.LoadSceneNow("Fixture", e =>
        {
            low = e.CreateObject("Low").AddComponent<Camera>();
            high = e.CreateObject("High").AddComponent<Camera>();
            high.Depth = 1f;
            map = e.CreateObject("Map").AddComponent<Camera>();
            // Map has the greatest depth but draws to a texture, so it must not be picked; High
            // wins among the screen cameras.
            map.Depth = 5f;
            map.TargetTexture = new RenderTarget(32, 32);
        });
        Assert.Same(high, Camera.GetMain(engine));

        // The tag outranks depth, and it counts at the next lookup with no Step in between.
        low.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(low, Camera.GetMain(engine));
    }
}

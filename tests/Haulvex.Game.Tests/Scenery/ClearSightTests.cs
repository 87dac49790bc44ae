/*
 * Checks that ClearSight puts an AutoTransparent fader on objects in front of the camera, and that
 * a faded object is restored once it is out of the way. Load creates the camera with the script
 * and lets each test add its own boxes. The tests then step frames, since fading is spread over
 * time, and look the fader up on the object, because it is the script that adds it and takes its
 * settings across.
 */
using System.Numerics;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenery;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Tests.Scenery;

public class ClearSightTests
{
    /// <summary>
    /// One instance serves all the tests here, and the settings test compares it by reference, so
    /// the fader must be handed this very object.
    /// </summary>
    private static readonly Material SeeThrough = new("see-through") { RenderMode = RenderMode.Transparent };

    private static SceneObject Block(Engine engine, string name, float z, int layer, bool renderer)
    {
        var o = engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(0, 0, z);
        // The box reaches 1 to each side of its centre and 0.25 to the front and back, so a block
        // at z = 2 begins at 1.75.
        o.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 0.5f);
        if (renderer) o.AddComponent<MeshRenderer>().Material = new Material(name, Color.Gray);
        return o;
    }

    private static Engine Load(Action<Engine> blocks)
    {
        return TestEngine.Load(engine =>
        {
            var cam = engine.CreateObject("Camera");
            cam.AddComponent<Camera>();
            var sight = cam.AddComponent<ClearSight>();
            sight.TransparentMaterial = SeeThrough;
            blocks(engine);
        });
    }

    /// <summary>
    /// Each rejected block fails on one condition alone: Bare has no renderer of its own, Road sign
    /// is on layer 0, and Far house at z = 8 is out of reach.
    /// </summary>
    [Fact]
    public void Only_objects_with_a_renderer_on_the_ray_layer_within_reach_get_a_fader()
    {
        var e = Load(engine =>
        {
            Block(engine, "House", 2f, SceneLayers.PlayerRayCast, renderer: true);
            var bare = Block(engine, "Bare", 3f, SceneLayers.PlayerRayCast, renderer: false);
            // The child has a renderer but no collider, so a hit on the parent must not lead to a
            // fader on either of them.
            engine.CreateObject("Bare look", bare.Transform).AddComponent<MeshRenderer>();
            Block(engine, "Road sign", 4f, 0, renderer: true);
            Block(engine, "Far house", 8f, SceneLayers.PlayerRayCast, renderer: true);
        });
        e.Step(30);
        Assert.NotNull(e.Get("House").GetComponent<AutoTransparent>());
        Assert.True(e.Get("House").GetComponent<AutoTransparent>()!.m_Transparency < 0.31f);
        foreach (var name in new[] { "Bare", "Bare look", "Road sign", "Far house" })
            Assert.Null(e.Get(name).GetComponent<AutoTransparent>());
    }

    [Fact]
    public void The_fader_takes_the_settings_and_starts_fading_on_the_frame_after_it_was_added()
    {
        var e = Load(engine => Block(engine, "House", 2f, SceneLayers.PlayerRayCast, renderer: true));
        var sight = e.Get("Camera").GetComponent<ClearSight>()!;
        sight.FadeInTimeout = 0.9f;
        sight.FadeOutTimeout = 0.4f;
        sight.TargetTransparency = 0.5f;
        var house = e.Get("House");
        var own = house.GetComponent<MeshRenderer>()!.Material;

        e.Step();
        var fader = house.GetComponent<AutoTransparent>()!;
        Assert.Same(SeeThrough, fader.TransparentMaterial);
        Assert.Equal((0.9f, 0.4f, 0.5f), (fader.FadeInTimeout, fader.FadeOutTimeout, fader.TargetTransparency));
        Assert.Equal(1f, fader.m_Transparency);
        Assert.Same(own, house.GetComponent<MeshRenderer>()!.Material);

        e.Step();
        // One frame takes 0.5 / 0.4 / 60 ≈ 0.0208 off the full 1, which leaves about 0.9792.
        Assert.Equal(1f - 0.5f / 0.4f / 60f, fader.m_Transparency, 4);
        Assert.Equal(RenderMode.Transparent, house.GetComponent<MeshRenderer>()!.Material!.RenderMode);
    }

    [Fact]
    public void An_object_that_stops_blocking_fades_back_and_gets_its_materials_back()
    {
        var e = Load(engine => Block(engine, "House", 2f, SceneLayers.PlayerRayCast, renderer: true));
        var house = e.Get("House");
        var own = house.GetComponent<MeshRenderer>()!.Material;
        e.Step(20);
        Assert.NotNull(house.GetComponent<AutoTransparent>());

        // At x = 10 the box spans 9 to 11, clear of the camera's line of sight along x = 0.
        house.Transform.Position = new Vector3(10, 0, 2);
        e.Step(50);
        Assert.Null(house.GetComponent<AutoTransparent>());
        Assert.Same(own, house.GetComponent<MeshRenderer>()!.Material);
        // The colour must be untouched as well as the reference, so the fade may not have written
        // to the object's own material.
        Assert.Equal(Color.Gray, own!.Color);
    }
}

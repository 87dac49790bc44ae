using Haulvex.Platform.Core;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// The engine's live cameras, mesh renderers and lights (those enabled on active objects), kept up
/// to date by their enable and disable hooks so the renderer walks plain lists every frame, and the
/// scene's <see cref="RenderSettings"/>, reset before each scene is built.
/// </summary>
public sealed class RenderRegistry : IEngineSystem
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private long cameraRegistrations;

    private RenderRegistry() { }

    public RenderSettings Settings { get; } = new();

    /// <summary>Enabled renderers on active objects, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Enabled cameras on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled lights on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The engine's registry, created on first use.</summary>
    public static RenderRegistry Of(Engine engine) => engine.GetService<RenderRegistry>() ?? Create(engine);

    // Kept apart from Of: the closure below would otherwise be allocated on every lookup.
    private static RenderRegistry Create(Engine engine)
    {
        var registry = new RenderRegistry();
        // Joining the systems list from inside another system's callback (a renderer added by a
        // contact hook) would break the engine's loop over it, so join at the end of the frame.
        engine.SetService(registry);
        void Join()
        {
            engine.FrameEnded -= Join;
            if (registry.joined) return;
            registry.joined = true;
            engine.AddSystem(registry);
        }
        engine.FrameEnded += Join;
        return registry;
    }

    /// <summary>Creates the registry and joins the engine's systems at once; hosts call this before the first frame.</summary>
    public static RenderRegistry Install(Engine engine)
    {
        var registry = Of(engine);
        if (!registry.joined)
        {
            registry.joined = true;
            engine.AddSystem(registry);
        }
        return registry;
    }

    private bool joined;

    void IEngineSystem.SceneUnloaded() => Settings.Reset();

    /// <summary>
    /// Fills <paramref name="into"/> with the cameras in drawing order: cameras with a render target
    /// first, then screen cameras; each group by <see cref="Camera.Depth"/>, ties in enabling order.
    /// </summary>
    public void GetCamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        into.AddRange(cameras);
        // Insertion sort: stable, no allocation, and there are only a few cameras.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(into[j], c))
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        bool at = a.TargetTexture is not null, bt = b.TargetTexture is not null;
        if (at != bt) return bt;
        if (a.Depth != b.Depth) return a.Depth > b.Depth;
        return a.RegistrationOrder > b.RegistrationOrder;
    }

    internal void Add(MeshRenderer r)
    {
        if (r.RegistryIndex >= 0 && r.RegistryIndex < renderers.Count && ReferenceEquals(renderers[r.RegistryIndex], r)) return;
        r.RegistryIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        int i = r.RegistryIndex;
        if (i < 0 || i >= renderers.Count || !ReferenceEquals(renderers[i], r)) return;
        int last = renderers.Count - 1;
        var moved = renderers[last];
        renderers[i] = moved;
        moved.RegistryIndex = i;
        renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    internal void Add(Camera c)
    {
        if (cameras.Contains(c)) return;
        c.RegistrationOrder = ++cameraRegistrations;
        cameras.Add(c);
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Light l)
    {
        if (!lights.Contains(l)) lights.Add(l);
    }

    internal void Remove(Light l) => lights.Remove(l);
}

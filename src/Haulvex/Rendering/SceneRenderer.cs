using System.Numerics;
using Haulvex.Hosting;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Raylib_cs;
using PlatformCamera = Haulvex.Platform.Rendering.Camera;

namespace Haulvex.Rendering;

/// <summary>
/// Draws the 3D scene each frame (window layer 0, before the UI): the sun's shadow map on the High
/// preset, then every enabled camera in draw order — cameras with a render target into their
/// targets first — each with its background (sky, colour, or depth only), its opaque objects in
/// instanced groups and its transparent objects back to front, all lit by the lit shader.
/// </summary>
public sealed unsafe class SceneRenderer : IWindowLayer
{
    /// <summary>Groups with at least this many copies are drawn with one instanced call.</summary>
    private const int InstancingThreshold = 3;

    /// <summary>Shadow map size; a software rasterizer forced onto High gets a quarter of the pixels.</summary>
    private const int ShadowResolution = 2048, SoftwareShadowResolution = 1024;

    private GraphicsPreset? requested;
    private bool followSetting;
    private readonly GpuResources gpu = new();
    private readonly DrawQueue queue = new();
    private readonly List<PlatformCamera> cameras = new();
    private readonly OutlinePass outlines = new();
    private LitPair? plainPrograms, shadowPrograms;
    private DepthProgram? depth, depthInstanced;
    private ShadowMap? shadows;
    private Engine? engine;
    private GraphicsPreset preset;
    private RenderStats stats;

    /// <param name="requestedPreset">The player's choice; null picks Low on a software renderer and High otherwise.</param>
    /// <param name="followSetting">Take up a change of the stored "graphics" setting (<see cref="GraphicsSetting"/>) at the next frame.</param>
    public SceneRenderer(GraphicsPreset? requestedPreset = null, bool followSetting = false)
    {
        requested = requestedPreset;
        this.followSetting = followSetting;
    }

    public int Order => 0;

    /// <summary>
    /// The preset in use; can be switched while running (shadows follow at once, multisampling if the
    /// window was opened with it and the renderer is not a software one). Set before <see cref="Load"/>, it counts as the player's choice;
    /// once set, the stored setting is no longer followed.
    /// </summary>
    public GraphicsPreset Preset
    {
        get => preset;
        set
        {
            preset = value;
            requested = value;
            followSetting = false;
            if (engine is not null) ApplyPreset();
        }
    }

    /// <summary>The GL renderer name, known after <see cref="Load"/>.</summary>
    public string? GpuName { get; private set; }

    public RenderStats LastFrame => stats;

    /// <summary>Told when each step of the draw ends (diagnostic runs only).</summary>
    internal IRenderProbe? Probe { get; set; }

    /// <summary>
    /// Window flags to set before the window opens: 4× multisampling for the High preset on a GPU.
    /// A software rasterizer gets none even on High: four samples a pixel cost it a third of the frame
    /// rate and 35 MB, and its shadows are what set High apart. Before a GL context exists a software
    /// renderer can only be guessed from the environment; once the window is open <see cref="Load"/>
    /// reads the real renderer and switches multisampling off where it does not belong.
    /// </summary>
    public static ConfigFlags WindowFlags(GraphicsPreset? requested) => WindowFlags(requested, LooksLikeSoftwareRendering());

    /// <summary><see cref="WindowFlags(GraphicsPreset?)"/> with the guess about the renderer given.</summary>
    public static ConfigFlags WindowFlags(GraphicsPreset? requested, bool softwareLikely)
    {
        var likely = requested ?? (softwareLikely ? GraphicsPreset.Low : GraphicsPreset.High);
        return likely == GraphicsPreset.High && !softwareLikely ? ConfigFlags.Msaa4xHint : 0;
    }

    /// <summary>Signs of CPU rendering visible before a window exists (Mesa's software switches, no GPU device on Linux).</summary>
    public static bool LooksLikeSoftwareRendering()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        if (GraphicsPresetChoice.IsSoftwareRenderer(Environment.GetEnvironmentVariable("GALLIUM_DRIVER"))) return true;
        return OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri");
    }

    public void Load(Engine engine)
    {
        this.engine = engine;
        RenderRegistry.Install(engine);
        GpuName = GlNative.RendererName();
        preset = GraphicsPresetChoice.For(GpuName, requested);
        gpu.Load();
        var log = engine.Log;
        plainPrograms = LitPair.Load(shadows: false, log);
        depth = DepthProgram.Load(false, log);
        depthInstanced = DepthProgram.Load(true, log);
        outlines.Load(log);
        ApplyPreset();
        log.Info($"renderer: {GpuName ?? "unknown GL renderer"}, graphics preset {preset}");
    }

    private void FollowSetting(Engine engine)
    {
        var stored = GraphicsSetting.Read(engine.Settings);
        if (stored == requested) return;
        requested = stored;
        preset = GraphicsPresetChoice.For(GpuName, requested);
        ApplyPreset();
        engine.Log.Info($"renderer: graphics preset {preset} ({(stored is null ? "automatic" : "chosen")})");
    }

    private void ApplyPreset()
    {
        GlNative.SetMultisample(preset == GraphicsPreset.High && !GraphicsPresetChoice.IsSoftwareRenderer(GpuName));
        if (preset == GraphicsPreset.High && shadows is null && depth is not null && depthInstanced is not null)
        {
            shadowPrograms ??= LitPair.Load(shadows: true, engine!.Log);
            shadows = new ShadowMap(GraphicsPresetChoice.IsSoftwareRenderer(GpuName) ? SoftwareShadowResolution : ShadowResolution);
            if (shadowPrograms is null || !shadows.Load())
            {
                engine?.Log.Warn("renderer: the shadow framebuffer could not be made; shadows are off");
                shadows = null;
            }
        }
    }

    public void Draw(Engine engine)
    {
        stats = default;
        if (plainPrograms is null) return;
        if (followSetting) FollowSetting(engine);
        var registry = RenderRegistry.Of(engine);
        gpu.BeginFrame();
        registry.GetCamerasInDrawOrder(cameras);
        if (cameras.Count == 0) return;

        var settings = registry.Settings;
        var sun = settings.ResolveSun(registry.Lights);
        int screenW = Raylib.GetRenderWidth(), screenH = Raylib.GetRenderHeight();
        int uiW = Raylib.GetScreenWidth(), uiH = Raylib.GetScreenHeight();

        bool shadowed = false;
        var main = PlatformCamera.GetMain(engine);
        if (preset == GraphicsPreset.High && shadows is not null && shadowPrograms is not null && sun is { Shadows: true } && sun.Intensity > 0f && main is not null)
        {
            var (_, _, mw, mh) = main.Viewport.ToPixels(screenW, screenH);
            DrawShadowMap(registry, main, mw / (float)mh, sun, settings.ShadowDistance);
            shadowed = true;
            Probe?.Ended(RenderPhase.ShadowMap, false);
        }

        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture is { } target)
            {
                // A new target is drawn at once: its texture holds nothing yet.
                var rt = gpu.GetTarget(target, out bool made);
                if (!made && !cam.IsDueAt(gpu.Frame)) continue;
                stats.Cameras++;
                Raylib.BeginTextureMode(rt);
                Probe?.Ended(RenderPhase.TargetBegin, true);
                DrawView(registry, cam, sun, target.Width, target.Height, target.Width, target.Height, false);
                Raylib.EndTextureMode();
                Probe?.Ended(RenderPhase.TargetEnd, true);
            }
            else
            {
                stats.Cameras++;
                DrawView(registry, cam, sun, screenW, screenH, uiW, uiH, shadowed);
            }
        }
    }

    private void DrawShadowMap(RenderRegistry registry, PlatformCamera main, float aspect, Light sun, float distance)
    {
        var map = shadows!;
        map.Fit(main, aspect, sun.Direction, distance);
        var lightBox = Frustum.FromViewProjection(map.ViewProjection);
        queue.CollectCasters(registry.Renderers, lightBox, gpu);
        map.Begin();
        var casters = queue.Casters;
        for (int i = 0; i < casters.Count; i++)
        {
            var b = casters[i];
            stats.ShadowCasters += b.Count;
            if (b.Count >= InstancingThreshold)
            {
                fixed (Matrix4x4* m = b.Matrices) Raylib.DrawMeshInstanced(b.Mesh, depthInstanced!.Material, m, b.Count);
            }
            else
            {
                for (int k = 0; k < b.Count; k++) Raylib.DrawMesh(b.Mesh, depth!.Material, b.Matrices[k]);
            }
        }
        ShadowMap.End();
    }

    /// <summary>One camera into the current framebuffer of <paramref name="glW"/>×<paramref name="glH"/> pixels (2D units <paramref name="uiW"/>×<paramref name="uiH"/>).</summary>
    private void DrawView(RenderRegistry registry, PlatformCamera cam, Light? sun, int glW, int glH, int uiW, int uiH, bool shadowed)
    {
        var settings = registry.Settings;
        var (px, py, pw, ph) = cam.Viewport.ToPixels(glW, glH);
        int glY = glH - py - ph;
        var view = cam.ViewMatrix();
        var projection = cam.ProjectionMatrix(pw / (float)ph);
        var viewProjection = view * projection;
        var grading = GradingOf(cam);

        // Background, inside the camera's viewport only.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(px, glY, pw, ph);
        switch (cam.ClearMode)
        {
            case CameraClearMode.Sky:
            {
                var horizon = RaylibValues.ToRaylib(grading?.Apply(settings.SkyHorizonColor) ?? settings.SkyHorizonColor);
                Rlgl.ClearColor(horizon.R, horizon.G, horizon.B, 255);
                Rlgl.ClearScreenBuffers();
                Matrix4x4.Invert(viewProjection, out var inverse);
                var (ux, uy, uw, uh) = cam.Viewport.ToPixels(uiW, uiH);
                SkyBackground.Draw(inverse, settings, grading, ux, uy, uw, uh);
                Rlgl.DrawRenderBatchActive();
                break;
            }
            case CameraClearMode.SolidColor:
            {
                var c = RaylibValues.ToRaylib(grading?.Apply(cam.ClearColor) ?? cam.ClearColor);
                Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                Rlgl.ClearScreenBuffers();
                break;
            }
            default:
                if (!GlNative.ClearDepth()) Rlgl.ClearScreenBuffers();
                break;
        }
        Rlgl.DisableScissorTest();
        bool toTarget = cam.TargetTexture is not null;
        Probe?.Ended(RenderPhase.Background, toTarget);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.Viewport(px, glY, pw, ph);

        var programs = shadowed ? shadowPrograms! : plainPrograms!;
        programs.SetLighting(Lighting(settings, sun, cam, grading, shadowed));

        var eye = cam.Transform.Position;
        var frustum = Frustum.FromViewProjection(viewProjection);
        queue.CollectView(registry.Renderers, cam.CullingMask, frustum, eye, gpu);
        stats.VisibleRenderers += queue.Visible;
        stats.CulledRenderers += queue.Culled;
        Probe?.Ended(RenderPhase.Collect, toTarget);

        // Opaque groups without blending (cheaper on software rasterizers), then see-through ones.
        Rlgl.DisableColorBlend();
        var opaque = queue.Opaque;
        for (int i = 0; i < opaque.Count; i++) DrawBatch(programs, opaque[i]);
        Rlgl.EnableColorBlend();
        Probe?.Ended(RenderPhase.Opaque, toTarget);

        var transparent = queue.Transparent;
        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            for (int i = 0; i < transparent.Count; i++)
            {
                var t = transparent[i];
                var m = t.Material;
                var lit = programs.Single;
                lit.SetSurface(m.TextureOffset, m.TextureScale, RaylibValues.Rgb(m.Emission), t.Receive);
                ref var albedo = ref lit.Material.Maps[(int)MaterialMapIndex.Albedo];
                albedo.Color = RaylibValues.ToRaylib(m.Color);
                albedo.Texture = gpu.GetTexture(m.Texture);
                Raylib.DrawMesh(t.Mesh, lit.Material, t.Matrix);
                stats.DrawCalls++;
                stats.Triangles += t.Mesh.TriangleCount;
            }
            Rlgl.EnableDepthMask();
        }
        Probe?.Ended(RenderPhase.Transparent, toTarget);

        // Outline rings go over everything of a screen view; map pictures do not need them.
        if (!toTarget)
            stats.DrawCalls += outlines.Draw(engine!, cam, frustum, px, glY, pw, ph, glW / (float)Math.Max(1, uiW), gpu.Frame);
        Probe?.Ended(RenderPhase.Outlines, toTarget);

        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, glW, glH);
        Probe?.Ended(RenderPhase.ViewEnd, toTarget);
    }

    private void DrawBatch(LitPair programs, Batch batch)
    {
        stats.Triangles += batch.Mesh.TriangleCount * batch.Count;
        var m = batch.Material!;
        bool instanced = batch.Count >= InstancingThreshold;
        var program = instanced ? programs.Instanced : programs.Single;
        program.SetSurface(m.TextureOffset, m.TextureScale, RaylibValues.Rgb(m.Emission), batch.Receive);
        ref var albedo = ref program.Material.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Color = RaylibValues.ToRaylibOpaque(m.Color);
        albedo.Texture = gpu.GetTexture(m.Texture);
        if (instanced)
        {
            fixed (Matrix4x4* p = batch.Matrices) Raylib.DrawMeshInstanced(batch.Mesh, program.Material, p, batch.Count);
            stats.DrawCalls++;
            stats.InstancedDrawCalls++;
            return;
        }
        for (int k = 0; k < batch.Count; k++) Raylib.DrawMesh(batch.Mesh, program.Material, batch.Matrices[k]);
        stats.DrawCalls += batch.Count;
    }

    private FrameLighting Lighting(RenderSettings s, Light? sun, PlatformCamera cam, ColorGrading? grading, bool shadowed)
    {
        var f = new FrameLighting
        {
            LightDirection = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction),
            LightColor = sun is null ? Vector3.Zero : RaylibValues.Rgb(sun.Color) * sun.Intensity,
            AmbientSky = RaylibValues.Rgb(s.AmbientColor),
            AmbientGround = RaylibValues.Rgb(s.AmbientGroundColor),
            ViewPosition = cam.Transform.Position,
            FogColor = RaylibValues.Rgb(s.FogColor),
            // A map view from far above is not hazy.
            FogDensity = s.Fog && !cam.Orthographic ? s.FogDensity : 0f,
            Grading = grading is null ? new Vector4(1f, 1f, 0f, 0f) : new Vector4(grading.Contrast, grading.Saturation, grading.Warmth, 1f),
        };
        if (shadowed)
        {
            var map = shadows!;
            f.LightViewProjection = Matrix4x4.Transpose(map.ViewProjection);
            f.ShadowTexel = 1f / map.Resolution;
            f.ShadowNormalOffset = map.WorldTexel * 1.5f;
            f.ShadowStrength = Math.Clamp(sun!.ShadowStrength, 0f, 1f);
            f.ShadowMapTexture = map.DepthTexture;
        }
        return f;
    }

    private static ColorGrading? GradingOf(PlatformCamera cam)
    {
        var g = cam.SceneObject.GetComponent<ColorGrading>();
        return g is { IsActiveAndEnabled: true } ? g : null;
    }

    public void Unload()
    {
        gpu.UnloadAll();
        outlines.Unload();
        shadows?.Unload();
        plainPrograms?.Unload();
        shadowPrograms?.Unload();
        depth?.Unload();
        depthInstanced?.Unload();
        plainPrograms = shadowPrograms = null;
        depth = depthInstanced = null;
        shadows = null;
    }
}

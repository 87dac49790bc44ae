using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Raylib_cs;

namespace Haulvex.Rendering;

/// <summary>
/// The sun's depth picture for shadows: a depth-only framebuffer and an orthographic light view
/// fitted around the part of the main view that lies within the shadow distance. The fit is a
/// sphere (same size whichever way the camera turns) snapped to whole texels, so shadow edges do
/// not crawl while the camera moves.
/// </summary>
internal sealed class ShadowMap
{
    private RenderTexture2D target;

    public ShadowMap(int resolution) => Resolution = resolution;

    public int Resolution { get; }
    public bool IsLoaded { get; private set; }
    public uint DepthTexture => target.Depth.Id;

    /// <summary>World → light view and light view → clip (System.Numerics layout).</summary>
    public Matrix4x4 View { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Size of one shadow texel in world units.</summary>
    public float WorldTexel { get; private set; }

    public bool Load()
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = Resolution, Height = Resolution, Mipmaps = 1 },
            Depth = new Texture2D { Id = Rlgl.LoadTextureDepth(Resolution, Resolution, false), Width = Resolution, Height = Resolution, Mipmaps = 1 },
        };
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsLoaded = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!IsLoaded) Unload();
        return IsLoaded;
    }

    /// <summary>Places the light view around what <paramref name="camera"/> sees up to <paramref name="distance"/>.</summary>
    public void Fit(Camera camera, float aspect, Vector3 lightDirection, float distance)
    {
        var eye = camera.Transform.Position;
        var rot = camera.Transform.Rotation;
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var right = Vector3.Cross(fwd, up);

        // Bounding sphere of the view slice from the near plane to the shadow distance.
        Vector3 centre;
        float radius;
        if (camera.Orthographic)
        {
            float hh = camera.OrthographicSize, hw = hh * aspect, depth = MathF.Min(distance * 2f, camera.FarClip);
            centre = eye + fwd * (depth * 0.5f);
            radius = MathF.Sqrt(hh * hh + hw * hw + depth * depth * 0.25f);
        }
        else
        {
            float near = camera.NearClip, far = MathF.Min(distance, camera.FarClip);
            float t = MathF.Tan(camera.FieldOfView * EulerMath.Deg2Rad * 0.5f);
            Span<Vector3> corners = stackalloc Vector3[8];
            int k = 0;
            foreach (float d in (ReadOnlySpan<float>)[near, far])
            {
                float hh = d * t, hw = hh * aspect;
                corners[k++] = eye + fwd * d + up * hh + right * hw;
                corners[k++] = eye + fwd * d + up * hh - right * hw;
                corners[k++] = eye + fwd * d - up * hh + right * hw;
                corners[k++] = eye + fwd * d - up * hh - right * hw;
            }
            centre = Vector3.Zero;
            foreach (var c in corners) centre += c;
            centre /= 8f;
            radius = 0f;
            foreach (var c in corners) radius = MathF.Max(radius, Vector3.Distance(c, centre));
        }
        radius = MathF.Ceiling(radius);

        var dir = Vector3.Normalize(lightDirection);
        var lightUp = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Snap the centre to whole texels in the light's plane.
        var axes = Matrix4x4.CreateLookAt(Vector3.Zero, dir, lightUp);
        var local = Vector3.Transform(centre, axes);
        float texel = radius * 2f / Resolution;
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        Matrix4x4.Invert(axes, out var inverse);
        centre = Vector3.Transform(local, inverse);

        float back = radius * 3f;
        View = Matrix4x4.CreateLookAt(centre - dir * back, centre, lightUp);
        float n = 0.5f, f = back + radius * 2f;
        Projection = new Matrix4x4(
            1f / radius, 0f, 0f, 0f,
            0f, 1f / radius, 0f, 0f,
            0f, 0f, -2f / (f - n), 0f,
            0f, 0f, -(f + n) / (f - n), 1f);
        WorldTexel = texel;
    }

    public void Begin()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(new Camera3D(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(View));
        // Drawing back faces into the map keeps lit faces from shadowing themselves.
        Rlgl.SetCullFace(0);
    }

    public static void End()
    {
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public void Unload()
    {
        if (target.Depth.Id != 0) Rlgl.UnloadTexture(target.Depth.Id);
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
        target = default;
        IsLoaded = false;
    }
}

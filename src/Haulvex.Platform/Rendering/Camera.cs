using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// A view into the scene from its object's transform, looking along the object's forward (+Z) with
/// its up (+Y). Each enabled camera draws every frame, lowest <see cref="Depth"/> first; cameras
/// with a <see cref="TargetTexture"/> draw into it before any camera draws to the screen.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the player's main view.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Every layer.</summary>
    public const int EverythingMask = ~0;

    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>One bit per layer (bit n is layer n); objects on other layers are not drawn.</summary>
    public int CullingMask { get; set; } = EverythingMask;

    /// <summary>Draw order among cameras: lower draws first, higher draws on top.</summary>
    public float Depth { get; set; }

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Sky;
    public Color ClearColor { get; set; } = Color.FromHex(0x9CC7E8);

    /// <summary>Draw into this offscreen picture instead of the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    /// <summary>
    /// For a camera with a <see cref="TargetTexture"/>: draw it every n-th frame only (a minimap
    /// need not refresh at the full frame rate); the target keeps its last picture in between.
    /// </summary>
    public int FrameInterval { get; set; } = 1;

    /// <summary>True when a target camera is due this frame (<see cref="FrameInterval"/>); screen cameras always are.</summary>
    public bool IsDueAt(long frame) => TargetTexture is null || FrameInterval <= 1 || frame % FrameInterval == 0;

    /// <summary>Order of registration, to keep cameras of equal depth in a stable order.</summary>
    internal long RegistrationOrder;

    public bool DrawsLayer(int layer) => RenderMath.MaskHasLayer(CullingMask, layer);

    /// <summary>Adds or removes one layer from <see cref="CullingMask"/>.</summary>
    public void SetLayerDrawn(int layer, bool drawn)
    {
        if ((uint)layer >= 32u) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
        CullingMask = drawn ? CullingMask | (1 << layer) : CullingMask & ~(1 << layer);
    }

    /// <summary>Width and height of what the camera draws onto: its target, or the screen.</summary>
    public Vector2 SurfaceSize() =>
        TargetTexture is { } t ? new Vector2(t.Width, t.Height) : SceneObject.Engine?.Input.ScreenSize ?? new Vector2(1280, 720);

    /// <summary>Width ÷ height of the camera's viewport on its surface.</summary>
    public float Aspect()
    {
        var s = SurfaceSize();
        var (_, _, w, h) = Viewport.ToPixels((int)s.X, (int)s.Y);
        return w / (float)h;
    }

    /// <summary>World → view space (right-handed, the camera looks down -Z in view space).</summary>
    public Matrix4x4 ViewMatrix()
    {
        var p = Transform.Position;
        var q = Transform.Rotation;
        return Matrix4x4.CreateLookAt(p, p + Vector3.Transform(Vector3.UnitZ, q), Vector3.Transform(Vector3.UnitY, q));
    }

    /// <summary>View → clip space, OpenGL depth range (-1..1), row-vector convention.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float n = MathF.Max(NearClip, 1e-4f), f = MathF.Max(FarClip, n + 1e-3f);
        if (Orthographic)
        {
            float hh = MathF.Max(OrthographicSize, 1e-4f), hw = hh * aspect;
            return new Matrix4x4(
                1f / hw, 0f, 0f, 0f,
                0f, 1f / hh, 0f, 0f,
                0f, 0f, -2f / (f - n), 0f,
                0f, 0f, -(f + n) / (f - n), 1f);
        }
        float fy = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * EulerMath.Deg2Rad * 0.5f);
        return new Matrix4x4(
            fy / aspect, 0f, 0f, 0f,
            0f, fy, 0f, 0f,
            0f, 0f, (f + n) / (n - f), -1f,
            0f, 0f, 2f * f * n / (n - f), 0f);
    }

    public Matrix4x4 ViewProjectionMatrix() => ViewMatrix() * ProjectionMatrix(Aspect());

    /// <summary>
    /// Where a world point shows on the camera's surface: X, Y in pixels from the top-left, Z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = SurfaceSize();
        var (vx, vy, vw, vh) = Viewport.ToPixels((int)s.X, (int)s.Y);
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix());
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-8f) return new Vector3(float.NaN, float.NaN, depth);
        float nx = clip.X / clip.W, ny = clip.Y / clip.W;
        return new Vector3(vx + (nx * 0.5f + 0.5f) * vw, vy + (0.5f - ny * 0.5f) * vh, depth);
    }

    /// <summary>The ray from the camera through a pixel of its surface (top-left origin); the direction is normalised.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel)
    {
        var s = SurfaceSize();
        var (vx, vy, vw, vh) = Viewport.ToPixels((int)s.X, (int)s.Y);
        float nx = (pixel.X - vx) / vw * 2f - 1f, ny = 1f - (pixel.Y - vy) / vh * 2f;
        Matrix4x4.Invert(ViewProjectionMatrix(), out var inv);
        var near = Vector4.Transform(new Vector4(nx, ny, -1f, 1f), inv);
        var far = Vector4.Transform(new Vector4(nx, ny, 1f, 1f), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (a, Vector3.Normalize(b - a));
    }

    /// <summary>The main screen camera: the first enabled one tagged "MainCamera", else the top screen camera.</summary>
    public static Camera? GetMain(Engine engine)
    {
        var cams = RenderRegistry.Of(engine).Cameras;
        Camera? best = null;
        for (int i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            if (c.TargetTexture is not null) continue;
            if (c.SceneObject.Tag == MainCameraTag) return c;
            if (best is null || c.Depth > best.Depth) best = c;
        }
        return best;
    }

    protected internal override void OnEnabled() => RenderRegistry.Of(Engine).Add(this);

    protected internal override void OnDisabled() => RenderRegistry.Of(Engine).Remove(this);
}

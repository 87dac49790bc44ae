using Raylib_cs;

namespace Haulvex.Rendering;

/// <summary>
/// The GPU textures of the scene's render targets by <see cref="Haulvex.Platform.Rendering.RenderTarget.Id"/>,
/// for the UI drawer to show a camera's picture (a texture sprite naming that id). The texture is
/// upside down like every render texture, and exists once a camera has drawn into the target.
/// </summary>
public static class RenderTargetTextures
{
    private static readonly Dictionary<int, Texture2D> Textures = new();

    /// <summary>Frame at which each target was last asked for, so a shown target is kept alive.</summary>
    internal static readonly Dictionary<int, long> LastShown = new();

    internal static long Frame;

    public static bool TryGet(int renderTargetId, out Texture2D texture)
    {
        if (!Textures.TryGetValue(renderTargetId, out texture)) return false;
        LastShown[renderTargetId] = Frame;
        return true;
    }

    internal static void Set(int id, Texture2D texture) => Textures[id] = texture;

    internal static void Remove(int id)
    {
        Textures.Remove(id);
        LastShown.Remove(id);
    }
}

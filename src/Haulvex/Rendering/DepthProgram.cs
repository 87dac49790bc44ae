/*
 * Compiles the depth-only program, per-mesh or instanced, and wraps it in a material for raylib's
 * draw calls. Load returns null after logging when compilation fails; otherwise the caller owns
 * the result and ends it with Unload.
 */
using Haulvex.Platform.Diagnostics;
using Raylib_cs;

namespace Haulvex.Rendering;

/// <summary>A depth-only program of the shadow pass and the raylib material that carries it.</summary>
internal sealed unsafe class DepthProgram
{
    private DepthProgram(Shader shader, bool instanced)
    {
        Shader = shader;
        // Instanced drawing reads the matrix attribute's location from this slot. Locs is a
        // pointer, so every copy of the struct sees the change.
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
    }

    public Shader Shader { get; }
    public Raylib_cs.Material Material;

    public static DepthProgram? Load(bool instanced, ILog log)
    {
        var shader = Raylib.LoadShaderFromMemory(instanced ? ShaderSources.DepthInstancedVertex : ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        // raylib can fall back to its default shader on failure, so that id counts as failure too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error("renderer: the shadow depth shader did not compile; shadows are off");
            return null;
        }
        return new DepthProgram(shader, instanced);
    }

    public void Unload()
    {
        // Only the map array is freed here, because the shader is released separately below.
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}

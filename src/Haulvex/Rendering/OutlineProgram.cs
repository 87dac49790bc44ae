using Haulvex.Platform.Diagnostics;
using Raylib_cs;

namespace Haulvex.Rendering;

/// <summary>
/// The outline's program: the shell of a mesh pushed outwards on screen by a width in pixels along
/// its shell normals, in one flat colour (the material's albedo colour), with no lighting or fog.
/// </summary>
internal sealed unsafe class OutlineProgram
{
    // Moving a point along its normal moves it on screen by d(clip.xy / clip.w); the direction of
    // that, scaled to pixels, is pushed out by exactly the width, so the ring is as wide near and far.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec2 viewportSize;
        uniform float outlineWidth;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec3 worldNormal = normalize(mat3(matNormal) * vertexNormal);
            vec4 clipNormal = matProjection * (matView * vec4(worldNormal, 0.0));
            vec2 screen = (clipNormal.xy * clip.w - clip.xy * clipNormal.w) * viewportSize;
            float len = length(screen);
            if (len > 1e-6 && clip.w > 0.0)
                clip.xy += screen / len * (2.0 * outlineWidth / viewportSize) * clip.w;
            gl_Position = clip;
        }
        """;

    private const string Fragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    private readonly int locViewport, locWidth;
    private float lastWidth = float.NaN;

    private OutlineProgram(Shader shader)
    {
        Shader = shader;
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
        locViewport = Raylib.GetShaderLocation(shader, "viewportSize");
        locWidth = Raylib.GetShaderLocation(shader, "outlineWidth");
    }

    public Shader Shader { get; }

    /// <summary>The raylib material drawn with; its albedo colour is the ring colour.</summary>
    public Raylib_cs.Material Material;

    public static OutlineProgram? Load(ILog log)
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error("renderer: the outline shader did not compile; outlines are off");
            return null;
        }
        return new OutlineProgram(shader);
    }

    public void SetViewport(int width, int height)
    {
        var size = new System.Numerics.Vector2(width, height);
        if (locViewport >= 0) Raylib.SetShaderValue(Shader, locViewport, &size, ShaderUniformDataType.Vec2);
    }

    public void SetWidth(float pixels)
    {
        if (pixels == lastWidth || locWidth < 0) return;
        lastWidth = pixels;
        Raylib.SetShaderValue(Shader, locWidth, &pixels, ShaderUniformDataType.Float);
    }

    public void SetColor(Raylib_cs.Color color) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public void Unload()
    {
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}

/*
 * Compiles a surface shader and feeds it uniforms in two rhythms: SetLighting once per camera
 * view, SetSurface before each draw that uses Material. Uniform values stay in the GL program
 * between draws, which is what lets SetSurface skip values equal to the last ones sent. A uniform
 * the variant lacks has location -1 and is passed over, so the same code serves variants with and
 * without shadows.
 */
using System.Numerics;
using Haulvex.Platform.Diagnostics;
using Raylib_cs;

namespace Haulvex.Rendering;

/// <summary>
/// One compiled variant of the lit surface shader with its uniform locations, a raylib material
/// that carries it, and the last values sent, so a frame only sends what changed.
/// </summary>
internal sealed unsafe class LitProgram
{
    /// <summary>
    /// raylib binds each material map's texture to the slot of the map's index, so map 10 of
    /// Material must stay empty or a draw would replace the shadow map.
    /// </summary>
    private const int ShadowSlot = 10;

    private readonly int locUvOffset, locUvScale, locEmission, locReceive;
    private readonly int locLightDir, locLightColor, locAmbientSky, locAmbientGround, locViewPos;
    private readonly int locFogColor, locFogDensity, locLightVp, locShadowMap, locShadowTexel;
    private readonly int locNormalOffset, locShadowStrength, locGrading;
    /// <summary>
    /// NaN compares unequal to everything, so the first SetSurface call sends its values whatever
    /// they are.
    /// </summary>
    private Vector2 lastOffset = new(float.NaN), lastScale = new(float.NaN);
    private Vector3 lastEmission = new(float.NaN);
    /// <summary>
    /// Neither 0 nor 1, so the first flag is sent too.
    /// </summary>
    private int lastReceive = -1;

    private LitProgram(Shader shader, bool instanced)
    {
        Shader = shader;
        // DrawMeshInstanced feeds its per-copy matrices to the attribute at this location. Locs is
        // a pointer shared by copies of the struct, so the Shader property set above sees the
        // change as well.
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
        // Loc reads the Shader property, so these lookups must follow its assignment.
        locUvOffset = Loc("uvOffset");
        locUvScale = Loc("uvScale");
        locEmission = Loc("emission");
        locReceive = Loc("receiveShadows");
        locLightDir = Loc("lightDir");
        locLightColor = Loc("lightColor");
        locAmbientSky = Loc("ambientSky");
        locAmbientGround = Loc("ambientGround");
        locViewPos = Loc("viewPos");
        locFogColor = Loc("fogColor");
        locFogDensity = Loc("fogDensity");
        locLightVp = Loc("lightVP");
        locShadowMap = Loc("shadowMap");
        locShadowTexel = Loc("shadowTexel");
        locNormalOffset = Loc("shadowNormalOffset");
        locShadowStrength = Loc("shadowStrength");
        locGrading = Loc("grading");
    }

    public Shader Shader { get; }

    /// <summary>The raylib material drawn with; its albedo map is set per batch.</summary>
    public Raylib_cs.Material Material;

    public static LitProgram? Load(string vertex, string fragment, bool instanced, ILog log, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib can answer a failed compile with its default shader instead of id 0, so both ids
        // count as failure.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error($"renderer: the {name} shader did not compile; 3D drawing is off");
            return null;
        }
        return new LitProgram(shader, instanced);
    }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// Sends everything on each call, without comparing, since the camera's position and grading
    /// can differ between views. LightViewProjection must arrive already transposed, as
    /// SceneRenderer.Lighting supplies it.
    /// </summary>
    public void SetLighting(in FrameLighting f)
    {
        Vec3(locLightDir, f.LightDirection);
        Vec3(locLightColor, f.LightColor);
        Vec3(locAmbientSky, f.AmbientSky);
        Vec3(locAmbientGround, f.AmbientGround);
        Vec3(locViewPos, f.ViewPosition);
        Vec3(locFogColor, f.FogColor);
        Float(locFogDensity, f.FogDensity);
        var g = f.Grading;
        if (locGrading >= 0) Raylib.SetShaderValue(Shader, locGrading, &g, ShaderUniformDataType.Vec4);
        // Only the shadowed variant has these uniforms.
        if (locLightVp < 0) return;
        Raylib.SetShaderValueMatrix(Shader, locLightVp, f.LightViewProjection);
        Float(locShadowTexel, f.ShadowTexel);
        Float(locNormalOffset, f.ShadowNormalOffset);
        Float(locShadowStrength, f.ShadowStrength);
        if (locShadowMap >= 0)
        {
            // Rlgl.SetUniform writes to the bound program, unlike Raylib.SetShaderValue, which
            // binds the shader itself.
            Rlgl.EnableShader(Shader.Id);
            Rlgl.ActiveTextureSlot(ShadowSlot);
            Rlgl.EnableTexture(f.ShadowMapTexture);
            int slot = ShadowSlot;
            Rlgl.SetUniform(locShadowMap, &slot, (int)ShaderUniformDataType.Int, 1);
            // Later texture binds act on the active slot, so leaving slot 10 active would let them
            // overwrite the shadow map.
            Rlgl.ActiveTextureSlot(0);
        }
    }

    /// <summary>The per-material values; sends only those that differ from the last draw.</summary>
    public void SetSurface(Vector2 uvOffset, Vector2 uvScale, Vector3 emission, bool receiveShadows)
    {
        if (uvOffset != lastOffset && locUvOffset >= 0)
        {
            lastOffset = uvOffset;
            Raylib.SetShaderValue(Shader, locUvOffset, &uvOffset, ShaderUniformDataType.Vec2);
        }
        if (uvScale != lastScale && locUvScale >= 0)
        {
            lastScale = uvScale;
            Raylib.SetShaderValue(Shader, locUvScale, &uvScale, ShaderUniformDataType.Vec2);
        }
        // No location test here because Vec3 makes it; the same holds for Int below.
        if (emission != lastEmission)
        {
            lastEmission = emission;
            Vec3(locEmission, emission);
        }
        int receive = receiveShadows ? 1 : 0;
        if (receive != lastReceive)
        {
            lastReceive = receive;
            Int(locReceive, receive);
        }
    }

    private void Vec3(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    private void Float(int loc, float v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float);
    }

    private void Int(int loc, int v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Int);
    }

    public void Unload()
    {
        // The material owns only its map array; the shader is unloaded separately.
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}

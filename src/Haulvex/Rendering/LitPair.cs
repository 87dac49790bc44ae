/*
 * Builds the per-mesh and instanced programs from one shared fragment source, so both ways of
 * drawing shade alike, and passes lighting and unloading on to both.
 */
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Rendering;

/// <summary>The per-mesh and the instanced variant of one lit fragment program.</summary>
internal sealed class LitPair
{
    private LitPair(LitProgram single, LitProgram instanced)
    {
        Single = single;
        Instanced = instanced;
    }

    public LitProgram Single { get; }
    public LitProgram Instanced { get; }

    public static LitPair? Load(bool shadows, ILog log)
    {
        string fragment = ShaderSources.LitFragment(shadows);
        string name = shadows ? "shadowed lit" : "lit";
        var single = LitProgram.Load(ShaderSources.LitVertex, fragment, false, log, name);
        var instanced = LitProgram.Load(ShaderSources.LitInstancedVertex, fragment, true, log, "instanced " + name);
        // A pair exists only when both variants loaded. Otherwise the one that did load is
        // released and the caller gets null.
        if (single is not null && instanced is not null) return new LitPair(single, instanced);
        single?.Unload();
        instanced?.Unload();
        return null;
    }

    public void SetLighting(in FrameLighting lighting)
    {
        // Uniform values belong to a single GL program, so each variant needs its own copy.
        Single.SetLighting(lighting);
        Instanced.SetLighting(lighting);
    }

    public void Unload()
    {
        Single.Unload();
        Instanced.Unload();
    }
}

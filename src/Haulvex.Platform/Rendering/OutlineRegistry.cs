using Haulvex.Platform.Core;

namespace Haulvex.Platform.Rendering;

/// <summary>
/// The engine's live outlines (enabled on active objects), kept up to date by their enable and
/// disable hooks, in the order they were enabled; the renderer walks this list every frame.
/// </summary>
public sealed class OutlineRegistry
{
    private readonly List<OutlineHighlight> outlines = new();

    private OutlineRegistry() { }

    public IReadOnlyList<OutlineHighlight> Outlines => outlines;

    /// <summary>The engine's registry, made on first use.</summary>
    public static OutlineRegistry Of(Engine engine)
    {
        var existing = engine.GetService<OutlineRegistry>();
        if (existing is not null) return existing;
        var registry = new OutlineRegistry();
        engine.SetService(registry);
        return registry;
    }

    internal void Add(OutlineHighlight outline)
    {
        if (!outlines.Contains(outline)) outlines.Add(outline);
    }

    internal void Remove(OutlineHighlight outline) => outlines.Remove(outline);
}

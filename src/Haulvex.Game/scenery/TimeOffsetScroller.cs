using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Scrolls the texture of the renderer on the same object: every physics step while scrolling, the
/// offset becomes time × speed (a function of time, not a sum, so turning scrolling back on jumps
/// to the offset of the current time).
/// </summary>
public abstract class TimeOffsetScroller : Component
{
    public float horizontalScrollSpeed = 0.25f;
    public float verticalScrollSpeed = 0.25f;

    private bool scroll = true;
    private Material? material;

    /// <summary>Turns scrolling off or on (for scene bindings).</summary>
    public void DoActivateTrigger() => scroll = !scroll;

    protected override void OnStarted()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Material is null) return;
        // Its own copy, so objects that share the material do not scroll with it.
        material = renderer.Material.Clone();
        renderer.Material = material;
    }

    protected override void OnPhysicsStep()
    {
        if (!scroll || material is null) return;
        float time = (float)Time.Time;
        material.TextureOffset = new Vector2(time * horizontalScrollSpeed, time * verticalScrollSpeed);
    }
}

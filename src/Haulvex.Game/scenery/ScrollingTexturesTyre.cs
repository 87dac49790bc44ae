using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenery;

/// <summary>
/// Scrolls a tyre's or track's texture while its wheel turns faster than 20 rpm either way (always in
/// the same direction); slower, the texture stands still, and it jumps to the offset of the current
/// time when the wheel speeds up again.
/// </summary>
public sealed class ScrollingTexturesTyre : Component
{
    private const float ThresholdRpm = 20f;

    public float verticalScrollSpeed = 0.25f;
    public WheelCollider mywheelCollider = null!;

    /// <summary>The renderer on the same object, looked up when started.</summary>
    public MeshRenderer? myRenderer;

    private bool Forward;
    private bool Reverse;
    private Material? material;

    /// <summary>Toggles the reverse flag (for scene bindings); a wheel that stands still clears it next frame.</summary>
    public void DoActivateTrigger() => Reverse = !Reverse;

    protected override void OnStarted()
    {
        myRenderer = GetComponent<MeshRenderer>();
        if (myRenderer?.Material is null) return;
        // Its own copy, so the other tyres that share the material keep their own pace.
        material = myRenderer.Material.Clone();
        myRenderer.Material = material;
    }

    protected override void OnLateUpdate()
    {
        if (ShouldScroll(mywheelCollider.Rpm, ref Forward, ref Reverse) && material is not null)
            material.TextureOffset = new Vector2(0f, (float)Time.Time * verticalScrollSpeed);
    }

    /// <summary>
    /// Updates the direction flags from the wheel's speed and says whether the offset is written this
    /// frame: above 20 rpm sets forward, below −20 sets reverse, anything between clears both.
    /// </summary>
    internal static bool ShouldScroll(float rpm, ref bool forward, ref bool reverse)
    {
        bool write = false;
        if (rpm > ThresholdRpm)
        {
            forward = true;
            if (reverse) write = true;
        }
        else if (rpm < -ThresholdRpm)
        {
            reverse = true;
            write = true;
        }
        else
        {
            forward = false;
            reverse = false;
        }
        if (forward) write = true;
        return write;
    }
}

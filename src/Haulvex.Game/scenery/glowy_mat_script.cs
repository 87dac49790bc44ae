using System.Collections;
using Haulvex.Platform.Core;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.Timing;

namespace Haulvex.Game.Scenery;

/// <summary>A marker whose material blinks green and yellow, changing every half second.</summary>
public sealed class glowy_mat_script : Component
{
    private const float HalfPeriod = 0.5f;
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    private Material? material;

    /// <summary>One wait yielded at every change: a new one each half second would be garbage.</summary>
    private readonly Wait halfPeriod = Wait.Seconds(HalfPeriod);

    protected override void OnStarted()
    {
        var renderer = GetComponent<MeshRenderer>();
        // Without a mesh renderer and a material there is nothing to blink.
        if (renderer?.Material is null) return;
        // The marker blinks alone, not every object that shares its material.
        material = renderer.Material.Clone();
        renderer.Material = material;
        StartSequence(changeclor());
    }

    private IEnumerator changeclor()
    {
        while (true)
        {
            material!.SetColor(Material.ColorProperty, Green);
            yield return halfPeriod;
            material.SetColor(Material.ColorProperty, Yellow);
            yield return halfPeriod;
        }
    }
}

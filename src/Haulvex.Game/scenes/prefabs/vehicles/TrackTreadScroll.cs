using System.Numerics;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// Runs a track's tread pattern round with the track: the texture offset of the track's own material
/// follows the rolled distance of a wheel hidden inside it.
/// </summary>
public sealed class TrackTreadScroll : Component
{
    public WheelCollider? wheel;
    public Material? tread;

    /// <summary>Texture units the pattern moves per metre rolled.</summary>
    public float unitsPerMetre = 0.5f;

    protected override void OnLateUpdate()
    {
        if (wheel is null || tread is null) return;
        float metres = wheel.Rpm / 60f * 2f * MathF.PI * wheel.Radius * Time.DeltaTime;
        var offset = tread.TextureOffset;
        float x = offset.X - metres * unitsPerMetre;
        tread.TextureOffset = new Vector2(x - MathF.Floor(x), offset.Y);
    }
}

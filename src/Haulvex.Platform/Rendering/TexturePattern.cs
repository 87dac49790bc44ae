namespace Haulvex.Platform.Rendering;

/// <summary>The kinds of procedural texture; every one tiles seamlessly.</summary>
public enum TexturePattern
{
    Solid,
    Checker,
    /// <summary>Bands across U, alternating primary and secondary.</summary>
    Stripes,
    /// <summary>45° bands, as on hazard markings.</summary>
    DiagonalStripes,
    /// <summary>Soft blotches blending primary into secondary.</summary>
    Noise,
    Asphalt,
    Grass,
    Sand,
    /// <summary>Running-bond bricks in the primary colour with secondary mortar.</summary>
    Brick,
    /// <summary>Poured concrete slabs with faint seams.</summary>
    Concrete,
    /// <summary>Wood grain along V.</summary>
    Wood,
}

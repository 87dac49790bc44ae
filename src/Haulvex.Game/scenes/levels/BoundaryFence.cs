namespace Haulvex.Game.Scenes.Levels;

/// <summary>What the player sees along a boundary ring (the ring's segments themselves are invisible).</summary>
public enum BoundaryFence
{
    /// <summary>Nothing: the edge is shown by the scenery (buildings, water, a kerb).</summary>
    None,

    /// <summary>A chain-link fence on a low kerb.</summary>
    Mesh,

    /// <summary>Red and white road barriers.</summary>
    Barrier,
}

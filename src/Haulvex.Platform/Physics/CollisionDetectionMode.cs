namespace Haulvex.Platform.Physics;

/// <summary>
/// How hard the world tries not to let a fast body pass through thin colliders. Every body gets speculative
/// contacts; the continuous modes add swept tests for this body.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
}

using System.Numerics;

namespace Haulvex.Platform.Physics;

/// <summary>
/// A touching collider pair after a step: the bodies it was found on, the mean contact point, the normal
/// from <see cref="B"/> towards <see cref="A"/>, the closing speed, and whether it was carried over because
/// its bodies sleep.
/// </summary>
internal readonly record struct ContactState(
    Collider A,
    Collider B,
    BodyEntry EntryA,
    BodyEntry EntryB,
    Vector3 Point,
    Vector3 Normal,
    float Speed,
    bool Resting);

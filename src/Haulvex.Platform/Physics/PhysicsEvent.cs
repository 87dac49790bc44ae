using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Physics;

/// <summary>
/// One callback pair to deliver: the colliders, the body objects that also hear it (null when the
/// collider's own object is its body's object or it has no body), and for contacts the point, the normal
/// from <see cref="B"/> towards <see cref="A"/> and the closing speed.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    ulong Key,
    Collider A,
    Collider B,
    SceneObject? BodyObjectA,
    SceneObject? BodyObjectB,
    Vector3 Point,
    Vector3 Normal,
    float Speed);

using System.Numerics;

namespace Haulvex.Platform.Physics;

/// <summary>
/// A solid contact between two colliders as seen from one side. <see cref="This"/> is the collider of the
/// receiving side, <see cref="Other"/> the collider it touches. <see cref="Normal"/> points from
/// <see cref="Other"/> towards <see cref="This"/>. <see cref="RelativeSpeed"/> is the closing speed along
/// the normal, in m/s: at the velocities the two bodies had before the step in which the contact began
/// (the impact speed), and at the current velocities for continuing and ended contacts.
/// </summary>
public readonly record struct Contact(Collider This, Collider Other, float RelativeSpeed, Vector3 Point, Vector3 Normal);

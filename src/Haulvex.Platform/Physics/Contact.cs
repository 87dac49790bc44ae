using System.Numerics;

namespace Haulvex.Platform.Physics;

/// <summary>A solid contact as seen from one side: <see cref="Other"/> is the other collider.</summary>
public readonly record struct Contact(Collider This, Collider Other, float RelativeSpeed, Vector3 Point, Vector3 Normal);

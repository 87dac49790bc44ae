using System.Numerics;

namespace Haulvex.Platform.Animation;

/// <summary>
/// A local pose (relative to the object's parent) at a time of the clip, in seconds from its start;
/// <see cref="Easing"/> is how the pose moves from the key before to this one.
/// </summary>
public readonly record struct PoseKey(float Time, Vector3 Position, Quaternion Rotation, Vector3 Scale, AnimationEasing Easing);

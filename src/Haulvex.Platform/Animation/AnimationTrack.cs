using System.Numerics;

namespace Haulvex.Platform.Animation;

/// <summary>
/// The keyed local poses of one object of an animated group. <see cref="Path"/> names the object below
/// the player's own: "" is the player's object itself, "Body" a child named so, "Body/Ram" a child of that.
/// Between keys the position, rotation and scale move together, eased as the later key says. On a
/// hinged track the pose turns about <see cref="Pivot"/> (a point in the parent's space) between keys
/// instead of cutting straight across, so a tipping body stays on its hinge all the way. Keys closer
/// than half a turn apart turn the short way.
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<PoseKey> keys = new();
    private PoseKey rest;
    private Vector3 axis = Vector3.UnitX;

    internal AnimationTrack(string path) => Path = path;

    public string Path { get; }

    /// <summary>The point (in the parent's space) the object turns about between keys; null moves it in straight lines.</summary>
    public Vector3? Pivot { get; private set; }

    public IReadOnlyList<PoseKey> Keys => keys;

    /// <summary>Time of the last key, 0 without keys.</summary>
    public float Length => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key; keys go in time order.</summary>
    public AnimationTrack Key(float time, Vector3 position, Quaternion rotation, Vector3 scale, AnimationEasing easing = AnimationEasing.Linear)
    {
        if (!(time >= 0f)) throw new ArgumentOutOfRangeException(nameof(time), time, "key times start at 0");
        if (keys.Count > 0 && time <= keys[^1].Time)
            throw new ArgumentException($"key at {time} s comes after the key at {keys[^1].Time} s", nameof(time));
        keys.Add(new PoseKey(time, position, Quaternion.Normalize(rotation), scale, easing));
        return this;
    }

    /// <summary>
    /// Makes this a hinged track: the object at its rest pose turns about <paramref name="pivot"/> and
    /// <paramref name="hingeAxis"/> (both in the parent's space); <see cref="Angle"/> then keys angles of that turn.
    /// </summary>
    public AnimationTrack Hinge(Vector3 pivot, Vector3 hingeAxis, Vector3 restPosition, Quaternion restRotation, Vector3 restScale)
    {
        if (hingeAxis.LengthSquared() < 1e-12f) throw new ArgumentException("the hinge needs an axis", nameof(hingeAxis));
        Pivot = pivot;
        axis = Vector3.Normalize(hingeAxis);
        rest = new PoseKey(0f, restPosition, Quaternion.Normalize(restRotation), restScale, AnimationEasing.Linear);
        return this;
    }

    /// <summary>Keys the rest pose turned by <paramref name="degrees"/> about the hinge (see <see cref="Hinge"/>).</summary>
    public AnimationTrack Angle(float time, float degrees, AnimationEasing easing = AnimationEasing.Linear)
    {
        if (Pivot is not { } pivot) throw new InvalidOperationException($"track '{Path}' has no hinge");
        var turn = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
        return Key(time, pivot + Vector3.Transform(rest.Position - pivot, turn), turn * rest.Rotation, rest.Scale, easing);
    }

    /// <summary>The pose at a time: the first key's before it, the last key's after it.</summary>
    public void Sample(float time, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (keys.Count == 0) throw new InvalidOperationException($"track '{Path}' has no keys");
        int next = 0;
        while (next < keys.Count && keys[next].Time < time) next++;
        if (next == 0 || next == keys.Count)
        {
            var k = keys[next == 0 ? 0 : keys.Count - 1];
            (position, rotation, scale) = (k.Position, k.Rotation, k.Scale);
            return;
        }
        var a = keys[next - 1];
        var b = keys[next];
        float u = Ease(b.Easing, (time - a.Time) / (b.Time - a.Time));
        rotation = Quaternion.Slerp(a.Rotation, b.Rotation, u);
        scale = Vector3.Lerp(a.Scale, b.Scale, u);
        if (Pivot is { } pivot)
        {
            // The offset from the hinge in the object's own frame moves evenly; the turn carries it round.
            var fromA = Vector3.Transform(a.Position - pivot, Quaternion.Conjugate(a.Rotation));
            var fromB = Vector3.Transform(b.Position - pivot, Quaternion.Conjugate(b.Rotation));
            position = pivot + Vector3.Transform(Vector3.Lerp(fromA, fromB, u), rotation);
        }
        else
        {
            position = Vector3.Lerp(a.Position, b.Position, u);
        }
    }

    /// <summary>The share of the way from one key to the next at a share of the time between them.</summary>
    public static float Ease(AnimationEasing easing, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return easing switch
        {
            AnimationEasing.EaseIn => u * u,
            AnimationEasing.EaseOut => 1f - (1f - u) * (1f - u),
            AnimationEasing.EaseInOut => u * u * (3f - 2f * u),
            _ => u,
        };
    }
}

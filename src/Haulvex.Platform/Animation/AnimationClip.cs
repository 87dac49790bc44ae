namespace Haulvex.Platform.Animation;

/// <summary>
/// An animation built in code: a track of keyed local poses for each animated object of a group
/// (the player's object and objects below it, by path). Built once and shared by every player and copy.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Seconds until the last key of any track.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            foreach (var t in tracks) length = MathF.Max(length, t.Length);
            return length;
        }
    }

    /// <summary>Adds a track for the object at <paramref name="path"/> ("" for the player's own object).</summary>
    public AnimationTrack Track(string path = "")
    {
        var track = new AnimationTrack(path);
        tracks.Add(track);
        return track;
    }
}

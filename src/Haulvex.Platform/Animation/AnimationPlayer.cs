using System.Numerics;
using Haulvex.Platform.Core;

namespace Haulvex.Platform.Animation;

/// <summary>
/// Plays <see cref="Clip"/> on its object and the objects below it, once each time it is enabled:
/// enabling starts it from 0 (a player disabled when the scene starts waits for that), every frame
/// sets the poses of that moment, and at the end the last pose holds. Time is game time, so a pause
/// stops it. The poses are set on the transforms, so a kinematic body on an animated object moves as a
/// solid and pushes what lies on it. A track whose object is missing is reported once and left out.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private Transform?[]? targets;

    public AnimationClip? Clip { get; set; }

    /// <summary>Seconds played since the player was last enabled.</summary>
    public float PlayTime { get; private set; }

    /// <summary>True from enabling until the clip's end.</summary>
    public bool IsPlaying { get; private set; }

    protected internal override void OnEnabled()
    {
        PlayTime = 0f;
        IsPlaying = false;
        if (Clip is not { } clip) return;
        FindTargets(clip);
        Apply(clip);
        IsPlaying = clip.Length > 0f;
    }

    protected internal override void OnDisabled() => IsPlaying = false;

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Clip is not { } clip) return;
        PlayTime = MathF.Min(PlayTime + Time.DeltaTime, clip.Length);
        if (PlayTime >= clip.Length) IsPlaying = false;
        Apply(clip);
    }

    private void FindTargets(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (targets is null || targets.Length != tracks.Count) targets = new Transform?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            targets[i] = Find(tracks[i].Path);
            if (targets[i] is null) Engine.Log.Error($"animation '{clip.Name}' on '{SceneObject.Path}': no object '{tracks[i].Path}'");
            else if (tracks[i].Keys.Count == 0) targets[i] = null;
        }
    }

    private Transform? Find(string path)
    {
        var t = Transform;
        if (path.Length == 0) return t;
        foreach (var name in path.Split('/'))
        {
            t = t.Find(name);
            if (t is null) return null;
        }
        return t;
    }

    private void Apply(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (targets![i] is not { } t) continue;
            tracks[i].Sample(PlayTime, out var position, out var rotation, out var scale);
            if (t.LocalPosition != position) t.LocalPosition = position;
            if (t.LocalRotation != rotation) t.LocalRotation = rotation;
            if (t.LocalScale != scale) t.LocalScale = scale;
        }
    }
}

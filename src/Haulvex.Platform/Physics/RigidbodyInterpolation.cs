namespace Haulvex.Platform.Physics;

/// <summary>Whether a body's transform is smoothed between physics steps for drawing.</summary>
public enum RigidbodyInterpolation
{
    None,

    /// <summary>The transform shows the pose between the last two steps, so motion looks steady at any frame rate.</summary>
    Interpolate,
}

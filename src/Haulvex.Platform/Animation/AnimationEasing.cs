namespace Haulvex.Platform.Animation;

/// <summary>How a pose moves from one key to the next.</summary>
public enum AnimationEasing
{
    /// <summary>At an even pace.</summary>
    Linear,

    /// <summary>Starts slowly and arrives at full pace.</summary>
    EaseIn,

    /// <summary>Leaves at full pace and settles into the key.</summary>
    EaseOut,

    /// <summary>Starts and arrives slowly (a smooth start and stop, as a hydraulic ram moves).</summary>
    EaseInOut,
}

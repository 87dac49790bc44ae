using Haulvex.Platform.Core;

namespace Haulvex.Platform.Animation;

/// <summary>
/// Plays a clip of keyframed local poses on its object and children once each time it is enabled.
/// </summary>
public sealed class AnimationPlayer : Component
{
}

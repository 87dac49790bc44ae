using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;
using Haulvex.Platform.Rendering;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What <see cref="StopMarker.Build"/> made.</summary>
/// <param name="Root">The marker: destroy it to remove the stop.</param>
/// <param name="Trigger">The tagged trigger volume.</param>
/// <param name="Ring">The glowing ring (blinks green and yellow for truck stops).</param>
public sealed record StopMarkerParts(SceneObject Root, BoxCollider Trigger, MeshRenderer Ring);

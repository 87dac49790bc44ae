using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What <see cref="RoadBlockPrefab.Build"/> made.</summary>
/// <param name="Block">The road block (model and solid colliders).</param>
/// <param name="Handler">The handler on the trigger volume in the block's fork pockets.</param>
public sealed record RoadBlockParts(SceneObject Block, RoadBlockhandler Handler);

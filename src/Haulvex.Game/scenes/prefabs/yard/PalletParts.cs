using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What <see cref="PalletPrefab.Build"/> made.</summary>
/// <param name="Root">The pallet (the handler's <c>pallet</c>): model and solid colliders, origin at its bottom centre.</param>
/// <param name="Handler">The handler on the trigger volume in the pallet's fork slots.</param>
/// <param name="Arrow">The guidance arrow above the pallet (destroyed on pick-up).</param>
public sealed record PalletParts(SceneObject Root, palletHandler Handler, SceneObject Arrow);

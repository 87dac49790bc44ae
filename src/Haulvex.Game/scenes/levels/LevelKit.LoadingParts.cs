using System.Numerics;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Scenes.Levels;

// What the loading kit (LevelKit.Loading*.cs) builds: pallets with their static copies, the beds
// and racks pallets are set down on.
public sealed partial class LevelKit
{
    /// <summary>
    /// A pick-up pallet whose load can be swapped for its static copy in place.
    /// </summary>
    /// <param name="Root">The pallet the handler carries (the handler's <c>pallet</c>), origin at its bottom centre.</param>
    /// <param name="Model">The pallet and load with their solids, as it waits and is carried.</param>
    /// <param name="StaticCopy">The same pallet at the same place, hidden: the level script shows it in place of <paramref name="Model"/>.</param>
    /// <param name="Handler">The handler on the trigger volume in the fork slots (its object is the pallet's pick-up object).</param>
    /// <param name="Arrow">The bobbing arrow over the pallet (the handler's <c>arrowDirection</c>).</param>
    public sealed record LoadingPallet(SceneObject Root, SceneObject Model, SceneObject StaticCopy, palletHandler Handler, SceneObject Arrow)
    {
        /// <summary>The pick-up object: the handler's trigger volume.</summary>
        public SceneObject PickUp => Handler.SceneObject;
    }

    /// <summary>One place a pallet is set down: its "PalletStop" volume and its drop marker (a handler's <c>stop</c>, hidden until a pallet is carried).</summary>
    public sealed record LoadingSlot(BoxCollider PalletStop, SceneObject DropMarker, Vector3 Centre);

    /// <summary>
    /// A parked flatbed lorry (or its trailer alone): the deck with its slots, the "truckloadingBody"
    /// over it, the "LifterStop" on it when asked for, and the rear ramp when it has one.
    /// </summary>
    /// <param name="Root">The lorry, origin on the ground under the middle of the deck, the cab towards +Z.</param>
    /// <param name="Slots">Per row from the front: the left slot (+X), then the right slot when both sides load.</param>
    /// <param name="DeckTop">The deck's top above the ground.</param>
    public sealed record FlatbedParts(SceneObject Root, LoadingSlot[] Slots, BoxCollider LoadingBody, StopMarkerParts? LifterStop, float DeckTop);

    /// <summary>A pallet rack: one bay per slot (left to right seen from the front), the "truckloadingBody" round the bays.</summary>
    /// <param name="Root">The rack, origin on the ground at the middle of its front face; its bays open towards −Z.</param>
    public sealed record RackParts(SceneObject Root, LoadingSlot[] Bays, BoxCollider LoadingBody, float ShelfTop);
}

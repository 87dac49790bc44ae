using System.Collections;

namespace Haulvex.Game.Vehicles;

/// <summary>
/// The guided tutorial's fork-raising hint, as a pallet of the tutorial level starts it on pick-up:
/// the tutorial component (<c>forktutr</c>) implements it, and the pallet handler runs the sequence
/// on that component.
/// </summary>
public interface IForkRaiseHint
{
    /// <summary>The timed sequence that shows the hand pointing at the fork-up button (once per level).</summary>
    IEnumerator frklift_up_tutr();
}

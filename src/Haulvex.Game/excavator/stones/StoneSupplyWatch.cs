using Haulvex.Game.Flow;
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>
/// Ends a stone level that can no longer be won: once fewer stones are left in play (loose, neither
/// counted nor lost) than the goal still needs, the failed panel shows with its reason, instead of
/// leaving the player at a pile that cannot fill the target.
/// </summary>
public sealed class StoneSupplyWatch : Component
{
    public StoneManager pile = null!;
    public StoneQuantityController counter = null!;

    protected override void OnUpdate()
    {
        var manager = gameManager.IntanceGo;
        if (counter.levelCompleteBool || manager.levelFailed) return;
        float needed = counter.tNoForStoneDrop - StoneQuantityController.totalNumberOfStoneDrop;
        if (needed <= 0f || InPlay() >= needed) return;
        manager.failBecause(FailReason.StonesLost);
        manager.lvlFail.showPanel();
    }

    /// <summary>
    /// Stones that may still count: not destroyed by the ground, still tagged as counting (a drop zone
    /// retags what it takes) and not frozen on a target (a landed stone's collider is off).
    /// </summary>
    private int InPlay()
    {
        int count = 0;
        foreach (var stone in pile.stones)
            if (!stone.IsDestroyed && stone.Tag == Stone.Tag && stone.GetComponent<BoxCollider>() is { Enabled: true }) count++;
        return count;
    }
}

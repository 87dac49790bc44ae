using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>
/// A drop zone with its own quota. Stones it counts (through its trigger, or landing on its solid
/// collider) go on to the goal counter while the quota holds; past the quota a zone marked
/// <see cref="stoneDropPoint2"/> switches the guidance to the second path.
/// </summary>
public sealed class Point1StoneDrop : StoneCatcher
{
    /// <summary>Stones counted here.</summary>
    public float totalNumberOfStoneDrop;

    /// <summary>This zone's quota.</summary>
    public float tNoForStoneDrop;

    /// <summary>Past the quota, switch the guidance to the second path and show the fake stone.</summary>
    public bool stoneDropPoint2;

    protected override void OnStarted() => totalNumberOfStoneDrop = 0f;

    /// <summary>A stone passing through is retagged first, so nothing counts it again (nor does the ground destroy it).</summary>
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != Stone.Tag) return;
        other.SceneObject.Tag = Stone.CountedTag;
        CollectDropPoint();
    }

    protected override void CountStone() => CollectDropPoint();

    /// <summary>Counts one stone at the zone.</summary>
    public void CollectDropPoint()
    {
        totalNumberOfStoneDrop += 1f;
        if (totalNumberOfStoneDrop <= tNoForStoneDrop)
        {
            StoneQuantityController.Static.collectPoint();
            return;
        }
        if (!stoneDropPoint2) return;
        var guidance = StoneDropManager.Static;
        guidance.path1Complete();
        guidance.FakeStone1.SetActive(true);
    }
}

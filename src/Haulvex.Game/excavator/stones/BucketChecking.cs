using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Game.Excavator;

/// <summary>
/// The bucket's trigger: notices a stone in the bucket and shows the first guidance path; when a
/// stone leaves, shows the second. One flag for the bucket, not a count: any stone leaving clears
/// it, and the next physics step with a stone still inside sets it again.
/// </summary>
public sealed class BucketChecking : Component
{
    private static readonly AppStateKey<bool> StoneInKey = new("BucketChecking.TriggerEnterStone");

    /// <summary>A stone is in the bucket.</summary>
    public static bool TriggerEnterStone
    {
        get => StoneInKey.Value;
        set => StoneInKey.Value = value;
    }

    protected override void OnStarted() => TriggerEnterStone = false;

    /// <summary>Each physics step, once per collider inside, until a stone is noticed.</summary>
    protected override void OnTriggerOccupied(Collider other)
    {
        if (TriggerEnterStone) return;
        var tag = other.SceneObject.Tag;
        Engine.Log.Info(Stone.TouchLogPrefix + tag);
        if (tag != Stone.Tag) return;
        TriggerEnterStone = true;
        Engine.Log.Info("Name  2: " + tag);
        var guidance = StoneDropManager.Static;
        if (guidance.path1.ActiveInHierarchy) return;
        guidance.path1.SetActive(true);
        guidance.path2.SetActive(false);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (other.SceneObject.Tag != Stone.Tag || !TriggerEnterStone) return;
        TriggerEnterStone = false;
        var guidance = StoneDropManager.Static;
        if (guidance.path2.ActiveInHierarchy) return;
        guidance.path1.SetActive(false);
        guidance.path2.SetActive(true);
    }
}

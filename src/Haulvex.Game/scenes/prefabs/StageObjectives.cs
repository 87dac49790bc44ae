using Haulvex.Game.Flow;
using Haulvex.Game.Missions;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The objective messages of a level without a mission script: stage 0 when the level starts, and
/// stage k the first time <see cref="stageSignals"/>[k − 1] is active in the scene (a guidance
/// path that a carried stone shows, the unload button the truck's arrival shows), each once and in
/// the level controller's language. Nothing shows once the level has ended. With a
/// <see cref="bucketReminder"/>, from the stage whose message is its loaded text on, the objective
/// reminder follows <see cref="carrying"/> (a stone in the bucket or not), until a stage shows a
/// message of its own.
/// </summary>
public sealed class StageObjectives : Component
{
    public StageMessage[] stageMessages = [];

    /// <summary>Scene objects whose first showing starts stage 1, 2, …</summary>
    public SceneObject[] stageSignals = [];

    /// <summary>The last stage shown.</summary>
    public int stage;

    /// <summary>The reminder's texts while the bucket is loaded and empty; null for a level without.</summary>
    public BucketReminder? bucketReminder;

    /// <summary>Active while the bucket carries a load (the guidance path to the targets).</summary>
    public SceneObject? carrying;

    private bool following;

    protected override void OnStarted()
    {
        stage = 0;
        Show(0);
    }

    protected override void OnUpdate()
    {
        if (stage < stageSignals.Length && stageSignals[stage].ActiveInHierarchy)
        {
            stage++;
            Show(stage);
        }
        if (following) bucketReminder!.Follow(carrying!.ActiveInHierarchy);
    }

    private void Show(int which)
    {
        var manager = gameManager.IntanceGo;
        if (manager.levelFailed || manager.lvlComplete.isPanelDisplayed) return;
        foreach (var message in stageMessages)
        {
            if (message.stage != which) continue;
            manager.showObjectiveMessage(message.For(manager.language == 1));
            following = bucketReminder is not null && carrying is not null && message.Key == bucketReminder.LoadedKey;
        }
    }
}

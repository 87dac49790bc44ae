using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Missions;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The objective messages of a sand level, which has no mission script: the message for stage 0
/// when the level starts, and the message for stage k when the sand controller's stage counter
/// reaches k (the first load in the bucket, say), in the level controller's language. Once the
/// first load is poured, the later loads get no panel of their own; the objective reminder follows
/// the bucket instead (back to the pile while it is empty, to the marked hole while it is full), so
/// it never tells the player to pour an empty bucket.
/// </summary>
public sealed class SandStageMessages : Component
{
    public SandPick sand = null!;
    public StageMessage[] stageMessages = [];

    /// <summary>The reminder's text while the bucket is empty after a pour.</summary>
    public const string AgainKey = "exca.sand.again";

    /// <summary>The reminder's text while the bucket is full after the first pour.</summary>
    public const string FullKey = "exca.sand.firstload";

    private readonly BucketReminder reminder = new(FullKey, AgainKey);
    private int shown = -1;

    protected override void OnStarted() => Show(0);

    protected override void OnUpdate()
    {
        int stage = sand.EcuvatorCarFillHandSandCounter;
        if (stage != shown) Show(stage);
        if (stage >= 2 && stage < SandPick.ClearedStage) reminder.Follow(sand.EcuvatorSandPickFillHandSand.ActiveSelf);
    }

    private void Show(int stage)
    {
        shown = stage;
        var manager = gameManager.IntanceGo;
        if (manager.levelFailed || manager.lvlComplete.isPanelDisplayed) return;
        foreach (var message in stageMessages)
            if (message.stage == stage) manager.showObjectiveMessage(message.For(manager.language == 1));
    }
}

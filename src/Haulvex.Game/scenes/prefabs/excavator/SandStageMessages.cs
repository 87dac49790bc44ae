using Haulvex.Game.Excavator;
using Haulvex.Game.Flow;
using Haulvex.Game.Missions;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The objective messages of a sand level, which has no mission script: the message for stage 0
/// when the level starts, and the message for stage k when the sand controller's stage counter
/// reaches k (the first load in the bucket, say), in the level controller's language.
/// </summary>
public sealed class SandStageMessages : Component
{
    public SandPick sand = null!;
    public StageMessage[] stageMessages = [];

    private int shown = -1;

    protected override void OnStarted() => Show(0);

    protected override void OnUpdate()
    {
        int stage = sand.EcuvatorCarFillHandSandCounter;
        if (stage != shown) Show(stage);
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

using Haulvex.Game.Flow;
using Haulvex.Game.Missions;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>
/// The objective messages of a level without a mission script: stage 0 when the level starts, and
/// stage k the first time <see cref="stageSignals"/>[k − 1] is active in the scene (a guidance
/// path that a carried stone shows, the unload button the truck's arrival shows), each once and in
/// the level controller's language. Nothing shows once the level has ended.
/// </summary>
public sealed class StageObjectives : Component
{
    public StageMessage[] stageMessages = [];

    /// <summary>Scene objects whose first showing starts stage 1, 2, …</summary>
    public SceneObject[] stageSignals = [];

    /// <summary>The last stage shown.</summary>
    public int stage;

    protected override void OnStarted()
    {
        stage = 0;
        Show(0);
    }

    protected override void OnUpdate()
    {
        if (stage >= stageSignals.Length || !stageSignals[stage].ActiveInHierarchy) return;
        stage++;
        Show(stage);
    }

    private void Show(int which)
    {
        var manager = gameManager.IntanceGo;
        if (manager.levelFailed || manager.lvlComplete.isPanelDisplayed) return;
        foreach (var message in stageMessages)
            if (message.stage == which) manager.showObjectiveMessage(message.For(manager.language == 1));
    }
}

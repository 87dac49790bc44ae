using System.Globalization;
using Haulvex.Game.Flow;
using Haulvex.Game.Vehicles;
using Haulvex.Platform.Audio;
using Haulvex.Platform.Core;
using Haulvex.Platform.Scenes;

namespace Haulvex.Game.Missions;

/// <summary>
/// The common frame of the ForkLift mission scripts. A script polls the vehicles' one-shot report
/// flags every frame, passes at most one stage per frame, switches controls and scene objects and
/// finally clears the level; it never fails a level. This base holds the shared stage actions and
/// shows the objective messages the level scene sets per stage (<see cref="stageMessages"/>).
/// </summary>
public abstract class MissionScript : Component
{
    /// <summary>
    /// Messages set by the level scene: stage 0's is shown when the script starts, stage k's when the
    /// script enters stage k — unless that stage shows a message of its own, or a result panel is up.
    /// </summary>
    public StageMessage[] stageMessages = [];

    private int messageStage = -1;
    private bool ownMessageThisFrame;

    /// <summary>The stage counter of scripts that have one; scripts without stages stay at 0.</summary>
    protected virtual int Stage => 0;

    protected static gameManager Manager => gameManager.IntanceGo;

    /// <summary>True when the level controller uses the Chinese texts.</summary>
    protected static bool ChineseTexts => gameManager.IntanceGo.language == 1;

    protected sealed override void OnStarted()
    {
        StartMission();
        messageStage = Stage;
        ShowSceneMessage(messageStage);
    }

    protected sealed override void OnUpdate()
    {
        ownMessageThisFrame = false;
        RunFrame();
        if (Stage == messageStage) return;
        messageStage = Stage;
        if (!ownMessageThisFrame) ShowSceneMessage(messageStage);
    }

    /// <summary>The script's start-up work.</summary>
    protected virtual void StartMission()
    {
    }

    /// <summary>The script's work of one frame: the test of its current stage and, if it holds, the stage's actions.</summary>
    protected abstract void RunFrame();

    /// <summary>Logs "StepDone : N", formatted without making a string: the scripts that log their stage do it every frame.</summary>
    protected void logStepDone(int stepsDone)
    {
        const string prefix = "StepDone : ";
        Span<char> text = stackalloc char[prefix.Length + 11];
        prefix.CopyTo(text);
        stepsDone.TryFormat(text[prefix.Length..], out int digits, provider: CultureInfo.InvariantCulture);
        Engine.Log.Info(text[..(prefix.Length + digits)]);
    }

    /// <summary>Shows an objective message fixed by the script itself.</summary>
    protected void showMessage(string msg)
    {
        ownMessageThisFrame = true;
        Manager.showObjectiveMessage(msg);
    }

    /// <summary>Audio at start: the global audio pause is on when "sound" reads 1 (sound off), off otherwise.</summary>
    protected void audioAtStart() => AudioListenerState.Of(Engine).Paused = Engine.Settings.GetInt(SettingsKeys.Sound) == 1;

    /// <summary>The forklift frozen, its driving buttons hidden, and of its fork buttons only "Fork Up Button" left.</summary>
    protected static void lockForLift(LifterController lifter)
    {
        lifter.hideVehicleMoveButtons();
        lifter.hideForkControllsExceptUp();
    }

    /// <summary>The forklift free to drive, driving and fork buttons shown, the camera on the third-person view.</summary>
    protected static void releaseForklift(LifterController lifter)
    {
        lifter.showVehicleMoveButtons();
        lifter.showForkControlls();
    }

    /// <summary>Destroys the marker of the stop the truck reached (the grandparent of its stop trigger), when there is one.</summary>
    protected void removeReachedStop(truckController truck)
    {
        var marker = truck.currentStop?.Transform.Parent?.Parent?.SceneObject;
        if (marker.Exists()) Destroy(marker);
    }

    /// <summary>The marker of the stop the truck reached; a stop trigger without a grandparent is a scene error.</summary>
    protected SceneObject ReachedStopMarker(truckController truck)
    {
        var stop = truck.currentStop ?? throw new SceneError($"{GetType().Name} on '{SceneObject.Path}': the truck reported a stop but holds none");
        return stop.Transform.Parent?.Parent?.SceneObject
            ?? throw new SceneError($"{GetType().Name}: the truck stop '{stop.Path}' has no stop marker (grandparent) to remove");
    }

    protected static void hideDrivingButtons() => DrivingButtons.hide();

    /// <summary>Deactivates the fork camera of the first forklift found in the scene (none found: nothing to do).</summary>
    protected void hideFirstForkCamera()
    {
        var lifter = Engine.FindObjectOfType<LifterController>();
        if (lifter is not null && lifter.forkCAmera.Exists()) lifter.forkCAmera.SetActive(false);
    }

    /// <summary>Runs the level clear with the given steps.</summary>
    protected void clearLevel(IReadOnlyList<ClearStep> steps) => LevelClear.Run(Engine, steps);

    private void ShowSceneMessage(int stage)
    {
        if (Manager.levelFailed) return;
        foreach (var message in stageMessages)
        {
            if (message.stage != stage) continue;
            Manager.showObjectiveMessage(message.For(ChineseTexts));
            return;
        }
    }
}

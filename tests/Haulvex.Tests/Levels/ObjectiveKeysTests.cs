/*
 * Loads a level in process with a game mode selected, waits until the objective's OK button is
 * active, presses Enter and waits for the panel to go.
 */
using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;

namespace Haulvex.Tests.Levels;

/// <summary>A keyboard player closes a level's objective panel with Enter, as its OK button says.</summary>
public sealed class ObjectiveKeysTests
{
    [Theory]
    [InlineData("Level1", GameMode.ForkLift)]
    [InlineData("Level4", GameMode.ForkLift)]
    [InlineData("LevelExca_1", GameMode.Excuvator)]
    public void Enter_closes_the_objective_panel(string scene, GameMode mode)
    {
        var engine = new Engine(GameScenes.Create()) { RethrowErrors = true };
        GameServices.Install(engine);
        engine.SetService(new RunRequest { Headless = true });
        GameModes.Select(mode);
        engine.LoadSceneNow(engine.SceneList.IndexOf(scene));
        var manager = gameManager.IntanceGo;
        // Enter has to come after the button is active, since the panel takes time to offer it.
        engine.StepUntil(() => manager.okBtn.SceneObject.ActiveInHierarchy, what: "the objective's OK");

        engine.Press(Key.Enter);
        // The test's verdict rests on this bounded wait; no assertion follows it.
        engine.StepUntil(() => !manager.objectivePaneldisplaying, limit: 240, what: "the objective panel closing");
    }
}

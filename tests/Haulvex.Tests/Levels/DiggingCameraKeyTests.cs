/*
 * Loads a digging level in its mode, closes the opening objective, and compares the main camera's
 * position before and after each way of changing the view. The on-screen button is tried first and
 * the C key second, each measured from where the previous step left the camera.
 */
using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.Input;
using Haulvex.Platform.Rendering;
using Haulvex.Platform.UI;

namespace Haulvex.Tests.Levels;

/// <summary>In the digging levels, driving panel or not, the camera button and the camera key step the chase camera's views.</summary>
public sealed class DiggingCameraKeyTests
{
    [Theory]
    [InlineData("ManualExca_1", GameMode.ManualExcuvator)]
    [InlineData("ManualExca_6", GameMode.ManualExcuvator)]
    [InlineData("LevelExca_1", GameMode.Excuvator)]
    public void The_camera_button_and_the_camera_key_change_the_view(string scene, GameMode mode)
    {
        var engine = new Engine(GameScenes.Create()) { RethrowErrors = true };
        GameServices.Install(engine);
        engine.SetService(new RunRequest { Headless = true });
        GameModes.Select(mode);
        try
        {
            engine.LoadSceneNow(engine.SceneList.IndexOf(scene));
            var manager = gameManager.IntanceGo;
            // Waits up to 600 frames, ten seconds of game time, for the objective's button to
            // become available.
            for (int i = 0; i < 60 * 10 && !manager.okBtn.IsAvailable; i++) engine.Frame(1f / 60f);
            manager.okBtn.SimulateClick();
            // Runs n frames; with c set, the key is down in the first frame only, which makes one
            // press and not a hold. BeginFrame comes before SetKey so that the key's edge belongs
            // to the frame about to run.
            void Frames(int n, bool c = false)
            {
                for (int i = 0; i < n; i++)
                {
                    engine.Input.BeginFrame();
                    engine.Input.SetKey(Key.C, c && i == 0);
                    engine.Frame(1f / 60f);
                }
            }
            // Two seconds let the camera settle, so its own approach is not taken for a change of
            // view.
            Frames(120);
            var camera = Camera.GetMain(engine)!;
            var chase = camera.Transform.Position;

            // Single also fails the test if the button is missing or present twice.
            Assert.True(engine.FindObjectsOfType<Button>().Single(b => b.SceneObject.Name == LevelHud.CameraButtonName).SimulateClick());
            Frames(60);
            var second = camera.Transform.Position;
            Assert.True((second - chase).Length() > 1f, $"{scene}: the camera button left the view where it was");

            Frames(60, c: true);
            Assert.True((camera.Transform.Position - second).Length() > 1f, $"{scene}: the camera key left the view where it was");
        }
        finally
        {
            // The selected mode is static and would otherwise carry over into later tests.
            GameModes.Select(null);
        }
    }
}

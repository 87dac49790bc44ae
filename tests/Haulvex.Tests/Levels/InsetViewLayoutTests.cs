using Haulvex.Game;
using Haulvex.Game.Flow;
using Haulvex.Game.Scenes;
using Haulvex.Platform.Core;
using Haulvex.Platform.Hosting;
using Haulvex.Platform.UI;

namespace Haulvex.Tests.Levels;

/// <summary>
/// The inset camera views (the digging levels' side view, the forklift's fork camera) and the
/// objective reminder above them stay clear of the HUD around them: no panel, button, slider or goal
/// arrow that shows while the machine is being worked covers part of a view, its frame or the reminder.
/// </summary>
public sealed class InsetViewLayoutTests
{
    public static TheoryData<string, GameMode> Levels => new()
    {
        { "LevelExca_1", GameMode.Excuvator },
        { "LevelExca_2", GameMode.Excuvator },
        { "LevelExca_5", GameMode.Excuvator },
        { "ManualExca_1", GameMode.ManualExcuvator },
        { "ManualExca_3", GameMode.ManualExcuvator },
        { "Level2", GameMode.ForkLift },
        { "Level6", GameMode.ForkLift },
        { "Level11", GameMode.ForkLift },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Nothing_on_screen_covers_an_inset_view_while_the_machine_is_worked(string scene, GameMode mode)
    {
        var engine = new Engine(GameScenes.Create()) { RethrowErrors = true };
        GameServices.Install(engine);
        engine.SetService(new RunRequest { Headless = true, Autopilot = true });
        GameModes.Select(mode);
        try
        {
            engine.LoadSceneNow(engine.SceneList.IndexOf(scene));
            var manager = gameManager.IntanceGo;
            // Hidden ones too (the reminder waits for the opening objective); each is checked while shown.
            var insets = engine.AllObjects().Where(o => o.Name is "Side View Frame" or "Fork Camera Frame" or "Objective Reminder")
                .Select(o => o.GetComponent<Image>()!).ToArray();
            Assert.NotEmpty(insets);
            bool opened = false, checkedOnce = false;
            // From the opening objective's close, as the solution works the machine, every sixth frame.
            for (int frames = 0; frames < 60 * 40 && !manager.lvlComplete.isPanelDisplayed; frames++)
            {
                engine.Frame(ExcuvatorRun.Step);
                opened |= manager.objectivePaneldisplaying;
                if (!opened || manager.objectivePaneldisplaying || frames % 6 != 0) continue;
                foreach (var frame in insets.Where(f => f.IsVisible))
                {
                    checkedOnce = true;
                    var view = frame.RectTransform!.WorldRect;
                    var covering = engine.FindObjectsOfType<Image>()
                        .Where(i => i.IsVisible && i.Color.A > 0.05f && !IsUnder(i.SceneObject, frame.SceneObject))
                        .Where(i => Overlap(i.RectTransform!.WorldRect, view))
                        .Select(i => i.SceneObject.Path)
                        .ToArray();
                    Assert.True(covering.Length == 0, $"{scene} at frame {frames}: over {frame.SceneObject.Name}: {string.Join(", ", covering)}");
                }
            }
            Assert.True(checkedOnce, $"{scene}: no inset view showed after the opening objective");
        }
        finally
        {
            GameModes.Select(null);
            engine.Unload();
        }
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    /// <summary>More than a pixel's worth of shared area on both axes (touching edges do not count).</summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > 1f && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > 1f;
}

using System.Numerics;
using Haulvex.Game.Frontend;
using Haulvex.Game.Scenes.Prefabs;
using Haulvex.Game.Texts;
using Haulvex.Platform.Core;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.UI;

namespace Haulvex.Game.Flow;

/// <summary>
/// Shows the platform's <see cref="PlayerNotices"/> one after another near the top of the screen,
/// each for <see cref="ShowSeconds"/> of unscaled time, in the stored language. It takes no pointer
/// and stops nothing: play goes on underneath. Lives across scene loads, one per engine
/// (<see cref="Ensure"/>).
/// </summary>
public sealed class NoticeOverlay : Component
{
    /// <summary>Above the level HUD, below the house adverts.</summary>
    public const int CanvasSortOrder = 900;
    public const float ShowSeconds = 6f;

    public ToastMessage toast = null!;

    /// <summary>The text on screen, or null while no notice is shown.</summary>
    public string? Shown => toast.IsShowing ? toast.Label.Content : null;

    public static NoticeOverlay Ensure(Engine engine)
    {
        var live = engine.GetService<NoticeOverlay>();
        if (live.Exists()) return live!;
        var canvas = UiFactory.Canvas(engine, "Notices", CanvasSortOrder);
        canvas.SceneObject.SetActive(false);
        var overlay = canvas.SceneObject.AddComponent<NoticeOverlay>();
        var toast = ToastMessage.Build(canvas, "Notice", new Vector2(1100f, 56f), 118f);
        toast.ShowSeconds = ShowSeconds;
        overlay.toast = toast;
        engine.KeepAcrossScenes(canvas.SceneObject);
        engine.SetService(overlay);
        canvas.SceneObject.SetActive(true);
        return overlay;
    }

    protected override void OnDestroyed()
    {
        if (Engine.GetService<NoticeOverlay>() == this) Engine.SetService<NoticeOverlay>(null!);
    }

    protected override void OnUpdate()
    {
        if (toast.IsShowing || Engine.GetService<PlayerNotices>() is not { } notices) return;
        if (notices.TryTake(out var notice)) toast.Show(NoticeTexts.For(notice, GameText.LanguageOf(Engine)));
    }
}

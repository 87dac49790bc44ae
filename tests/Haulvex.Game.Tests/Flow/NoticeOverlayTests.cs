/*
 * Checks that notices posted for the player appear on an overlay one at a time. The overlay takes
 * them from the PlayerNotices service, words them in the stored language and drops each after
 * ShowSeconds, without stopping play beneath.
 */
using Haulvex.Game.Flow;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Game.Tests.Flow;

public class NoticeOverlayTests
{
    [Theory]
    [InlineData(0, "Progress could not be saved to /data/settings.json: the disk is full. Trying again.", "Progress is saved again.")]
    [InlineData(1, "进度无法保存到 /data/settings.json：磁盘已满。正在重试。", "进度已重新保存。")]
    public void Notices_show_one_after_another_in_the_stored_language_and_go_by_themselves(int language, string first, string second)
    {
        var rig = new GameRig(systems: false);
        var notices = new PlayerNotices();
        rig.Engine.SetService(notices);
        rig.Settings.SetInt(SettingsKeys.Language, language);
        // The overlay is made before the level loads, so the test also relies on it living through
        // a scene load.
        var overlay = NoticeOverlay.Ensure(rig.Engine);
        rig.LoadLevel();
        Assert.Null(overlay.Shown);

        notices.Post(new PlayerNotice(PlayerNoticeKind.SaveFailing, "/data/settings.json", "the disk is full"));
        // Both notices are posted before a frame runs, so the second has to wait its turn.
        notices.Post(new PlayerNotice(PlayerNoticeKind.SavedAgain));
        rig.Step();
        Assert.Equal(first, overlay.Shown);
        // The level goes on underneath: the notice takes no pointer and holds no time.
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
        Assert.False(overlay.toast.Panel.RaycastTarget);

        // The extra 0.1 s carries the test past the end of the first notice and into the second.
        rig.StepSeconds(NoticeOverlay.ShowSeconds + 0.1f);
        Assert.Equal(second, overlay.Shown);
        rig.StepSeconds(NoticeOverlay.ShowSeconds + 0.1f);
        Assert.Null(overlay.Shown);
    }
}

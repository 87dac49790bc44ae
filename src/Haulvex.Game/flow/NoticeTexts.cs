using Haulvex.Platform.Diagnostics;

namespace Haulvex.Game.Flow;

/// <summary>The texts of the player notices, in English and Chinese; the details (a path, an address, a cause) are quoted as they come.</summary>
public static class NoticeTexts
{
    public static string For(PlayerNotice notice, bool chinese) => (notice.Kind, chinese) switch
    {
        (PlayerNoticeKind.NoConnection, false) => "No connection: this link needs the internet.",
        (PlayerNoticeKind.NoConnection, true) => "没有网络连接：此链接需要联网。",
        (PlayerNoticeKind.ProgressNotSaved, false) => $"Progress cannot be saved: {notice.Why}. Folder: {notice.Where}",
        (PlayerNoticeKind.ProgressNotSaved, true) => $"进度无法保存：{notice.Why}。文件夹：{notice.Where}",
        (PlayerNoticeKind.SaveFailing, false) => $"Progress could not be saved to {notice.Where}: {notice.Why}. Trying again.",
        (PlayerNoticeKind.SaveFailing, true) => $"进度无法保存到 {notice.Where}：{notice.Why}。正在重试。",
        (PlayerNoticeKind.SavedAgain, false) => "Progress is saved again.",
        (PlayerNoticeKind.SavedAgain, true) => "进度已重新保存。",
        (PlayerNoticeKind.RestoredFromBackup, false) => $"Progress was restored from the backup ({notice.Why}).",
        (PlayerNoticeKind.RestoredFromBackup, true) => $"进度已从备份恢复（{notice.Why}）。",
        _ => notice.Kind.ToString(),
    };
}

using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Storage;

namespace Haulvex.Game.Flow;

/// <summary>
/// The texts of the player notices, in English and Chinese. The details (a path, an address) are
/// quoted as they come; the platform's usual causes have Chinese words, any other cause is quoted.
/// </summary>
public static class NoticeTexts
{
    public static string For(PlayerNotice notice, bool chinese)
    {
        string why = chinese ? ChineseCause(notice.Why) : notice.Why;
        return (notice.Kind, chinese) switch
        {
            (PlayerNoticeKind.NoConnection, false) => "No connection: this link needs the internet.",
            (PlayerNoticeKind.NoConnection, true) => "没有网络连接：此链接需要联网。",
            (PlayerNoticeKind.ProgressNotSaved, false) => $"Progress cannot be saved: {why}. Folder: {notice.Where}",
            (PlayerNoticeKind.ProgressNotSaved, true) => $"进度无法保存：{why}。文件夹：{notice.Where}",
            (PlayerNoticeKind.SaveFailing, false) => $"Progress could not be saved to {notice.Where}: {why}. Trying again.",
            (PlayerNoticeKind.SaveFailing, true) => $"进度无法保存到 {notice.Where}：{why}。正在重试。",
            (PlayerNoticeKind.SavedAgain, false) => "Progress is saved again.",
            (PlayerNoticeKind.SavedAgain, true) => "进度已重新保存。",
            (PlayerNoticeKind.RestoredFromBackup, false) => $"Progress was restored from the backup ({why}).",
            (PlayerNoticeKind.RestoredFromBackup, true) => "设置文件损坏或丢失，进度已从备份恢复。",
            _ => notice.Kind.ToString(),
        };
    }

    private static string ChineseCause(string why) => why switch
    {
        WriteFailure.NoPermission => "没有写入权限",
        WriteFailure.DiskFull => "磁盘已满",
        WriteFailure.DiskReadOnly => "磁盘为只读",
        WriteFailure.AnotherCopy => "另一个 Haulvex 正在使用该文件夹",
        _ => why,
    };
}

using System.Globalization;
using Haulvex.Game.Texts;
using Haulvex.Platform.Diagnostics;
using Haulvex.Platform.Storage;

namespace Haulvex.Game.Flow;

/// <summary>
/// The texts of the player notices, from the text tables. The details (a path, an address) are
/// quoted as they come; the platform's usual causes have a text of their own, any other cause is quoted.
/// </summary>
public static class NoticeTexts
{
    public static string For(PlayerNotice notice, string language)
    {
        string why = Cause(notice.Why, language);
        string key = notice.Kind switch
        {
            PlayerNoticeKind.NoConnection => "notice.noConnection",
            PlayerNoticeKind.ProgressNotSaved => "notice.notSaved",
            PlayerNoticeKind.SaveFailing => "notice.saveFailing",
            PlayerNoticeKind.SavedAgain => "notice.savedAgain",
            PlayerNoticeKind.RestoredFromBackup => "notice.restored",
            _ => "",
        };
        if (key.Length == 0) return notice.Kind.ToString();
        return string.Format(CultureInfo.InvariantCulture, GameText.Get(language, key), why, notice.Where);
    }

    private static string Cause(string why, string language)
    {
        string key = why switch
        {
            WriteFailure.NoPermission => "notice.cause.noPermission",
            WriteFailure.DiskFull => "notice.cause.diskFull",
            WriteFailure.DiskReadOnly => "notice.cause.readOnly",
            WriteFailure.AnotherCopy => "notice.cause.anotherCopy",
            _ => "",
        };
        return key.Length == 0 ? why : GameText.Get(language, key);
    }
}

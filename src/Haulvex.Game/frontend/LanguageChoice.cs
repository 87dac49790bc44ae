using Haulvex.Platform.Core;
using Haulvex.Platform.Device;

namespace Haulvex.Game.Frontend;

/// <summary>
/// The player's choice of language, stored under its own key: follow the system (0, also when
/// missing), English (1) or Chinese (2). The menu takes it as the system language it reads when
/// created, so the stored "language" it writes from that follows the choice; with "system" nothing
/// changes.
/// </summary>
public static class LanguageChoice
{
    public const string Key = "languageChoice";
    public const int System = 0;
    public const int English = 1;
    public const int Chinese = 2;

    /// <summary>The text-table keys of the three choices' names, by choice.</summary>
    public static readonly string[] NameKeys = ["menu.options.language.system", "menu.options.language.english", "menu.options.language.chinese"];

    public static int Stored(Engine engine) => engine.Settings.GetIntInRange(Key, System, Chinese);

    /// <summary>The next choice after the stored one (system, English, Chinese, system …), stored.</summary>
    public static int Advance(Engine engine)
    {
        int next = (Stored(engine) + 1) % NameKeys.Length;
        engine.Settings.SetInt(Key, next);
        return next;
    }

    /// <summary>The language name the menu goes by: the system's, or the one chosen.</summary>
    public static string Resolve(Engine engine, string systemLanguage) => Stored(engine) switch
    {
        English => SystemLanguageNames.English,
        Chinese => mainMenu.ChineseLanguages[0],
        _ => systemLanguage,
    };
}

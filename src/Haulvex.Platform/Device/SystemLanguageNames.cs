using System.Globalization;
using System.Runtime.InteropServices;
using Haulvex.Platform.Storage;

namespace Haulvex.Platform.Device;

/// <summary>
/// Finds the user's language and names it in English ("English", "Chinese", "ChineseSimplified",
/// "ChineseTraditional", "French", ...; "Unknown" for a language not in the table). The build runs
/// with invariant globalization, so the culture is usually empty: on Linux and macOS the locale
/// variables say it, on Windows the user's UI language does.
/// </summary>
public static partial class SystemLanguageNames
{
    public const string English = "English";
    public const string Unknown = "Unknown";

    private static readonly Dictionary<string, string> Languages = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["de"] = "German", ["el"] = "Greek",
        ["en"] = "English", ["es"] = "Spanish", ["et"] = "Estonian", ["eu"] = "Basque", ["fi"] = "Finnish",
        ["fo"] = "Faroese", ["fr"] = "French", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian",
        ["id"] = "Indonesian", ["is"] = "Icelandic", ["it"] = "Italian", ["ja"] = "Japanese",
        ["ko"] = "Korean", ["lt"] = "Lithuanian", ["lv"] = "Latvian", ["nb"] = "Norwegian",
        ["nl"] = "Dutch", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish",
        ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sh"] = "SerboCroatian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish",
        ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    private static readonly string[] UnixVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language of this machine's user.</summary>
    public static string Detect()
    {
        var system = DataFolder.CurrentSystem();
        return Detect(system, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name,
            system == HostSystem.Windows ? WindowsUiLocaleName : null);
    }

    /// <summary>
    /// The language from the locale variables (Linux, macOS), the culture name and the Windows UI
    /// language, in that order of trust for the system; "English" when none says anything.
    /// </summary>
    public static string Detect(HostSystem system, Func<string, string?> environment, string cultureName, Func<string?>? windowsLocale = null)
    {
        if (system != HostSystem.Windows)
        {
            foreach (var variable in UnixVariables)
            {
                var value = environment(variable);
                // LANGUAGE is a priority list: "zh_CN:en_US".
                if (variable == "LANGUAGE") value = value?.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
                if (IsMeaningful(value)) return FromLocaleName(value!);
            }
        }
        if (IsMeaningful(cultureName)) return FromLocaleName(cultureName);
        if (windowsLocale != null)
        {
            string? name = null;
            try { name = windowsLocale(); }
            catch (Exception) { /* no answer from the system: fall through to the default */ }
            if (IsMeaningful(name)) return FromLocaleName(name!);
        }
        return English;
    }

    /// <summary>
    /// Names the language of a locale or culture name: "zh_CN.UTF-8", "zh-Hant-TW", "fr_FR@euro",
    /// "en", ... Chinese with a simplified script or region (CN, SG) is "ChineseSimplified", with a
    /// traditional one (TW, HK, MO) "ChineseTraditional", bare "zh" is "Chinese".
    /// </summary>
    public static string FromLocaleName(string locale)
    {
        var core = locale.Trim();
        var cut = core.IndexOfAny(['.', '@']);
        if (cut >= 0) core = core[..cut];
        var parts = core.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language == "zh") return ChineseVariant(parts.Skip(1).Select(p => p.ToLowerInvariant()));
        return Languages.TryGetValue(language, out var name) ? name : Unknown;
    }

    private static string ChineseVariant(IEnumerable<string> subtags)
    {
        foreach (var tag in subtags)
        {
            switch (tag)
            {
                case "hans" or "cn" or "sg" or "chs": return "ChineseSimplified";
                case "hant" or "tw" or "hk" or "mo" or "cht": return "ChineseTraditional";
            }
        }
        return "Chinese";
    }

    private static bool IsMeaningful(string? locale) =>
        !string.IsNullOrWhiteSpace(locale) && locale != "C" && locale != "POSIX" && !locale.StartsWith("C.", StringComparison.Ordinal);

    private static unsafe string? WindowsUiLocaleName()
    {
        if (!OperatingSystem.IsWindows()) return null;
        const int maxLength = 85; // LOCALE_NAME_MAX_LENGTH
        var buffer = stackalloc char[maxLength];
        var length = LcidToLocaleName(GetUserDefaultUILanguage(), buffer, maxLength, 0);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [LibraryImport("kernel32.dll", EntryPoint = "GetUserDefaultUILanguage")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll", EntryPoint = "LCIDToLocaleName")]
    private static unsafe partial int LcidToLocaleName(uint lcid, char* name, int length, uint flags);
}

/*
 * Checks how locale names become English language names and which source Detect believes on each
 * system. The environment lookup, the culture and the Windows UI language are passed in as
 * arguments, so the Linux and Windows rules run on any machine without changing the process
 * environment.
 */
using Haulvex.Platform.Device;
using Haulvex.Platform.Storage;

namespace Haulvex.Platform.Tests.Device;

public class SystemLanguageNamesTests
{
    /// <summary>
    /// A script subtag outranks the region: zh-Hans-HK is simplified although zh_HK alone is
    /// traditional. Encoding and modifier suffixes are ignored, and so is letter case.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh_SG", "ChineseSimplified")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("zh_TW.Big5", "ChineseTraditional")]
    [InlineData("zh_HK.UTF-8@stroke", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("ZH.utf8", "Chinese")]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("fr_FR@euro", "French")]
    [InlineData("nb_NO", "Norwegian")]
    [InlineData("xx_YY", "Unknown")]
    public void Locale_names_map_to_english_language_names(string locale, string expected) =>
        Assert.Equal(expected, SystemLanguageNames.FromLocaleName(locale));

    /// <summary>
    /// LANGUAGE may list several languages, and the first one wins, even over LANG. C and POSIX
    /// name no language, so the culture decides next, and English is the last resort.
    /// </summary>
    [Theory]
    [InlineData("LANGUAGE=zh_TW:en;LANG=en_US.UTF-8", "", "ChineseTraditional")]
    [InlineData("LC_ALL=zh_CN.UTF-8;LANG=en_US.UTF-8", "", "ChineseSimplified")]
    [InlineData("LC_MESSAGES=de_DE;LANG=zh_CN", "", "German")]
    [InlineData("LANG=ja_JP.UTF-8", "", "Japanese")]
    [InlineData("LC_ALL=C;LANG=POSIX", "", "English")]
    [InlineData("LANGUAGE=;LANG=C.UTF-8", "zh-CN", "ChineseSimplified")]
    [InlineData("", "", "English")]
    public void On_unix_the_locale_variables_decide_before_the_culture(string environment, string culture, string expected)
    {
        // "LANGUAGE=" becomes a key with an empty value, unlike an absent key, which gives null;
        // both must be passed over.
        var env = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(expected, SystemLanguageNames.Detect(HostSystem.Linux, k => env.GetValueOrDefault(k), culture));
    }

    [Fact]
    public void On_windows_the_ui_language_decides_when_the_culture_is_invariant()
    {
        // The lookup answers en_US, yet the UI language wins, so the locale variables do not
        // decide on Windows.
        Assert.Equal("ChineseTraditional", SystemLanguageNames.Detect(HostSystem.Windows, _ => "en_US", "", () => "zh-TW"));
        // A failing native lookup is swallowed and gives English.
        Assert.Equal("English", SystemLanguageNames.Detect(HostSystem.Windows, _ => "zh_CN", "", () => throw new DllNotFoundException()));
    }
}

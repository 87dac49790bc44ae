/*
 * Builds the functions that LaunchParser plugs into its options as value parsers. Each factory
 * captures the option's name and limits and returns a function that the command parser calls with
 * the typed tokens. That function takes the single token through TryToken, then returns the value
 * or records an error. The null or default returned after an error is only a filler, because
 * LaunchParser.Parse stops on errors before it reads values.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Haulvex.CommandLine;

/// <summary>
/// Value parsers for the options: each returns the value or adds one error that names the option,
/// what it expects and what it got.
/// </summary>
internal static class OptionParsers
{
    public static Func<ArgumentResult, int?> WholeNumber(string option, int min, string expectation, int max = int.MaxValue) => result =>
    {
        if (!TryToken(result, out var text)) return null;
        // NumberStyles.None admits digits only, so "+5", "-5" and "1,000" fail, as does a number
        // too large for int. Both limits are inclusive.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max) return n;
        result.AddError($"{option} expects {expectation}, got '{text}'");
        return null;
    };

    public static Func<ArgumentResult, double?> PositiveSeconds(string option, string unit = "seconds") => result =>
    {
        if (!TryToken(result, out var text)) return null;
        // Signs and exponents are refused: "2.5" passes, "1e3" does not. The finite test is needed
        // because "NaN" and "Infinity" parse whatever the style.
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s)
            && double.IsFinite(s) && s > 0) return s;
        result.AddError($"{option} expects a positive number of {unit}, got '{text}'");
        return null;
    };

    /// <summary>One of a few words, case-insensitive; the error lists them.</summary>
    public static Func<ArgumentResult, T> Choice<T>(string option, params (string Word, T Value)[] choices) => result =>
    {
        if (!TryToken(result, out var text)) return default!;
        foreach (var (word, value) in choices)
            if (string.Equals(word, text, StringComparison.OrdinalIgnoreCase)) return value;
        result.AddError($"{option} expects {ListWords(choices.Select(c => c.Word).ToArray())}, got '{text}'");
        return default!;
    };

    /// <summary>
    /// Checks the spelling only and returns the text untrimmed; nothing is looked up on disk.
    /// </summary>
    public static Func<ArgumentResult, string?> Path(string option, string what) => result =>
    {
        if (!TryToken(result, out var text)) return null;
        if (text.Trim().Length > 0 && text.IndexOfAny(System.IO.Path.GetInvalidPathChars()) < 0) return text;
        result.AddError($"{option} expects {what}, got '{text}'");
        return null;
    };

    public static Func<ArgumentResult, string?> ExistingFile(string option) => result =>
    {
        if (!TryToken(result, out var text)) return null;
        if (File.Exists(text)) return text;
        // File.Exists is also false for a folder, so this second look picks the clearer message.
        result.AddError(Directory.Exists(text) ? $"{option} expects a file, '{text}' is a folder" : $"{option} file '{text}' does not exist");
        return null;
    };

    public static Func<ArgumentResult, string?> PngFile(string option) => result =>
    {
        if (!TryToken(result, out var text)) return null;
        // The file name must be longer than the four characters of ".png" itself: "out/a.PNG"
        // passes, "out/.png" does not.
        if (text.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && System.IO.Path.GetFileName(text).Length > 4) return text;
        result.AddError($"{option} expects a file name ending in .png, got '{text}'");
        return null;
    };

    public static Func<ArgumentResult, SoakShard?> Shard(string option) => result =>
    {
        if (!TryToken(result, out var text)) return null;
        var parts = text.Split('/');
        // "0/1" is the smallest valid shard; "6/6" fails on K < N and "1/2/3" on the number of
        // parts.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var k)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && k < n)
            return new SoakShard(k, n);
        result.AddError($"{option} expects K/N with 0 <= K < N (e.g. 2/6), got '{text}'");
        return null;
    };

    /// <summary>Any whole number (a seed), negative ones too.</summary>
    public static Func<ArgumentResult, int?> Seed(string option) => result =>
    {
        if (!TryToken(result, out var text)) return null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        result.AddError($"{option} expects a whole number, got '{text}'");
        return null;
    };

    /// <summary>
    /// False means there is no single value to judge; the caller then returns without adding an
    /// error of its own, which would double the report.
    /// </summary>
    private static bool TryToken(ArgumentResult result, out string text)
    {
        // Missing or repeated values are reported by the parser itself; see LaunchParser.Describe.
        text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        return result.Tokens.Count == 1;
    }

    /// <summary>
    /// Needs at least one word. Three words read "low, high or auto", two read "desktop or phone".
    /// </summary>
    private static string ListWords(string[] words) =>
        words.Length == 1 ? words[0] : string.Join(", ", words[..^1]) + " or " + words[^1];
}

/*
 * Turns the command line into a checked LaunchOptions or a one-line error. Each option field
 * carries its own value parser from OptionParsers, and the constructor gathers the fields into one
 * command. Parse runs that command, stops at the first parse error or at help, copies the values
 * into LaunchOptions and then lets CheckCombination refuse options that contradict each other.
 * Describe rewrites the parser's errors where its own wording is too vague. A new option needs a
 * field, a place in the constructor's list and a line in Parse, plus a rule in CheckCombination if
 * it clashes with another.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Haulvex.Platform.Hosting;

namespace Haulvex.CommandLine;

/// <summary>
/// The executable's options (System.CommandLine). Errors are reduced to one line that names the
/// option and the bad value; <c>--help</c> lists every option.
/// </summary>
internal sealed class LaunchParser
{
    /// <summary>
    /// These limits are constants so that the help text, the check and the error message of an
    /// option share one number and cannot drift apart. Both ends of the frame rate range are
    /// allowed, and the window sizes have only a lower bound here.
    /// </summary>
    public const int MinWidth = 960;
    public const int MinHeight = 540;
    public const int MinFrameRate = 10;
    public const int MaxFrameRate = 1000;

    private readonly Command command;

    /// <summary>
    /// The parser looks only at the spelling of the path, so a folder that does not exist yet is
    /// accepted here.
    /// </summary>
    private readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "Folder for settings.json, analytics.jsonl and haulvex.log (default: the user's data folder)",
        HelpName = "DIR",
        CustomParser = OptionParsers.Path("--data-dir", "a folder"),
    };

    private readonly Option<bool> headless = Flag("--headless", "No window, no audio: fixed 1/60 s frames as fast as the machine allows");

    /// <summary>
    /// Borrows the path check, which refuses blank text and characters that are invalid in a path.
    /// Whether the index or name matches a scene is not checked here, so "--scene 9999" parses.
    /// </summary>
    private readonly Option<string?> scene = new("--scene")
    {
        Description = "Start in this scene (build index or name) instead of the splash",
        HelpName = "N|NAME",
        CustomParser = OptionParsers.Path("--scene", "a scene index or name"),
    };

    /// <summary>
    /// The three words are the only values that can be typed, so PlayMode.None cannot be asked for
    /// by name. CheckCombination relies on this when it takes any other mode as a sign that --mode
    /// was given.
    /// </summary>
    private readonly Option<PlayMode> mode = new("--mode")
    {
        Description = "Set the game mode as the menu would, before the scene starts",
        HelpName = "forklift|excavator|manual",
        CustomParser = OptionParsers.Choice("--mode",
            ("forklift", PlayMode.Forklift), ("excavator", PlayMode.Excavator), ("manual", PlayMode.Manual)),
    };

    /// <summary>
    /// Nullable, as the other numbers are, so that "not given" stays distinct from a number. The
    /// minimum of 1 refuses "--frames 0".
    /// </summary>
    private readonly Option<int?> frames = new("--frames")
    {
        Description = "Quit after N frames",
        HelpName = "N",
        CustomParser = OptionParsers.WholeNumber("--frames", 1, "a positive whole number"),
    };

    private readonly Option<double?> seconds = new("--seconds")
    {
        Description = "Quit after S seconds of game time",
        HelpName = "S",
        CustomParser = OptionParsers.PositiveSeconds("--seconds"),
    };

    private readonly Option<bool> autopilot = Flag("--autopilot", "The level's own solution plays it through the player's controls");

    private readonly Option<string?> screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the last frame before quitting (window only)",
        HelpName = "FILE",
        CustomParser = OptionParsers.PngFile("--screenshot"),
    };

    private readonly Option<int?> screenshotAt = new("--screenshot-at")
    {
        Description = "Also save frame N, as the --screenshot file with -N before .png",
        HelpName = "N",
        CustomParser = OptionParsers.WholeNumber("--screenshot-at", 1, "a positive whole number"),
    };

    /// <summary>
    /// When the option is absent the value is the enum's zero member, Desktop, so the order of the
    /// members in DeviceProfile matters.
    /// </summary>
    private readonly Option<DeviceProfile> device = new("--device")
    {
        Description = "Device profile (phone: an Android phone, so adverts can be enabled)",
        HelpName = "desktop|phone",
        CustomParser = OptionParsers.Choice("--device", ("desktop", DeviceProfile.Desktop), ("phone", DeviceProfile.Phone)),
    };

    private readonly Option<bool> offline = Flag("--offline", "Report no network connection");

    /// <summary>
    /// The type argument is spelled out because the tuples alone would infer the non-nullable enum,
    /// whose parser does not fit an option of a nullable type. Null keeps "not given" apart from an
    /// explicit "closed".
    /// </summary>
    private readonly Option<RewardedEnding?> rewarded = new("--rewarded")
    {
        Description = "How a house rewarded video ends in a headless run (default: closed)",
        HelpName = "watched|closed",
        CustomParser = OptionParsers.Choice<RewardedEnding?>("--rewarded", ("watched", RewardedEnding.Watched), ("closed", RewardedEnding.Closed)),
    };

    /// <summary>
    /// Only the file's existence is checked here; its events are not read, so a script with a
    /// syntax error still passes this parser.
    /// </summary>
    private readonly Option<string?> input = new("--input")
    {
        Description = "Play a script of input events: '<t> key-down KEY', '<t> tap X Y', '<t> tap \"LABEL\"', ...",
        HelpName = "FILE",
        CustomParser = OptionParsers.ExistingFile("--input"),
    };

    /// <summary>
    /// LanguageChoice.System has no word of its own; it is the enum's zero member and is reached by
    /// leaving the option out.
    /// </summary>
    private readonly Option<LanguageChoice> language = new("--language")
    {
        Description = "Override the system language",
        HelpName = "en|zh",
        CustomParser = OptionParsers.Choice("--language", ("en", LanguageChoice.English), ("zh", LanguageChoice.Chinese)),
    };

    /// <summary>
    /// 959 is refused and 960 passes. Width and height are checked separately, so either can be
    /// given without the other.
    /// </summary>
    private readonly Option<int?> width = new("--width")
    {
        Description = $"Window width in pixels (at least {MinWidth})",
        HelpName = "W",
        CustomParser = OptionParsers.WholeNumber("--width", MinWidth, $"a whole number of pixels, at least {MinWidth}"),
    };

    private readonly Option<int?> height = new("--height")
    {
        Description = $"Window height in pixels (at least {MinHeight})",
        HelpName = "H",
        CustomParser = OptionParsers.WholeNumber("--height", MinHeight, $"a whole number of pixels, at least {MinHeight}"),
    };

    private readonly Option<bool> fullscreen = Flag("--fullscreen", "Start in fullscreen (F11 toggles)");

    private readonly Option<bool> verify = Flag("--verify", "Play every level headless with its autopilot, print a table, exit 1 if any is not cleared");

    /// <summary>
    /// GraphicsChoice.Stored has no word: it is the zero member, which results when the option is
    /// absent. That differs from "auto", which is an explicit choice for this run.
    /// </summary>
    private readonly Option<GraphicsChoice> graphics = new("--graphics")
    {
        Description = "Graphics preset of this run: low (no shadows, no multisampling), high, or auto (low on a software renderer); else the stored setting",
        HelpName = "low|high|auto",
        CustomParser = OptionParsers.Choice("--graphics", ("low", GraphicsChoice.Low), ("high", GraphicsChoice.High), ("auto", GraphicsChoice.Auto)),
    };

    private readonly Option<bool> fixedStep = Flag("--fixed-step",
        "Window: step exactly 1/60 s of game time per frame, as fast as frames draw, devices not read (reproducible pictures)");

    /// <summary>
    /// The upper limit is the last argument, after the expectation text. With 10 to 1000 allowed, a
    /// frame lasts from 1/10 s down to 1/1000 s; 9 and 1001 are refused.
    /// </summary>
    private readonly Option<int?> frameRate = new("--frame-rate")
    {
        Description = $"Headless: fixed frames of 1/N s instead of 1/60 s ({MinFrameRate} to {MaxFrameRate})",
        HelpName = "N",
        CustomParser = OptionParsers.WholeNumber("--frame-rate", MinFrameRate, $"a whole number of frames a second, {MinFrameRate} to {MaxFrameRate}", MaxFrameRate),
    };

    private readonly Option<bool> verbose = Flag("--verbose", "Show every log line on the console (default: warnings, errors and the outcome; haulvex.log has them all)");

    private readonly Option<string?> replay = new("--replay")
    {
        Description = "Play back a recorded run (from the data folder's replays/) and check it ends as recorded",
        HelpName = "FILE",
        CustomParser = OptionParsers.ExistingFile("--replay"),
    };

    /// <summary>
    /// Zero and negative seeds are valid, so code must test for null, not for zero, to learn
    /// whether a seed was given.
    /// </summary>
    private readonly Option<int?> monkey = new("--monkey")
    {
        Description = "Play seeded random input on the start scene; fail on an exception, a hang or a soft-lock",
        HelpName = "SEED",
        CustomParser = OptionParsers.Seed("--monkey"),
    };

    private readonly Option<int?> faultAt = new("--fault-at")
    {
        Description = "Throw inside frame N, to check crash reports",
        HelpName = "N",
        CustomParser = OptionParsers.WholeNumber("--fault-at", 1, "a positive whole number"),
    };

    /// <summary>
    /// The second argument changes only the unit named in the error. The number is kept in hours as
    /// typed, so "0.5" means half an hour.
    /// </summary>
    private readonly Option<double?> soak = new("--soak")
    {
        Description = "Play every built level by its solution, back to back, for H hours of game time; check memory",
        HelpName = "H",
        CustomParser = OptionParsers.PositiveSeconds("--soak", "hours"),
    };

    private readonly Option<SoakShard?> shard = new("--shard")
    {
        Description = "With --soak: play only every N-th built level, from the K-th (0-based)",
        HelpName = "K/N",
        CustomParser = OptionParsers.Shard("--shard"),
    };

    private readonly Option<bool> listScenes = Flag("--list-scenes", "Print the build list: index, name and kind (level, stand-in or scene)");

    /// <summary>
    /// Field initializers run before this body, so the options already exist when they are added.
    /// An option left out of the list would be reported as unknown when typed. A plain Command
    /// brings no help option of its own, hence the explicit HelpOption.
    /// </summary>
    public LaunchParser()
    {
        command = new Command("haulvex", "Haulvex: construction vehicles in a yard. Exit codes: 0 ended as asked, 1 error, 2 bad arguments.")
        {
            dataDir, headless, scene, mode, frames, seconds, autopilot, screenshot, screenshotAt, device, offline, rewarded,
            input, language, width, height, fullscreen, verify, graphics, fixedStep, frameRate, verbose, replay, monkey, faultAt, soak, shard, listScenes,
            new HelpOption(),
        };
    }

    /// <summary>Reads <paramref name="args"/>; help goes to <paramref name="stdout"/>.</summary>
    public LaunchParseResult Parse(IReadOnlyList<string> args, TextWriter stdout)
    {
        // No response files: an argument starting with '@' is just an argument.
        var result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Errors come first because the values below may be read only once each option has passed
        // its parser.
        if (result.Errors.Count > 0) return LaunchParseResult.Failed(Describe(result));
        if (result.Action is HelpAction)
        {
            // Running the parsed result prints the help, here to the caller's writer instead of
            // the console.
            result.Invoke(new InvocationConfiguration { Output = stdout });
            return LaunchParseResult.Help();
        }

        // An option that was not typed yields the default of its type: null, false or the enum's
        // zero member. CheckCombination and the nullable properties depend on that.
        var options = new LaunchOptions
        {
            DataDir = result.GetValue(dataDir),
            Headless = result.GetValue(headless),
            Scene = result.GetValue(scene),
            Mode = result.GetValue(mode),
            Frames = result.GetValue(frames),
            Seconds = result.GetValue(seconds),
            Autopilot = result.GetValue(autopilot),
            Screenshot = result.GetValue(screenshot),
            ScreenshotAt = result.GetValue(screenshotAt),
            Device = result.GetValue(device),
            Offline = result.GetValue(offline),
            Rewarded = result.GetValue(rewarded),
            InputFile = result.GetValue(input),
            Language = result.GetValue(language),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Fullscreen = result.GetValue(fullscreen),
            Verify = result.GetValue(verify),
            Graphics = result.GetValue(graphics),
            FixedStep = result.GetValue(fixedStep),
            FrameRate = result.GetValue(frameRate),
            Verbose = result.GetValue(verbose),
            ReplayFile = result.GetValue(replay),
            MonkeySeed = result.GetValue(monkey),
            FaultAt = result.GetValue(faultAt),
            SoakHours = result.GetValue(soak),
            Shard = result.GetValue(shard),
            ListScenes = result.GetValue(listScenes),
        };
        // A null from CheckCombination means that no rule was broken.
        return CheckCombination(options) is string error ? LaunchParseResult.Failed(error) : LaunchParseResult.Run(options);
    }

    /// <summary>Options that parse alone but make no sense together.</summary>
    private static string? CheckCombination(LaunchOptions o)
    {
        // The rules run from top to bottom and the first one broken gives the message, so a
        // command line with several conflicts reports one at a time.
        if (o.Headless && o.Screenshot is not null)
            return "--screenshot needs the window; it cannot be used with --headless";
        // --verify also satisfies this rule: "--verify --frame-rate 30" passes, while
        // "--frame-rate 30" alone is refused.
        if (o.FrameRate is not null && !o.Headless && !o.Verify)
            return "--frame-rate sets the frames of a headless run; use it with --headless";
        // Together with the first rule this keeps --screenshot-at out of headless runs too, since
        // the --screenshot it needs is refused there.
        if (o.ScreenshotAt is not null && o.Screenshot is null)
            return "--screenshot-at needs --screenshot, whose file name it extends";
        if (o.ReplayFile is not null)
        {
            // A replay holds its own start: the scene, the options that change the game, and its input.
            (bool Given, string Name)[] conflicts =
            [
                (o.Scene is not null, "--scene"), (o.Mode != PlayMode.None, "--mode"), (o.Autopilot, "--autopilot"),
                (o.InputFile is not null, "--input"), (o.MonkeySeed is not null, "--monkey"), (o.FaultAt is not null, "--fault-at"),
                (o.Frames is not null, "--frames"), (o.Seconds is not null, "--seconds"), (o.Verify, "--verify"), (o.SoakHours is not null, "--soak"),
                (o.FrameRate is not null, "--frame-rate"),
            ];
            // The table's order decides which name is reported: with --replay, --frames and
            // --scene together, the message names --scene. Options missing from the table, such as
            // --headless or --width, may accompany a replay.
            foreach (var (given, name) in conflicts)
                if (given) return $"--replay plays the run as recorded; {name} cannot be used with it";
        }
        if (o.Shard is not null && o.SoakHours is null) return "--shard needs --soak, whose levels it splits";
        if (o.MonkeySeed is not null && o.InputFile is not null) return "--monkey plays its own input; --input cannot be used with it";
        return null;
    }

    /// <summary>The first parse error as one line, in our words where the parser's are vague.</summary>
    private static string Describe(ParseResult result)
    {
        // Needs at least one error in the result, which Parse has checked before calling.
        var error = result.Errors[0];
        if (error.SymbolResult is OptionResult option)
        {
            // The count of values tells the cases apart. "--frames" alone gives "--frames expects
            // a value (N)", and "--frames 1 --frames 2" holds two values and is called repeated.
            // With exactly one value the message is passed on, as OptionParsers already words it
            // in full.
            var name = option.Option.Name;
            if (option.Tokens.Count == 0) return $"{name} expects a value ({option.Option.HelpName ?? "a value"})";
            if (option.Tokens.Count > 1) return $"{name} is given more than once";
            return error.Message;
        }
        if (result.UnmatchedTokens.Count > 0)
        {
            // The part after '=' is dropped so that only the name is shown: "--widht=900" gives
            // "unknown option '--widht'", while "level3" is an unexpected argument.
            var token = result.UnmatchedTokens[0];
            return token.StartsWith('-')
                ? $"unknown option '{token.Split('=')[0]}'"
                : $"unexpected argument '{token}' (see --help)";
        }
        return error.Message;
    }

    /// <summary>
    /// Zero arity means a flag never takes the next word as its value. In "--headless false" the
    /// word "false" is left over and reported as an unexpected argument.
    /// </summary>
    private static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };
}

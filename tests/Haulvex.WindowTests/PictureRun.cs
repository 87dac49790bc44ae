namespace Haulvex.WindowTests;

/// <summary>
/// One game process of the picture suite: a --fixed-step window run of <see cref="Frames"/> frames
/// that saves its last frame as the picture <see cref="Picture"/> and, with <see cref="EarlyFrame"/>,
/// frame N as the picture <see cref="EarlyPicture"/>. A picture's name is the file name of its
/// reference, without ".png". <see cref="Script"/> is an input script (taps by button label).
/// </summary>
internal sealed record PictureRun(string Name, string[] Arguments, int Frames, string Picture, string Language,
    int? EarlyFrame = null, string? EarlyPicture = null, string? Script = null)
{
    /// <summary>The pictures this run saves, by name, and the files they are saved in under <paramref name="folder"/>.</summary>
    public IEnumerable<(string Picture, string File)> Pictures(string folder)
    {
        if (EarlyPicture is not null) yield return (EarlyPicture, Path.Combine(folder, $"last-{EarlyFrame}.png"));
        yield return (Picture, Path.Combine(folder, "last.png"));
    }

    /// <summary>The game's command line for this run, its data folder, script and screenshots in <paramref name="folder"/>.</summary>
    public List<string> CommandLine(string folder)
    {
        var args = new List<string>
        {
            "--fixed-step", "--width", "1280", "--height", "720", "--language", Language,
            "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(folder, "data"), "--screenshot", Path.Combine(folder, "last.png"),
        };
        if (EarlyFrame is int early) args.AddRange(["--screenshot-at", early.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        if (Script is not null)
        {
            string file = Path.Combine(folder, "input.txt");
            File.WriteAllText(file, Script);
            args.AddRange(["--input", file]);
        }
        args.AddRange(Arguments);
        return args;
    }
}

namespace Haulvex.WindowTests;

/// <summary>
/// Each scene's picture at a fixed frame of a --fixed-step window run, compared with its reference
/// in references/ (see <see cref="PictureComparer"/> for the tolerance). Pictures are compared and
/// kept at half size (640×360 of a 1280×720 window): a quarter of the repository's weight, and a
/// blank view, a lost material or a wrong camera shows as plainly. A mismatch writes
/// NAME.actual.png and NAME.diff.png into <see cref="PictureSuite.MismatchFolder"/>. With
/// HAULVEX_REBUILD_PICTURES=1 the runs write the references instead (tools/pictures/rebuild-references.sh).
/// </summary>
public class PictureTests(PictureSuite suite) : IClassFixture<PictureSuite>
{
    /// <summary>A picture with fewer distinct colours is not taken as a reference: the view is blank.</summary>
    private const int FewestReferenceColours = 64;

    public static TheoryData<string> Runs => new(PictureCatalog.RunNames);

    [SkippableTheory]
    [MemberData(nameof(Runs))]
    public async Task The_scene_looks_as_its_reference(string name)
    {
        Skip.IfNot(GameProcess.HasDisplay, GameProcess.NoDisplayReason);
        bool isLevel = Game.Scenes.Levels.LevelNames.All.Contains(name);
        Skip.If(isLevel && !suite.IsBuilt(name), $"{name} is a stand-in in the build list; it gets its pictures once it is built");
        var run = suite.Find(name);
        Skip.If(run is null, $"{name}: no level of the build list is built yet");

        var outcome = await suite.Result(run!);
        Assert.True(outcome.Code == 0, $"{name}: the game exited with code {outcome.Code}\n{outcome.Output}");
        var problems = new List<string>();
        foreach (var (picture, file) in outcome.Pictures)
        {
            if (!File.Exists(file))
            {
                problems.Add($"{picture}: the run saved no picture {file}\n{outcome.Output}");
                continue;
            }
            if (PictureSuite.Rebuilding) Rebuild(picture, file, problems);
            else Compare(picture, file, problems);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_reference_is_a_picture_the_suite_takes()
    {
        var taken = suite.PictureNames().ToHashSet();
        var left = Directory.EnumerateFiles(PictureSuite.ReferenceFolder, "*.png")
            .Select(Path.GetFileNameWithoutExtension).Where(n => !taken.Contains(n!)).ToList();
        Assert.True(left.Count == 0, $"references of no picture: {string.Join(", ", left)}; make the references again with {PictureSuite.RebuildCommand}");
    }

    private static void Compare(string picture, string file, List<string> problems)
    {
        string reference = Path.Combine(PictureSuite.ReferenceFolder, picture + ".png");
        if (!File.Exists(reference))
        {
            problems.Add($"{picture}: there is no reference picture {reference}; make the references with {PictureSuite.RebuildCommand}");
            return;
        }
        var expected = PngImage.Read(reference);
        var actual = PngImage.Read(file).HalfSize();
        var difference = PictureComparer.Compare(expected, actual);
        if (difference.Matches) return;
        string actualCopy = Path.Combine(PictureSuite.MismatchFolder, picture + ".actual.png");
        string diff = Path.Combine(PictureSuite.MismatchFolder, picture + ".diff.png");
        Directory.CreateDirectory(PictureSuite.MismatchFolder);
        File.Copy(file, actualCopy, overwrite: true); // the full-size screenshot
        PictureComparer.DifferenceImage(expected, actual).Write(diff);
        problems.Add($"{picture}: {difference}\n  actual: {actualCopy}\n  difference: {diff}\n  reference: {reference}" +
            $"\n  (if the change is meant, make the references again with {PictureSuite.RebuildCommand})");
    }

    private static void Rebuild(string picture, string file, List<string> problems)
    {
        var image = PngImage.Read(file);
        int colours = image.DistinctColours();
        if (colours < FewestReferenceColours)
        {
            problems.Add($"{picture}: {file} holds only {colours} distinct colours; a blank view is not kept as a reference");
            return;
        }
        // Written by our own encoder, which packs a picture about twice as tight as the screenshot's.
        image.HalfSize().Write(Path.Combine(PictureSuite.ReferenceFolder, picture + ".png"));
    }
}

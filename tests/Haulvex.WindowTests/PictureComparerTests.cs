/*
 * Checks PictureComparer by editing pictures in memory, so no game process runs. Load reads a
 * stored reference, Changed copies it and applies one named change, and Compare must then accept
 * or reject the pair as the table in Changes says. The change's text is also its key, so the table
 * and the switch in Changed have to hold the same strings. The difference image is probed where
 * PatchCentre put the patch. Two further tests cover what the comparison rests on in PngImage:
 * writing and reading back, and halving.
 */
namespace Haulvex.WindowTests;

/// <summary>
/// The comparer on real references made to look broken: what software GL may change in a
/// picture passes, a blank or wrong view fails. No display needed.
/// </summary>
public class PictureComparerTests
{
    /// <summary>A level (3D view under the HUD) and the menu (panels over the diorama).</summary>
    private static readonly string[] ReferenceNames = ["Level1.f240", "Menu.main.en"];

    public static TheoryData<string> References => new(ReferenceNames);

    /// <summary>
    /// Pairs both references with nine changes, 18 cases in all. Only strings are stored here; the
    /// picture is loaded inside the test, so a missing reference fails its own cases instead of the
    /// building of the table.
    /// </summary>
    public static TheoryData<string, string, bool> Changes
    {
        get
        {
            var data = new TheoryData<string, string, bool>();
            foreach (var reference in ReferenceNames)
            {
                // reference, change, still matches
                data.Add(reference, "unchanged", true);
                data.Add(reference, "every channel off by 3 (another GL build's rounding)", true);
                // In a 640×360 reference 60 pixels are about 0.03% of the picture and a 24x24
                // patch, 576 pixels, is 0.25%. The allowed fraction has to lie between the two for
                // this row and the object rows to hold together.
                data.Add(reference, "60 scattered pixels inverted (edge pixels drawn otherwise)", true);
                data.Add(reference, "the 3D area grey (nothing drawn)", false);
                data.Add(reference, "the 3D area black (camera far clip too short)", false);
                data.Add(reference, "the 3D area one wall colour (camera inside a wall)", false);
                data.Add(reference, "a 24x24 magenta object (missing texture)", false);
                data.Add(reference, "a 24x24 white object (missing material)", false);
                data.Add(reference, "the whole picture dark blue (the window's clear colour only)", false);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_picture_matches_its_reference_only_within_tolerance(string reference, string change, bool matches)
    {
        var expected = Load(reference);
        var actual = Changed(expected, change);

        var difference = PictureComparer.Compare(expected, actual);

        Assert.True(difference.Matches == matches, $"{reference}, {change}: {difference}");
    }

    [Theory]
    [MemberData(nameof(References))]
    public void A_picture_of_another_size_does_not_match(string reference)
    {
        var expected = Load(reference);
        // Twice the width, twice the height and 4 bytes a pixel make 16 bytes for each reference
        // pixel; the PngImage constructor rejects any other length.
        var full = new PngImage(expected.Width * 2, expected.Height * 2, new byte[expected.Width * expected.Height * 16]);

        Assert.False(PictureComparer.Compare(expected, full).Matches);
    }

    [Fact]
    public void The_difference_image_shows_the_changed_pixels_in_red_over_the_grey_reference()
    {
        var expected = Load("Level1.f240");
        var actual = Changed(expected, "a 24x24 magenta object (missing texture)");

        var diff = PictureComparer.DifferenceImage(expected, actual);

        // The same centre that Changed fills around, so this pixel lies inside the magenta patch.
        var (cx, cy) = PatchCentre(expected);
        var inside = Pixel(diff, cx, cy);
        Assert.True(inside.R > 128 && inside.G == 0 && inside.B == 0, $"changed pixel {inside}");
        // Near the top left corner, far from the patch: in a 640×360 picture that covers x 308 to
        // 331 and y 168 to 191.
        var outside = Pixel(diff, 4, 4);
        Assert.True(outside.R == outside.G && outside.G == outside.B, $"unchanged pixel {outside}");
    }

    [Fact]
    public void A_written_picture_reads_back_the_same_opaque_or_not()
    {
        var folder = Directory.CreateTempSubdirectory("haulvex-png-");
        try
        {
            var screenshot = Load("Level1.f240");
            var rgba = (byte[])screenshot.Rgba.Clone();
            // Touches the alpha of every seventh pixel. The remainder is at most 250, so each
            // touched alpha is below 255 and Write must take its RGBA branch, while the untouched
            // screenshot can take the RGB one.
            for (int i = 3; i < rgba.Length; i += 28) rgba[i] = (byte)(i % 251);
            foreach (var image in new[] { screenshot, new PngImage(screenshot.Width, screenshot.Height, rgba) })
            {
                string path = Path.Combine(folder.FullName, "round.png");
                image.Write(path);
                Assert.Equal(image.Rgba, PngImage.Read(path).Rgba);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Half_size_averages_each_two_by_two_block()
    {
        // Three columns by two rows: the third column, all nines, has no partner and must not leak
        // into the result. Red is (0+4+8+8+2)/4 = 5; green sums to 81, and (81+2)/4 gives 20; blue
        // is (500+2)/4, cut to 125.
        byte[] rgba =
        [
            0, 10, 200, 255,   4, 10, 200, 255,   9, 9, 9, 255,
            8, 30, 100, 255,   8, 31, 0, 255,     9, 9, 9, 255,
        ];

        var half = new PngImage(3, 2, rgba).HalfSize();

        Assert.Equal((1, 1), (half.Width, half.Height));
        Assert.Equal(new byte[] { 5, 20, 125, 255 }, half.Rgba);
    }

    private static PngImage Load(string reference)
    {
        string path = Path.Combine(PictureSuite.ReferenceFolder, reference + ".png");
        Assert.True(File.Exists(path), $"no reference {path}; make the references with {PictureSuite.RebuildCommand}");
        return PngImage.Read(path);
    }

    /// <summary>The reference with one change; the 3D area is the middle of the view, clear of the HUD at the edges.</summary>
    private static PngImage Changed(PngImage reference, string change)
    {
        // Works on a copy, because the caller still compares against the reference's own array.
        var rgba = (byte[])reference.Rgba.Clone();
        int w = reference.Width, h = reference.Height;
        var (cx, cy) = PatchCentre(reference);
        // The right and bottom bounds are exclusive, so cx - 12 to cx + 12 is 24 pixels wide.
        // Alpha keeps its value.
        void Fill(int x0, int y0, int x1, int y1, byte r, byte g, byte b)
        {
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    (rgba[(y * w + x) * 4], rgba[(y * w + x) * 4 + 1], rgba[(y * w + x) * 4 + 2]) = (r, g, b);
        }
        switch (change)
        {
            case "unchanged":
                break;
            case "every channel off by 3 (another GL build's rounding)":
                // Moves each colour value towards the middle so the byte can't wrap: 0 becomes 3,
                // 255 becomes 252, 127 becomes 130 and 128 becomes 125. Index 3 of each pixel is
                // alpha and is skipped.
                for (int i = 0; i < rgba.Length; i++)
                    if (i % 4 != 3) rgba[i] = (byte)(rgba[i] < 128 ? rgba[i] + 3 : rgba[i] - 3);
                break;
            case "60 scattered pixels inverted (edge pixels drawn otherwise)":
                for (int n = 0; n < 60; n++)
                {
                    // Steps through the picture by a prime and wraps at its end. At 640×360 the
                    // step shares no factor with the 230,400 pixels, so the 60 hits are distinct;
                    // a pixel hit twice would be inverted back to its old colour.
                    int o = ((n * 7919) % (w * h)) * 4;
                    for (int c = 0; c < 3; c++) rgba[o + c] = (byte)(255 - rgba[o + c]);
                }
                break;
            case "the 3D area grey (nothing drawn)":
                // An eighth is left free at each side and a sixth at top and bottom. At 640×360
                // that fills x 80 to 559 and y 60 to 299, half of the picture.
                Fill(w / 8, h / 6, w * 7 / 8, h * 5 / 6, 128, 128, 128);
                break;
            case "the 3D area black (camera far clip too short)":
                Fill(w / 8, h / 6, w * 7 / 8, h * 5 / 6, 0, 0, 0);
                break;
            case "the 3D area one wall colour (camera inside a wall)":
                Fill(w / 8, h / 6, w * 7 / 8, h * 5 / 6, 150, 140, 120);
                break;
            case "a 24x24 magenta object (missing texture)":
                Fill(cx - 12, cy - 12, cx + 12, cy + 12, 255, 0, 255);
                break;
            case "a 24x24 white object (missing material)":
                Fill(cx - 12, cy - 12, cx + 12, cy + 12, 255, 255, 255);
                break;
            case "the whole picture dark blue (the window's clear colour only)":
                Fill(0, 0, w, h, 27, 31, 40);
                break;
            default:
                // A text in Changes without a matching case ends here, rather than passing as an
                // unchanged picture.
                throw new ArgumentException($"no such change: {change}");
        }
        return new PngImage(w, h, rgba);
    }

    private static (int X, int Y) PatchCentre(PngImage image) => (image.Width / 2, image.Height / 2);

    private static (byte R, byte G, byte B) Pixel(PngImage image, int x, int y)
    {
        int o = (y * image.Width + x) * 4;
        return (image.Rgba[o], image.Rgba[o + 1], image.Rgba[o + 2]);
    }
}

using System.Text;

namespace Haulvex.Ui;

/// <summary>
/// The bundled UI font, regular and bold, loaded with exactly the characters listed in
/// assets/fonts/charset.txt (plus printable ASCII): a glyph that was not loaded would draw blank.
/// </summary>
internal sealed class UiFonts
{
    /// <summary>Atlas sizes in pixels: body text, and titles and large screens.</summary>
    private static readonly int[] RegularSizes = [28, 56];
    private static readonly int[] BoldSizes = [30, 60];

    private UiFonts(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public static UiFonts Load(string fontsFolder, Action<string> warn)
    {
        var codepoints = Codepoints(Path.Combine(fontsFolder, "charset.txt"), warn);
        var regular = FontFace.Load(Path.Combine(fontsFolder, "HaulvexSans.otf"), codepoints, RegularSizes, warn);
        var boldPath = Path.Combine(fontsFolder, "HaulvexSans-Bold.otf");
        var bold = File.Exists(boldPath) ? FontFace.Load(boldPath, codepoints, BoldSizes, warn) : regular;
        return new UiFonts(regular, bold);
    }

    /// <summary>The charset's codepoints and printable ASCII, each once, in order.</summary>
    public static int[] Codepoints(string charsetPath, Action<string> warn)
    {
        var set = new SortedSet<int>();
        for (int c = 0x20; c < 0x7F; c++) set.Add(c);
        if (File.Exists(charsetPath))
        {
            foreach (var rune in File.ReadAllText(charsetPath, Encoding.UTF8).EnumerateRunes())
                if (rune.Value >= 0x20) set.Add(rune.Value);
        }
        else warn($"ui: {charsetPath} is missing; only ASCII will draw");
        return set.ToArray();
    }

    public void Unload()
    {
        Regular.Unload();
        if (!ReferenceEquals(Bold, Regular)) Bold.Unload();
    }
}

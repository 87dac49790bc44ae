/*
 * Turns a font's bytes into the set of codepoints that have a glyph. ReadCodepoints finds the
 * 'cmap' table through the table directory, then visits its Unicode subtables, and the two format
 * readers add into one shared set, so the result is the union of them. U16 and U32 read
 * big-endian, as the format stores its numbers, and a position past the end of the data throws.
 */
using System.Buffers.Binary;

namespace Haulvex.Tests.Fonts;

/// <summary>
/// Reads which Unicode codepoints an OpenType/CFF font maps to a glyph, from its 'cmap' table
/// (format 4 and format 12 subtables of the Unicode encodings), so coverage can be checked
/// without the font tools.
/// </summary>
internal static class OpenTypeCmap
{
    public static HashSet<int> ReadCodepoints(byte[] font)
    {
        var span = font.AsSpan();
        int tableCount = U16(span, 4);
        int cmap = -1;
        for (int i = 0; i < tableCount; i++)
        {
            // The directory starts after a 12-byte header with 16 bytes per record: the tag first,
            // the table's offset at +8.
            int record = 12 + 16 * i;
            if (span.Slice(record, 4).SequenceEqual("cmap"u8)) cmap = (int)U32(span, record + 8);
        }
        if (cmap < 0) throw new InvalidDataException("the font has no cmap table");

        var result = new HashSet<int>();
        int subtables = U16(span, cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = U16(span, record), encoding = U16(span, record + 2);
            // Platform 0 is Unicode itself; on platform 3, encoding 1 covers the BMP and 10 the
            // full range. Other encodings use codes that are not Unicode codepoints.
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            int sub = cmap + (int)U32(span, record + 4);
            switch (U16(span, sub))
            {
                case 4: ReadFormat4(span, sub, result); break;
                case 12: ReadFormat12(span, sub, result); break;
            }
        }
        return result;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> s, int sub, HashSet<int> into)
    {
        int segments = U16(s, sub + 6) / 2;
        // Four parallel arrays with one 16-bit entry per segment; the extra 2 skips a padding word
        // after the ends. With 2 segments they start at sub + 14, 20, 24 and 28.
        int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int seg = 0; seg < segments; seg++)
        {
            int end = U16(s, ends + 2 * seg), start = U16(s, starts + 2 * seg);
            int delta = (short)U16(s, deltas + 2 * seg);
            int rangeOffsetAt = offsets + 2 * seg, rangeOffset = U16(s, rangeOffsetAt);
            // 0xFFFF is left out because the format's closing segment uses it as an end marker.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts in bytes from the position of its own entry, not from the
                    // subtable. A stored 0 means no glyph and must stay 0, so the delta is added
                    // only to other values.
                    glyph = U16(s, rangeOffsetAt + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) into.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> s, int sub, HashSet<int> into)
    {
        long groups = U32(s, sub + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = sub + 16 + (int)(12 * g);
            long start = U32(s, group), end = U32(s, group + 4), firstGlyph = U32(s, group + 8);
            for (long c = start; c <= end; c++)
                if (firstGlyph + (c - start) != 0) into.Add((int)c);
        }
    }

    private static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);

    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
}

/*
 * Turns a span of text into a colour, trying hex digits first and then a fixed name table. No name
 * in the table is also valid hex of six or eight digits, so the order cannot change a result.
 * Failure is reported by returning false, with the colour left at its default.
 */
using System.Globalization;
using Haulvex.Platform.Rendering;

namespace Haulvex.Platform.UI;

/// <summary>Reads the colour values the text markup accepts: "#RRGGBB", "#RRGGBBAA" and the usual colour names.</summary>
public static class ColorNames
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromBytes(255, 0, 0),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["teal"] = Color.FromBytes(0, 128, 128),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["clear"] = Color.Clear,
    };

    /// <summary>
    /// Must stay below Named, since static fields initialise in textual order and this one reads
    /// it. Lookup by span works because the ordinal comparer supports it.
    /// </summary>
    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedBySpan =
        Named.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>A hex colour or a colour name.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color) =>
        TryParseHex(value, out color) || NamedBySpan.TryGetValue(value, out color);

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the leading # optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length is not (6 or 8)) return false;
        // Eight hex digits fill a uint exactly, so overflow cannot happen; this style also refuses
        // signs, spaces and a 0x prefix.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits get an opaque alpha: FF8000 becomes FF8000FF, which splits below into 255,
        // 128, 0 and 255.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}

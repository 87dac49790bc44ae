/*
 * Converts between PNG files and a plain RGBA byte array. Read gathers the compressed chunks,
 * inflates them and lets Unfilter rebuild each row from its left and upper neighbours; Write runs
 * the other way through FilterRow and WriteChunk. Both directions share Paeth and must agree on
 * the neighbours, or pictures would not survive a round trip. HalfSize and DistinctColours work on
 * the array alone and leave it unchanged.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Haulvex.WindowTests;

/// <summary>
/// Just enough of PNG to look at the game's screenshots: reads 8-bit RGB or RGBA, not interlaced,
/// and writes RGBA (for the difference pictures and the references).
/// </summary>
internal sealed class PngImage
{
    /// <summary>
    /// Keeps the given array itself, not a copy, so later writes to it show in the image. The
    /// length check is what lets the other methods compute offsets from Width and Height.
    /// </summary>
    public PngImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, got {rgba.Length}");
        (Width, Height, Rgba) = (width, height, rgba);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels as R, G, B, A bytes, row by row from the top.</summary>
    public byte[] Rgba { get; }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || data[0] != 0x89 || data[1] != (byte)'P') throw new InvalidDataException($"{path} is not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC. The condition
        // makes sure that length and type can be read; types not handled below are stepped over.
        while (pos + 8 <= data.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In the IHDR body, byte 8 is the bit depth, byte 9 the colour type and byte 12
                // the interlace method.
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs are read");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]} is not read") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // The 12 bytes are the length, type and CRC fields, which the length itself doesn't
            // count.
            pos += 12 + length;
        }
        // The IDAT bodies are pieces of one zlib stream, so they are joined before inflating.
        // Writing left the position at the end, where the decompressor would find nothing.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Writes the image as an 8-bit PNG: RGB when every pixel is opaque (a screenshot), else RGBA;
    /// each row with the filter that makes it smallest, compressed as small as zlib can.
    /// </summary>
    public void Write(string path)
    {
        bool opaque = true;
        // Stops at the first alpha below 255; a single such pixel makes the whole file RGBA.
        for (int i = 3; i < Rgba.Length && opaque; i += 4) opaque = Rgba[i] == 255;
        int channels = opaque ? 3 : 4, stride = Width * channels;
        // Each row takes one byte more than its pixels, for the number of its filter.
        var raw = new byte[(stride + 1) * Height];
        var prev = new byte[stride];
        var cur = new byte[stride];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                for (int c = 0; c < channels; c++) cur[x * channels + c] = Rgba[(y * Width + x) * 4 + c];
            // The filters predict from unfiltered bytes, so prev has to hold the row above as it
            // was before filtering. For the first row it is all zeros, as PNG defines.
            FilterRow(cur, prev, channels, raw.AsSpan(y * (stride + 1), stride + 1));
            (prev, cur) = (cur, prev);
        }
        using var compressed = new MemoryStream();
        // The inner using ends the zlib stream before its bytes are taken below; without that, the
        // last block and the checksum would be missing.
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);

        // The last three bytes stay zero: the standard compression and filter methods, and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8; // bits per channel
        header[9] = (byte)(opaque ? 2 : 6); // RGB or RGBA
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", compressed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    /// <summary>Writes the filter byte and the filtered row into <paramref name="to"/>, choosing the filter whose bytes sum smallest (as signed).</summary>
    private static void FilterRow(byte[] cur, byte[] prev, int channels, Span<byte> to)
    {
        long best = long.MaxValue;
        var row = new byte[cur.Length];
        for (int filter = 0; filter <= 4; filter++)
        {
            long sum = 0;
            for (int x = 0; x < cur.Length; x++)
            {
                // The bytes to the left, above, and above left, one whole pixel away so that red
                // is predicted from red. Outside the picture they count as 0.
                int a = x >= channels ? cur[x - channels] : 0, b = prev[x], c = x >= channels ? prev[x - channels] : 0;
                // The difference wraps at 256: 10 - 250 is stored as 16, and on reading 16 + 250
                // wraps back to 10.
                byte v = (byte)(cur[x] - filter switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) });
                row[x] = v;
                // Read as signed, 255 counts as 1, a small step down. The widening to int matters
                // for -128, whose absolute value doesn't fit an sbyte and would throw.
                sum += Math.Abs((int)(sbyte)v);
            }
            // On a tie the lower filter number stays. The first filter always gets past this line,
            // so the row is never left unwritten.
            if (sum >= best) continue;
            best = sum;
            to[0] = (byte)filter;
            row.CopyTo(to[1..]);
        }
    }

    private static void WriteChunk(Stream to, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        to.Write(word);
        // The CRC covers type and body but not the length, so these two are put together in one
        // array first.
        var typed = new byte[4 + body.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        body.CopyTo(typed, 4);
        to.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        to.Write(word);
    }

    /// <summary>
    /// For each byte value, the remainder after eight single-bit steps, so that Crc32 can take a
    /// byte at a time.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>
    /// Starts from all ones and inverts the end result, as PNG asks. The four letters of the empty
    /// IEND chunk give 0xAE426082.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var prev = new byte[stride];
        var cur = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            byte filter = raw[row];
            for (int x = 0; x < stride; x++)
            {
                int a = x >= channels ? cur[x - channels] : 0, b = prev[x], c = x >= channels ? prev[x - channels] : 0;
                int v = raw[row + 1 + x];
                // The sums are made as int and only the result is cut to a byte: 250 + 10 becomes
                // 4, while the average of 200 and 100 is 150, without wrapping first.
                cur[x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter}"),
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = cur[x * channels];
                rgba[o + 1] = cur[x * channels + 1];
                rgba[o + 2] = cur[x * channels + 2];
                // RGB files carry no alpha, so their pixels become opaque.
                rgba[o + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. With 10, 20 and 12 the estimate is 18 and the
    /// distances are 8, 2 and 6, so b wins. Ties go to a, then b; another order would decode other
    /// pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>The image at half the width and height, each pixel the mean of a 2×2 block (an odd last row or column is dropped).</summary>
    public PngImage HalfSize()
    {
        int w = Width / 2, h = Height / 2;
        var half = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 4; c++)
                {
                    int top = (2 * y * Width + 2 * x) * 4 + c, bottom = top + Width * 4;
                    // Adding 2 before dividing by 4 rounds to nearest, halves up: a sum of 21
                    // gives 5 and 22 gives 6. Alpha is averaged like the colours.
                    half[(y * w + x) * 4 + c] = (byte)((Rgba[top] + Rgba[top + 4] + Rgba[bottom] + Rgba[bottom + 4] + 2) / 4);
                }
        return new PngImage(w, h, half);
    }

    /// <summary>How many distinct colours the image holds, counted on a coarse 5-bit-per-channel grid.</summary>
    public int DistinctColours()
    {
        // The key drops the low three bits of each channel, so 0 and 7 count as one shade and 8 as
        // the next. Alpha is ignored.
        var seen = new HashSet<int>();
        for (int i = 0; i < Rgba.Length; i += 4)
            seen.Add((Rgba[i] >> 3) << 10 | (Rgba[i + 1] >> 3) << 5 | Rgba[i + 2] >> 3);
        return seen.Count;
    }
}

/*
 * Decodes a PNG file into a flat array of RGB bytes that tests can query pixel by pixel. Load
 * walks the file's chunks, joins the compressed data and inflates it, and Unfilter then undoes the
 * row filters with help from Paeth and drops any alpha. The indexer, Count and DistinctColours
 * only read the finished array, which runs row by row from the top left.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace MissionShooter.Smoke.Tests;

/// <summary>Reads the 8-bit RGB and RGBA PNG files raylib writes, enough to judge screenshots.</summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private readonly byte[] rgb;

    private PngImage(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Three bytes a pixel, row after row. Callers keep x below Width, since x = Width
            // would land on the first pixel of the next row.
            var i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        if (!data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var pos = 8; pos < data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In IHDR, byte 8 is the bit depth, 9 the colour type and 12 the interlace method.
                // Unfilter relies on whole-byte channels and on rows stored in order.
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException($"{path}: only 8-bit, non-interlaced PNGs are read");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"{path}: colour type {body[9]} is not read") };
            }
            else if (type == "IDAT") compressed.Write(body);
            // The 12 bytes are the length, type and CRC fields around the body: a 13-byte IHDR at
            // 8 puts the next chunk at 33.
            pos += 12 + length;
        }
        // The IDAT bodies are pieces of one zlib stream, so they are inflated together, after
        // rewinding from the end where writing stopped.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        // Stays zero for the top row, which has nothing above it to predict from.
        var prev = new byte[stride];
        var line = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            // Each row is led by its filter byte: 2 RGB pixels make a stride of 6, so row 1 starts
            // at byte 7.
            var at = y * (stride + 1);
            var filter = raw[at];
            Array.Copy(raw, at + 1, line, 0, stride);
            for (var x = 0; x < stride; x++)
            {
                // The same channel to the left, above, and above left. The left one is already
                // decoded because the row is rebuilt in place from left to right.
                int a = x >= bpp ? line[x - bpp] : 0, b = prev[x], c = x >= bpp ? prev[x - bpp] : 0;
                // Sums wrap at 256, as the filters require: 250 + 10 becomes 4.
                line[x] = (byte)(line[x] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 3;
                rgb[o] = line[x * bpp];
                rgb[o + 1] = line[x * bpp + 1];
                rgb[o + 2] = line[x * bpp + 2];
            }
            (prev, line) = (line, prev);
        }
        return rgb;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties favour a, then b. With a = 10, b = 20, c = 10, p is 20 and b wins at distance 0.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Pixels in the rectangle whose colour passes <paramref name="match"/>.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<byte, byte, byte, bool> match)
    {
        var n = 0;
        // The right and bottom edges are exclusive and the rectangle is clipped to the image, so x
        // from -5 to 3 visits columns 0 to 2.
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var (r, g, b) = this[x, y];
                if (match(r, g, b)) n++;
            }
        return n;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgb.Length; i += 3) seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        return seen.Count;
    }
}

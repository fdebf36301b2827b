/*
 * Builds a PNG in memory as the signature followed by the IHDR, IDAT and IEND chunks, in that
 * order. Encode fills the header and has Compress pack the pixel rows, while WriteChunk frames
 * each part and adds a checksum from the shared CRC table. Only the full-size Pixels are read, not
 * the mip levels.
 */
using System.IO.Compression;
using MissionShooter.Engine;

namespace MissionShooter.Game.Content.Textures;

/// <summary>Writes a texture as an 8-bit RGBA PNG, for looking at generated images outside the game.</summary>
public static class PngEncoder
{
    private static readonly uint[] crcTable = BuildCrcTable();

    /// <summary>The texture as PNG file bytes, for looking at generated textures.</summary>
    public static byte[] Encode(Texture texture)
    {
        using var output = new MemoryStream();
        output.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)texture.Width);
        WriteBigEndian(header, 4, (uint)texture.Height);
        // Eight bits per channel, then colour type 6, RGBA. The three bytes left at zero select
        // deflate, the standard filter set and no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(texture));
        WriteChunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    /// <summary>Writes the texture as a PNG file at <paramref name="path"/>.</summary>
    public static void Save(Texture texture, string path) => File.WriteAllBytes(path, Encode(texture));

    private static byte[] Compress(Texture texture)
    {
        var stride = texture.Width * 4;
        using var compressed = new MemoryStream();
        // This block must end before ToArray, because disposing the stream writes the last
        // compressed data and its checksum.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < texture.Height; y++)
            {
                // Each row starts with its filter type; 0 means the bytes are stored unfiltered.
                z.WriteByte(0);
                z.Write(texture.Pixels, y * stride, stride);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        // Twelve bytes frame the data: length, type and CRC, four each. The length counts the data
        // alone, so IHDR stores 13 but takes 25 bytes.
        var buffer = new byte[12 + data.Length];
        WriteBigEndian(buffer, 0, (uint)data.Length);
        for (var i = 0; i < 4; i++) buffer[4 + i] = (byte)type[i];
        data.CopyTo(buffer, 8);
        // The CRC covers type and data but not the length, hence the start at 4.
        WriteBigEndian(buffer, 8 + data.Length, Crc(buffer, 4, 4 + data.Length));
        output.Write(buffer);
    }

    private static uint Crc(byte[] data, int start, int count)
    {
        var c = 0xFFFFFFFFu;
        for (var i = start; i < start + count; i++) c = crcTable[(c ^ data[i]) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // Runs one byte through the reflected CRC-32 polynomial bit by bit; 128 shifts down to
            // 1 in seven steps, so its entry is the polynomial itself.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// PNG stores integers high byte first: 512 becomes 0, 0, 2, 0.
    /// </summary>
    private static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}

/*
 * Builds PNG files in memory as byte arrays. Solid fills a pixel buffer and goes through Rgba;
 * Rgba, Rgb and Palette share Encode, which adds the filter bytes and a matching header.
 * WithHeader bypasses Encode, so its header need not agree with its data. Both routes compress
 * through Deflate and frame each part through Chunk, which appends the checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PocketParty.Testing;

/// <summary>Writes small PNG images for tests of image decoding (8-bit RGBA, RGB or palette; filter 0 rows).</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>An image of one colour.</summary>
    public static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = a;
        }

        return Rgba(width, height, rgba);
    }

    public static byte[] Rgba(int width, int height, byte[] rgba) => Encode(width, height, 6, 4, rgba, null);

    public static byte[] Rgb(int width, int height, byte[] rgb) => Encode(width, height, 2, 3, rgb, null);

    /// <summary>
    /// Takes one index byte per pixel; the palette bytes go into PLTE unchanged, as RGB triples.
    /// </summary>
    public static byte[] Palette(int width, int height, byte[] indices, byte[] palette) => Encode(width, height, 3, 1, indices, palette);

    /// <summary>A header that claims any size over the given (tiny) data, for decoder limit tests.</summary>
    public static byte[] WithHeader(uint width, uint height, byte bitDepth, byte colorType, byte interlace, byte[] rawRows)
    {
        // The rows are compressed as given, so the caller supplies each row's filter byte, and
        // nothing compares their length with the claimed size.
        using var ms = new MemoryStream();
        ms.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = bitDepth;
        ihdr[9] = colorType;
        ihdr[12] = interlace;
        Chunk(ms, "IHDR", ihdr);
        Chunk(ms, "IDAT", Deflate(rawRows));
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    private static byte[] Encode(int width, int height, byte colorType, int channels, byte[] pixels, byte[]? palette)
    {
        var stride = width * channels;
        // Each row gets one leading byte, left at 0 for "no filter". Two RGBA pixels make a stride
        // of 8 and rows of 9 bytes, so row 1's pixels move from offset 8 to 10.
        var raw = new byte[height * (stride + 1)];
        for (var y = 0; y < height; y++)
        {
            Array.Copy(pixels, y * stride, raw, (y * (stride + 1)) + 1, stride);
        }

        using var ms = new MemoryStream();
        ms.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), (uint)height);
        // Bytes 10 to 12 stay 0: standard compression and filtering, no interlace.
        ihdr[8] = 8;
        ihdr[9] = colorType;
        Chunk(ms, "IHDR", ihdr);
        // PLTE has to come before IDAT for a decoder to resolve the indices.
        if (palette is not null)
        {
            Chunk(ms, "PLTE", palette);
        }

        Chunk(ms, "IDAT", Deflate(raw));
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    private static byte[] Deflate(byte[] raw)
    {
        using var ms = new MemoryStream();
        // Disposing the compressor writes the stream's last block and checksum, so it must happen
        // before ToArray.
        using (var z = new ZLibStream(ms, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(raw);
        }

        return ms.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var header = new byte[8];
        // The length counts the data alone, not the type or CRC.
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)data.Length);
        Encoding.ASCII.GetBytes(type, header.AsSpan(4));
        s.Write(header);
        s.Write(data);
        // The CRC covers type and data but not the length, so one running value passes through
        // both loops. It starts as all ones and is inverted when written.
        var crc = 0xFFFFFFFFu;
        foreach (var b in header.AsSpan(4))
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFFu);
        s.Write(tail);
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit, lowest first, with the reflected CRC-32 polynomial. For n =
                // 128, seven shifts leave 1 and the eighth yields 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}

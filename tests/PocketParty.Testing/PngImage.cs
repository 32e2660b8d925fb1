/*
 * Decodes a PNG file into a flat RGBA array, so tests can read single pixels or count colours.
 * Load walks the chunks, joins and inflates the image data, undoes the row filters with Paeth's
 * help and passes the result to the private constructor. Pixel indexes that array, and
 * DistinctColours samples it through Pixel.
 */
using System.IO.Compression;

namespace PocketParty.Testing;

/// <summary>Reads the 8-bit RGB or RGBA PNG files the window writes, to check what a screenshot shows.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Four bytes a pixel, rows from the top without padding. The array itself is handed out, so
    /// writing to it changes what Pixel returns.
    /// </summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // With Width 10, pixel (2, 1) starts at (10 + 2) * 4 = 48.
        var i = ((y * Width) + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Number of distinct colours, counted on a coarse grid.</summary>
    public int DistinctColours(int step = 4)
    {
        // Alpha is left out of the key, so colours differing only in alpha count once. The step
        // must be positive, or the loops would not advance.
        var set = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                var (r, g, b, _) = Pixel(x, y);
                set.Add((r << 16) | (g << 8) | b);
            }
        }

        return set.Count;
    }

    public static PngImage Load(string path)
    {
        using var fs = File.OpenRead(path);
        using var br = new BinaryReader(fs);
        var sig = br.ReadBytes(8);
        if (sig.Length != 8 || sig[0] != 0x89 || sig[1] != (byte)'P')
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        int width = 0, height = 0, colorType = 0, bitDepth = 0;
        // IDAT chunks are slices of one zlib stream, so they are joined before inflating.
        using var idat = new MemoryStream();
        while (fs.Position < fs.Length)
        {
            var len = ReadInt(br);
            var type = new string(br.ReadChars(4));
            var data = br.ReadBytes(len);
            // Steps over the chunk's CRC, which puts the reader at the next length field.
            br.ReadBytes(4);
            if (type == "IHDR")
            {
                width = (data[0] << 24) | (data[1] << 16) | (data[2] << 8) | data[3];
                height = (data[4] << 24) | (data[5] << 16) | (data[6] << 8) | data[7];
                bitDepth = data[8];
                colorType = data[9];
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        // A file without an IHDR also ends here, since its depth is still 0.
        if (bitDepth != 8 || (colorType != 2 && colorType != 6))
        {
            throw new InvalidDataException($"Unsupported PNG: depth {bitDepth}, colour type {colorType}.");
        }

        var bpp = colorType == 6 ? 4 : 3;
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        var stride = width * bpp;
        var outBuf = new byte[width * height * 4];
        // The filters treat the row above the first as zeros, which a new array provides.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var p = 0;
        for (var y = 0; y < height; y++)
        {
            var filter = src[p++];
            Array.Copy(src, p, cur, 0, stride);
            p += stride;
            for (var i = 0; i < stride; i++)
            {
                // Left, above and upper-left bytes of the same channel, hence bpp back. Going left
                // to right, cur[i - bpp] is already unfiltered.
                var a = i >= bpp ? cur[i - bpp] : 0;
                var b = prev[i];
                var c = i >= bpp ? prev[i - bpp] : 0;
                // The casts wrap modulo 256 as the filters require: 200 + 100 gives 44.
                cur[i] = filter switch
                {
                    1 => (byte)(cur[i] + a),
                    2 => (byte)(cur[i] + b),
                    3 => (byte)(cur[i] + ((a + b) / 2)),
                    4 => (byte)(cur[i] + Paeth(a, b, c)),
                    _ => cur[i],
                };
            }

            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                outBuf[o] = cur[x * bpp];
                outBuf[o + 1] = cur[(x * bpp) + 1];
                outBuf[o + 2] = cur[(x * bpp) + 2];
                outBuf[o + 3] = bpp == 4 ? cur[(x * bpp) + 3] : (byte)255;
            }

            (prev, cur) = (cur, prev);
        }

        return new PngImage(width, height, outBuf);
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, so 20 wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : (pb <= pc ? b : c);
    }

    /// <summary>
    /// PNG integers are big-endian, while BinaryReader.ReadInt32 is little-endian.
    /// </summary>
    private static int ReadInt(BinaryReader br)
    {
        var b = br.ReadBytes(4);
        return (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
    }
}

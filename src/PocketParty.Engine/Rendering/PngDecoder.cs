/*
 * Turns PNG bytes into an RGBA texture and reports refusals as text. TryDecode checks the
 * signature, then walks the chunks, keeping the header fields, palette and alpha table and joining
 * the compressed pieces in one stream. That stream is inflated into a buffer sized from the
 * header, Unfilter rebuilds the rows in place with the help of Paeth, and a last loop expands the
 * pixels to four bytes each.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// Decodes PNG images that come from outside (downloaded icons) into textures. It is strict and bounded: 8-bit
/// grey, grey-alpha, RGB, RGBA and palette images without interlacing, at most <see cref="MaxSide"/> pixels a
/// side, with the inflated data never allowed beyond the size the header announces. Anything else is refused
/// with a reason instead of an exception.
/// </summary>
public static class PngDecoder
{
    public const int MaxSide = 2048;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryDecode(ReadOnlySpan<byte> png, string name, out Texture2D? texture, out string error)
    {
        // Stays null until the last pixel is converted, so a false result never hands out a
        // half-filled texture.
        texture = null;
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature))
        {
            error = "not a PNG image";
            return false;
        }

        int width = 0, height = 0, colorType = -1;
        byte[]? palette = null;
        byte[]? alphaTable = null;
        using var idat = new MemoryStream();
        var pos = 8;
        var sawHeader = false;
        while (true)
        {
            // Length, type and checksum take 12 bytes around the data, so with fewer left no chunk
            // fits; a file without IEND also ends here.
            if (pos + 12 > png.Length)
            {
                error = "image data cut short";
                return false;
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            // Compared unsigned, since a length above int.MaxValue would turn negative as an int.
            // Passing this check makes the int casts below fit.
            if (length > (uint)(png.Length - pos - 12))
            {
                error = "chunk larger than the file";
                return false;
            }

            var type = png.Slice(pos + 4, 4);
            var data = png.Slice(pos + 8, (int)length);
            // Moves on before the type is looked at, so chunk types without a branch below are
            // simply skipped.
            pos += 12 + (int)length;
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13)
                {
                    error = "bad header";
                    return false;
                }

                var w = BinaryPrimitives.ReadUInt32BigEndian(data);
                var h = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                var bitDepth = data[8];
                colorType = data[9];
                if (w == 0 || h == 0 || w > MaxSide || h > MaxSide)
                {
                    error = $"size {w}x{h} outside 1..{MaxSide}";
                    return false;
                }

                if (bitDepth != 8 || colorType is not (0 or 2 or 3 or 4 or 6) || data[10] != 0 || data[11] != 0 || data[12] != 0)
                {
                    error = "only 8-bit, non-interlaced grey, RGB, palette and alpha images are read";
                    return false;
                }

                width = (int)w;
                height = (int)h;
                sawHeader = true;
            }
            else if (!sawHeader)
            {
                error = "no header first";
                return false;
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                palette = data.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                alphaTable = data.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                idat.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
        }

        // Bytes a pixel in the inflated data; a palette pixel is one index byte, and only type 6
        // is left for the default.
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        if (colorType == 3 && (palette is null || palette.Length % 3 != 0))
        {
            error = "palette image without a palette";
            return false;
        }

        // Each row has one filter byte before its pixels: 3 RGB pixels give a stride of 9 and 10
        // bytes a row, so 2 rows expect 20 bytes.
        var stride = width * channels;
        var expected = (long)height * (stride + 1);
        var raw = new byte[expected];
        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        idat.Position = 0;
        try
        {
            using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
            var got = 0;
            // Read may return fewer bytes than asked, so it repeats until the buffer is full or
            // the stream ends.
            while (got < raw.Length)
            {
                var n = inflate.Read(raw, got, raw.Length - got);
                if (n == 0)
                {
                    break;
                }

                got += n;
            }

            if (got != raw.Length)
            {
                error = "image data shorter than its size";
                return false;
            }
        }
        catch (InvalidDataException ex)
        {
            error = "compressed data broken: " + ex.Message;
            return false;
        }

        if (!Unfilter(raw, height, stride, channels))
        {
            error = "unknown row filter";
            return false;
        }

        var tex = new Texture2D(width, height, name);
        var px = tex.Pixels;
        for (var y = 0; y < height; y++)
        {
            var row = (y * (stride + 1)) + 1;
            for (var x = 0; x < width; x++)
            {
                var s = row + (x * channels);
                var d = ((y * width) + x) * 4;
                switch (colorType)
                {
                    case 0:
                        px[d] = px[d + 1] = px[d + 2] = raw[s];
                        px[d + 3] = 255;
                        break;
                    case 2:
                        px[d] = raw[s];
                        px[d + 1] = raw[s + 1];
                        px[d + 2] = raw[s + 2];
                        px[d + 3] = 255;
                        break;
                    case 3:
                        var i = raw[s];
                        // All three colour bytes must exist: a 6-byte palette takes index 1 (last
                        // byte 5) and refuses index 2 (byte 8).
                        if (i * 3 + 2 >= palette!.Length)
                        {
                            error = "palette index out of range";
                            return false;
                        }

                        px[d] = palette[i * 3];
                        px[d + 1] = palette[(i * 3) + 1];
                        px[d + 2] = palette[(i * 3) + 2];
                        // The alpha table may be shorter than the palette; colours past its end
                        // are opaque.
                        px[d + 3] = alphaTable is not null && i < alphaTable.Length ? alphaTable[i] : (byte)255;
                        break;
                    case 4:
                        px[d] = px[d + 1] = px[d + 2] = raw[s];
                        px[d + 3] = raw[s + 1];
                        break;
                    default:
                        px[d] = raw[s];
                        px[d + 1] = raw[s + 1];
                        px[d + 2] = raw[s + 2];
                        px[d + 3] = raw[s + 3];
                        break;
                }
            }
        }

        tex.Apply();
        texture = tex;
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Undoes the row filters from top to bottom and left to right, because each byte is rebuilt
    /// from neighbours that must already be final. The bpp argument is the distance in bytes to the
    /// same channel of the pixel on the left.
    /// </summary>
    private static bool Unfilter(byte[] raw, int height, int stride, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var prev = row - (stride + 1);
            var filter = raw[row];
            for (var x = 0; x < stride; x++)
            {
                var i = row + 1 + x;
                // Left, upper and upper-left neighbours; those outside the image count as 0.
                int a = x >= bpp ? raw[i - bpp] : 0;
                int b = y > 0 ? raw[prev + 1 + x] : 0;
                int c = x >= bpp && y > 0 ? raw[prev + 1 + x - bpp] : 0;
                // Sums keep only their low eight bits, so 200 + 100 gives 44.
                raw[i] = filter switch
                {
                    0 => raw[i],
                    1 => (byte)(raw[i] + a),
                    2 => (byte)(raw[i] + b),
                    3 => (byte)(raw[i] + ((a + b) >> 1)),
                    4 => (byte)(raw[i] + Paeth(a, b, c)),
                    _ => raw[i],
                };
                if (filter > 4)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 100, b = 50,
    /// c = 60 the estimate is 90 and the distances are 10, 40 and 30, so a is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

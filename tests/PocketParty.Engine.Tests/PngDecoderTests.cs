/*
 * Feeds PngDecoder small images built by PngWriter and checks the RGBA bytes it returns, or that
 * it refuses bad input by returning false with an error text and a null texture.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Testing;

namespace PocketParty.Engine.Tests;

public sealed class PngDecoderTests
{
    [Fact]
    public void Rgba_rgb_and_palette_images_decode_to_the_same_pixels()
    {
        var rgba = PngWriter.Rgba(2, 1, [255, 0, 0, 255, 0, 0, 255, 128]);
        var rgb = PngWriter.Rgb(2, 1, [255, 0, 0, 0, 0, 255]);
        // The first list holds palette indices and the second the colours: entry 1 is red and
        // entry 0 blue, so [1, 0] gives red, then blue.
        var pal = PngWriter.Palette(2, 1, [1, 0], [0, 0, 255, 255, 0, 0]);

        Assert.True(PngDecoder.TryDecode(rgba, "a", out var a, out _));
        Assert.True(PngDecoder.TryDecode(rgb, "b", out var b, out _));
        Assert.True(PngDecoder.TryDecode(pal, "c", out var c, out _));
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 128], a!.Pixels);
        // Formats without alpha come out as four bytes per pixel with alpha 255.
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 255], b!.Pixels);
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 255], c!.Pixels);
    }

    /// <summary>
    /// WithHeader takes width, height, bit depth, colour type, interlace flag and row data. A 64 x
    /// 64 RGBA image needs 64 * (1 + 64 * 4) = 16448 bytes of rows but gets 10, and a row's first
    /// byte is its filter, where PNG defines only 0 to 4.
    /// </summary>
    public static TheoryData<string, byte[]> Refused() => new()
    {
        { "not a PNG", "GIF89a....................."u8.ToArray() },
        { "empty", [] },
        { "cut short", PngWriter.Solid(4, 4, 1, 2, 3)[..40] },
        { "huge size claimed", PngWriter.WithHeader(100_000, 100_000, 8, 6, 0, [0, 1, 2, 3, 4]) },
        { "16-bit", PngWriter.WithHeader(1, 1, 16, 6, 0, new byte[9]) },
        { "interlaced", PngWriter.WithHeader(1, 1, 8, 6, 1, new byte[5]) },
        { "data shorter than size", PngWriter.WithHeader(64, 64, 8, 6, 0, new byte[10]) },
        { "bad row filter", PngWriter.WithHeader(1, 1, 8, 6, 0, [9, 1, 2, 3, 4]) },
        { "palette without palette", PngWriter.WithHeader(1, 1, 8, 3, 0, [0, 0]) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Hostile_or_unsupported_images_are_refused_with_a_reason(string why, byte[] png)
    {
        Assert.False(PngDecoder.TryDecode(png, why, out var texture, out var error));
        Assert.Null(texture);
        Assert.NotEmpty(error);
    }
}

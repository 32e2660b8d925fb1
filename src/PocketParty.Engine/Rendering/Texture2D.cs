using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// An RGBA image in memory, drawn by code (faces, icons, panels). The window uploads it on first use and again
/// whenever <see cref="Version"/> changes, so edit the pixels and call <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public override string Name { get; }

    public override int Width { get; }

    public override int Height { get; }

    /// <summary>Rows from the top, four bytes (R, G, B, A) a pixel, straight (not premultiplied) alpha.</summary>
    public byte[] Pixels { get; }

    public int Version { get; private set; }

    public bool Bilinear { get; set; } = true;

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        Pixels[i] = ToByte(c.r);
        Pixels[i + 1] = ToByte(c.g);
        Pixels[i + 2] = ToByte(c.b);
        Pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        var i = ((Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color c)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel(x, y, c);
            }
        }
    }

    /// <summary>Marks the pixels changed, so the window uploads them again.</summary>
    public void Apply() => Version++;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

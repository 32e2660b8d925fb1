using PocketParty.Engine.Core;
using SkiaSharp;

namespace PocketParty.Engine.Text;

/// <summary>Glyphs of one font, size and style, positioned (pixels, origin at the layout's top left, Y down to the baseline).</summary>
public sealed class GlyphRun
{
    internal GlyphRun(FontFace face, float sizePx, bool fakeBold, Color? color, ushort[] glyphs, SKPoint[] positions)
    {
        Face = face;
        SizePx = sizePx;
        FakeBold = fakeBold;
        Color = color;
        Glyphs = glyphs;
        Positions = positions;
    }

    public FontFace Face { get; }

    public float SizePx { get; }

    public bool FakeBold { get; }

    /// <summary>A markup colour, or none for the text's own colour.</summary>
    public Color? Color { get; }

    public ushort[] Glyphs { get; }

    public SKPoint[] Positions { get; internal set; }
}

namespace PocketParty.Engine.Text;

/// <summary>Shaped, wrapped and aligned text ready to draw: its size in pixels and its glyph runs.</summary>
public sealed class TextLayout
{
    internal TextLayout(float width, float height, int lineCount, GlyphRun[] runs, bool hasColors, string visualOrder)
    {
        Width = width;
        Height = height;
        LineCount = lineCount;
        Runs = runs;
        HasColors = hasColors;
        VisualOrder = visualOrder;
    }

    public float Width { get; }

    public float Height { get; }

    public int LineCount { get; }

    public GlyphRun[] Runs { get; }

    /// <summary>Whether markup colours are part of the text.</summary>
    public bool HasColors { get; }

    /// <summary>The characters line by line in the order they appear from left to right (tests read right-to-left order from it).</summary>
    public string VisualOrder { get; }

    public static TextLayout Empty { get; } = new(0f, 0f, 0, [], false, string.Empty);
}

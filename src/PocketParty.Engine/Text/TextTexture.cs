using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.Text;

/// <summary>
/// A rasterized text: the glyphs (white unless markup colours are baked in, so any colour can tint it), and when
/// asked an outline image to draw under it. <see cref="Padding"/> pixels of room surround the text on each side.
/// </summary>
public sealed class TextTexture
{
    internal TextTexture(TextLayout layout, Texture2D? fill, Texture2D? outline, int padding)
    {
        Layout = layout;
        Fill = fill;
        Outline = outline;
        Padding = padding;
    }

    public TextLayout Layout { get; }

    /// <summary>None for empty text.</summary>
    public Texture2D? Fill { get; }

    public Texture2D? Outline { get; }

    public int Padding { get; }

    internal int LastUsedFrame;

    /// <summary>Set when the cache dropped it: a label still holding it asks for a fresh one instead of drawing it.</summary>
    public bool IsEvicted { get; internal set; }
}

using PocketParty.Engine.Core;

namespace PocketParty.Engine.Text;

/// <summary>How one piece of text is laid out and drawn, in window pixels. Equal settings share one texture.</summary>
public readonly record struct TextSettings(
    float SizePx,
    bool Bold = false,
    float WrapWidthPx = 0f,
    TextAlign Align = TextAlign.Left,
    bool RichText = true,
    TextDirection Direction = TextDirection.Auto,
    float LineSpacing = 1f,
    float OutlinePx = 0f)
{
    /// <summary>Where markup colours are baked in, the colour of the text outside them (otherwise the text is white and tinted).</summary>
    public Color BaseColor { get; init; } = Color.White;
}

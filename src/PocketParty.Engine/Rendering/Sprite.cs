using System.Numerics;

namespace PocketParty.Engine.Rendering;

/// <summary>A region of a texture shown by images and sprite renderers, with an optional nine-slice border (pixels: left, bottom, right, top).</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, string? name = null)
        : this(texture, new RectPixels(0, 0, texture.Width, texture.Height), Vector4.Zero, name)
    {
    }

    public Sprite(Texture2D texture, RectPixels rect, Vector4 border, string? name = null)
    {
        Texture = texture;
        Rect = rect;
        Border = border;
        Name = name ?? texture.Name;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public RectPixels Rect { get; }

    /// <summary>Nine-slice border in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    public Vector2 Size => new(Rect.Width, Rect.Height);
}

/// <summary>A rectangle of texture pixels, origin top left.</summary>
public readonly record struct RectPixels(int X, int Y, int Width, int Height);

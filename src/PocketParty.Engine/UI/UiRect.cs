using System.Numerics;

namespace PocketParty.Engine.UI;

/// <summary>An axis-aligned rectangle: X and Y are its minimum corner. Canvas space has Y up; window pixels have Y down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static UiRect Intersect(UiRect a, UiRect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new UiRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public override string ToString() => FormattableString.Invariant($"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})");
}

using SkiaSharp;

namespace PocketParty.Game.Screens.Common.Icons;

/// <summary>The icons' palette and the few strokes they are all drawn with: discs, rounded boxes, thick round lines.</summary>
public static class IconInk
{
    public static readonly SKColor White = new(255, 255, 255);
    public static readonly SKColor Cream = new(255, 241, 214);
    public static readonly SKColor Red = new(242, 82, 92);
    public static readonly SKColor Orange = new(255, 150, 48);
    public static readonly SKColor Yellow = new(255, 204, 46);
    public static readonly SKColor Gold = new(236, 160, 20);
    public static readonly SKColor Green = new(70, 206, 108);
    public static readonly SKColor Blue = new(74, 150, 245);
    public static readonly SKColor Sky = new(170, 218, 255);
    public static readonly SKColor Silver = new(214, 220, 234);
    public static readonly SKColor Steel = new(138, 146, 172);
    public static readonly SKColor Wood = new(190, 124, 66);
    public static readonly SKColor Rope = new(232, 192, 122);
    public static readonly SKColor Slate = new(74, 68, 110);
    public static readonly SKColor Night = new(52, 46, 84);

    /// <summary>The sticker outline: a deep plum, darker than every tile colour.</summary>
    public static readonly SKColor Outline = new(44, 34, 78);

    public static readonly SKColor Shadow = new(20, 12, 40, 110);

    /// <summary>Outline width in drawing-box units.</summary>
    public const float OutlineWidth = 3.4f;

    public static void Disc(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Fill(color);
        c.DrawCircle(x, y, r, p);
    }

    public static void Ring(SKCanvas c, float x, float y, float r, float width, SKColor color)
    {
        using var p = Stroke(color, width);
        c.DrawCircle(x, y, r, p);
    }

    public static void Box(SKCanvas c, float x, float y, float w, float h, float radius, SKColor color)
    {
        using var p = Fill(color);
        c.DrawRoundRect(x, y, w, h, radius, radius, p);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        using var p = Stroke(color, width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>A chain of thick round-jointed lines through the points (x0, y0, x1, y1, ...).</summary>
    public static void Limb(SKCanvas c, float width, SKColor color, params float[] xy)
    {
        using var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        using var p = Stroke(color, width);
        c.DrawPath(path, p);
    }

    /// <summary>A filled polygon with slightly rounded corners (x0, y0, x1, y1, ...).</summary>
    public static void Shape(SKCanvas c, SKColor color, params float[] xy)
    {
        using var path = Polygon(xy);
        using var p = Fill(color);
        c.DrawPath(path, p);
        using var edge = Stroke(color, 2.4f);
        c.DrawPath(path, edge);
    }

    public static void Path(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = Fill(color);
        c.DrawPath(path, p);
    }

    /// <summary>Punches a hole through what is already painted.</summary>
    public static void Cut(SKCanvas c, SKPath path)
    {
        using var p = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawPath(path, p);
    }

    public static SKPath Polygon(float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        path.Close();
        return path;
    }

    /// <summary>A stick-figure head and body pose: head at (hx, hy), then limbs drawn by the caller.</summary>
    public static void Head(SKCanvas c, float x, float y, float r = 8.5f) => Disc(c, x, y, r, White);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}

using PocketParty.Engine.Rendering;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Custom;

/// <summary>The customisation cards' own pictures, painted once: the tick, the gift badge and the two card faces.</summary>
public static class CustomSprites
{
    /// <summary>Card faces are painted at half the cards' canvas size (300 by 400).</summary>
    public const int CardWidth = 150;
    public const int CardHeight = 200;

    private static readonly Lazy<Sprite> TickLazy = new(PaintTick);
    private static readonly Lazy<Sprite> GiftLazy = new(PaintGift);
    private static readonly Lazy<Sprite> NormalLazy = new(() => PaintCard("card_normal", new Color(1f, 1f, 1f), new Color(0.86f, 0.87f, 0.96f)));
    private static readonly Lazy<Sprite> BundleLazy = new(() => PaintCard("card_bundle", new Color(1f, 0.88f, 0.38f), new Color(1f, 0.5f, 0.46f)));

    /// <summary>A white tick on a green disc.</summary>
    public static Sprite Tick => TickLazy.Value;

    /// <summary>A red gift box with a gold ribbon.</summary>
    public static Sprite Gift => GiftLazy.Value;

    public static Sprite NormalCard => NormalLazy.Value;

    /// <summary>The bundle skins' warm gold face.</summary>
    public static Sprite BundleCard => BundleLazy.Value;

    private static Sprite PaintTick()
    {
        var p = new ShapePainter(64, 64);
        p.Circle(32f, 32f, 30f, new Color(0.2f, 0.72f, 0.3f));
        p.Circle(32f, 33f, 27f, new Color(0.33f, 0.82f, 0.38f));
        p.Line(18f, 33f, 28f, 22f, 7f, Color.White);
        p.Line(28f, 22f, 47f, 42f, 7f, Color.White);
        return p.ToSprite("tick");
    }

    private static Sprite PaintGift()
    {
        var p = new ShapePainter(64, 64);
        var red = new Color(0.93f, 0.27f, 0.33f);
        var gold = new Color(1f, 0.8f, 0.2f);
        p.Box(32f, 22f, 22f, 18f, 4f, red);
        p.Box(32f, 42f, 26f, 7f, 3f, new Color(0.98f, 0.36f, 0.4f));
        p.Box(32f, 26f, 5f, 23f, 1f, gold);
        p.Ellipse(23f, 54f, 9f, 6f, gold);
        p.Ellipse(41f, 54f, 9f, 6f, gold);
        p.Circle(32f, 51f, 4.5f, new Color(0.95f, 0.66f, 0.1f));
        return p.ToSprite("gift");
    }

    private static Sprite PaintCard(string name, Color top, Color bottom)
    {
        var texture = new Texture2D(CardWidth, CardHeight, name);
        const float corner = 24f;
        for (var y = 0; y < CardHeight; y++)
        {
            // Texture rows run down: row 0 is the card's top.
            var shade = Color.Lerp(top, bottom, y / (float)(CardHeight - 1));
            for (var x = 0; x < CardWidth; x++)
            {
                var d = ShapePainter.Box(x + 0.5f, y + 0.5f, CardWidth * 0.5f, CardHeight * 0.5f, (CardWidth * 0.5f) - 0.5f, (CardHeight * 0.5f) - 0.5f, corner);
                texture.SetPixel(x, y, new Color(shade.r, shade.g, shade.b, Math.Clamp(0.5f - d, 0f, 1f)));
            }
        }

        texture.Apply();
        return new Sprite(texture, name);
    }
}

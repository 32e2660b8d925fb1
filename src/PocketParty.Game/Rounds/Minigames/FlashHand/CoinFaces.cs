using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// The coin's faces drawn by code, one texture per flip-book tile: gold coins with a raised rim and a big dark
/// number for 2, 3 and 4, a red coin with a white "-3" for the bad face, so that a glance tells good from bad.
/// </summary>
public static class CoinFaces
{
    private const int Size = 128;
    private const int Cell = 8;

    // 5 x 7 glyphs, top row first.
    private static readonly string[] Two = ["01110", "10001", "00001", "00110", "01000", "10000", "11111"];
    private static readonly string[] Three = ["11110", "00001", "00001", "01110", "00001", "00001", "11110"];
    private static readonly string[] Four = ["00010", "00110", "01010", "10010", "11111", "00010", "00010"];
    private static readonly string[] Minus = ["00000", "00000", "00000", "11110", "00000", "00000", "00000"];

    private static readonly Color Gold = Color.FromBytes(255, 206, 64);
    private static readonly Color GoldRim = Color.FromBytes(214, 150, 30);
    private static readonly Color Red = Color.FromBytes(236, 64, 72);
    private static readonly Color RedRim = Color.FromBytes(160, 30, 44);
    private static readonly Color Ink = Color.FromBytes(90, 52, 10);

    private static readonly Lazy<Texture2D?[]> Tiles = new(Build);

    /// <summary>The face texture of flip-book tile <paramref name="tile"/> (1, 2, 3 or 5), or none for other tiles.</summary>
    public static Texture2D? ForTile(int tile)
    {
        var tiles = Tiles.Value;
        return tile >= 0 && tile < tiles.Length ? tiles[tile] : null;
    }

    private static Texture2D?[] Build()
    {
        var tiles = new Texture2D?[6];
        tiles[1] = Face("Coin 2", [Two], Gold, GoldRim, Ink);
        tiles[2] = Face("Coin 3", [Three], Gold, GoldRim, Ink);
        tiles[3] = Face("Coin 4", [Four], Gold, GoldRim, Ink);
        tiles[5] = Face("Coin -3", [Minus, Three], Red, RedRim, Color.White);
        return tiles;
    }

    private static Texture2D Face(string name, string[][] glyphs, Color body, Color rim, Color ink)
    {
        var tex = new Texture2D(Size, Size, name);
        var c = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
                var cover = Math.Clamp(c + 0.5f - d, 0f, 1f);
                var col = d > c - 9f ? rim : d > c - 13f ? Color.Lerp(body, Color.White, 0.35f) : body;
                tex.SetPixel(x, y, new Color(col.r, col.g, col.b, cover));
            }
        }

        // The glyphs centred, each cell a round dot so the strokes look soft.
        var width = (glyphs.Length * 5 * Cell) + ((glyphs.Length - 1) * Cell);
        var left = (Size - width) / 2;
        var top = (Size - (7 * Cell)) / 2;
        for (var g = 0; g < glyphs.Length; g++)
        {
            var gx = left + (g * 6 * Cell);
            for (var row = 0; row < 7; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    if (glyphs[g][row][col] == '1')
                    {
                        Dot(tex, gx + (col * Cell) + (Cell / 2), top + (row * Cell) + (Cell / 2), Cell * 0.78f, ink);
                    }
                }
            }
        }

        tex.Apply();
        return tex;
    }

    private static void Dot(Texture2D tex, int cx, int cy, float r, Color ink)
    {
        var reach = (int)MathF.Ceiling(r);
        for (var y = cy - reach; y <= cy + reach; y++)
        {
            for (var x = cx - reach; x <= cx + reach; x++)
            {
                if (x < 0 || y < 0 || x >= Size || y >= Size)
                {
                    continue;
                }

                var d = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
                var a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                if (a <= 0f)
                {
                    continue;
                }

                // Pixel rows run top-down in the texture, as the glyph rows do.
                var under = tex.GetPixel(x, y);
                tex.SetPixel(x, y, new Color(
                    under.r + ((ink.r - under.r) * a),
                    under.g + ((ink.g - under.g) * a),
                    under.b + ((ink.b - under.b) * a),
                    under.a));
            }
        }
    }
}

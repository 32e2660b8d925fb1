using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// The coin's faces drawn by code into one flip-book sheet of three columns and two rows: tiles 1, 2 and 3 are
/// gold coins with a raised rim and a big dark 2, 3 and 4; tile 5 is a red coin with a white "-3", so that a
/// glance tells good from bad. The coin material picks its face by its flip-book tile.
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

    public const int Columns = 3;
    public const int Rows = 2;

    private static readonly Lazy<Texture2D> SheetLazy = new(Build);

    /// <summary>The sheet, tiles counted from the top left, row by row.</summary>
    public static Texture2D Sheet => SheetLazy.Value;

    private static Texture2D Build()
    {
        var tex = new Texture2D(Size * Columns, Size * Rows, "Coin faces");
        Face(tex, 1, [Two], Gold, GoldRim, Ink);
        Face(tex, 2, [Three], Gold, GoldRim, Ink);
        Face(tex, 3, [Four], Gold, GoldRim, Ink);
        Face(tex, 5, [Minus, Three], Red, RedRim, Color.White);
        tex.Apply();
        return tex;
    }

    private static void Face(Texture2D tex, int tile, string[][] glyphs, Color body, Color rim, Color ink)
    {
        var ox = (tile % Columns) * Size;
        var oy = (tile / Columns) * Size;
        var c = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
                var cover = Math.Clamp(c + 0.5f - d, 0f, 1f);
                var col = d > c - 9f ? rim : d > c - 13f ? Color.Lerp(body, Color.White, 0.35f) : body;
                tex.SetPixel(ox + x, oy + y, new Color(col.r, col.g, col.b, cover));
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
                        Dot(tex, ox, oy, gx + (col * Cell) + (Cell / 2), top + (row * Cell) + (Cell / 2), Cell * 0.78f, ink);
                    }
                }
            }
        }
    }

    private static void Dot(Texture2D tex, int ox, int oy, int cx, int cy, float r, Color ink)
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
                var under = tex.GetPixel(ox + x, oy + y);
                tex.SetPixel(ox + x, oy + y, new Color(
                    under.r + ((ink.r - under.r) * a),
                    under.g + ((ink.g - under.g) * a),
                    under.b + ((ink.b - under.b) * a),
                    under.a));
            }
        }
    }
}

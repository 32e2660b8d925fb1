using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// The bomb's face frames, drawn by code on transparent squares: a shocked face (frame 0), big glowing numbers 1,
/// 2 and 3 that turn from yellow to red (frames 1 to 3) and the calm grin a fresh bomb wears (frame 4). The
/// countdown walks them from the grin down to the shock.
/// </summary>
public static class BombFaces
{
    public const int Count = 5;
    private const int Size = 128;
    private const int Cell = 13;

    private static readonly string[] One = ["00100", "01100", "00100", "00100", "00100", "00100", "01110"];
    private static readonly string[] Two = ["01110", "10001", "00001", "00110", "01000", "10000", "11111"];
    private static readonly string[] Three = ["11110", "00001", "00001", "01110", "00001", "00001", "11110"];

    private static readonly Color White = Color.FromBytes(255, 255, 255);
    private static readonly Color Pupil = Color.FromBytes(20, 22, 40);

    private static readonly Lazy<Texture2D[]> Frames = new(Build);

    /// <summary>Frame i of the countdown order (0 the last before the blast, <see cref="Count"/> - 1 the calm one).</summary>
    public static Texture2D Frame(int i) => Frames.Value[i];

    private static Texture2D[] Build()
    {
        var frames = new Texture2D[Count];
        frames[0] = Draw("Bomb face shock", Shock);
        frames[1] = Digit("Bomb face 1", One, Color.FromBytes(255, 70, 50));
        frames[2] = Digit("Bomb face 2", Two, Color.FromBytes(255, 150, 40));
        frames[3] = Digit("Bomb face 3", Three, Color.FromBytes(255, 226, 60));
        frames[4] = Draw("Bomb face calm", Calm);
        return frames;
    }

    private static Texture2D Draw(string name, Func<float, float, Color> shade)
    {
        var tex = new Texture2D(Size, Size, name);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                tex.SetPixel(x, y, shade(x + 0.5f, y + 0.5f));
            }
        }

        tex.Apply();
        return tex;
    }

    private static Color Calm(float x, float y)
    {
        // Two round eyes glancing up at the fuse, and a wide cheeky grin.
        var eye = MathF.Min(Dist(x, y, 40f, 50f), Dist(x, y, 88f, 50f));
        var pupil = MathF.Min(Dist(x, y, 42f, 45f), Dist(x, y, 86f, 45f));
        if (pupil < 8f)
        {
            return Pupil with { a = Edge(8f - pupil) };
        }

        if (eye < 16f)
        {
            return White with { a = Edge(16f - eye) };
        }

        var smile = MathF.Abs(Dist(x, y, 64f, 62f) - 30f);
        if (smile < 4.5f && y > 78f)
        {
            return White with { a = Edge(4.5f - smile) };
        }

        return default;
    }

    private static Color Shock(float x, float y)
    {
        // Eyes popping wide with tiny pupils, and a gaping mouth.
        var eye = MathF.Min(Dist(x, y, 38f, 46f), Dist(x, y, 90f, 46f));
        var pupil = MathF.Min(Dist(x, y, 38f, 46f), Dist(x, y, 90f, 46f));
        if (pupil < 5f)
        {
            return Pupil with { a = Edge(5f - pupil) };
        }

        if (eye < 20f)
        {
            return White with { a = Edge(20f - eye) };
        }

        var mouth = Dist(x, y, 64f, 96f);
        if (mouth < 15f)
        {
            return (mouth < 10f ? Color.FromBytes(150, 20, 30) : White) with { a = Edge(15f - mouth) };
        }

        return default;
    }

    private static Texture2D Digit(string name, string[] glyph, Color ink)
    {
        var left = (Size - (5 * Cell)) / 2f;
        var top = (Size - (7 * Cell)) / 2f;
        return Draw(name, (x, y) =>
        {
            // Each lit cell is a round dot, with a white rim around the whole figure so it reads on the dark bomb.
            var best = float.MaxValue;
            for (var row = 0; row < 7; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    if (glyph[row][col] == '1')
                    {
                        best = MathF.Min(best, Dist(x, y, left + ((col + 0.5f) * Cell), top + ((row + 0.5f) * Cell)));
                    }
                }
            }

            var core = Cell * 0.62f;
            if (best < core)
            {
                return ink with { a = 1f };
            }

            return best < core + 4f ? White with { a = Edge(core + 4f - best) } : default;
        });
    }

    private static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));

    private static float Edge(float inside) => Math.Clamp(inside, 0f, 1f);
}

using System.Text;

namespace PocketParty.Engine.Localization;

/// <summary>
/// Joins Arabic-script letters (Arabic and Urdu) into their contextual presentation forms, so a text layer that
/// draws code points one by one still shows connected words. The form tables are derived at start-up from
/// Unicode's compatibility decompositions of the presentation-form blocks, where each letter's forms are listed in
/// the order isolated, final, initial, medial (two forms for letters that never join to the next one).
/// </summary>
public static class ArabicShaper
{
    private const int Isolated = 0;
    private const int Final = 1;
    private const int Initial = 2;
    private const int Medial = 3;

    private static readonly Dictionary<char, char[]> Forms = BuildForms();
    private static readonly Dictionary<char, char[]> LamAlef = BuildLamAlef();

    /// <summary>Whether the letter has contextual forms.</summary>
    public static bool IsJoiningLetter(char c) => Forms.ContainsKey(c);

    /// <summary>Harakat and other marks that sit on a letter without breaking its joining.</summary>
    public static bool IsTransparent(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06ED';

    /// <summary>The text in logical order with each letter replaced by its contextual form.</summary>
    public static string Shape(string text)
    {
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!Forms.TryGetValue(c, out var forms))
            {
                sb.Append(c);
                continue;
            }

            var prev = PreviousLetter(text, i);
            var joinsPrev = prev >= 0 && JoinsForward(text[prev]);

            // Lam followed by alef is one ligature.
            if (c == '\u0644')
            {
                var next = NextLetter(text, i);
                if (next >= 0 && LamAlef.TryGetValue(text[next], out var ligature))
                {
                    sb.Append(ligature[joinsPrev ? Final : Isolated]);
                    for (var k = i + 1; k < next; k++)
                    {
                        sb.Append(text[k]);
                    }

                    i = next;
                    continue;
                }
            }

            var nextIndex = NextLetter(text, i);
            var joinsNext = forms.Length == 4 && nextIndex >= 0 && Forms.ContainsKey(text[nextIndex]);
            var form = (joinsPrev, joinsNext) switch
            {
                (true, true) => Medial,
                (true, false) => Final,
                (false, true) => Initial,
                _ => Isolated,
            };
            sb.Append(forms[form]);
        }

        return sb.ToString();
    }

    private static bool JoinsForward(char c) => Forms.TryGetValue(c, out var f) && f.Length == 4;

    private static int PreviousLetter(string text, int i)
    {
        for (var k = i - 1; k >= 0; k--)
        {
            if (!IsTransparent(text[k]))
            {
                return k;
            }
        }

        return -1;
    }

    private static int NextLetter(string text, int i)
    {
        for (var k = i + 1; k < text.Length; k++)
        {
            if (!IsTransparent(text[k]))
            {
                return k;
            }
        }

        return -1;
    }

    private static Dictionary<char, char[]> BuildForms()
    {
        var map = new Dictionary<char, char[]>();
        // The core letters first: the extension block also lists regional variants of a few core letters.
        Scan(0xFE70, 0xFEFC, map);
        Scan(0xFB50, 0xFDFF, map);

        // Tatweel joins on both sides but has a single form.
        map['\u0640'] = ['\u0640', '\u0640', '\u0640', '\u0640'];
        return map;
    }

    private static void Scan(int from, int to, Dictionary<char, char[]> map)
    {
        var c = from;
        while (c <= to)
        {
            var baseChar = BaseOf((char)c);
            if (baseChar is null)
            {
                c++;
                continue;
            }

            var run = 1;
            while (c + run <= to && BaseOf((char)(c + run)) == baseChar)
            {
                run++;
            }

            if ((run == 2 || run == 4) && !map.ContainsKey(baseChar.Value))
            {
                var forms = new char[4];
                for (var k = 0; k < 4; k++)
                {
                    // A two-form letter uses its final form after a joining letter and its isolated form elsewhere.
                    forms[k] = (char)(c + (run == 4 ? k : k % 2));
                }

                map[baseChar.Value] = run == 4 ? forms : [forms[0], forms[1]];
            }

            c += run;
        }
    }

    private static char? BaseOf(char presentation)
    {
        if (char.GetUnicodeCategory(presentation) == System.Globalization.UnicodeCategory.OtherNotAssigned)
        {
            return null;
        }

        var decomposed = presentation.ToString().Normalize(NormalizationForm.FormKD);
        if (decomposed.Length == 1 && decomposed[0] is >= '\u0621' and <= '\u06FF' && decomposed[0] != presentation)
        {
            return decomposed[0];
        }

        // Letters with hamza or madda decompose into a base plus a mark; compose them back.
        var composed = decomposed.Normalize(NormalizationForm.FormC);
        return composed.Length == 1 && composed[0] is >= '\u0621' and <= '\u06FF' ? composed[0] : null;
    }

    private static Dictionary<char, char[]> BuildLamAlef()
    {
        var map = new Dictionary<char, char[]>();
        for (var c = 0xFEF5; c <= 0xFEFB; c += 2)
        {
            var composed = ((char)c).ToString().Normalize(NormalizationForm.FormKC);
            if (composed.Length == 2 && composed[0] == '\u0644')
            {
                map[composed[1]] = [(char)c, (char)(c + 1)];
            }
        }

        return map;
    }
}

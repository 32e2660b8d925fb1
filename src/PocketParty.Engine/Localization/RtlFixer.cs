using System.Text;

namespace PocketParty.Engine.Localization;

/// <summary>
/// Turns right-to-left text (Arabic, Urdu) from logical order into display order for a text layer that draws left to
/// right: letters are joined (<see cref="ArabicShaper"/>), each line is reversed, and runs of left-to-right text
/// (Latin words, numbers, a "+90") keep their own reading order inside it. Brackets are mirrored.
/// </summary>
public static class RtlFixer
{
    public static string Fix(string text)
    {
        if (string.IsNullOrEmpty(text) || !ContainsRightToLeft(text))
        {
            return text;
        }

        var shaped = ArabicShaper.Shape(text);
        var sb = new StringBuilder(shaped.Length);
        var lineStart = 0;
        for (var i = 0; i <= shaped.Length; i++)
        {
            if (i == shaped.Length || shaped[i] == '\n')
            {
                AppendLine(shaped, lineStart, i, sb);
                if (i < shaped.Length)
                {
                    sb.Append('\n');
                }

                lineStart = i + 1;
            }
        }

        return sb.ToString();
    }

    public static bool IsRightToLeft(char c) => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    public static bool ContainsRightToLeft(string text)
    {
        foreach (var c in text)
        {
            if (IsRightToLeft(c) && !IsNumber(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsNumber(char c) => char.IsDigit(c) || c is >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9';

    /// <summary>Left-to-right strong: Latin and other letters outside the right-to-left scripts, and digits.</summary>
    private static bool IsLeftToRight(char c) => IsNumber(c) || (char.IsLetter(c) && !IsRightToLeft(c));

    private static void AppendLine(string s, int start, int end, StringBuilder sb)
    {
        // Walk the logical line from its end; copy right-to-left characters one by one, and each left-to-right run
        // (letters and digits, plus the neutrals that sit between two of them) in its own order.
        var i = end - 1;
        while (i >= start)
        {
            if (!IsLeftToRight(s[i]))
            {
                sb.Append(Mirror(s[i]));
                i--;
                continue;
            }

            var runEnd = i;
            var runStart = i;
            var k = i - 1;
            while (k >= start)
            {
                if (IsLeftToRight(s[k]))
                {
                    runStart = k;
                    k--;
                    continue;
                }

                if (IsRightToLeft(s[k]))
                {
                    break;
                }

                // A neutral belongs to the run only when left-to-right text continues before it.
                var j = k;
                while (j >= start && !IsLeftToRight(s[j]) && !IsRightToLeft(s[j]))
                {
                    j--;
                }

                if (j >= start && IsLeftToRight(s[j]))
                {
                    k = j;
                    continue;
                }

                break;
            }

            // Signs that lead a number ("+90", "-5") read with it.
            while (runStart - 1 >= start && s[runStart - 1] is '+' or '-' or '$' or '#' or '%')
            {
                runStart--;
            }

            sb.Append(s, runStart, runEnd - runStart + 1);
            i = runStart - 1;
        }
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '«' => '»',
        '»' => '«',
        _ => c,
    };
}

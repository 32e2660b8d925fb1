/*
 * Removes markup tags from text or turns colour tags into terminal escapes. Strip and ToAnsi make
 * the same left-to-right pass: at each '<' they ask TryReadTag, jump to the end index it returns
 * for a known tag, and otherwise copy the one character and step on. Text without '<' comes back
 * as the same string, with no builder allocated.
 */
using System.Text;

namespace PocketParty.Engine.Diagnostics;

/// <summary>
/// The game's rich-text tags in log lines and labels: &lt;color=yellow&gt;, &lt;color=#0092cc&gt;, &lt;b&gt;, &lt;i&gt;, &lt;size=..&gt;.
/// </summary>
public static class ColorMarkup
{
    private static readonly string[] TagNames = ["color", "b", "i", "size", "u", "s"];

    /// <summary>The text with every known tag removed; unknown angle brackets are kept.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var end, out _, out _, out _))
            {
                i = end;
                continue;
            }

            sb.Append(text[i]);
            i++;
        }

        return sb.ToString();
    }

    /// <summary>The text with colour tags turned into ANSI colours for a terminal.</summary>
    public static string ToAnsi(string text)
    {
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        var sb = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var end, out var name, out var closing, out var value))
            {
                if (name == "color")
                {
                    // A closing tag resets to the terminal's default instead of the enclosing
                    // colour, so text after an inner </color> is plain even inside an outer
                    // colour.
                    sb.Append(closing ? "\u001b[0m" : AnsiFor(value));
                }

                i = end;
                continue;
            }

            sb.Append(text[i]);
            i++;
        }

        // Stops a colour left unclosed from running into whatever the terminal prints next.
        sb.Append("\u001b[0m");
        return sb.ToString();
    }

    /// <summary>Reads a tag starting at <paramref name="start"/>; true when it is one of the known tags.</summary>
    public static bool TryReadTag(string text, int start, out int end, out string name, out bool closing, out string value)
    {
        end = start;
        name = string.Empty;
        value = string.Empty;
        closing = false;
        var close = text.IndexOf('>', start + 1);
        if (close < 0)
        {
            return false;
        }

        // For "</color>" at 0, close is 7 and the body is "/color"; the slash then sets closing
        // and is cut off.
        var body = text.AsSpan(start + 1, close - start - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }

        var eq = body.IndexOf('=');
        var n = (eq >= 0 ? body[..eq] : body).ToString();
        foreach (var known in TagNames)
        {
            if (string.Equals(known, n, StringComparison.OrdinalIgnoreCase))
            {
                // Hands back the table's lower-case spelling, so <COLOR=red> still passes ToAnsi's
                // exact comparison with "color".
                name = known;
                value = eq >= 0 ? body[(eq + 1)..].ToString().Trim('"') : string.Empty;
                end = close + 1;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Unlisted names and hex values, and an empty value, come out cyan.
    /// </summary>
    private static string AnsiFor(string colour) => colour.ToLowerInvariant() switch
    {
        "red" => "\u001b[31m",
        "green" or "lime" => "\u001b[32m",
        "yellow" or "orange" => "\u001b[33m",
        "blue" or "#0092cc" => "\u001b[34m",
        "magenta" or "purple" => "\u001b[35m",
        "cyan" or "aqua" => "\u001b[36m",
        _ => "\u001b[36m",
    };
}

/*
 * Splits a marked-up string into tag-free text plus style spans that index into it. Parse walks
 * the input once, using TryTag to recognise a tag and TryColor to read a colour value. Whenever a
 * tag changes the style, the text gathered so far is closed as a span under the old style.
 * TextEngine picks Parse or Plainly by its settings, and TextShaper reads the result, relying on
 * the spans being in order and without gaps.
 */
using System.Globalization;
using System.Text;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Text;

/// <summary>
/// The game's text markup: &lt;color=#RRGGBB&gt; or a colour name, &lt;b&gt;, &lt;i&gt; (drawn upright), &lt;size=N&gt;,
/// each closed by its end tag. Tags it does not know, and broken ones, stay in the text as written.
/// </summary>
public sealed class RichText
{
    private RichText(string plain, StyleSpan[] spans, bool hasColors)
    {
        Plain = plain;
        Spans = spans;
        HasColors = hasColors;
    }

    public string Plain { get; }

    /// <summary>Spans covering the whole of <see cref="Plain"/>, in order.</summary>
    public StyleSpan[] Spans { get; }

    /// <summary>
    /// Becomes true once a colour tag is accepted, even if it encloses no text. TextRasterizer then
    /// bakes colours into the texture instead of drawing white.
    /// </summary>
    public bool HasColors { get; }

    /// <summary>
    /// Gives one span over the whole text, of length 0 for an empty string, so Spans[0] exists.
    /// </summary>
    public static RichText Plainly(string text, bool bold) => new(text, [new StyleSpan(0, text.Length, null, bold, null)], false);

    public static RichText Parse(string text, bool bold)
    {
        if (text.IndexOf('<') < 0)
        {
            return Plainly(text, bold);
        }

        var sb = new StringBuilder(text.Length);
        var spans = new List<StyleSpan>();
        // Colours and sizes are stacks, so an end tag brings back the enclosing value. Each kind
        // nests on its own, which lets tags of different kinds cross.
        var colors = new List<Color>();
        var sizes = new List<float>();
        var boldDepth = 0;
        var hasColors = false;
        var spanStart = 0;

        // Must run before the style state changes, because it stamps the pending text with the
        // current state. For "a<b>b</b>" it yields (0, 1, regular) and then (1, 1, bold). Adjacent
        // tags leave nothing pending and add no span.
        void Close()
        {
            if (sb.Length > spanStart)
            {
                spans.Add(new StyleSpan(
                    spanStart,
                    sb.Length - spanStart,
                    colors.Count > 0 ? colors[^1] : null,
                    bold || boldDepth > 0,
                    sizes.Count > 0 ? sizes[^1] : null));
            }

            spanStart = sb.Length;
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var end, out var name, out var closing, out var value))
            {
                var known = true;
                switch (name)
                {
                    case "color" when !closing && TryColor(value, out var c):
                        Close();
                        colors.Add(c);
                        hasColors = true;
                        break;
                    case "color" when closing && colors.Count > 0:
                        Close();
                        colors.RemoveAt(colors.Count - 1);
                        break;
                    case "b" when !closing:
                        Close();
                        boldDepth++;
                        break;
                    case "b" when closing && boldDepth > 0:
                        Close();
                        boldDepth--;
                        break;
                    // Swallowed without closing a span, since it changes no style.
                    case "i":
                        break;
                    // The unit is cut off and only the number kept, so "24px" gives 24. Zero,
                    // negative and unreadable sizes fall to the default case and stay visible.
                    case "size" when !closing && float.TryParse(value.TrimEnd('%', 'p', 'x'), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0f:
                        Close();
                        sizes.Add(s);
                        break;
                    case "size" when closing && sizes.Count > 0:
                        Close();
                        sizes.RemoveAt(sizes.Count - 1);
                        break;
                    default:
                        // Also reached by an end tag with nothing open. Only the '<' is then
                        // copied and scanning resumes right after it, so a real tag further on is
                        // still found: in "a < b <b>x</b>" the first '<' stays as text.
                        known = false;
                        break;
                }

                if (known)
                {
                    i = end;
                    continue;
                }
            }

            sb.Append(text[i]);
            i++;
        }

        Close();
        var plain = sb.ToString();
        // Happens only when the plain text is empty, as for "<b></b>".
        if (spans.Count == 0)
        {
            spans.Add(new StyleSpan(0, plain.Length, null, bold, null));
        }

        return new RichText(plain, [.. spans], hasColors);
    }

    private static bool TryTag(string text, int start, out int end, out string name, out bool closing, out string value)
    {
        end = start;
        name = value = string.Empty;
        closing = false;
        var close = text.IndexOf('>', start + 1);
        // The '>' must lie within 64 characters of the '<', so a stray '<' does not take in a long
        // stretch of text.
        if (close < 0 || close - start > 64)
        {
            return false;
        }

        var body = text.AsSpan(start + 1, close - start - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }

        var eq = body.IndexOf('=');
        var n = (eq >= 0 ? body[..eq] : body).Trim();
        if (n.Length == 0)
        {
            return false;
        }

        // Lower-casing makes tag names case-insensitive, and the earlier trim lets "< B >" match
        // as "b".
        name = n.ToString().ToLowerInvariant();
        value = eq >= 0 ? body[(eq + 1)..].Trim().Trim('"').ToString() : string.Empty;
        end = close + 1;
        return true;
    }

    public static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#'))
        {
            return Color.TryParseHex(value, out color);
        }

        color = value.ToLowerInvariant() switch
        {
            "red" => new Color(1f, 0f, 0f),
            "green" => new Color(0f, 0.5f, 0f),
            "lime" => new Color(0f, 1f, 0f),
            "blue" => new Color(0f, 0f, 1f),
            "yellow" => new Color(1f, 1f, 0f),
            "orange" => new Color(1f, 0.647f, 0f),
            "white" => Color.White,
            "black" => Color.Black,
            "cyan" or "aqua" => new Color(0f, 1f, 1f),
            "magenta" or "fuchsia" => new Color(1f, 0f, 1f),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            "purple" => new Color(0.5f, 0f, 0.5f),
            "brown" => new Color(0.647f, 0.165f, 0.165f),
            "silver" => new Color(0.75f, 0.75f, 0.75f),
            "navy" => new Color(0f, 0f, 0.5f),
            "teal" => new Color(0f, 0.5f, 0.5f),
            "maroon" => new Color(0.5f, 0f, 0f),
            "olive" => new Color(0.5f, 0.5f, 0f),
            _ => new Color(-1f, 0f, 0f),
        };
        // The default arm marks an unknown name with a red of -1, which no named colour has. The
        // out value means something only when this returns true.
        return color.r >= 0f;
    }
}

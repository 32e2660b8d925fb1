/*
 * Lays out a RichText as positioned glyph runs in a fixed sequence. Layout gives each character a
 * font, direction and style span, ResolveNeutrals settles undecided directions, and Itemize groups
 * equal neighbours into items. Shape fills each item with glyphs, whose advances are summed per
 * character so that BreakLines can wrap the text. Place then cuts the items at the line ends, puts
 * the pieces in display order and aligns them. Everything is indexed by UTF-16 position in the
 * plain text, and that index is what ties the steps together.
 */
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace PocketParty.Engine.Text;

/// <summary>
/// Turns styled text into positioned glyphs: picks a font per character (the game's font, else the system font
/// of the character's script), splits the text into runs of one font, style and direction, shapes each run with
/// HarfBuzz (Arabic joining, Devanagari conjuncts, Vietnamese marks), wraps lines at spaces (anywhere in Chinese
/// and Japanese), orders right-to-left runs for display and aligns the lines.
/// </summary>
public sealed class TextShaper
{
    private readonly FontLibrary fonts;
    /// <summary>
    /// Called by PickFace for each character that no font covers, so the receiver must cope with
    /// repeats. TextEngine's handler warns once per script.
    /// </summary>
    private readonly Action<TextScript> missingScript;

    public TextShaper(FontLibrary fonts, Action<TextScript> missingScript)
    {
        this.fonts = fonts;
        this.missingScript = missingScript;
    }

    /// <summary>
    /// A class, not a struct, because Shape fills in the instance already held by the list. Start
    /// and End form a half-open range of the text, and the glyph arrays run in parallel.
    /// </summary>
    private sealed class Item
    {
        public int Start;
        public int End;
        public FontFace Face = null!;
        public bool Rtl;
        public int Span;
        public float SizePx;
        public bool FakeBold;
        public uint[] Glyphs = [];
        /// <summary>
        /// For each glyph, the text index it came from. Line breaking and cutting an item into
        /// pieces both depend on it.
        /// </summary>
        public int[] Clusters = [];
        public float[] Advances = [];
        public float[] OffsetX = [];
        public float[] OffsetY = [];
        public float Ascent;
        public float Descent;
    }

    /// <summary>
    /// The part of an item that falls on one line. Level is 0 for left-to-right text in a
    /// left-to-right paragraph, 1 for right-to-left text, and 2 for left-to-right text in a
    /// right-to-left paragraph.
    /// </summary>
    private readonly record struct Piece(Item Item, int Start, int End, int Level);

    public TextLayout Layout(RichText rich, in TextSettings settings, float pixelsPerUnit)
    {
        var text = rich.Plain;
        if (text.Length == 0 || settings.SizePx <= 0f)
        {
            return TextLayout.Empty;
        }

        var n = text.Length;
        var faceOf = new FontFace?[n];
        var dirOf = new sbyte[n]; // 1 right to left, 0 left to right, -1 follows its neighbours
        var spanOf = new int[n];
        var span = 0;
        FontFace? previous = null;
        // -1 means undecided: the first strong character then sets the direction.
        sbyte paragraph = settings.Direction switch { TextDirection.RightToLeft => 1, TextDirection.LeftToRight => 0, _ => -1 };

        for (var i = 0; i < n;)
        {
            // The spans are in order and cover the text, so this cursor only moves forward.
            while (span < rich.Spans.Length - 1 && i >= rich.Spans[span].End)
            {
                span++;
            }

            var rune = Rune.GetRuneAt(text, i);
            var cp = rune.Value;
            var len = rune.Utf16SequenceLength;
            var bold = rich.Spans[span].Bold;
            var face = PickFace(cp, bold, previous);
            previous = face;
            // Digits run left to right even among Arabic or Hebrew letters. They are not strong,
            // though, so they do not decide the paragraph: "12" followed by Hebrew still gives a
            // right-to-left paragraph.
            sbyte dir = TextScripts.IsRightToLeft(cp) ? (sbyte)1 : TextScripts.IsStrong(cp) || Rune.IsDigit(rune) ? (sbyte)0 : (sbyte)-1;
            if (paragraph < 0 && TextScripts.IsStrong(cp))
            {
                paragraph = dir;
            }

            // Both halves of a surrogate pair get the same values, so Itemize does not split them.
            for (var k = 0; k < len; k++)
            {
                faceOf[i + k] = face;
                dirOf[i + k] = dir;
                spanOf[i + k] = span;
            }

            i += len;
        }

        if (paragraph < 0)
        {
            paragraph = 0;
        }

        // Must come before Itemize, which compares directions and reads anything but 1 as left to
        // right.
        ResolveNeutrals(dirOf, paragraph);
        var items = Itemize(text, rich, settings, pixelsPerUnit, faceOf, dirOf, spanOf);
        var advance = new float[n];
        foreach (var item in items)
        {
            Shape(text, item);
            for (var g = 0; g < item.Glyphs.Length; g++)
            {
                // When several characters share one cluster, as in a ligature, the whole advance
                // lands on the cluster's index and the others stay 0.
                advance[item.Clusters[g]] += item.Advances[g];
            }
        }

        var lines = BreakLines(text, advance, settings.WrapWidthPx);
        return Place(text, rich, settings, items, lines, advance, paragraph == 1);
    }

    /// <summary>
    /// Tries the previous character's font where that keeps a run together, then the primary font,
    /// the script's font and the Latin one. It returns null only when none of them exists.
    /// </summary>
    private FontFace? PickFace(int cp, bool bold, FontFace? previous)
    {
        var primary = fonts.Primary(bold);
        // A mark has to share its base character's font to be shaped with it. ASCII punctuation
        // and spaces keep the previous font if it has the glyph, which avoids needless extra runs.
        if (TextScripts.IsMark(cp) || cp is '\n' or '\r' or '\t' || (cp < 0x80 && !char.IsLetterOrDigit((char)cp) && previous is not null && previous.HasGlyph(cp)))
        {
            return previous ?? primary;
        }

        var script = TextScripts.Of(cp);
        if (script == TextScript.Common && previous is not null && previous.HasGlyph(cp))
        {
            return previous;
        }

        if (primary is not null && primary.HasGlyph(cp))
        {
            return primary;
        }

        var face = fonts.ForScript(script, bold);
        if (face is not null && face.HasGlyph(cp))
        {
            return face;
        }

        var general = fonts.ForScript(TextScript.Latin, bold);
        if (general is not null && general.HasGlyph(cp))
        {
            return general;
        }

        if (script != TextScript.Common)
        {
            missingScript(script);
        }

        // No font tried has the glyph, so a face is returned anyway and the character shows as
        // that font's missing-glyph shape.
        return face ?? primary ?? general;
    }

    private static void ResolveNeutrals(sbyte[] dir, sbyte paragraph)
    {
        var i = 0;
        while (i < dir.Length)
        {
            if (dir[i] >= 0)
            {
                i++;
                continue;
            }

            var start = i;
            while (i < dir.Length && dir[i] < 0)
            {
                i++;
            }

            // Neutral characters between two equal directions take that direction, otherwise the
            // paragraph's. A space between two Hebrew words becomes right to left, while one
            // between a Latin and a Hebrew word follows the paragraph. The text's ends count as
            // the paragraph's direction.
            var before = start > 0 ? dir[start - 1] : paragraph;
            var after = i < dir.Length ? dir[i] : paragraph;
            var resolved = before == after ? before : paragraph;
            for (var k = start; k < i; k++)
            {
                dir[k] = resolved;
            }
        }
    }

    private static List<Item> Itemize(string text, RichText rich, in TextSettings s, float pixelsPerUnit, FontFace?[] faceOf, sbyte[] dirOf, int[] spanOf)
    {
        var items = new List<Item>();
        var start = 0;
        // Runs one step past the last character so that the final item is emitted too.
        for (var i = 1; i <= text.Length; i++)
        {
            // Checking both neighbours for '\n' isolates each newline in its own item, so shaping
            // does not run across lines.
            if (i < text.Length && faceOf[i] == faceOf[start] && dirOf[i] == dirOf[start] && spanOf[i] == spanOf[start] && text[i] != '\n' && text[i - 1] != '\n')
            {
                continue;
            }

            var face = faceOf[start];
            // Characters without any font yield no item: they take no width and draw nothing.
            if (face is not null)
            {
                var st = rich.Spans[spanOf[start]];
                items.Add(new Item
                {
                    Start = start,
                    End = i,
                    Face = face,
                    Rtl = dirOf[start] == 1,
                    Span = spanOf[start],
                    SizePx = st.Size is { } size ? size * pixelsPerUnit : s.SizePx,
                    FakeBold = st.Bold && !face.IsBold,
                });
            }

            start = i;
        }

        return items;
    }

    private static void Shape(string text, Item item)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // The whole text is handed over with a range, so clusters come back as indexes into the
        // full text rather than into the item.
        buffer.AddUtf16(text, item.Start, item.End - item.Start);
        buffer.Direction = item.Rtl ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in script and language. The direction was set first and is kept, because only
        // unset properties are guessed.
        buffer.GuessSegmentProperties();
        item.Face.Shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var pos = buffer.GetGlyphPositionSpan();
        // Converts font units to pixels: at 24 px with 2048 units per em, an advance of 1024
        // becomes 12 px.
        var scale = item.SizePx / item.Face.UnitsPerEm;
        var count = infos.Length;
        item.Glyphs = new uint[count];
        item.Clusters = new int[count];
        item.Advances = new float[count];
        item.OffsetX = new float[count];
        item.OffsetY = new float[count];
        for (var g = 0; g < count; g++)
        {
            item.Glyphs[g] = infos[g].Codepoint;
            // The clamp keeps the cluster inside the item, so it can index the advance array and
            // matches one of the item's pieces.
            item.Clusters[g] = Math.Clamp((int)infos[g].Cluster, item.Start, item.End - 1);
            item.Advances[g] = pos[g].XAdvance * scale;
            item.OffsetX[g] = pos[g].XOffset * scale;
            item.OffsetY[g] = pos[g].YOffset * scale;
        }

        using var font = new SKFont(item.Face.Typeface, item.SizePx);
        font.GetFontMetrics(out var m);
        // Skia reports the ascent as negative, upwards from the baseline. It is flipped so that
        // ascent and descent add up to a height.
        item.Ascent = -m.Ascent;
        item.Descent = m.Descent;
    }

    /// <summary>Line ranges [start, end) of the text, greedy: the last break opportunity that fits, or mid-word when a word alone is too wide.</summary>
    private static List<(int Start, int End)> BreakLines(string text, float[] advance, float maxWidth)
    {
        var lines = new List<(int, int)>();
        var lineStart = 0;
        var width = 0f;
        // The index where the next line would start, or -1 if the line has no break yet. It is
        // paired with the width up to that point.
        var lastBreak = -1;
        var widthAtBreak = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                // The newline belongs to neither line. "a\n" gives (0, 1) and (2, 2), so a
                // trailing newline adds an empty line.
                lines.Add((lineStart, i));
                lineStart = i + 1;
                width = 0f;
                lastBreak = -1;
                continue;
            }

            var cp = char.IsSurrogate(c) && i + 1 < text.Length ? char.ConvertToUtf32(c, text[i + 1]) : c;
            // A wrap width of 0 or less turns wrapping off. Whitespace may overhang, since Place
            // trims it, and requiring i > lineStart leaves at least one character on each line.
            if (maxWidth > 0f && !char.IsWhiteSpace(c) && width + advance[i] > maxWidth && i > lineStart)
            {
                if (lastBreak > lineStart)
                {
                    lines.Add((lineStart, lastBreak));
                    lineStart = lastBreak;
                    // What follows the break moves to the new line with its width. With "aa bb",
                    // 10 px per character and a limit of 45, the second b would reach 50: the line
                    // ends at index 3 and 40 - 30 = 10 px carries over.
                    width -= widthAtBreak;
                }
                else if (!TextScripts.IsMark(cp) && !char.IsLowSurrogate(c))
                {
                    lines.Add((lineStart, i));
                    lineStart = i;
                    width = 0f;
                }

                lastBreak = -1;
            }

            width += advance[i];
            if (c == ' ' || c == '\u3000')
            {
                lastBreak = i + 1;
                widthAtBreak = width;
            }
            else if (TextScripts.BreaksAnywhere(cp) && !char.IsHighSurrogate(c))
            {
                // Between two ideographs; a mark or closing punctuation after it moves the break along.
                var next = i + 1 < text.Length ? text[i + 1] : ' ';
                // Keeps such punctuation from starting a line. It allows a break after itself, so
                // the opportunity moves one character on.
                if (!TextScripts.IsMark(next) && next is not ('。' or '、' or '，' or '！' or '？' or '」' or '）'))
                {
                    lastBreak = i + 1;
                    widthAtBreak = width;
                }
            }
        }

        lines.Add((lineStart, text.Length));
        return lines;
    }

    private TextLayout Place(string text, RichText rich, in TextSettings s, List<Item> items, List<(int Start, int End)> lines, float[] advance, bool paragraphRtl)
    {
        var runs = new List<GlyphRun>();
        var lineRuns = new List<(int First, int Count, float Width)>();
        var visual = new StringBuilder(text.Length + lines.Count);
        var pieces = new List<Piece>();
        var primary = fonts.Primary(false);
        float baseAscent, baseDescent;
        // The regular primary font at the base size sets the least line height, so an empty line
        // still takes up space.
        using (var f = new SKFont(primary?.Typeface ?? SKTypeface.Default, s.SizePx))
        {
            f.GetFontMetrics(out var m);
            baseAscent = -m.Ascent;
            baseDescent = m.Descent;
        }

        var y = 0f;
        var maxWidth = 0f;
        var glyphs = new List<ushort>();
        var positions = new List<SKPoint>();
        foreach (var (ls, le) in lines)
        {
            // Trailing whitespace is left out so that it does not widen the line or shift its
            // alignment.
            var te = le;
            while (te > ls && char.IsWhiteSpace(text[te - 1]))
            {
                te--;
            }

            pieces.Clear();
            var ascent = baseAscent;
            var descent = baseDescent;
            foreach (var item in items)
            {
                // Intersects the item with the line. An item that wraps was shaped once as a whole
                // and gives a piece to each line it touches.
                var a = Math.Max(item.Start, ls);
                var b = Math.Min(item.End, te);
                if (a < b)
                {
                    pieces.Add(new Piece(item, a, b, item.Rtl ? 1 : paragraphRtl ? 2 : 0));
                    ascent = MathF.Max(ascent, item.Ascent);
                    descent = MathF.Max(descent, item.Descent);
                }
            }

            // Must come before x accumulates, because pieces are placed left to right in list
            // order.
            Reorder(pieces);
            var baseline = y + ascent;
            var x = 0f;
            var first = runs.Count;
            foreach (var p in pieces)
            {
                glyphs.Clear();
                positions.Clear();
                var item = p.Item;
                // HarfBuzz returns glyphs in left-to-right display order even for right-to-left
                // text, so x only has to move forward.
                for (var g = 0; g < item.Glyphs.Length; g++)
                {
                    var cl = item.Clusters[g];
                    if (cl < p.Start || cl >= p.End)
                    {
                        continue;
                    }

                    glyphs.Add((ushort)item.Glyphs[g]);
                    // HarfBuzz offsets point up while the layout's Y points down, hence the
                    // subtraction.
                    positions.Add(new SKPoint(x + item.OffsetX[g], baseline - item.OffsetY[g]));
                    x += item.Advances[g];
                }

                if (glyphs.Count > 0)
                {
                    var color = rich.Spans[item.Span].Color;
                    runs.Add(new GlyphRun(item.Face, item.SizePx, item.FakeBold, color, [.. glyphs], [.. positions]));
                }

                var part = text.AsSpan(p.Start, p.End - p.Start);
                if (item.Rtl)
                {
                    for (var k = part.Length - 1; k >= 0; k--)
                    {
                        visual.Append(part[k]);
                    }
                }
                else
                {
                    visual.Append(part);
                }
            }

            visual.Append('\n');
            lineRuns.Add((first, runs.Count - first, x));
            maxWidth = MathF.Max(maxWidth, x);
            // A line spacing of zero or less counts as 1. The last line is scaled as well, so the
            // total height includes its spacing.
            y += (ascent + descent) * (s.LineSpacing > 0f ? s.LineSpacing : 1f);
        }

        // Align each line inside the widest one.
        var k2 = s.Align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };
        if (k2 > 0f)
        {
            foreach (var (first, count, width) in lineRuns)
            {
                // With a widest line of 200 and this one at 120, centring shifts it by 40 and
                // right alignment by 80. Neither the wrap width nor the paragraph's direction
                // plays a part.
                var dx = (maxWidth - width) * k2;
                for (var r = first; r < first + count; r++)
                {
                    var ps = runs[r].Positions;
                    for (var g = 0; g < ps.Length; g++)
                    {
                        ps[g].X += dx;
                    }
                }
            }
        }

        if (visual.Length > 0)
        {
            // Drops the newline that followed the last line.
            visual.Length--;
        }

        return new TextLayout(maxWidth, y, lines.Count, [.. runs], rich.HasColors, visual.ToString());
    }

    /// <summary>Reverses runs level by level, highest first: right-to-left runs read backwards, left-to-right runs inside them keep their order.</summary>
    private static void Reorder(List<Piece> pieces)
    {
        // In a right-to-left paragraph the pieces A(1) b(2) c(2) D(1) become A c b D after level 2
        // and D b c A after level 1: the line reads from the right, yet b still precedes c.
        for (var level = 2; level >= 1; level--)
        {
            var i = 0;
            while (i < pieces.Count)
            {
                if (pieces[i].Level < level)
                {
                    i++;
                    continue;
                }

                var j = i;
                while (j < pieces.Count && pieces[j].Level >= level)
                {
                    j++;
                }

                pieces.Reverse(i, j - i);
                i = j;
            }
        }
    }
}

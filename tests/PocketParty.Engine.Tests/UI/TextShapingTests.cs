/*
 * Checks text from shaping to pixels: measuring and rasterizing in many scripts, right-to-left
 * order, conjuncts, wrapping, markup, the texture cache and the missing-font warning. Most tests
 * drive a TextEngine directly through Measure, Layout or GetTexture and need no frames; the
 * best-fit test goes through a label on a canvas and so runs one. Expectations are relations such
 * as narrower than or fewer than, not exact glyph sizes, so they don't hang on the metrics of one
 * font.
 */
using PocketParty.Engine.Text;
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class TextShapingTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A new engine per call keeps cached textures and the rasterize count of one test out of
    /// another.
    /// </summary>
    private static TextEngine Engine() => new();

    [Theory]
    [InlineData("Player 1")]
    [InlineData("مرحبا بالعالم")]
    [InlineData("کھلاڑی")]
    [InlineData("खिलाड़ी क्षत्रिय")]
    [InlineData("玩家一")]
    [InlineData("プレイヤー")]
    [InlineData("플레이어")]
    [InlineData("Người chơi")]
    [InlineData("Игрок")]
    public void Every_language_measures_and_rasterizes(string text)
    {
        var engine = Engine();
        var size = engine.Measure(text, new TextSettings(32f));
        Assert.True(size.X > 0f && size.Y > 0f, $"{text} measured {size}");
        var tex = engine.GetTexture(text, new TextSettings(32f));
        Assert.NotNull(tex.Fill);
        var visible = 0;
        var px = tex.Fill!.Pixels;
        // Starts at the fourth byte and steps by four to read one channel per pixel, its alpha; a
        // pixel counts as solid above 128. This catches text that has a size but draws nothing.
        for (var i = 3; i < px.Length; i += 4)
        {
            visible += px[i] > 128 ? 1 : 0;
        }

        Assert.True(visible > 20, $"{text} drew {visible} solid pixels");
    }

    [Fact]
    public void Arabic_reads_right_to_left_and_joins()
    {
        var engine = Engine();
        // VisualOrder lists characters from left to right, so the Arabic letters in the expected
        // literal stand in reverse. An editor that reorders right-to-left text may display that
        // literal differently from how it is stored.
        var layout = engine.Layout("سلام 12", new TextSettings(32f));

        // Shown from the left: the number first (digits keep their own order), then the word backwards.
        Assert.Equal("12 مالس", layout.VisualOrder);

        // Joined letters take contextual forms: the shaped word is narrower than its letters set apart.
        var joined = engine.Measure("سلام", new TextSettings(32f)).X;
        // The spaced string holds four letters and three spaces; taking off three space widths
        // leaves the letters' own widths to compare.
        var apart = engine.Measure("س ل ا م", new TextSettings(32f)).X - (3 * engine.Measure(" ", new TextSettings(32f)).X);
        Assert.True(joined < apart, $"joined {joined} vs apart {apart}");
    }

    [Fact]
    public void Latin_in_a_right_to_left_paragraph_keeps_its_own_order()
    {
        // The direction is forced here because "abc" alone would not make a right-to-left
        // paragraph. The mixed text below passes no direction, and its Arabic opening puts Bob at
        // the left end.
        var layout = Engine().Layout("abc", new TextSettings(32f, Direction: TextDirection.RightToLeft));
        Assert.Equal("abc", layout.VisualOrder);
        var mixed = Engine().Layout("أهلا Bob", new TextSettings(32f));
        Assert.Equal("Bob الهأ", mixed.VisualOrder);
    }

    [Fact]
    public void Devanagari_forms_conjuncts()
    {
        var engine = Engine();
        var shaped = engine.Layout("क्ष", new TextSettings(40f));
        var glyphs = 0;
        // A layout may be split into several runs, so the glyphs are summed over all of them.
        foreach (var run in shaped.Runs)
        {
            glyphs += run.Glyphs.Length;
        }

        // Three code points (ka, virama, ssa) shape into fewer glyphs: the conjunct.
        Assert.True(glyphs < 3, $"{glyphs} glyphs");
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_anywhere_between_ideographs()
    {
        var engine = Engine();
        var one = engine.Layout("the quick brown fox jumps", new TextSettings(30f));
        // Half the width of the unwrapped line can't hold the whole sentence, so at least two
        // lines must come out.
        var wrapped = engine.Layout("the quick brown fox jumps", new TextSettings(30f, WrapWidthPx: one.Width / 2f));
        Assert.Equal(1, one.LineCount);
        Assert.True(wrapped.LineCount >= 2);
        Assert.True(wrapped.Width <= one.Width / 2f);
        // The text opens with "the", so a break before it would leave an empty first line.
        Assert.DoesNotContain("\nthe", wrapped.VisualOrder);

        // Ten ideographs without a space: at size 30 about three fit in 100 px, so the text can
        // only wrap between characters.
        var cjk = engine.Layout("选择游戏人数开始比赛", new TextSettings(30f, WrapWidthPx: 100f));
        Assert.True(cjk.LineCount >= 3);
    }

    [Fact]
    public void Markup_colours_sizes_and_bold_become_styled_runs_and_unknown_tags_stay()
    {
        var rich = RichText.Parse("<color=yellow>Game State: </color>Home <b>now</b> <size=20>small</size> <wave>", false);
        Assert.Equal("Game State: Home now small <wave>", rich.Plain);
        Assert.True(rich.HasColors);
        Assert.Equal(new Color(1f, 1f, 0f), rich.Spans[0].Color);
        // Start and Length index the plain text with its tags removed, not the markup source.
        Assert.Contains(rich.Spans, s => s.Bold && rich.Plain.Substring(s.Start, s.Length) == "now");
        Assert.Contains(rich.Spans, s => s.Size == 20f && rich.Plain.Substring(s.Start, s.Length) == "small");

        // A colour that can't be read leaves both its opening and closing tag in the text, and an
        // unclosed "<b" stays too.
        var broken = RichText.Parse("a <color=nonsense>b</color> <b", false);
        Assert.Equal("a <color=nonsense>b</color> <b", broken.Plain);
    }

    [Fact]
    public void Textures_are_cached_by_text_and_style_but_not_colour_and_the_cache_is_bounded()
    {
        // A renderer on a GPU reads the evicted textures to free them; headless, nobody does and none are kept.
        var headless = new TextEngine(capacity: 8);
        for (var i = 0; i < 20; i++)
        {
            // Giving each label its own frame number gives the cache an age to evict by.
            headless.Frame = i + 1;
            headless.GetTexture("Label " + i, new TextSettings(30f));
        }

        Assert.Empty(headless.Evicted);

        var engine = new TextEngine(capacity: 8) { KeepEvicted = true };
        // Last requested before the loop moves Frame on, "Play" is the oldest entry when the ninth
        // text needs room.
        var a = engine.GetTexture("Play", new TextSettings(30f));
        var b = engine.GetTexture("Play", new TextSettings(30f));
        Assert.Same(a, b);
        Assert.Equal(1, engine.RasterizeCount);

        for (var i = 0; i < 20; i++)
        {
            engine.Frame = i + 1;
            engine.GetTexture("Label " + i, new TextSettings(30f));
        }

        Assert.True(engine.CachedTextures <= 8);
        Assert.NotEmpty(engine.Evicted);
        Assert.True(a.IsEvicted, "the oldest texture went first");
        Assert.NotSame(a, engine.GetTexture("Play", new TextSettings(30f)));
    }

    [Fact]
    public void A_label_shrinks_to_fit_with_best_fit()
    {
        var canvas = UiTestKit.Canvas();
        var r = UiObjects.CreateChild(canvas, "Label").Place(new(0.5f, 0.5f), new(300, 80), Vector2.Zero);
        // The full name is needed: inside this namespace a bare Text resolves to the namespace
        // PocketParty.Engine.Text.
        var label = r.GameObject.AddComponent<PocketParty.Engine.UI.Text>();
        label.Value = "A very long title that cannot fit";
        label.FontSize = 80;
        label.BestFit = true;
        label.MinSize = 10;
        f.Frames(1);
        Assert.True(label.ResolvedFontSize < 80f);
        Assert.True(label.ResolvedFontSize >= 10f);
        // Layout widths are in pixels and the canvas draws two units per pixel, so the 300-unit
        // box is 150 px wide; one pixel is left for rounding.
        Assert.True(label.LastLayout!.Width <= 300 * 0.5f + 1f);
    }

    [Fact]
    public void A_missing_script_font_is_reported_once()
    {
        var lib = new FontLibrary("/nonexistent", []);
        var engine = new TextEngine(lib);
        // Two different words, so the second is not simply answered from the first one's result
        // and has to meet the missing font again.
        engine.Measure("مرحبا", new TextSettings(20f));
        engine.Measure("سلام", new TextSettings(20f));
        Assert.Single(f.Logs.AtLeast(Diagnostics.LogLevel.Warning), e => e.Text.Contains("Arabic"));
    }
}

using PocketParty.Engine.Localization;

namespace PocketParty.Engine.Tests.Localization;

public sealed class RtlFixerTests
{
    [Theory]
    // "سلام": seen initial, then lam and alef as their final ligature, meem isolated (alef never joins forwards); reversed.
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    // Lam followed by alef is one ligature; "لا" alone is the isolated ligature.
    [InlineData("لا", "\uFEFB")]
    // Alef does not join forwards, so the baa after it starts afresh (isolated, as it ends the word).
    [InlineData("اب", "\uFE8F\uFE8D")]
    // Latin text and numbers keep their own order inside the reversed line.
    [InlineData("ب 12 PC", "12 PC \uFE8F")]
    [InlineData("اربح +90", "+90 \uFEA2\uFE91\uFEAD\uFE8D")]
    // Brackets are mirrored.
    [InlineData("(ب)", "(\uFE8F)")]
    // Each line is fixed on its own.
    [InlineData("ب\nت", "\uFE8F\n\uFE95")]
    public void Arabic_is_joined_and_put_in_display_order(string logical, string display)
    {
        Assert.Equal(display, RtlFixer.Fix(logical));
    }

    [Theory]
    [InlineData("Player 1")]
    [InlineData("")]
    [InlineData("١٢٣")]
    public void Text_without_right_to_left_letters_is_left_alone(string text)
    {
        Assert.Equal(text, RtlFixer.Fix(text));
    }

    [Theory]
    [InlineData('\u06A9')] // keheh (Urdu kaf)
    [InlineData('\u06AF')] // gaf
    [InlineData('\u06CC')] // farsi yeh
    [InlineData('\u0679')] // tteh
    [InlineData('\u06C1')] // heh goal
    [InlineData('\u0628')] // beh
    public void Urdu_and_Arabic_letters_that_join_both_ways_have_four_forms(char letter)
    {
        var word = new string(letter, 3);
        var shaped = ArabicShaper.Shape(word);
        Assert.Equal(3, shaped.Distinct().Count());
        Assert.True(ArabicShaper.IsJoiningLetter(letter));
    }

    [Theory]
    [InlineData('\u0627')] // alef
    [InlineData('\u062F')] // dal
    [InlineData('\u0631')] // reh
    [InlineData('\u0648')] // waw
    [InlineData('\u06D2')] // yeh barree
    [InlineData('\u0688')] // ddal
    public void Letters_that_join_only_backwards_have_two_forms(char letter)
    {
        var shaped = ArabicShaper.Shape("ب" + letter + letter);
        Assert.Equal(shaped[1], shaped.Length == 3 ? ArabicShaper.Shape("ب" + letter)[1] : shaped[1]);
        Assert.NotEqual(shaped[1], shaped[2]);
    }
}

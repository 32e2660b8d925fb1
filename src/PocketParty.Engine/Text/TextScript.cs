using System.Globalization;

namespace PocketParty.Engine.Text;

/// <summary>The writing systems the game's languages need, each with its own font search.</summary>
public enum TextScript
{
    /// <summary>Spaces, digits, punctuation: they take the font of the text around them.</summary>
    Common = 0,
    Latin,
    Cyrillic,
    Greek,
    Arabic,
    Hebrew,
    Devanagari,
    Han,
    Kana,
    Hangul,
    Thai,
    Other,
}

/// <summary>Script and direction of code points, by Unicode block (enough for the game's sixteen languages).</summary>
public static class TextScripts
{
    public static TextScript Of(int cp)
    {
        if (cp < 0x80)
        {
            return IsAsciiLetter(cp) ? TextScript.Latin : TextScript.Common;
        }

        return cp switch
        {
            >= 0x00C0 and <= 0x024F => TextScript.Latin,
            >= 0x1E00 and <= 0x1EFF => TextScript.Latin,
            >= 0x0370 and <= 0x03FF => TextScript.Greek,
            >= 0x0400 and <= 0x052F => TextScript.Cyrillic,
            >= 0x0590 and <= 0x05FF => TextScript.Hebrew,
            >= 0x0600 and <= 0x06FF => TextScript.Arabic,
            >= 0x0750 and <= 0x077F => TextScript.Arabic,
            >= 0x08A0 and <= 0x08FF => TextScript.Arabic,
            >= 0xFB50 and <= 0xFDFF => TextScript.Arabic,
            >= 0xFE70 and <= 0xFEFF => TextScript.Arabic,
            >= 0x0900 and <= 0x097F => TextScript.Devanagari,
            >= 0xA8E0 and <= 0xA8FF => TextScript.Devanagari,
            >= 0x0E00 and <= 0x0E7F => TextScript.Thai,
            >= 0x3040 and <= 0x30FF => TextScript.Kana,
            >= 0x31F0 and <= 0x31FF => TextScript.Kana,
            >= 0x1100 and <= 0x11FF => TextScript.Hangul,
            >= 0x3130 and <= 0x318F => TextScript.Hangul,
            >= 0xAC00 and <= 0xD7AF => TextScript.Hangul,
            >= 0x2E80 and <= 0x2FDF => TextScript.Han,
            >= 0x3400 and <= 0x4DBF => TextScript.Han,
            >= 0x4E00 and <= 0x9FFF => TextScript.Han,
            >= 0xF900 and <= 0xFAFF => TextScript.Han,
            >= 0x20000 and <= 0x3FFFF => TextScript.Han,
            >= 0x3000 and <= 0x303F => TextScript.Common,
            >= 0xFF00 and <= 0xFFEF => TextScript.Common,
            _ => IsLetterLike(cp) ? TextScript.Other : TextScript.Common,
        };
    }

    /// <summary>Letters written right to left.</summary>
    public static bool IsRightToLeft(int cp) => Of(cp) is TextScript.Arabic or TextScript.Hebrew && !IsDigitOrNeutral(cp);

    /// <summary>Whether the character sets a direction (letters); digits, spaces and punctuation follow their neighbours.</summary>
    public static bool IsStrong(int cp) => Of(cp) != TextScript.Common && !IsDigitOrNeutral(cp) && !IsMark(cp);

    /// <summary>Combining marks, joiners and variation selectors stay with the character before them.</summary>
    public static bool IsMark(int cp)
    {
        if (cp is 0x200C or 0x200D || cp is >= 0xFE00 and <= 0xFE0F)
        {
            return true;
        }

        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>Scripts written without spaces between words, where a line may break between any two characters.</summary>
    public static bool BreaksAnywhere(int cp) => Of(cp) is TextScript.Han or TextScript.Kana || cp is >= 0x3000 and <= 0x303F || cp is >= 0xFF00 and <= 0xFFEF;

    private static bool IsDigitOrNeutral(int cp)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.DecimalDigitNumber or UnicodeCategory.SpaceSeparator or UnicodeCategory.OtherPunctuation
            or UnicodeCategory.MathSymbol or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation or UnicodeCategory.ClosePunctuation;
    }

    private static bool IsAsciiLetter(int cp) => cp is >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    private static bool IsLetterLike(int cp)
    {
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.OtherLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter;
    }
}

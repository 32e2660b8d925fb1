namespace PocketParty.Game.Core.Ids;

/// <summary>The sixteen languages. Settings and the language table name languages by the localization names, not by this enum.</summary>
public enum LanguageId
{
    None = 0,
    Arabic = 1,
    ChineseSimplified = 2,
    ChineseTraditional = 3,
    English = 4,
    France = 5,
    German = 6,
    Hindi = 7,
    Indonesia = 8,
    Italy = 9,
    Japanese = 10,
    Korean = 11,
    Portuguese = 12,
    Russian = 13,
    Spanish = 14,
    Urdu = 15,
    Vietnam = 16,
}

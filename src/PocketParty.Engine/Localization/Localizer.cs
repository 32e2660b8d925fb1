namespace PocketParty.Engine.Localization;

/// <summary>
/// The current language and term translations. Until the term tables are loaded, a term translates to itself
/// and the language is English.
/// </summary>
public static class Localizer
{
    public const string DefaultLanguage = "English";

    private static string currentLanguage = DefaultLanguage;

    public static string CurrentLanguage
    {
        get => currentLanguage;
        set => currentLanguage = string.IsNullOrWhiteSpace(value) ? DefaultLanguage : value;
    }

    public static string GetTranslation(string term) => term;
}

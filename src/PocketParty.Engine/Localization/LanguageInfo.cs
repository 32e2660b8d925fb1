namespace PocketParty.Engine.Localization;

/// <summary>One language of the localization tables: its name (the key of translations), short code and direction.</summary>
public sealed class LanguageInfo
{
    public string name = string.Empty;
    public string code = string.Empty;
    public bool rightToLeft;
}

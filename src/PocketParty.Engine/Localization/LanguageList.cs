namespace PocketParty.Engine.Localization;

/// <summary>The file form of the language list.</summary>
public sealed class LanguageList
{
    public List<LanguageInfo> languages = [];
}

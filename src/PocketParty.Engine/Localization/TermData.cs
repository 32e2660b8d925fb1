namespace PocketParty.Engine.Localization;

/// <summary>One term and its text per language name.</summary>
public sealed class TermData
{
    public string term = string.Empty;
    public Dictionary<string, string> translations = [];
}

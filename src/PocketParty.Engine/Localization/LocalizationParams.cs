namespace PocketParty.Engine.Localization;

/// <summary>The named parameters of one localized text ("VALUE", "DOT", ...), held by the object that shows it.</summary>
public sealed class LocalizationParams
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Values => values;

    public void SetParameterValue(string name, string value) => values[name] = value;

    public string? GetParameterValue(string name) => values.TryGetValue(name, out var v) ? v : null;

    /// <summary>The term in the current language with these parameters filled in.</summary>
    public string Localize(string term) => Localizer.GetTranslation(term, values);
}

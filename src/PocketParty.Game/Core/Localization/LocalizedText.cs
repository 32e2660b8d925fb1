using PocketParty.Engine.Localization;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Localization;

/// <summary>
/// A text that shows a localized term with its named parameters and follows the current language: it re-localizes
/// when the language changes, so a language switch from the settings reaches every open screen at once.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public Text? text;
    public string term = string.Empty;
    public readonly LocalizationParams parameters = new();

    private string? shownLanguage;

    /// <summary>Shows <paramref name="newTerm"/> in the current language from now on.</summary>
    public void SetTerm(string newTerm)
    {
        term = newTerm;
        Localize();
    }

    public void SetParameterValue(string name, string value) => parameters.SetParameterValue(name, value);

    public void Localize()
    {
        var target = text is { IsAlive: true } ? text : text = GetComponent<Text>();
        shownLanguage = Localizer.CurrentLanguage;
        if (target is not null && term.Length > 0)
        {
            target.Value = parameters.Localize(term);
        }
    }

    protected override void OnEnable() => Localize();

    protected override void LateUpdate()
    {
        // A reference check: the current language only changes when someone switches it.
        if (!ReferenceEquals(shownLanguage, Localizer.CurrentLanguage))
        {
            Localize();
        }
    }
}

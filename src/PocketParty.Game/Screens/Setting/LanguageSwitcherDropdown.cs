/*
 * Refills the dropdown from the language list whenever it is enabled, marks the saved language and
 * passes a choice on to LanguageSystem. An option's index doubles as the language's index in
 * ChangeLanguage, so options must keep the order of the list, one for each language.
 */
using PocketParty.Engine.Localization;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Setting;

/// <summary>The language list: every language written in its own words, with its flag; a choice switches at once.</summary>
public sealed class LanguageSwitcherDropdown : BaseDropdown
{
    protected override void OnEnable()
    {
        Init();
        base.OnEnable();
    }

    public void Init()
    {
        var dropdown = Dropdown;
        if (dropdown is null)
        {
            return;
        }

        dropdown.ClearOptions();
        var all = LanguageSystem.Instance?.AllLanguages ?? Localizer.Languages;
        var saved = UserDataManager.CurrentLanguage;
        for (var i = 0; i < all.Count; i++)
        {
            var name = all[i];
            var ownName = Localizer.GetTranslation(name, true, name);
            // A language without a record or a known flag still gets its option, with a null
            // sprite, so the indices stay aligned.
            dropdown.Options.Add(new DropdownOption(ownName, FlagSprites.Flag(Languages.GetResourceData(name)?.flag)));
            if (string.Equals(name, saved, StringComparison.Ordinal))
            {
                // Set without notifying, so that showing the saved language does not count as a
                // new choice.
                dropdown.SetValueWithoutNotify(i);
            }
        }

        dropdown.RefreshShownValue();
    }

    public override void ListenerMethod(int value)
    {
        LanguageSystem.Instance?.ChangeLanguage(value);
        base.ListenerMethod(value);
    }
}

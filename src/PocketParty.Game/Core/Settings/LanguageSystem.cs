/*
 * Takes an index into the localizer's language list and passes that entry to UserDataManager,
 * whose setter also saves the whole record.
 */
using PocketParty.Engine.Localization;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Settings;

/// <summary>Switches the language; the saved record's setter switches the localization with it.</summary>
public sealed class LanguageSystem : Singleton<LanguageSystem>
{
    public IReadOnlyList<string> AllLanguages => Localizer.Languages;

    public void ChangeLanguage(int newLangIndex)
    {
        var all = AllLanguages;
        // With 3 languages, 0 to 2 pass; -1 or 3 keeps the current one.
        if (newLangIndex < 0 || newLangIndex >= all.Count)
        {
            Log.Error($"No language at index {newLangIndex} (of {all.Count}).");
            return;
        }

        UserDataManager.CurrentLanguage = all[newLangIndex];
    }
}

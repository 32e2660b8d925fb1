/*
 * Looks each term up again on every read, so a string kept by a caller stays in the old language
 * after a switch until the property is read again.
 */
using PocketParty.Engine.Localization;

namespace PocketParty.Game.Core.Localization;

/// <summary>The game's fixed terms, translated into the current language.</summary>
public static class ScriptLocalization
{
    public static string Player_1 => Localizer.GetTranslation("Player 1");

    public static string Player_2 => Localizer.GetTranslation("Player 2");

    public static string Player_3 => Localizer.GetTranslation("Player 3");

    public static string Player_4 => Localizer.GetTranslation("Player 4");

    public static string Bot => Localizer.GetTranslation("Bot");
}

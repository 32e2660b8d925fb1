/*
 * Checks that the text table is complete, that lookups and named parameters work, that a chosen
 * language survives a restart, and that right-to-left text is reordered for display just when the
 * text layer does not do it. LanguageSystem switches the language and saves it in the user's
 * record, while Localizer does the lookups. Localizer's state is static and outlives each test's
 * headless game, so tests must put back what they change.
 */
using PocketParty.Engine.Localization;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Localization;

[Collection(GameCollection.Name)]
public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public LocalizationTests() => game.RunFrames(1);

    public void Dispose()
    {
        // The language is static: without this, a test that switches to French would hand French
        // to the next one.
        Localizer.CurrentLanguage = Localizer.DefaultLanguage;
        game.Dispose();
    }

    [Fact]
    public void There_is_one_language_per_language_id_and_every_term_has_all_of_them()
    {
        // The enum has one member more than the list has languages, hence the minus 1. A new
        // language has to be added to both.
        Assert.Equal(Enum.GetValues<LanguageId>().Length - 1, Localizer.Languages.Count);
        Assert.Equal(Localizer.Languages.Count, Localizer.Languages.Distinct().Count());
        // Without any terms the loop below would pass while checking nothing.
        Assert.NotEmpty(Localizer.Terms);
        foreach (var term in Localizer.Terms)
        {
            var english = Localizer.GetTranslation(term, false, Localizer.DefaultLanguage);
            foreach (var language in Localizer.Languages)
            {
                Assert.True(Localizer.TryGetTranslation(term, language, out var text), $"'{term}' lacks {language}");
                Assert.False(string.IsNullOrWhiteSpace(text));

                // Parameters survive translation, and only non-Latin scripts may skip a space-free English copy.
                foreach (var p in new[] { "{[DOT]}", "{[VALUE]}" })
                {
                    // Compared in both directions: a translation may neither lose a placeholder
                    // nor bring in one that the English text lacks.
                    Assert.Equal(english.Contains(p), text.Contains(p));
                }

                // Text equal to the English counts as untranslated only above 12 characters and
                // outside the "Minigame/" terms. "Player 1", with 8 characters, is therefore not
                // compared.
                if (language != Localizer.DefaultLanguage && english.Length > 12 && !term.StartsWith("Minigame/", StringComparison.Ordinal))
                {
                    Assert.NotEqual(english, text);
                }
            }
        }

        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData("German", "Player 2", "Spieler 2")]
    [InlineData("Japanese", "Bot", "ボット")]
    [InlineData("Russian", "Minigame/TugOfWar", "Перетягивание каната")]
    [InlineData("Klingon", "Player 1", "Player 1")]
    public void A_term_in_a_named_language(string language, string term, string expected)
    {
        // The "Klingon" row passes null as the override, so it tests the fallback to the current
        // language, which is English here.
        Assert.Equal(expected, Localizer.GetTranslation(term, overrideLanguage: language == "Klingon" ? null : language));
        Assert.Equal("English", Localizer.CurrentLanguage);
    }

    [Fact]
    public void Named_parameters_are_filled_in()
    {
        var p = new LocalizationParams();
        p.SetParameterValue("DOT", "..");
        Assert.Equal("Loading..", p.Localize("Loading"));
        // A placeholder without a value stays in the text as it is, while {[N]} becomes 5.
        Assert.Equal("x {[VALUE]} 5", Localizer.ApplyParameters("x {[VALUE]} {[N]}", new Dictionary<string, string> { ["N"] = "5" }));
    }

    [Fact]
    public void The_chosen_language_is_saved_and_switches_the_texts()
    {
        // ChangeLanguage takes a position in AllLanguages, not a name.
        var index = LanguageSystem.Instance!.AllLanguages.ToList().IndexOf("French");
        LanguageSystem.Instance.ChangeLanguage(index);
        Assert.Equal("Joueur 3", ScriptLocalization.Player_3);
        Assert.Equal("Robot", ScriptLocalization.Bot);

        game.Restart();
        game.RunFrames(1);
        Assert.Equal("French", UserDataManager.CurrentLanguage);
        Assert.Equal("French", Localizer.CurrentLanguage);

        // An index outside the list keeps the saved language and logs one error. The instance is
        // read again because the game was restarted.
        LanguageSystem.Instance!.ChangeLanguage(99);
        Assert.Equal("French", UserDataManager.CurrentLanguage);
        Assert.Single(game.Errors);
    }

    [Theory]
    [InlineData("Arabic")]
    [InlineData("Urdu")]
    public void Right_to_left_languages_are_fixed_for_display(string language)
    {
        var raw = Localizer.GetTranslation("Player 1", false, language);

        // The engine's text layer orders and joins logical text itself.
        Assert.Equal(raw, Localizer.GetTranslation("Player 1", true, language));

        // A drawing path without shaping gets display order: the number moves to the visual left of the word.
        Localizer.TextLayerShapes = false;
        try
        {
            var shown = Localizer.GetTranslation("Player 1", true, language);
            Assert.NotEqual(raw, shown);
            Assert.StartsWith("1 ", shown);
            // The same flag leaves a left-to-right language unchanged.
            Assert.Equal(Localizer.GetTranslation("Player 1", false, "German"), Localizer.GetTranslation("Player 1", true, "German"));
        }
        finally
        {
            Localizer.TextLayerShapes = true;
        }

        Assert.True(Localizer.IsLanguageRightToLeft(language));
    }
}

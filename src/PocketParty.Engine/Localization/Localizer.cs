using System.Text;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Storage;

namespace PocketParty.Engine.Localization;

/// <summary>
/// The current language and the translation of terms. Languages come from "Localization/Languages.json" and terms
/// from every other JSON file of the assets' Localization folder, so each feature ships its own term file.
/// Until the tables are loaded (or when the assets have none), a term translates to itself and the language is
/// English. A translation may carry named parameters written "{[NAME]}"; right-to-left languages are fixed for
/// display after the parameters are filled in, so numbers land where a reader expects (see <see cref="TextLayerShapes"/>).
/// </summary>
public static class Localizer
{
    public const string DefaultLanguage = "English";

    public const string LanguagesFile = "Languages.json";

    private static readonly object Gate = new();
    private static string currentLanguage = DefaultLanguage;
    private static LocalizationTables tables = LocalizationTables.Empty;
    private static string? loadedRoot;

    public static string CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                currentLanguage = DefaultLanguage;
                return;
            }

            var t = Tables;
            if (t.Languages.Count > 0 && t.FindLanguage(value) is null)
            {
                Log.Warning($"Language '{value}' is not available; using {DefaultLanguage}.");
                currentLanguage = DefaultLanguage;
                return;
            }

            currentLanguage = value;
        }
    }

    /// <summary>The enabled language names, in table order.</summary>
    public static IReadOnlyList<string> Languages => Tables.LanguageNames;

    /// <summary>Whether the current language is written right to left.</summary>
    public static bool IsRightToLeft => IsLanguageRightToLeft(currentLanguage);

    public static bool IsLanguageRightToLeft(string language) => Tables.FindLanguage(language)?.rightToLeft ?? false;

    /// <summary>The language's short code ("en", "ar", ...), or empty when unknown.</summary>
    public static string GetLanguageCode(string language) => Tables.FindLanguage(language)?.code ?? string.Empty;

    public static IReadOnlyCollection<string> Terms => Tables.Terms.Keys;

    /// <summary>
    /// Whether the text layer that shows translations joins and orders right-to-left text itself (the engine's UI
    /// text does, from logical order). Then "fixed for display" leaves the logical text as it is: pre-shaping it
    /// here would reverse it twice. A drawing path without shaping sets this to false to get display-order text.
    /// </summary>
    public static bool TextLayerShapes { get; set; } = true;

    public static bool HasTerm(string term) => Tables.Terms.ContainsKey(term);

    /// <summary>
    /// The term in the current language (or in <paramref name="overrideLanguage"/>). A term with no translation in
    /// that language falls back to English, then to the term itself, with a warning.
    /// </summary>
    public static string GetTranslation(string term, bool fixForRightToLeft = true, string? overrideLanguage = null) =>
        GetTranslation(term, null, fixForRightToLeft, overrideLanguage);

    /// <summary>The translation with its "{[NAME]}" parameters replaced by the given values.</summary>
    public static string GetTranslation(string term, IReadOnlyDictionary<string, string>? parameters, bool fixForRightToLeft = true, string? overrideLanguage = null)
    {
        var language = overrideLanguage ?? currentLanguage;
        var text = Lookup(term, language);
        if (parameters is not null && parameters.Count > 0)
        {
            text = ApplyParameters(text, parameters);
        }

        return fixForRightToLeft && !TextLayerShapes && IsLanguageRightToLeft(language) ? RtlFixer.Fix(text) : text;
    }

    /// <summary>The raw translation (no parameters, no fixing), or false when the term has none in that language.</summary>
    public static bool TryGetTranslation(string term, string language, out string translation)
    {
        if (Tables.Terms.TryGetValue(term, out var byLanguage) && byLanguage.TryGetValue(language, out var text) && !string.IsNullOrEmpty(text))
        {
            translation = text;
            return true;
        }

        translation = string.Empty;
        return false;
    }

    /// <summary>Replaces every "{[NAME]}" whose name is given; unknown names stay as written.</summary>
    public static string ApplyParameters(string text, IReadOnlyDictionary<string, string> parameters)
    {
        if (text.IndexOf("{[", StringComparison.Ordinal) < 0)
        {
            return text;
        }

        var sb = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf("{[", i, StringComparison.Ordinal);
            if (open < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }

            var close = text.IndexOf("]}", open + 2, StringComparison.Ordinal);
            if (close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }

            sb.Append(text, i, open - i);
            var name = text.Substring(open + 2, close - open - 2);
            if (parameters.TryGetValue(name, out var value))
            {
                sb.Append(value);
            }
            else
            {
                sb.Append(text, open, close + 2 - open);
            }

            i = close + 2;
        }

        return sb.ToString();
    }

    /// <summary>Forgets the loaded tables so that the next use reads them again (tests that write their own).</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            loadedRoot = null;
            tables = LocalizationTables.Empty;
        }
    }

    /// <summary>Uses the given tables instead of the assets' (tests).</summary>
    public static void Use(LocalizationTables replacement)
    {
        lock (Gate)
        {
            tables = replacement;
            loadedRoot = "<given>";
        }
    }

    private static string Lookup(string term, string language)
    {
        if (TryGetTranslation(term, language, out var text))
        {
            return text;
        }

        if (Tables.Terms.Count > 0)
        {
            Log.Warning($"Term '{term}' has no {language} translation.");
        }

        return TryGetTranslation(term, DefaultLanguage, out var english) ? english : term;
    }

    private static LocalizationTables Tables
    {
        get
        {
            var root = EngineContext.CurrentOrNull?.Assets.Root;
            if (root is null || loadedRoot == root || loadedRoot == "<given>")
            {
                return tables;
            }

            lock (Gate)
            {
                if (loadedRoot != root)
                {
                    tables = LocalizationTables.LoadFrom(Path.Combine(root, "Localization"));
                    loadedRoot = root;
                }

                return tables;
            }
        }
    }
}

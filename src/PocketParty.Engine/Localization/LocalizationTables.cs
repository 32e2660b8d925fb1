/*
 * Holds the languages and terms read from a folder of JSON files and finds a language by its exact
 * name. LoadFrom takes the files in sorted order, sends each one to the language list or the term
 * map by its file name, and passes both to the constructor. Localizer keeps the result as its
 * current tables and looks up texts in Terms itself.
 */
using System.Text.Json;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Storage;

namespace PocketParty.Engine.Localization;

/// <summary>Languages and terms as loaded: terms by name, then text by language name.</summary>
public sealed class LocalizationTables
{
    /// <summary>
    /// With no languages listed, Localizer accepts any language name, and every term translates to
    /// itself.
    /// </summary>
    public static readonly LocalizationTables Empty = new([], new Dictionary<string, Dictionary<string, string>>());

    public LocalizationTables(IReadOnlyList<LanguageInfo> languages, Dictionary<string, Dictionary<string, string>> terms)
    {
        Languages = languages;
        Terms = terms;
        var names = new List<string>(languages.Count);
        foreach (var l in languages)
        {
            names.Add(l.name);
        }

        // Copied once here, so a language added to the list later would not show up in
        // LanguageNames.
        LanguageNames = names;
    }

    public IReadOnlyList<LanguageInfo> Languages { get; }

    public IReadOnlyList<string> LanguageNames { get; }

    public Dictionary<string, Dictionary<string, string>> Terms { get; }

    public LanguageInfo? FindLanguage(string name)
    {
        foreach (var l in Languages)
        {
            if (string.Equals(l.name, name, StringComparison.Ordinal))
            {
                return l;
            }
        }

        return null;
    }

    /// <summary>
    /// Reads a Localization folder. A broken file is logged and skipped, so one bad term file cannot take every
    /// text of the game down; a term defined twice keeps its first definition, with a warning.
    /// </summary>
    public static LocalizationTables LoadFrom(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return Empty;
        }

        var languages = new List<LanguageInfo>();
        var terms = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var files = Directory.GetFiles(folder, "*.json");
        // Directory.GetFiles promises no order, and the first definition of a term wins, so
        // sorting keeps the winner the same on each machine: A.json beats B.json.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            try
            {
                var text = File.ReadAllText(file);
                // The match is case-sensitive; a file named "languages.json" would be read as a
                // term file.
                if (string.Equals(Path.GetFileName(file), Localizer.LanguagesFile, StringComparison.Ordinal))
                {
                    var list = RecordJson.Deserialize<LanguageList>(text);
                    if (list?.languages is not null)
                    {
                        languages.AddRange(list.languages.Where(l => l is not null && !string.IsNullOrEmpty(l.name)));
                    }

                    continue;
                }

                var termFile = RecordJson.Deserialize<TermFile>(text);
                if (termFile?.terms is null)
                {
                    continue;
                }

                foreach (var t in termFile.terms)
                {
                    if (t is null || string.IsNullOrEmpty(t.term) || t.translations is null)
                    {
                        continue;
                    }

                    // Translations are not merged: if the second definition alone has a French
                    // text, that text is dropped with the rest of its entry.
                    if (!terms.TryAdd(t.term, t.translations))
                    {
                        Log.Warning($"Term '{t.term}' is defined twice; {Path.GetFileName(file)} loses.");
                    }
                }
            }
            catch (Exception ex) when (ex is JsonException or IOException or NotSupportedException)
            {
                // Parsing finishes before any entry is added, so malformed JSON contributes
                // nothing, and the loop goes on to the next file.
                Log.Error($"Localization file '{Path.GetFileName(file)}' cannot be read: {ex.Message}");
            }
        }

        return new LocalizationTables(languages, terms);
    }
}

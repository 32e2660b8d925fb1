/*
 * Keeps strings and boxed integers in one dictionary with case-sensitive keys; a setter replaces a
 * value of either type.
 */
namespace PocketParty.Engine.Storage;

/// <summary>Preferences that live only in memory, for benchmarks and throwaway runs.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>
    /// A key that holds a string gives the default here, not a parsed number: "5" stored as text
    /// reads as defaultValue.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Flush()
    {
    }
}

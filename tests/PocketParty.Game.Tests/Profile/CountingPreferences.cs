/*
 * Wraps an in-memory store and hands each read, write and delete on to it, counting the string
 * writes to the one key named in the constructor.
 */
using PocketParty.Engine.Storage;

namespace PocketParty.Game.Tests.Profile;

/// <summary>In-memory preferences that count writes of one key, to see how often the record is saved.</summary>
public sealed class CountingPreferences(string countedKey) : IPreferences
{
    private readonly MemoryPreferences inner = new();

    public int Writes { get; private set; }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        // Writing an unchanged value counts too, while SetInt and the deletes leave the count
        // alone.
        if (key == countedKey)
        {
            Writes++;
        }

        inner.SetString(key, value);
    }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Flush()
    {
    }
}

namespace PocketParty.Engine.Storage;

/// <summary>The key-value store for the player's data: strings and integers by key.</summary>
public interface IPreferences
{
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Waits until every change so far has been written, or tried and refused.</summary>
    void Flush();

    /// <summary>True while the store cannot write its file: changes stay in memory and are retried.</summary>
    bool SavesFailing => false;
}

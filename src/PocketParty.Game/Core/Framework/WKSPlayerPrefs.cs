using PocketParty.Engine.Storage;

namespace PocketParty.Game.Core.Framework;

/// <summary>Stores a whole record as one JSON string under a preferences key; the empty string stands for none.</summary>
public static class WKSPlayerPrefs
{
    /// <summary>The record stored under the key, or none. Text that does not parse throws <see cref="System.Text.Json.JsonException"/>.</summary>
    public static T? GetObjectValue<T>(string key) where T : class
    {
        var text = EngineContext.Current.Preferences.GetString(key, string.Empty);
        return string.IsNullOrEmpty(text) ? null : RecordJson.Deserialize<T>(text);
    }

    public static void SetObjectValue<T>(string key, T? value) where T : class
    {
        EngineContext.Current.Preferences.SetString(key, value is null ? string.Empty : RecordJson.Serialize(value));
    }
}

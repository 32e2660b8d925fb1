using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using PocketParty.Engine.Storage;

namespace PocketParty.Game.Services.Server;

/// <summary>
/// Base of every message to the maker's server. It is stamped at construction with the local clock (the
/// server's log viewers show the player's own time), and its JSON starts with that stamp.
/// </summary>
public abstract class CSMessage
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Milliseconds from 1970-01-01 00:00 to the device's local clock, not UTC.</summary>
    [JsonPropertyOrder(-1)]
    public long clientTime;

    protected CSMessage()
    {
        var now = EngineContext.CurrentOrNull?.Clock.Now ?? DateTime.Now;
        clientTime = LocalMilliseconds(now);
    }

    public static long LocalMilliseconds(DateTime localNow) => (long)(DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified) - Epoch).TotalMilliseconds;

    /// <summary>The message's event name (not part of the JSON); empty for messages that have none.</summary>
    public abstract string GetEvent();

    public string ToJson() => JsonSerializer.Serialize(this, GetType(), RecordJson.Options);

    /// <summary>Posts to the logger; <paramref name="isImportant"/> changes nothing, every message is sent once.</summary>
    public void Send(bool isImportant = false) => NetManager.Instance.Send(this);

    public void Send(string url, bool isRequiredHeader) => NetManager.Instance.Send(url, isRequiredHeader, this);

    public void Send(string url, bool isRequiredHeader, NetRequestRunner.WebCallback webCallback) => NetManager.Instance.Send(url, isRequiredHeader, this, webCallback);

    /// <summary>Lower-case hexadecimal MD5 of the text's UTF-8 bytes.</summary>
    public static string GenMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}

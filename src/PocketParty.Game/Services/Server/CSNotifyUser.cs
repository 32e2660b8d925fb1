/*
 * Introduces the player to the API server, with the device id serving as both id and name.
 */
namespace PocketParty.Game.Services.Server;

/// <summary>Announces the player to the API server, once per start of the server client.</summary>
public sealed class CSNotifyUser : CSMessage
{
    public string request_id;
    public string player_id;
    public string player_name;
    public string version;
    public string platform;
    public string country;
    public string timezone;

    public CSNotifyUser(string deviceId, string version, string platform, string country, string timezone)
    {
        // The base constructor has already set clientTime, so it can prefix the id: time
        // 1700000000000 and device "abc" give "1700000000000abc".
        request_id = clientTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + deviceId;
        player_id = deviceId;
        player_name = deviceId;
        this.version = version;
        this.platform = platform;
        this.country = country;
        this.timezone = timezone;
    }

    public override string GetEvent() => string.Empty;
}

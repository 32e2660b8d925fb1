/*
 * Describes one ad request. Country, version and platform are copied from NetManager at
 * construction, after the base class stamps the time, while the caller fills in the rest; text
 * left unset is sent as empty.
 */
namespace PocketParty.Game.Services.Server;

/// <summary>One ad request that the facade let through.</summary>
public sealed class CSAdLog : CSMessage
{
    public string sessionId = string.Empty;
    public string type = string.Empty;
    public string adId = string.Empty;
    public string adSource = string.Empty;
    public string adName = string.Empty;
    public string adWhere = string.Empty;
    public int level;
    public string country;
    public string version;
    public string platform;

    public CSAdLog()
    {
        var net = NetManager.Instance;
        country = net.country;
        version = net.version;
        platform = net.platform;
    }

    public override string GetEvent() => CoreEvents.CS_AD_LOG;
}

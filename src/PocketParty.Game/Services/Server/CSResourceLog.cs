/*
 * Records one wallet change. The caller sets the flow, item and amount after construction, whereas
 * country, version and platform are copied from NetManager in the constructor, after the base
 * class has stamped the time.
 */
namespace PocketParty.Game.Services.Server;

/// <summary>A change of the wallet; the source label travels in <see cref="itemType"/>.</summary>
public sealed class CSResourceLog : CSMessage
{
    public string flowType = string.Empty;
    public string itemType = string.Empty;
    public string itemId = string.Empty;
    public string currency = string.Empty;
    public int amount;
    public int level;
    public string country;
    public string version;
    public string platform;

    public CSResourceLog()
    {
        var net = NetManager.Instance;
        country = net.country;
        version = net.version;
        platform = net.platform;
    }

    public override string GetEvent() => CoreEvents.CS_RESOURCE_LOG;
}

/*
 * Reports a round's start or end from one constructor. The caller passes the round's own values,
 * and country, version and platform are copied from NetManager at that moment, so later changes
 * there do not alter the message.
 */
namespace PocketParty.Game.Services.Server;

/// <summary>A round's start or end.</summary>
public sealed class CSLevelLog : CSMessage
{
    public int level;
    public string difficulty;
    public int duration;
    public string status;
    public string where;
    public string country;
    public string version;
    public string platform;

    public CSLevelLog(int level, string difficulty, int duration, string status, string where)
    {
        this.level = level;
        this.difficulty = difficulty;
        this.duration = duration;
        this.status = status;
        this.where = where;
        var net = NetManager.Instance;
        country = net.country;
        version = net.version;
        platform = net.platform;
    }

    public override string GetEvent() => CoreEvents.CS_LEVEL_LOG;
}

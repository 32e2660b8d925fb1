/*
 * Carries an install's first start. Every identifying value comes from the caller, not from
 * NetManager, and the empty event name marks it as a message without one.
 */
namespace PocketParty.Game.Services.Server;

/// <summary>The first start of an install.</summary>
public sealed class CSFirstOpenLog : CSMessage
{
    public string userId;
    public string gameId;
    public string platform;
    public string version;
    public string eventType = "firstOpen";

    public CSFirstOpenLog(string userId, string gameId, string platform, string version)
    {
        this.userId = userId;
        this.gameId = gameId;
        this.platform = platform;
        this.version = version;
    }

    public override string GetEvent() => string.Empty;
}

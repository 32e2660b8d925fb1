namespace PocketParty.Game.Services.Server;

/// <summary>A later status of an ad session; available for builds that track it.</summary>
public sealed class CSUpdateAdLog : CSMessage
{
    public string sessionId = string.Empty;
    public string status = string.Empty;

    public override string GetEvent() => CoreEvents.CS_UPDATE_AD_LOG;
}

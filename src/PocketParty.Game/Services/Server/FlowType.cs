namespace PocketParty.Game.Services.Server;

/// <summary>Direction of a wallet change in the server's resource log; the server expects these names verbatim.</summary>
public enum FlowType
{
    source = 0,
    sink = 1,
}

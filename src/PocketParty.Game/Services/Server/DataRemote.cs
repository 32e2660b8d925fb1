namespace PocketParty.Game.Services.Server;

/// <summary>The values of the API server's configuration answer.</summary>
public sealed class DataRemote
{
    public int Rate_Step = 6;
    public int Rate_StartIndex = 2;
}

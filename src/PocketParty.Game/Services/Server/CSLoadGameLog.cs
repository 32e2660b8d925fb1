namespace PocketParty.Game.Services.Server;

/// <summary>How long the game took to load; available for builds that measure it.</summary>
public sealed class CSLoadGameLog : CSMessage
{
    public long timeLoadGame;
    public int level;

    public override string GetEvent() => CoreEvents.CS_LOAD_GAME_LOG;
}

using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Flow;

/// <summary>One participant of a round setup: the slot it plays on and whether a bot plays it.</summary>
public sealed class PlayerData
{
    public PlayerSlotId playerId;
    public bool isBot;

    public PlayerData()
    {
    }

    public PlayerData(PlayerSlotId playerId, bool isBot)
    {
        this.playerId = playerId;
        this.isBot = isBot;
    }
}

using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>One racer of a bike race: its bike, its seat and whether a bot rides it.</summary>
public sealed class PlayerInfor
{
    public Bike bike;
    public PlayerSlotId slotId;
    public bool isBot;

    /// <summary>Kept with the other minigames' records; a race ranks by finishing order, not points.</summary>
    public int score;

    public PlayerInfor(Bike bike, PlayerSlotId slotId, bool isBot)
    {
        this.bike = bike;
        this.slotId = slotId;
        this.isBot = isBot;
    }
}

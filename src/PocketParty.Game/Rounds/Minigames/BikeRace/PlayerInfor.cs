using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>One racer of a bike race: its bike, its seat and whether a bot rides it.</summary>
public sealed class PlayerInfor(Bike bike, PlayerSlotId slotId, bool isBot) : RoundRecord<Bike>(bike, slotId, isBot)
{
    /// <summary>Kept with the other minigames' records; a race ranks by finishing order, not points.</summary>
    public int score;

    /// <summary>The racer's bike (the character of this record).</summary>
    public Bike bike => player;
}

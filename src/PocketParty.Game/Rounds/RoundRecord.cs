using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds;

/// <summary>
/// What every minigame's record of one participant holds: its character, the slot it plays on and whether a bot
/// plays it. Each minigame derives its own <c>PlayerInfor</c> from this and adds its counters (score, team, ...).
/// </summary>
public abstract class RoundRecord<TCharacter>
    where TCharacter : Component
{
    public TCharacter player;
    public PlayerSlotId slotId;
    public bool isBot;

    protected RoundRecord(TCharacter player, PlayerSlotId slotId, bool isBot)
    {
        this.player = player;
        this.slotId = slotId;
        this.isBot = isBot;
    }
}

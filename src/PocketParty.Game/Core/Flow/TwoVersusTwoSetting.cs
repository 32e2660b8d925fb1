using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Flow;

/// <summary>The two teams of a two-against-two round: team 1 plays on slots 1 and 4, team 2 on slots 2 and 3.</summary>
public sealed class TwoVersusTwoSetting
{
    private static readonly PlayerSlotId[] Team1Slots = [PlayerSlotId.Slot1, PlayerSlotId.Slot4];
    private static readonly PlayerSlotId[] Team2Slots = [PlayerSlotId.Slot2, PlayerSlotId.Slot3];

    public List<PlayerData> team1 = [];
    public List<PlayerData> team2 = [];

    /// <summary>Rebuilds both teams: per team, humans on its first slots, then bots on the slots left.</summary>
    public void Create(int team1PlayerNumber, int team1BotNumber, int team2PlayerNumber, int team2BotNumber)
    {
        Fill(team1, Team1Slots, team1PlayerNumber, team1BotNumber);
        Fill(team2, Team2Slots, team2PlayerNumber, team2BotNumber);
    }

    private static void Fill(List<PlayerData> team, PlayerSlotId[] slots, int humans, int bots)
    {
        team.Clear();
        var s = 0;
        for (var i = 0; i < humans && s < slots.Length; i++, s++)
        {
            team.Add(new PlayerData(slots[s], false));
        }

        for (var i = 0; i < bots && s < slots.Length; i++, s++)
        {
            team.Add(new PlayerData(slots[s], true));
        }
    }
}

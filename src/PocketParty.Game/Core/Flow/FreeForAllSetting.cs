using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Flow;

/// <summary>The participants of a free-for-all round, humans first on the low slots, then bots.</summary>
public sealed class FreeForAllSetting
{
    public List<PlayerData> players = [];

    /// <summary>Rebuilds the list: humans on slots 1..n, then bots on the next slots. Slots beyond the fourth are dropped.</summary>
    public void Create(int playerNumber, int botNumber)
    {
        players.Clear();
        var slot = 1;
        for (var i = 0; i < playerNumber && slot <= 4; i++, slot++)
        {
            players.Add(new PlayerData((PlayerSlotId)slot, false));
        }

        for (var i = 0; i < botNumber && slot <= 4; i++, slot++)
        {
            players.Add(new PlayerData((PlayerSlotId)slot, true));
        }
    }
}

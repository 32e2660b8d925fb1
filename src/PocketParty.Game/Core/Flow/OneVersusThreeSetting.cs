namespace PocketParty.Game.Core.Flow;

/// <summary>One player against a team of three; no player-count choice fills it yet.</summary>
public sealed class OneVersusThreeSetting
{
    public PlayerData team1 = new();
    public List<PlayerData> team2 = [];
}

using PocketParty.Game.Core.Flow;

namespace PocketParty.Game.Screens.SetUpTwoVsTwo;

/// <summary>One team of the setup: its two frames, top and bottom.</summary>
public sealed class TeamShowCase : Behaviour
{
    public FramePlayer? player1Frame;
    public FramePlayer? player2Frame;

    /// <summary>Fills the frames with the team's members in order; a missing member leaves its frame as it was.</summary>
    public void Init(List<PlayerData> players)
    {
        if (players.Count != 2)
        {
            Log.Warning($"A team of the setup has {players.Count} members instead of two.");
        }

        if (players.Count > 0)
        {
            player1Frame?.Init(players[0]);
        }

        if (players.Count > 1)
        {
            player2Frame?.Init(players[1]);
        }
    }
}

/*
 * Passes team scores and remaining seconds on to the frames that the layout assigns; a frame that
 * is still null is skipped, so the other displays still update.
 */
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>The two team scores and the round's time left.</summary>
public sealed class TeamHammerScorePopup : BasePopup
{
    public ScoreFrame? team1ScoreFrame;
    public ScoreFrame? team2ScoreFrame;
    public TimeFrame? timeText;

    public void UpdateScore(int _team1Score, int _team2Score)
    {
        team1ScoreFrame?.UpdateUI(_team1Score);
        team2ScoreFrame?.UpdateUI(_team2Score);
    }

    public void UpdateTime(float time) => timeText?.SetTimeSecond(time);
}

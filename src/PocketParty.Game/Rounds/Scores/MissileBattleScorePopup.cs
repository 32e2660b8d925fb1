using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>
/// The per-slot scores along the top of a round, with the round's time left at both ends: four boxes in slot
/// order, each framed in its slot's colour, whoever plays in that slot this round.
/// </summary>
public sealed class MissileBattleScorePopup : BasePopup
{
    public List<ScoreFrame> scoreFrame = [];
    public TimeFrame? timeLeftText;
    public TimeFrame? timeRightText;

    /// <summary>Every show: each box takes its slot's colour and shows 0.</summary>
    public override void Init()
    {
        base.Init();
        var colours = PlayerEquipment.GetAllColor();
        for (var i = 0; i < scoreFrame.Count && i < colours.Count; i++)
        {
            scoreFrame[i].Init(colours[i]);
        }
    }

    /// <summary>Box i shows scores[i]; boxes beyond the list keep what they show.</summary>
    public void UpdateScore(List<int> scores)
    {
        for (var i = 0; i < scores.Count && i < scoreFrame.Count; i++)
        {
            scoreFrame[i].UpdateUI(scores[i]);
        }
    }

    public void ResetScore()
    {
        foreach (var frame in scoreFrame)
        {
            frame.UpdateUI(0);
        }
    }

    /// <summary>Both timers show <paramref name="time"/> seconds, red from 5 down.</summary>
    public void UpdateTime(float time)
    {
        timeLeftText?.SetTimeSecond(time);
        timeRightText?.SetTimeSecond(time);
    }
}

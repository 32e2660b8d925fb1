using PocketParty.Engine.Input;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.FlashHand;

namespace PocketParty.Bench;

/// <summary>
/// A coin-table round in play with four participants (one human slapping now and then, three bots watching the
/// coin). Every thirty seconds the round is given thirty more and the scores start again from zero, so every frame
/// is a playing frame of an ordinary round (timer and scores showing the numbers a round shows) with spins, claims,
/// stuns and the floating score text.
/// </summary>
internal sealed class FlashHandBenchRound() : BenchRound<FlashHandController>(MinigameId.FlashHand)
{
    public override int WarmUpFrames => 6000;

    protected override bool IsPlaying => Round.State == FlashHandGameState.Playing;

    protected override void Press(int frame)
    {
        if (frame % (60 * 30) == 0)
        {
            Round.roundDuration += 30f;
            foreach (var info in Round.allPlayerInfor)
            {
                info.score = 0;
            }
        }

        Game.Context.Input.InjectKey(Key.Q, frame % 40 < 1);
    }
}

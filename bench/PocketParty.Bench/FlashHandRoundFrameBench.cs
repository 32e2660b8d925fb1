using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.FlashHand;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// One frame of a coin-table round in play with four participants (one human slapping now and then, three bots
/// watching the coin), headless. Every thirty seconds the round is given thirty more and the scores start again
/// from zero, so every measured frame is a playing frame of an ordinary round (timer and scores showing the
/// numbers a round shows) with spins, claims, stuns and the floating score text.
/// </summary>
[MemoryDiagnoser]
public class FlashHandRoundFrameBench
{
    private HeadlessGame game = null!;
    private FlashHandController round = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.FlashHand;
        gm.OnePlayer();
        game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        round = (FlashHandController)GameplayController.Instance!;
        game.RunUntil(() => round.State == FlashHandGameState.Playing, 20f);

        // Warm up: a few hundred spins, claims and stuns.
        for (var i = 0; i < 6000; i++)
        {
            Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void PlayingFrame()
    {
        game.Context.MakeCurrent();
        Step();
    }

    private void Step()
    {
        frame++;
        if (frame % (60 * 30) == 0)
        {
            round.roundDuration += 30f;
            foreach (var info in round.allPlayerInfor)
            {
                info.score = 0;
            }
        }

        game.Context.Input.InjectKey(Key.Q, frame % 40 < 1);
        game.RunFrames(1);
    }
}

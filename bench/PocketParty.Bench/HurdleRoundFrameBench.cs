using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// One frame of a hurdle round in play with four participants (one human pressing now and then, three bots
/// watching the balls), headless. The runners cannot be knocked out, so every measured frame is a playing frame
/// with balls spawning, rolling and being jumped.
/// </summary>
[MemoryDiagnoser]
public class HurdleRoundFrameBench
{
    private HeadlessGame game = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.Hurdle;
        gm.OnePlayer();
        game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        var round = (HurdleController)GameplayController.Instance!;
        foreach (var info in round.spawned)
        {
            ((PlayerDamageable)info.player.Damageable!).isInvulnerable = true;
        }

        game.RunUntil(() => round.State == HurdleGameState.Playing, 20f);

        // Warm up: every wave, a few hundred jumps and effects.
        for (var i = 0; i < 3000; i++)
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
        game.Context.Input.InjectKey(Key.Q, frame % 50 < 2);
        game.RunFrames(1);
    }
}

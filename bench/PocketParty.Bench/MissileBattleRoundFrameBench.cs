using System.Reflection;
using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// One frame of a battle in play with four fighters (one human walking and stopping on WASD, three bots), headless.
/// Fighters walk, aim, fire, get downed and get up, and rockets and bursts come and go through their pools. Every
/// fifty seconds of play the clock and the points go back to the start, as a new round would have them, so every
/// measured frame is a playing frame of an ordinary sixty-second battle (the text layer has drawn its numbers once).
/// </summary>
[MemoryDiagnoser]
public class MissileBattleRoundFrameBench
{
    private const int FramesPerRound = 3000;

    private static readonly FieldInfo ClockSeconds = Field("clockSeconds");
    private static readonly FieldInfo ClockTicks = Field("clockTicks");

    private HeadlessGame game = null!;
    private MissileBattleController round = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame();
        game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.MissileBattle;
        gm.OnePlayer();
        game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        round = (MissileBattleController)GameplayController.Instance!;
        game.RunUntil(() => round.State == MissileBattleState.Playing, 20f);

        // Warm up: two rounds of battle, so every pool holds what a busy arena needs.
        for (var i = 0; i < FramesPerRound * 2; i++)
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

    private static FieldInfo Field(string name) =>
        typeof(MissileBattleController).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) ?? throw new InvalidOperationException($"no field {name}");

    private void Step()
    {
        frame++;
        if (frame % FramesPerRound == 0)
        {
            ClockSeconds.SetValue(round, 0f);
            ClockTicks.SetValue(round, 0);
            foreach (var info in round.allPlayerInfor)
            {
                info.score = 0;
            }

            round.ScoreBar?.ResetScore();
        }

        // Walk a second in one of four directions, then stand (and shoot) for a second.
        var phase = frame % 480;
        game.Context.Input.InjectKey(Key.W, phase < 60);
        game.Context.Input.InjectKey(Key.D, phase is >= 120 and < 180);
        game.Context.Input.InjectKey(Key.S, phase is >= 240 and < 300);
        game.Context.Input.InjectKey(Key.A, phase is >= 360 and < 420);
        game.RunFrames(1);
    }
}

using PocketParty.Engine.Input;
using PocketParty.Game;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A tug of war in play with four participants (one human tapping six times a second with a bot mate, two bots
/// against them), headless, with the lines so far out that it never ends: every frame is a playing frame with
/// pulls, comparisons, block moves, the sliding teams, the quivering rope and the tags.
/// </summary>
internal sealed class TugOfWarBenchRound : IBenchRound
{
    private int frame;

    public TugOfWarBenchRound()
    {
        var boot = new GameBootOptions();
        boot.Tunings.Use(TugOfWarTuning.Default with { Boundary = 1_000_000f });
        Game = new HeadlessGame(boot: boot);
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.TugOfWar;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        var round = (TugOfWarController)GameplayController.Instance!;
        Game.RunUntil(() => round.State == TugOfWarGameState.Playing, 20f);
    }

    public HeadlessGame Game { get; }

    /// <summary>One frame; the human's key goes down one frame in ten.</summary>
    public void Step()
    {
        frame++;
        Game.Context.Input.InjectKey(Key.Q, frame % 10 == 0);
        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}

using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.TeamHammer;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A hammer round in play with four participants (one human tapping six times a second with a bot mate, two bots
/// against them), headless, with a clock that is topped up and scores that start again every ten seconds, as from
/// round to round, so it never ends: every frame is a playing frame with swings, blows landing, pegs and sparks,
/// the score strip, the leaning hammer and the tags.
/// </summary>
internal sealed class TeamHammerBenchRound : IBenchRound
{
    private int frame;

    public TeamHammerBenchRound()
    {
        Game = new HeadlessGame();
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.TeamHammer;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        Round = (TeamHammerController)GameplayController.Instance!;
        Game.RunUntil(() => Round.State == TeamHammerState.Playing, 20f);
    }

    public HeadlessGame Game { get; }

    public TeamHammerController Round { get; }

    /// <summary>One frame; the human's key goes down one frame in ten.</summary>
    public void Step()
    {
        frame++;
        if (frame % 600 == 0)
        {
            Round.timeLeft = Round.roundTime;
            foreach (var info in Round.spawned)
            {
                info.score = 0;
            }
        }

        Game.Context.Input.InjectKey(Key.Q, frame % 10 == 0);
        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}

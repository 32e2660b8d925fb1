using PocketParty.Engine.Input;
using PocketParty.Game;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A bike race in play with four participants (one human tapping six times a second, three bots), headless, on a
/// track too long to finish, so every frame is a playing frame with pushes, pedal sounds, tags and pedalling.
/// </summary>
internal sealed class BikeRaceBenchRound : IDisposable
{
    private int frame;

    public BikeRaceBenchRound()
    {
        Game = new HeadlessGame(boot: new GameBootOptions().WithTuning(BikeRaceTuning.Default with { TrackLength = 1_000_000f }));
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.BikeRace;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        Round = (BikeRaceController)GameplayController.Instance!;
        Game.RunUntil(() => Round.State == BikeRaceState.Playing, 20f);
    }

    public HeadlessGame Game { get; }

    public BikeRaceController Round { get; }

    /// <summary>One frame; the human's key goes down one frame in ten.</summary>
    public void Step()
    {
        frame++;
        Game.Context.Input.InjectKey(Key.Q, frame % 10 == 0);
        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}

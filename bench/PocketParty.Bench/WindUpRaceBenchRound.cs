using PocketParty.Engine.Input;
using PocketParty.Game;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.WindUpRace;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A wind-up race in flight with four planes (one human wound it, three bots), headless, with a full wind bought
/// so far out that no plane ever finishes: every frame is a flying frame with the height pull, pushes and bursts,
/// fans, the follow camera, the tags and the propeller's loop.
/// </summary>
internal sealed class WindUpRaceBenchRound : IBenchRound
{
    private int frame;

    public WindUpRaceBenchRound()
    {
        var boot = new GameBootOptions();
        boot.Tunings.Use(WindUpRaceTuning.Default with { DistanceToWin = 3_000_000f, RoundTime = 1f });
        Game = new HeadlessGame(boot: boot);
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.WindUp;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        Round = (WindUpRaceController)GameplayController.Instance!;
        Game.RunUntil(() => Round.State == WindUpRaceState.Playing, 20f);
        for (var i = 0; i < 6; i++)
        {
            Game.TapKey(Key.Q);
        }

        Game.RunUntil(() => Round.planePlayers.TrueForAll(p => p.StatePlane == StatePlane.FlyForWard), 20f);
    }

    public HeadlessGame Game { get; }

    public WindUpRaceController Round { get; }

    /// <summary>One frame of flight; the human's key goes down now and then (it does nothing in the air).</summary>
    public void Step()
    {
        frame++;
        Game.Context.Input.InjectKey(Key.Q, frame % 50 < 2);
        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}

using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.PoleClimb;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A climb in play with four participants (one human tapping now and then, three bots timing their dials),
/// headless. A climber that gets near the top is put back at the foot between hops, so nobody ever arrives and
/// every frame is a playing frame with dials swinging, hops, sounds and sparkles.
/// </summary>
internal sealed class PoleClimbBenchRound : IDisposable
{
    private int frame;

    public PoleClimbBenchRound()
    {
        Game = new HeadlessGame();
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.PoleClimb;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        Round = (PoleClimbController)GameplayController.Instance!;
        Game.RunUntil(() => Round.State == PoleClimbGameState.Playing, 20f);
    }

    public HeadlessGame Game { get; }

    public PoleClimbController Round { get; }

    /// <summary>One frame; the human's key goes down for two frames out of fifty.</summary>
    public void Step()
    {
        frame++;
        foreach (var info in Round.allPlayerInfor)
        {
            var climber = info.player;
            if (climber.CurrentHeight > 40f && climber.ClimbPart is { isClimbing: false })
            {
                climber.Transform.LocalPosition = climber.Transform.LocalPosition with { Y = 0f };
            }
        }

        Game.Context.Input.InjectKey(Key.Q, frame % 50 < 2);
        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}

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
/// A hurdle round in play with four participants (one human pressing now and then, three bots watching the balls),
/// headless, with runners that cannot be knocked out, so every frame is a playing frame with balls spawning,
/// rolling and being jumped. Shared by the frame benchmark and the allocation-site probe.
/// </summary>
internal sealed class HurdleBenchRound : IBenchRound
{
    private int frame;

    public HurdleBenchRound()
    {
        Game = new HeadlessGame();
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.Hurdle;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        Round = (HurdleController)GameplayController.Instance!;
        foreach (var info in Round.spawned)
        {
            ((PlayerDamageable)info.player.Damageable!).isInvulnerable = true;
        }

        Game.RunUntil(() => Round.State == HurdleGameState.Playing, 20f);
    }

    public HeadlessGame Game { get; }

    public HurdleController Round { get; }

    /// <summary>One frame; the human's key goes down for two frames out of fifty.</summary>
    public void Step()
    {
        frame++;
        Game.Context.Input.InjectKey(Key.Q, frame % 50 < 2);
        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}

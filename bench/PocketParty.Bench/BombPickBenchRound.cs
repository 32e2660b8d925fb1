using PocketParty.Engine.Input;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.BombPick;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A bomb round in play with four participants (one human on the arrow keys and Space, three bots), headless. The
/// bomb is unwired after every deal, so nobody is ever blown out and every frame is a playing frame: runs up and
/// down, walks along the pumps, presses, puffs, redeals, the turn timer and the buttons.
/// </summary>
internal sealed class BombPickBenchRound : IBenchRound
{
    private int frame;
    private int turnSeen = -1;
    private int waited;

    public BombPickBenchRound()
    {
        Game = new HeadlessGame();
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.BombPick;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        Round = (BombPickController)GameplayController.Instance!;
        Game.RunUntil(() => Round.State == BombPickGameState.Playing, 20f);
    }

    public HeadlessGame Game { get; }

    public BombPickController Round { get; }

    /// <summary>One frame; on the human's turn it steps left once and presses, a second apart.</summary>
    public void Step()
    {
        frame++;
        var pumps = Round.pumpController!.pumps;
        for (var i = 0; i < pumps.Count; i++)
        {
            pumps[i].isHasBom = false;
        }

        var left = false;
        var space = false;
        if (Round.Head is { isBot: false } && Round.TurnOpen && !Round.HasPressed)
        {
            if (turnSeen != Round.Turns)
            {
                turnSeen = Round.Turns;
                waited = 0;
            }

            waited++;
            left = waited == 30;
            space = waited == 90;
        }

        Game.Context.Input.InjectKey(Key.Left, left);
        Game.Context.Input.InjectKey(Key.Space, space);
        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}

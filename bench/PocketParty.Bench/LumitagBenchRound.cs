using PocketParty.Engine.Input;
using PocketParty.Game;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A red-light race in play with four participants (one human holding W, three bots), headless. Everyone runs into
/// every red light, so nobody ever reaches the line and every frame is a playing frame: running, blasts and
/// ragdolls, respawns with shields, saws, the laser wall and the light changes with their tint and sounds.
/// </summary>
internal sealed class LumitagBenchRound : IDisposable
{
    public LumitagBenchRound()
    {
        Game = new HeadlessGame(boot: new GameBootOptions().WithTuning(LumitagTuning.Default with { BotDieChance = 100f }));
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.Lumitag;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        Round = (LumitagController)GameplayController.Instance!;
        Game.RunUntil(() => Round.State == LumitagState.GreenLight, 20f);
        Game.Context.Input.InjectKey(Key.W, true);
    }

    public HeadlessGame Game { get; }

    public LumitagController Round { get; }

    public void Step() => Game.RunFrames(1);

    public void Dispose() => Game.Dispose();
}

using System.Numerics;
using PocketParty.Engine.Input;
using PocketParty.Game;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.NinjaRun;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A ninja run in play with four runners (one human flipping now and then, three bots watching the course), with
/// runners no trap puts out, on the course laid three times over: once a pass has scrolled by, the level steps back
/// by one pass (the same stretch again), so every frame is a playing frame with the level scrolling, runners falling
/// and flipping, and the bots casting ahead, over a level the size of a real one and a little more.
/// </summary>
internal sealed class NinjaRunBenchRound : IBenchRound
{
    private int frame;

    public NinjaRunBenchRound()
    {
        var boot = new GameBootOptions();
        boot.Tunings.Use(NinjaRunTuning.Default with { Sections = NinjaRunLevel.Course.Length * 3 });
        Game = new HeadlessGame(boot: boot);
        Game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 15f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.NinjaRun;
        gm.OnePlayer();
        Game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f);
        Game.RunFrames(5);
        if (UIManager.Instance!.IsHasPopup(PopupId.Tutorial, out var tutorial))
        {
            tutorial!.SetIsDoAnimation(false).Hide();
        }

        Round = (NinjaRunController)GameplayController.Instance!;
        foreach (var info in Round.spawned)
        {
            info.player.isInvulnerable = true;
        }

        Game.RunUntil(() => Round.State == NinjaRunGameState.Playing, 20f);
    }

    public HeadlessGame Game { get; }

    public NinjaRunController Round { get; }

    /// <summary>One frame; the human's key goes down for two frames out of fifty.</summary>
    public void Step()
    {
        frame++;
        Game.Context.Input.InjectKey(Key.Q, frame % 50 < 2);
        if (Round.worldMove?._colParent is { } level && level.LocalPosition.X < -(NinjaRunLevel.FirstHazardX + NinjaRunLevel.Period))
        {
            level.LocalPosition += new Vector3(NinjaRunLevel.Period, 0f, 0f);
        }

        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();
}

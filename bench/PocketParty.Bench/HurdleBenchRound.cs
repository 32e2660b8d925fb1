using PocketParty.Engine.Input;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.Hurdle;

namespace PocketParty.Bench;

/// <summary>
/// A hurdle round in play with four participants (one human pressing now and then, three bots watching the balls),
/// with runners that cannot be knocked out, so every frame is a playing frame with balls spawning, rolling and
/// being jumped.
/// </summary>
internal sealed class HurdleBenchRound() : BenchRound<HurdleController>(MinigameId.Hurdle)
{
    protected override bool IsPlaying => Round.State == HurdleGameState.Playing;

    protected override void Prepare()
    {
        foreach (var info in Round.spawned)
        {
            ((PlayerDamageable)info.player.Damageable!).isInvulnerable = true;
        }
    }

    /// <summary>The human's key goes down for two frames out of fifty.</summary>
    protected override void Press(int frame) => Game.Context.Input.InjectKey(Key.Q, frame % 50 < 2);
}

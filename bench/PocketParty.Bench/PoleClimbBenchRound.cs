using PocketParty.Engine.Input;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.PoleClimb;

namespace PocketParty.Bench;

/// <summary>
/// A climb in play with four climbers (one human tapping now and then, three bots stopping their dials); a climber
/// high up the pole goes back to its foot between hops, so nobody ever arrives and every frame is a playing frame.
/// </summary>
internal sealed class PoleClimbBenchRound() : BenchRound<PoleClimbController>(MinigameId.PoleClimb)
{
    protected override bool IsPlaying => Round.State == PoleClimbGameState.Playing;

    /// <summary>The human's key goes down for two frames out of fifty.</summary>
    protected override void Press(int frame)
    {
        foreach (var info in Round.allPlayerInfor)
        {
            var climber = info.player;
            if (climber.CurrentHeight > 40f && climber.ClimbPart is { isClimbing: false })
            {
                climber.Transform.LocalPosition = climber.Transform.LocalPosition with { Y = 0f };
            }
        }

        Game.Context.Input.InjectKey(Key.Q, frame % 50 < 2);
    }
}

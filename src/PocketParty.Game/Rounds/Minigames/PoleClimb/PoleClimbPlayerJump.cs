/*
 * Clears the bot's decided flag, then taps through the same PoleClimbPlayer.Climb that human
 * buttons call.
 */
namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

using PocketParty.Engine.BehaviourTrees;

/// <summary>The bot's tap: frees its pick for the next hop and climbs.</summary>
public sealed class PoleClimbPlayerJump : Action
{
    public SharedPoleClimbPlayer poleClimbPlayer = new();
    public SharedBool isDecided = new();

    public override TaskStatus OnUpdate()
    {
        if (poleClimbPlayer.Value is not { } climber)
        {
            Log.Warning("PoleClimbPlayerJump has no climber to drive.");
            return TaskStatus.Failure;
        }

        isDecided.Value = false;
        climber.Climb();
        // Climb reports nothing back, so Success also covers a tap it ignored, such as one made
        // mid-hop.
        return TaskStatus.Success;
    }
}

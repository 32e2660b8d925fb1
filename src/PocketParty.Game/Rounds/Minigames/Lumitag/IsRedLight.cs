namespace PocketParty.Game.Rounds.Minigames.Lumitag;

using PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Succeeds under red light. Each check arms the flag of the other phase's one-time decision: seen in green, the
/// next red may bring a random death; seen in red, the next green may bring a late start.
/// </summary>
public sealed class IsRedLight : Conditional
{
    public SharedLumitagPlayer self = new();
    public SharedBool canRandomDieWhenRedLight = new();
    public SharedBool canRandomDelayWhenGreenLight = new();

    public override TaskStatus OnUpdate()
    {
        if (self.Value?.Round is { State: LumitagState.RedLight })
        {
            canRandomDelayWhenGreenLight.Value = true;
            return TaskStatus.Success;
        }

        canRandomDieWhenRedLight.Value = true;
        return TaskStatus.Failure;
    }
}

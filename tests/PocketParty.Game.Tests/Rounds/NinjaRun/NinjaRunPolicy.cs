using PocketParty.Game.Rounds.Minigames.NinjaRun;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.NinjaRun;

/// <summary>How a scripted runner flips: after a person's reaction to a hazard coming on its surface, or at random moments.</summary>
public sealed class NinjaRunPolicy(NinjaRunPolicy.Style style) : HumanPolicy
{
    private readonly Reaction reaction = new();

    public enum Style
    {
        /// <summary>Sees spikes, a gap or a wall coming on its surface and flips 0.2-0.35 s later; one flip in ten comes late.</summary>
        Human,

        /// <summary>Flips at random moments, about twice a second.</summary>
        Random,
    }

    public override string Name => style.ToString();

    public override void Begin(HumanControls me) => reaction.Reset();

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<NinjaRunController>();
        if (!round.IsPlaying || me.Index >= round.spawned.Count || round.spawned[me.Index].player is not { isDeath: false } runner)
        {
            return;
        }

        var press = style switch
        {
            Style.Human => reaction.Due(me, NinjaRunSight.NeedsFlip(runner, round)),
            _ => me.Rng.NextDouble() < 2.0 / 60.0,
        };
        if (press)
        {
            me.Tap();
        }
    }
}

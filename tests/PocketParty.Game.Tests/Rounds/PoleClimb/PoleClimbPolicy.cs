using PocketParty.Game.Rounds.Minigames.PoleClimb;
using PocketParty.Game.Rounds.QuickTime;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.PoleClimb;

/// <summary>How a scripted climber stops its dial: on the perfect zone, on good or better, by mashing, or as a person who reacts to the arrow entering the good zone.</summary>
public sealed class PoleClimbPolicy(PoleClimbPolicy.Style style) : HumanPolicy
{
    private readonly Reaction reaction = new();
    private int mashWait;

    public enum Style
    {
        /// <summary>Waits for the perfect zone.</summary>
        Perfect,

        /// <summary>Taps once the arrow is in the good zone or better.</summary>
        Good,

        /// <summary>Taps at random moments, dial or not: a child mashing the key.</summary>
        Mash,

        /// <summary>Sees the arrow enter the good zone and taps a human reaction later, wherever the arrow is by then.</summary>
        Human,
    }

    public override string Name => style.ToString();

    public override void Begin(HumanControls me)
    {
        reaction.Reset();
        mashWait = 0;
    }

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<PoleClimbController>();
        if (round.State != PoleClimbGameState.Playing || me.Index >= round.controlled.Count)
        {
            return;
        }

        var climber = round.controlled[me.Index];
        if (climber.isFinish || climber.ClimbPart!.isClimbing)
        {
            reaction.Reset();
            return;
        }

        var now = climber.CurrentResult;
        var tap = style switch
        {
            Style.Perfect => now == QuickTimeEventResult.Perfect,
            Style.Good => now is QuickTimeEventResult.Good or QuickTimeEventResult.Perfect,
            Style.Mash => MashNow(me),
            _ => reaction.Due(me, now is QuickTimeEventResult.Good or QuickTimeEventResult.Perfect),
        };
        if (tap)
        {
            me.Tap();
        }
    }

    private bool MashNow(HumanControls me)
    {
        if (--mashWait > 0)
        {
            return false;
        }

        mashWait = 5 + me.Rng.Next(40);
        return true;
    }
}

using PocketParty.Game.Rounds.Minigames.TeamHammer;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.TeamHammer;

/// <summary>A person at the hammer: taps at 5-7 a second with jitter, or now and then at random.</summary>
public sealed class TeamHammerPolicy(TeamHammerPolicy.Style style) : HumanPolicy
{
    private readonly TapRhythm rhythm = new();

    public enum Style
    {
        Human,
        Random,
    }

    public override string Name => style.ToString();

    public override void Begin(HumanControls me) => rhythm.Reset(me);

    public override void Step(HumanControls me)
    {
        if (me.RoundAs<TeamHammerController>().State != TeamHammerState.Playing)
        {
            return;
        }

        if (style == Style.Human ? rhythm.Due(me) : me.Rng.NextDouble() < 0.03)
        {
            me.Tap();
        }
    }
}

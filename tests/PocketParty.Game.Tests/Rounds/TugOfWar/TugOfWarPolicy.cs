using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

/// <summary>How a person plays a tug of war: taps at a person's rhythm, or now and then at random.</summary>
public sealed class TugOfWarPolicy(TugOfWarPolicy.Style style) : HumanPolicy
{
    private readonly TapRhythm rhythm = new();

    public enum Style
    {
        /// <summary>Five to seven taps a second, every gap a little different.</summary>
        Human,

        /// <summary>About three taps a second at random moments.</summary>
        Random,
    }

    public override string Name => style.ToString();

    public override void Begin(HumanControls me) => rhythm.Reset(me);

    public override void Step(HumanControls me)
    {
        if (!me.RoundAs<TugOfWarController>().IsPlaying)
        {
            return;
        }

        if (style == Style.Human ? rhythm.Due(me) : me.Rng.NextDouble() < 0.05)
        {
            me.Tap();
        }
    }
}

using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.BikeRace;

/// <summary>How a scripted racer taps: at a fixed pace, at random, unevenly like a new player, or like a person racing (5-7 taps a second).</summary>
public sealed class BikeRacePolicy(BikeRacePolicy.Style style) : HumanPolicy
{
    private readonly TapRhythm rhythm = new();
    private float nextTap;

    public enum Style
    {
        /// <summary>Taps ten times a second, faster than a step lasts.</summary>
        Fast,

        /// <summary>Taps at a steady five a second, one tap per step.</summary>
        Steady,

        /// <summary>Taps about three times a second.</summary>
        Slow,

        /// <summary>Taps at random moments, on average four times a second.</summary>
        Random,

        /// <summary>A new player's rhythm: a little under five taps a second, unevenly.</summary>
        Casual,

        /// <summary>A person racing: 5-7 taps a second with jitter, from a human start.</summary>
        Human,
    }

    public override string Name => style.ToString();

    public override void Begin(HumanControls me)
    {
        nextTap = 0f;
        rhythm.Reset(me);
    }

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<BikeRaceController>();
        if (me.Index >= round.controlled.Count)
        {
            return;
        }

        if (style == Style.Human)
        {
            if (round.State == BikeRaceState.Playing && rhythm.Due(me))
            {
                me.Tap();
            }

            return;
        }

        if (me.Now < nextTap)
        {
            return;
        }

        nextTap = me.Now + style switch
        {
            Style.Fast => 0.1f,
            Style.Steady => 0.2f,
            Style.Slow => 0.33f,
            Style.Casual => 0.15f + ((float)me.Rng.NextDouble() * 0.15f),
            _ => 0.1f + ((float)me.Rng.NextDouble() * 0.3f),
        };
        me.Tap();
    }
}

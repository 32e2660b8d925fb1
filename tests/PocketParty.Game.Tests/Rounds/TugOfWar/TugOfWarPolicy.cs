using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

/// <summary>How a person plays a tug of war: taps at a person's rhythm, or now and then at random.</summary>
public sealed class TugOfWarPolicy(TugOfWarPolicy.Style style) : HumanPolicy
{
    private readonly TapRhythm rhythm = new();
    private float next;

    public enum Style
    {
        /// <summary>Five to seven taps a second, every gap a little different.</summary>
        Human,

        /// <summary>About three taps a second at random moments.</summary>
        Random,

        /// <summary>Ten taps a second, like clockwork.</summary>
        Fast,

        /// <summary>Three taps a second, like clockwork.</summary>
        Slow,
    }

    public override string Name => style.ToString();

    public override void Begin(HumanControls me)
    {
        rhythm.Reset(me);
        next = 0f;
    }

    public override void Step(HumanControls me)
    {
        if (!me.RoundAs<TugOfWarController>().IsPlaying)
        {
            return;
        }

        var tap = style switch
        {
            Style.Human => rhythm.Due(me),
            Style.Random => me.Rng.NextDouble() < 0.05,
            _ => Every(me, style == Style.Fast ? 0.1f : 0.33f),
        };
        if (tap)
        {
            me.Tap();
        }
    }

    private bool Every(HumanControls me, float gap)
    {
        if (me.Now < next)
        {
            return false;
        }

        next = me.Now + gap;
        return true;
    }
}

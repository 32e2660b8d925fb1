namespace PocketParty.Testing.Rounds;

/// <summary>
/// A person tapping as fast as they comfortably can in a tap race: 5-7 taps a second (the pace picked per round),
/// each gap off by up to a fifth either way.
/// </summary>
public sealed class TapRhythm
{
    private readonly float slowest;
    private readonly float fastest;
    private float gap;
    private float next;

    public TapRhythm(float slowestPerSecond = 5f, float fastestPerSecond = 7f)
    {
        slowest = slowestPerSecond;
        fastest = fastestPerSecond;
    }

    public void Reset(HumanControls me)
    {
        var rate = slowest + ((float)me.Rng.NextDouble() * (fastest - slowest));
        gap = 1f / rate;
        next = me.Now + Reaction.Delay(me.Rng);
    }

    /// <summary>True on the frames this person's finger comes down.</summary>
    public bool Due(HumanControls me)
    {
        if (me.Now < next)
        {
            return false;
        }

        next = me.Now + (gap * (0.8f + ((float)me.Rng.NextDouble() * 0.4f)));
        return true;
    }
}

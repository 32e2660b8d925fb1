namespace PocketParty.Testing.Rounds;

/// <summary>
/// A person's reaction to a cue: the press lands 0.2-0.35 s after the cue shows, and one press in ten comes late
/// (0.45-0.7 s), as when someone looked away. One press per showing of the cue.
/// </summary>
public sealed class Reaction
{
    private float pressAt = float.MaxValue;
    private bool seen;

    /// <summary>The delay of one reaction.</summary>
    public static float Delay(Random rng) => rng.NextDouble() < 0.1
        ? 0.45f + ((float)rng.NextDouble() * 0.25f)
        : 0.2f + ((float)rng.NextDouble() * 0.15f);

    public void Reset()
    {
        pressAt = float.MaxValue;
        seen = false;
    }

    /// <summary>Call every frame with whether the cue is up; true on the frame the reaction lands (once per showing).</summary>
    public bool Due(HumanControls me, bool cueUp)
    {
        if (!cueUp)
        {
            Reset();
            return false;
        }

        if (!seen)
        {
            seen = true;
            pressAt = me.Now + Delay(me.Rng);
        }

        if (me.Now < pressAt)
        {
            return false;
        }

        pressAt = float.MaxValue;
        return true;
    }
}

namespace PocketParty.Testing.Rounds;

/// <summary>
/// A person's reaction to a cue: the press lands 0.2-0.35 s after the cue shows, and one press in ten comes late
/// (0.45-0.7 s), as when someone looked away. Once the person has seen the cue the press comes, even if the cue
/// has gone by then; one press per showing of the cue.
/// </summary>
public sealed class Reaction
{
    private float pressAt = float.MaxValue;
    private bool seen;
    private bool pending;

    /// <summary>The delay of one reaction.</summary>
    public static float Delay(Random rng) => rng.NextDouble() < 0.1
        ? 0.45f + ((float)rng.NextDouble() * 0.25f)
        : 0.2f + ((float)rng.NextDouble() * 0.15f);

    /// <summary>Forgets the cue and any press on its way.</summary>
    public void Reset()
    {
        pressAt = float.MaxValue;
        seen = false;
        pending = false;
    }

    /// <summary>Call every frame with whether the cue is up; true on the frame the reaction lands.</summary>
    public bool Due(HumanControls me, bool cueUp)
    {
        if (cueUp && !seen)
        {
            seen = true;
            pending = true;
            pressAt = me.Now + Delay(me.Rng);
        }
        else if (!cueUp)
        {
            seen = false;
        }

        if (!pending || me.Now < pressAt)
        {
            return false;
        }

        pending = false;
        return true;
    }
}

namespace PocketParty.Testing.Rounds;

/// <summary>
/// How one scripted human plays a round: asked every frame of the round (countdown included), it looks at the
/// round through <see cref="HumanControls.Round"/> and presses its keys through the controls. One instance plays
/// one seat; <see cref="Begin"/> is called at the start of every round, so per-round state is reset there.
/// </summary>
public abstract class HumanPolicy
{
    /// <summary>A name for test output.</summary>
    public virtual string Name => GetType().Name;

    public virtual void Begin(HumanControls me)
    {
    }

    public abstract void Step(HumanControls me);
}

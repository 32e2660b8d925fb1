namespace PocketParty.Engine.Animation;

/// <summary>
/// The states an <see cref="Animator"/> can be in, the triggers it knows and the transitions between states,
/// built in code. The first state added is the default one. A controller may be shared by many animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<string> triggers = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly List<AnimationClip> clips = [];

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyList<string> Triggers => triggers;

    /// <summary>The clips of the states without duplicates, in the order the states were added.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    public int DefaultState { get; set; }

    /// <summary>Adds a state; a state name is unique.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(name) >= 0)
        {
            throw new InvalidOperationException($"The controller already has a state '{name}'.");
        }

        var state = new AnimatorState(states.Count, name, clip, speed);
        states.Add(state);
        if (!clips.Contains(clip))
        {
            clips.Add(clip);
        }

        return state;
    }

    /// <summary>Adds a state named like its clip.</summary>
    public AnimatorState AddState(AnimationClip clip, float speed = 1f) => AddState(clip.Name, clip, speed);

    public int FindState(string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public int AddTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var i = FindTrigger(name);
        if (i >= 0)
        {
            return i;
        }

        triggers.Add(name);
        return triggers.Count - 1;
    }

    public int FindTrigger(string name)
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            if (triggers[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>When <paramref name="trigger"/> is set and the animator is in <paramref name="from"/> (null: any state), cross-fade to <paramref name="to"/>.</summary>
    public AnimatorController AddTriggerTransition(string? from, string trigger, string to, float blend = 0.1f)
    {
        transitions.Add(new AnimatorTransition(StateOrAny(from), RequireState(to), AddTrigger(trigger), -1f, blend));
        return this;
    }

    /// <summary>When <paramref name="from"/> reaches <paramref name="exitTime"/> (normalized), cross-fade to <paramref name="to"/>.</summary>
    public AnimatorController AddExitTransition(string from, string to, float exitTime = 1f, float blend = 0.1f)
    {
        if (!(exitTime >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(exitTime));
        }

        transitions.Add(new AnimatorTransition(RequireState(from), RequireState(to), -1, exitTime, blend));
        return this;
    }

    private int StateOrAny(string? name) => name is null ? -1 : RequireState(name);

    private int RequireState(string name)
    {
        var i = FindState(name);
        return i >= 0 ? i : throw new InvalidOperationException($"The controller has no state '{name}'; add states before transitions.");
    }
}

namespace PocketParty.Engine.Animation;

/// <summary>A snapshot of a playing state.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? name;

    public AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
    {
        this.name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    /// <summary>The state's name; empty when there is no such state.</summary>
    public string Name => name ?? string.Empty;

    /// <summary>Passes played: 0.5 halfway through the first, 2.25 a quarter into the third; a finished one-shot stays at 1 or above.</summary>
    public float NormalizedTime { get; }

    public float Length { get; }

    public bool Loop { get; }

    public float Speed { get; }

    public bool IsValid => Name.Length > 0;

    public bool IsName(string stateName) => Name == stateName;

    public override string ToString() => IsValid ? $"{Name} @ {NormalizedTime:0.###}" : "(none)";
}

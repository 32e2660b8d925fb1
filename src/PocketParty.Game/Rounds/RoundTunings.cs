namespace PocketParty.Game.Rounds;

/// <summary>
/// Tuning records given at boot in place of a minigame's own numbers (tests and benches shorten a round or change
/// how its bots play). A minigame's scene builder asks <see cref="For{T}"/> once and hands the record to its
/// controller and templates; nothing reads tuning from anywhere else.
/// </summary>
public sealed class RoundTunings
{
    private readonly Dictionary<Type, object> given = [];

    /// <summary>Rounds of this run use <paramref name="tuning"/> in place of the minigame's defaults.</summary>
    public RoundTunings Use<T>(T tuning)
        where T : class
    {
        given[typeof(T)] = tuning;
        return this;
    }

    /// <summary>The record given for <typeparamref name="T"/>, or none.</summary>
    public T? Find<T>()
        where T : class => given.TryGetValue(typeof(T), out var t) ? (T)t : null;

    /// <summary>The tuning of the running game: the record given at boot, else <paramref name="defaults"/>.</summary>
    public static T For<T>(T defaults)
        where T : class => EngineContext.CurrentOrNull?.Services.Get<GameBootOptions>()?.Tunings.Find<T>() ?? defaults;
}

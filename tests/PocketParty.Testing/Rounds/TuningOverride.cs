namespace PocketParty.Testing.Rounds;

/// <summary>
/// How a table row changes a minigame's tuning for its run: through the boot options the game starts with
/// (<c>ThroughBoot(b => b.Tunings.Use(MyTuning.Default with { X = 2f }))</c>), or, for a minigame whose tuning
/// still sits in static properties, set for the run and put back after it.
/// </summary>
public sealed class TuningOverride
{
    private TuningOverride(Action<Game.GameBootOptions>? boot, Func<Action>? statics)
    {
        Boot = boot;
        Statics = statics;
    }

    public static TuningOverride None { get; } = new(null, null);

    public Action<Game.GameBootOptions>? Boot { get; }

    /// <summary>Sets the statics and returns what puts them back.</summary>
    public Func<Action>? Statics { get; }

    public static TuningOverride ThroughBoot(Action<Game.GameBootOptions> boot) => new(boot, null);

    public static TuningOverride ThroughStatics(Func<Action> set) => new(null, set);

    /// <summary>Sets the tuning and boots a headless game with it; disposing the run closes the game and puts the tuning back.</summary>
    public TunedGame Start(int seed, bool botsOnly = false)
    {
        var undo = Statics?.Invoke();
        var options = new Game.GameBootOptions { BotsOnly = botsOnly };
        Boot?.Invoke(options);
        return new TunedGame(new HeadlessGame(seed: seed, boot: options), undo);
    }
}

namespace PocketParty.Game;

/// <summary>How the game is wired for one run: the desktop passes its real services, tests their fakes.</summary>
public sealed class GameBootOptions
{
    /// <summary>Load the first scene at once instead of on the first frame (tests that inspect the boot state).</summary>
    public bool LoadFirstSceneImmediately { get; set; } = true;

    /// <summary>
    /// The screen lies flat between the players, like a phone on a table: Hurdle's race is then shown twice, one
    /// half of the screen facing each long side. A desktop window stands upright in front of everyone, so by
    /// default the race is drawn once, straight from the scene camera.
    /// </summary>
    public bool TableTopScreen { get; set; }

    /// <summary>Service addresses and keys; none loads the settings file of the data folder and the environment.</summary>
    public Services.ServiceSettings? ServiceSettings { get; set; }

    /// <summary>Analytics collector; none uses the desktop simulation (a local JSON-lines file).</summary>
    public Engine.Sdk.Analytics.IAnalyticsService? Analytics { get; set; }

    /// <summary>Attribution SDK; none uses the desktop simulation.</summary>
    public Engine.Sdk.Attribution.IAttributionService? Attribution { get; set; }

    /// <summary>Remote configuration; none uses the desktop simulation (an optional local file, else offline).</summary>
    public Engine.Sdk.RemoteConfig.IRemoteConfigService? RemoteConfig { get; set; }

    /// <summary>Opens store and web pages; none uses the system's browser.</summary>
    public Engine.Sdk.Browser.IUrlOpener? UrlOpener { get; set; }

    /// <summary>Ad-mediation SDK; none uses the desktop simulation (simulated full-screen ads and a banner strip).</summary>
    public Engine.Sdk.Ads.IAdMediationService? AdMediation { get; set; }

    /// <summary>The second ad network with its consent flow; none uses the desktop simulation.</summary>
    public Engine.Sdk.FallbackAds.IFallbackAdsService? FallbackAds { get; set; }

    /// <summary>The real-time clock of the frame pacer; none uses the machine's clock and real sleeps.</summary>
    public IFramePacerClock? PacerClock { get; set; }

    /// <summary>Minigame tuning records used in place of the minigames' own (tests and benches); none by default.</summary>
    public Rounds.RoundTunings Tunings { get; } = new();

    /// <summary>Rounds of this run use <paramref name="tuning"/> in place of its minigame's own numbers.</summary>
    public GameBootOptions WithTuning<T>(T tuning)
        where T : class
    {
        Tunings.Use(tuning);
        return this;
    }

    /// <summary>
    /// For tests of fairness: whatever seats the menus choose, every round is played by four bots and no human
    /// (two bots a team in a two-against-two round).
    /// </summary>
    public bool BotsOnly { get; set; }
}

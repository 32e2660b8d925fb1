namespace PocketParty.Testing.Rounds;

/// <summary>How the seats the humans leave are filled.</summary>
public enum BotChoice
{
    /// <summary>Bots fill the empty seats: Yes on the bot popup when the flow asks (one player never is asked).</summary>
    WithBots,

    /// <summary>No bots: No on the bot popup (one player still meets three bots, four players none).</summary>
    NoBots,
}

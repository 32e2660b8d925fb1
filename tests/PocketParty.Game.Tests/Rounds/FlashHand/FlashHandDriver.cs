using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.FlashHand;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.FlashHand;

/// <summary>Coin-table rounds on the shared <see cref="RoundDriver"/>, counting each human's taps.</summary>
public sealed class FlashHandDriver(HeadlessGame game, int seed = 1)
{
    public enum Policy
    {
        /// <summary>Never taps.</summary>
        Idle,

        /// <summary>A newcomer: taps a resting good coin after a slowish reaction, sometimes takes the minus face, now and then taps too early.</summary>
        Newcomer,

        /// <summary>A quick, careful player: fast reactions, never the minus face, never early.</summary>
        Quick,

        /// <summary>Taps at random moments, coin or not.</summary>
        Random,
    }

    public static FlashHandController? Round => Game.Rounds.GameplayController.Instance as FlashHandController;

    public RoundDriver Kit { get; } = new(game, seed);

    /// <summary>Taps of the humans in the last round, by seat.</summary>
    public int[] Taps { get; } = new int[4];

    public void Start(string count, string? bots) => Kit.Start(MinigameId.FlashHand, count, bots);

    public void WaitForRound() => Kit.WaitForRound();

    /// <summary>Plays until the result shows; each human by its policy, in control order.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 120f)
    {
        var players = humans.Select(p => p == Policy.Idle ? null : new FlashHandPolicy(Enum.Parse<FlashHandPolicy.Style>(p.ToString()))).ToList();
        Kit.PlayToEnd([.. players.Select(p => p ?? (HumanPolicy)new IdlePolicy())], maxSeconds);
        Array.Clear(Taps);
        for (var i = 0; i < players.Count; i++)
        {
            Taps[i] = players[i]?.Taps ?? 0;
        }

        return true;
    }
}

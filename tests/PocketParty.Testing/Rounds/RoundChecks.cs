using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using Xunit;

namespace PocketParty.Testing.Rounds;

/// <summary>What every round of every minigame must come to.</summary>
public static class RoundChecks
{
    /// <summary>Every participant has exactly one row; places run from 1 (shared only where <paramref name="distinctPlaces"/> is false).</summary>
    public static void EveryoneRankedOnce(RoundResult result, bool distinctPlaces)
    {
        var slots = Enumerable.Range(1, result.Participants).Select(i => (PlayerSlotId)i).ToList();
        Assert.True(slots.SequenceEqual(result.LeaderBoard.Select(x => x.playerSlotId).Order()), $"ranked {result}, expected each of {string.Join(" ", slots)} once");
        var ranks = result.LeaderBoard.Select(x => x.rank).Order().ToList();
        if (distinctPlaces)
        {
            Assert.True(Enumerable.Range(1, result.Participants).SequenceEqual(ranks), $"places of {result}");
        }
        else
        {
            Assert.True(ranks[0] == 1 && ranks[^1] <= result.Participants, $"places of {result}");
        }
    }

    /// <summary>A one-human round logs exactly one end line, and it says pass exactly when slot 1 won.</summary>
    public static void OneLevelEndLog(RoundResult result)
    {
        if (result.Humans != 1)
        {
            return;
        }

        var prefix = GameplayController.LevelLogPrefix + result.Game + " ";
        var ends = result.Logs.Where(e => e.Text.StartsWith(prefix + "Pass", StringComparison.Ordinal) || e.Text.StartsWith(prefix + "Fail", StringComparison.Ordinal)).ToList();
        Assert.Single(ends);
        Assert.StartsWith(prefix + (result.Won(PlayerSlotId.Slot1) ? "Pass" : "Fail"), ends[0].Text, StringComparison.Ordinal);
    }

    public static void NoErrors(RoundResult result) => Assert.Empty(result.Errors.Select(e => e.Text));
}

using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Game.Tests.Rounds.TugOfWar;
using PocketParty.Game.Rounds.Minigames.NinjaRun;
using PocketParty.Testing.Rounds;
using Xunit.Abstractions;

namespace PocketParty.Game.Tests.Rounds.Tables;

/// <summary>Every seat is equal: with a bot in each, every slot wins about a quarter of the rounds. One row per minigame.</summary>
[Collection(GameCollection.Name)]
public sealed class FourBotFairnessTests(ITestOutputHelper output)
{
    public static readonly FairnessRow[] Rows =
    [
        new(MinigameId.WindUp),
        new(MinigameId.Hurdle, Unfair: "the outer lanes stand closer to where the balls start"),
        // Twenty-second battles: long enough for every seat to meet every other, cheap enough for 400 of them.
        new(MinigameId.MissileBattle, Tuning: TuningOverride.ThroughBoot(b => b.Tunings.Use(MissileBattleTuning.Default with { RoundDuration = 20f }))),
        new(MinigameId.FlashHand),
        new(MinigameId.BikeRace),
        new(MinigameId.PoleClimb),
        new(MinigameId.TugOfWar, Tolerance: 0.035, Tuning: TugOfWarRows.Quick),

        // Team mates share each first place, so a slot's 25 % ± 3.5 % is its team's 50 % ± 7 %.
        new(MinigameId.TeamHammer, Tolerance: 0.035),
        new(MinigameId.NinjaRun, Tuning: TuningOverride.ThroughBoot(b => b.Tunings.Use(NinjaRunTuning.Default with { Sections = 8 }))),
        new(MinigameId.Lumitag),
    ];

    public static TheoryData<string> Names => [.. Rows.Select(r => r.Name)];

    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void Each_slot_wins_a_quarter_of_four_bot_rounds(string minigame)
    {
        var row = Rows.Single(r => r.Name == minigame);
        var shares = RoundTables.FairnessShares(row, out var line);
        output.WriteLine(line);
        Skip.If(row.Unfair is not null, $"{line}; known unfair: {row.Unfair}");
        Assert.All(shares, s => Assert.InRange(s, 0.25 - row.Tolerance, 0.25 + row.Tolerance));
    }
}

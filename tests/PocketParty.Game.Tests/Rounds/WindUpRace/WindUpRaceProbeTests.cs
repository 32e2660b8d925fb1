/*
 * Runs one race with a single human and prints its progress to the test output for a person to
 * read. It asserts nothing about the race itself; only the driver's own waits can fail it.
 */
using PocketParty.Game.Rounds.Minigames.WindUpRace;
using PocketParty.Testing;
using Xunit.Abstractions;

namespace PocketParty.Game.Tests.Rounds.WindUpRace;

[Collection(GameCollection.Name)]
public sealed class WindUpRaceProbeTests(ITestOutputHelper output) : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Probe()
    {
        var driver = new WindUpRaceDriver(game);
        driver.Start("One", null);
        var round = WindUpRaceDriver.Round!;
        // Samples every half second for at most 15 s and stops as soon as play has begun, so the
        // wind-up is left to the driver.
        for (var k = 0; k < 30; k++) { game.RunSeconds(0.5f); output.WriteLine($"pre {round.State} ts={Time.TimeScale} " + string.Join(" | ", round.allPlayerInfor.Select(p => $"{p.slotId} taps{p.player.Taps} n{p.plane.numberOfTap} {p.plane.statePlane} y{p.plane.Transform.Position.Y:F2}"))); if (round.State == WindUpRaceState.Playing) break; }
        driver.PlayToTakeOff([6f]);
        output.WriteLine(string.Join(" | ", round.allPlayerInfor.Select(p => $"{p.slotId} taps{p.player.Taps} n{p.plane.numberOfTap}")));
        // At most 60 samples a quarter second apart, so 15 s of flight are printed even if the
        // race has not ended.
        for (var s = 0; s < 60 && round.State != WindUpRaceState.End; s++)
        {
            output.WriteLine($"t={s * 0.25f:F2} " + string.Join(" | ", round.allPlayerInfor.Select(p => $"{p.slotId} n{p.plane.numberOfTap} {p.plane.statePlane} y{p.plane.Transform.Position.Y:F2} z{p.plane.Z:F2} vz{p.plane.rb!.Velocity.Z:F1}")));
            game.RunSeconds(0.25f);
        }

        output.WriteLine(string.Join(" ", round.leaderBoard.Select(r => $"{r.playerSlotId}:{r.rank}")));
        output.WriteLine(string.Join("\n", game.Problems.Select(e => e.Text)));
    }
}

/*
 * Plays whole rounds through FlashHandDriver with scripted humans and checks what the controller
 * holds afterwards: seats, state, ranking and duration. A second test stops at the start of the
 * round and looks only at how the seats are presented. Each test works in its own HeadlessGame,
 * and the driver's static Round gives the live controller once Start has returned.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.FlashHand;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.FlashHand.FlashHandDriver;

namespace PocketParty.Game.Tests.Rounds.FlashHand;

[Collection(GameCollection.Name)]
public sealed class FlashHandRoundTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("One", null, "1h 2b 3b 4b", "N")]
    [InlineData("One", null, "1h 2b 3b 4b", "I")]
    [InlineData("Two", "HaveBot", "1h 2h 3b 4b", "NQ")]
    [InlineData("Four", null, "1h 2h 3h 4h", "NQRI")]
    [InlineData("Four", null, "1h 2h 3h 4h", "IIII")]
    [InlineData("Two", "NoBot", "1h 2h", "QN")]
    [InlineData("Two", "NoBot", "1h 2h", "II")]
    public void A_round_runs_from_countdown_to_ranking_dense_by_score(string count, string? bots, string seats, string policies)
    {
        var driver = new FlashHandDriver(game);
        driver.Start(count, bots);
        var round = Round!;
        // Seats are written as slot number plus h or b, so "1h 2b" is a human in slot 1 and a bot
        // in slot 2.
        Assert.Equal(seats, string.Join(" ", round.allPlayerInfor.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        Assert.Equal(round.allPlayerInfor.Where(p => !p.isBot).Select(p => p.player), round.controlled);

        // One letter per human in control order; a letter other than N, Q or R falls through to
        // Idle.
        var humans = policies.Select(c => c switch { 'N' => Policy.Newcomer, 'Q' => Policy.Quick, 'R' => Policy.Random, _ => Policy.Idle }).ToArray();
        Assert.True(driver.PlayToEnd(humans), "the round never ended");
        Assert.Equal(FlashHandGameState.End, round.State);

        // One row per participant, dense places by score: equal scores share, the next score takes the next place.
        var n = round.allPlayerInfor.Count;
        Assert.Equal(n, round.leaderBoard.Count);
        Assert.Equal(round.allPlayerInfor.Select(p => p.slotId).Order(), round.leaderBoard.Select(r => r.playerSlotId).Order());
        // The place is the score's position among the distinct scores, plus one. Scores 7, 7, 3,
        // -2 give the list 7, 3, -2 and so places 1, 1, 2, 3.
        var distinct = round.allPlayerInfor.Select(p => p.score).Distinct().OrderDescending().ToList();
        foreach (var info in round.allPlayerInfor)
        {
            var row = round.leaderBoard.Single(r => r.playerSlotId == info.slotId);
            Assert.Equal(distinct.IndexOf(info.score) + 1, row.rank);
            Assert.Equal(info.isBot, row.isBot);
        }

        // The rows themselves are kept with the last place first and the winner at the end.
        Assert.Equal(round.leaderBoard.Select(r => r.rank).OrderDescending(), round.leaderBoard.Select(r => r.rank));

        // The round lasted its time: the countdown, then the timer from 30 to 0 and one more second.
        Assert.InRange(round.playTime, PocketParty.Game.Core.Data.GameConfig.StartCountDown + 31f, PocketParty.Game.Core.Data.GameConfig.StartCountDown + 31f + PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 1f);
        // Nobody taps here, so the scores all stay 0 and the whole table shares first place.
        if (policies.All(c => c == 'I') && bots == "NoBot")
        {
            Assert.All(round.leaderBoard, r => Assert.Equal(1, r.rank));
        }

        for (var i = 0; i < humans.Length; i++)
        {
            // The count covers taps sent, whether they scored, stunned or were ignored.
            if (humans[i] != Policy.Idle)
            {
                Assert.True(driver.Taps[i] > 0, $"human {i + 1} never tapped");
            }
        }
    }

    [Fact]
    public void Buttons_wear_the_seat_colours_and_only_humans_get_tap_zones()
    {
        var driver = new FlashHandDriver(game);
        driver.Start("Two", "HaveBot");
        var round = Round!;
        for (var s = 1; s <= 4; s++)
        {
            Assert.Equal(PocketParty.Game.Core.Profile.PlayerEquipment.GetColor((PlayerSlotId)s), round.allButton[s - 1].SkinButton!.CurrentColor);
        }

        var zones = PocketParty.Game.Core.Popups.UIManager.Instance!.GetPopup<PocketParty.Game.Rounds.InputPopups.TapZonePopup>(PocketParty.Game.Core.Popups.PopupId.TapZonePopup)!.horizontalTapZones;
        // Seats 1 and 2 are the humans in this line-up, so the zones of the bot seats stay
        // inactive.
        Assert.Equal([true, true, false, false], zones.Select(z => z.GameObject.ActiveSelf));
    }
}

/*
 * Checks the bomb round's rules one at a time, on a live round or on a bare PumpController. The
 * live tests call Begin, which goes through the menus and returns once play has started; RigBomb
 * then fixes where the bomb lies, and WaitForTurn steps frames until somebody may press. From
 * there a test sends keys, taps buttons or calls the player's own methods, and reads the outcome
 * from the controller. A test with its own tuning must call Reboot before it begins a round,
 * because that replaces the game all the helpers share.
 */
using PocketParty.Engine.Input;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Minigames.BombPick;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.BombPick.BombPickDriver;

namespace PocketParty.Game.Tests.Rounds.BombPick;

/// <summary>The bomb round's own rules: the deal, the moves, the turn timer, one press a turn, the buttons, skipping.</summary>
[Collection(GameCollection.Name)]
public sealed class BombPickRuleTests : IDisposable
{
    /// <summary>
    /// Not readonly, since Reboot puts a new game here; Dispose ends whichever one is current.
    /// </summary>
    private HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The numbers are places in the full row of five pumps and in the four queue spots. Two
    /// players get 2 + 1 = 3 pumps, places 1, 2 and 3, and stand on spots 1 and 2, which are X 1.5
    /// and -1.5.
    /// </summary>
    [Theory]
    [InlineData("Four", null, new[] { 0, 1, 2, 3, 4 }, new[] { 0, 1, 2, 3 })]
    [InlineData("Three", "NoBot", new[] { 1, 2, 3, 4 }, new[] { 1, 2, 3 })]
    [InlineData("Two", "NoBot", new[] { 1, 2, 3 }, new[] { 1, 2 })]
    public void The_deal_uses_one_pump_more_than_players_and_the_queue_keeps_the_far_spots(string count, string? bots, int[] pumps, int[] spots)
    {
        new BombPickDriver(game).Start(count, bots);
        var round = Round!;
        var xs = new[] { 4.5f, 1.5f, -1.5f, -4.5f };
        Assert.Equal(spots.Select(i => xs[i]), round.spawned.Select(s => s.player.Transform.Position.X));
        Assert.True(game.RunUntil(() => round.IsPlaying, 15f));
        var controller = round.pumpController!;
        // pumps is the deal and pumps2 the full row, so looking each dealt pump up in pumps2 gives
        // its place. The next check wants the pumps left out of the deal to be inactive.
        Assert.Equal(pumps, controller.pumps.Select(p => controller.pumps2.IndexOf(p)));
        Assert.Equal(controller.pumps2.Select((p, i) => pumps.Contains(i)), controller.pumps2.Select(p => p.GameObject.ActiveSelf));
        Assert.Single(controller.pumps, p => p.isHasBom);
        Assert.All(controller.pumps, p => Assert.False(p.isUsed));
    }

    /// <summary>
    /// Left means a higher index and right a lower one. From pump 1 with 2 used, left gives 3; from
    /// pump 3 with 2 and 1 used, right gives 0. An expected -1 means there is no free pump on that
    /// side.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], true, 2)]
    [InlineData(1, new[] { 2 }, true, 3)]
    [InlineData(3, new[] { 2, 1 }, false, 0)]
    [InlineData(4, new int[0], true, -1)]
    [InlineData(0, new int[0], false, -1)]
    [InlineData(2, new[] { 3, 4 }, true, -1)]
    public void Left_and_right_lead_to_the_nearest_free_pump_skipping_used_ones(int from, int[] used, bool left, int expected)
    {
        var controller = StandAlonePumps();
        foreach (var u in used)
        {
            controller.pumps[u].isUsed = true;
        }

        var way = left ? controller.SelectPumpLeft(controller.pumps[from]) : controller.SelectPumpRight(controller.pumps[from]);
        // The way starts with the pump stood on and has the target second, so a way of one entry
        // means no move.
        Assert.Equal(controller.pumps[from], way[0]);
        Assert.Equal(expected < 0 ? 1 : 2, way.Count);
        if (expected >= 0)
        {
            Assert.Equal(controller.pumps[expected], way[1]);
        }

        // This pump component is in neither list, though it shares its object with one that is. A
        // start outside the deal must give an empty way, without even the start in it.
        Assert.Empty(controller.SelectPumpLeft(controller.pumps2[0].GameObject.AddComponent<Pump>()));
    }

    [Fact]
    public void A_random_move_goes_to_another_free_pump_from_anywhere_in_the_row()
    {
        var controller = StandAlonePumps();
        controller.pumps[1].isUsed = true;
        var seen = new HashSet<int>();
        // With the walker at 4 and pump 1 used, the possible targets are 0, 2 and 3. Two hundred
        // draws are enough for all three to turn up if the choice is anywhere near even.
        for (var k = 0; k < 200; k++)
        {
            var way = controller.SelectRanDomPump(controller.pumps[4]);
            Assert.Equal(2, way.Count);
            seen.Add(controller.pumps.IndexOf(way[1]));
        }

        Assert.Equal([0, 2, 3], seen.Order());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void The_bomb_is_equally_likely_under_any_pump_of_the_deal(int pumps)
    {
        var controller = StandAlonePumps();
        // Shortens the deal alone; pumps2 keeps its five.
        controller.pumps.RemoveRange(pumps, controller.pumps.Count - pumps);
        var hits = new int[pumps];
        const int deals = 6000;
        for (var k = 0; k < deals; k++)
        {
            controller.RanDomPumpHasBom();
            // Dealing again on the same pumps must also clear the last bomb, or two pumps would
            // carry the flag.
            Assert.Single(controller.pumps, p => p.isHasBom);
            hits[controller.pumps.FindIndex(p => p.isHasBom)]++;
        }

        // For three pumps the share must lie between about 0.303 and 0.363, for five between 0.17
        // and 0.23. With 6000 deals an even draw strays by well under 0.01 as a rule, so the
        // margin leaves room for chance but not for a real bias.
        Assert.All(hits, h => Assert.InRange(h / (double)deals, (1.0 / pumps) - 0.03, (1.0 / pumps) + 0.03));
    }

    [Fact]
    public void Once_every_pump_but_the_bombs_is_pressed_the_pumps_are_dealt_again()
    {
        var round = Begin("Two", "NoBot");
        var pumps = round.pumpController!.pumps;
        // Two players have three pumps, so with the bomb under the last one there are exactly two
        // safe presses before a new deal is due.
        RigBomb(round, pumps[2]);

        // Each human presses the first free pump: the two safe ones, leaving only the bomb's.
        for (var turn = 0; turn < 2; turn++)
        {
            WaitForTurn(round);
            game.TapKey(Key.Space);
            // && binds before ||, so the wait ends when the head is running with its turn closed,
            // or is running after the press count has reached turn + 1.
            Assert.True(game.RunUntil(() => round.Head!.isRun && !round.TurnOpen || round.Presses == turn + 1 && round.Head!.isRun, 20f));
            // After the first press one pump is used and one holds the bomb, which leaves a single
            // safe one free.
            if (turn == 0)
            {
                Assert.Single(pumps, p => !p.isUsed && p != pumps[2]);
            }
        }

        Assert.True(game.RunUntil(() => pumps.All(p => !p.isUsed), 10f), "the pumps were not dealt again");
        Assert.Single(pumps, p => p.isHasBom);
        // The new deal must come from running out of safe pumps and not from a blast: two presses
        // were made and nobody has been ranked.
        Assert.Equal(2, round.Presses);
        Assert.Empty(round.leaderBoard);
    }

    [Fact]
    public void A_turn_opens_with_the_right_button_off_and_after_a_move_both_follow_the_free_pumps()
    {
        var round = Begin("Two", "NoBot");
        var pumps = round.pumpController!.pumps;
        // The bomb's pump still counts as free, so this leaves all three pumps open to walk to
        // while making sure pumps[0] and pumps[1] are safe.
        RigBomb(round, pumps[2]);
        WaitForTurn(round);
        var buttons = round.Buttons!;
        Assert.False(buttons.buttonRight!.Button.Interactable);
        Assert.True(buttons.buttonLeft!.Button.Interactable);
        Assert.Equal(pumps[0], round.pump);

        game.TapKey(Key.Left);
        // round.pump already names the target 0.1 s after the tap, while the right button is still
        // off. It must be on at the next look, 0.15 s later.
        game.RunSeconds(0.1f);
        Assert.Equal(pumps[1], round.pump);
        Assert.False(buttons.buttonRight.Button.Interactable);
        game.RunSeconds(0.15f);
        Assert.True(buttons.buttonRight.Button.Interactable);
        Assert.True(buttons.buttonLeft.Button.Interactable);

        // Waits for the walk to end, so that the next tap is tested as a move of its own.
        Assert.True(game.RunUntil(() => !round.Head!.isRun, 5f));
        game.TapKey(Key.Left);
        game.RunSeconds(0.3f);
        Assert.Equal(pumps[2], round.pump);
        // pumps[2] is the left end of a three-pump deal, so now the left button is the one that
        // goes off.
        Assert.False(buttons.buttonLeft.Button.Interactable);
        Assert.True(buttons.buttonRight.Button.Interactable);

        // Toward a side with no free pump nothing happens.
        Assert.True(game.RunUntil(() => !round.Head!.isRun, 5f));
        game.TapKey(Key.Left);
        game.RunSeconds(0.3f);
        Assert.Equal(pumps[2], round.pump);
        Assert.False(round.Head!.isRun);
    }

    [Fact]
    public void The_turn_timer_running_out_during_a_move_presses_where_the_move_ends()
    {
        // A one-second turn lets the test tap at about 0.85 s, so the time runs out while the
        // player is still between pumps[0] and pumps[1].
        Reboot(BombPickTuning.Default with { RoundTime = 1f });
        var round = Begin("Two", "NoBot");
        var pumps = round.pumpController!.pumps;
        RigBomb(round, pumps[2]);
        WaitForTurn(round);
        game.RunSeconds(0.85f);
        game.TapKey(Key.Left);
        var head = round.Head!;
        Assert.True(game.RunUntil(() => round.HasPressed, 1f), "the timer never pressed");
        // HasPressed turns true as soon as the press is settled, here in mid-run. Presses goes up
        // later, which is why the test waits for it separately before looking at the pumps.
        Assert.True(head.isRun, "the timer should have run out during the move");
        Assert.Equal(1, round.TimedOutPresses);
        Assert.True(game.RunUntil(() => round.Presses == 1, 5f));
        // The press must land on the pump the player was heading for, and leave the one it set out
        // from free.
        Assert.True(pumps[1].isUsed);
        Assert.False(pumps[0].isUsed);
        Assert.Equal(pumps[1].nodePress!.Position, head.Transform.Position);
    }

    [Fact]
    public void A_press_the_timer_and_a_second_press_in_one_turn_press_one_pump_once()
    {
        Reboot(BombPickTuning.Default with { RoundTime = 2f });
        var round = Begin("Two", "NoBot");
        var pumps = round.pumpController!.pumps;
        RigBomb(round, pumps[2]);
        WaitForTurn(round);

        // The key, the button's action and the timer's end all in the frame the timer runs out.
        game.RunSeconds(2f - 0.02f);
        var head = round.Head!;
        // Steps on from 1.98 s until the two-second timer stops counting or its press registers,
        // so the key and the direct calls below fall right at the end of the turn.
        game.RunUntil(() => round.Timer is not { IsCounting: true } || round.HasPressed, 0.2f);
        game.PressKey(Key.Space);
        head.PlayerPump();
        game.RunFrames(1);
        game.ReleaseKey(Key.Space);
        head.PlayerPump();
        game.TapKey(Key.Space);
        // Presses while the pump is going down, while the presser looks round at the bomb and while it waits
        // for the puff: none of them presses again.
        Assert.True(game.RunUntil(() => round.Presses == 1, 5f));
        // Twelve rounds of 0.15 s spread the extra presses over about 1.8 s after the pump has
        // gone down.
        for (var k = 0; k < 12; k++)
        {
            game.TapKey(Key.Space);
            head.PlayerPump();
            game.RunSeconds(0.15f);
        }

        // The pump pressed is safe, as the bomb is under pumps[2], so the turn passes to the other
        // player. By then there must still be one press and one used pump.
        Assert.True(game.RunUntil(() => round.Head != head, 10f));
        Assert.Equal(1, round.Presses);
        Assert.Single(pumps, p => p.isUsed);

        // A second Space while walking back down, and the timer's end of a turn already pressed, change nothing.
        game.TapKey(Key.Space);
        game.RunSeconds(0.5f);
        Assert.Equal(1, round.Presses);
    }

    [Fact]
    public void A_bot_deciding_as_its_timer_runs_out_presses_once_every_turn()
    {
        // Bots that always decide to press at their first look, a second after arriving: the very moment their
        // one-second timer runs out.
        Reboot(BombPickTuning.Default with { RoundTime = 1f, RateThinking1 = [0f, 100f] }, botsOnly: true);
        var round = BeginBotsOnly();
        // Files every rise in Presses under the turn it happened in, so a turn pressed twice shows
        // up as 2, even when both presses fall in one frame.
        var pressesByTurn = new Dictionary<int, int>();
        var last = 0;
        Assert.True(game.RunUntil(() =>
        {
            if (round.Presses != last)
            {
                pressesByTurn[round.Turns] = pressesByTurn.GetValueOrDefault(round.Turns) + (round.Presses - last);
                last = round.Presses;
            }

            return round.IsOver;
        }, 400f), "the round never ended");
        Assert.All(pressesByTurn.Values, p => Assert.Equal(1, p));
        // A turn without any press never gets into the dictionary; comparing the totals catches
        // that case.
        Assert.Equal(round.Turns, round.Presses);
        Assert.Equal(4, round.leaderBoard.Count);
    }

    [Fact]
    public void When_the_turn_passes_the_buttons_drive_the_new_human_only_in_its_colour()
    {
        var round = Begin("Two", "NoBot");
        var pumps = round.pumpController!.pumps;
        RigBomb(round, pumps[2]);
        WaitForTurn(round);
        var first = round.Head!;
        var buttons = round.Buttons!;
        Assert.Equal(InputPopupKit.SlotColor(round.SlotOf(first)), buttons.buttonPump!.mainButtonImage!.Color);
        game.Tap(buttons.buttonPump.Button.GetComponent<RectTransform>()!);
        game.RunFrames(1);
        Assert.True(round.HasPressed);

        // The first human's turn no longer counts, because HasPressed is set, so this returns when
        // the second human's turn opens.
        WaitForTurn(round);
        var second = round.Head!;
        Assert.NotEqual(first, second);
        Assert.Equal(InputPopupKit.SlotColor(round.SlotOf(second)), buttons.buttonPump.mainButtonImage.Color);

        // Each button carries the second human's action alone.
        Assert.All(new[] { buttons.buttonLeft!, buttons.buttonRight!, buttons.buttonPump }, b => Assert.Equal(1, b.Button.OnPress.Count));

        // The first human's own actions, from a stale binding or not, do nothing on the second's turn.
        first.RunLeft();
        first.Pump();
        game.RunSeconds(0.3f);
        Assert.False(round.HasPressed);
        Assert.False(first.isRun);

        // Once the buttons have popped in.
        game.RunSeconds(0.5f);
        game.Tap(buttons.buttonLeft!.Button.GetComponent<RectTransform>()!);
        game.RunFrames(1);
        Assert.True(second.isRun);
        // pumps[0] was used on the first turn, so the second human starts from pumps[1], and one
        // move left leads to pumps[2].
        Assert.Equal(pumps[2], round.pump);
        Assert.True(game.RunUntil(() => !second.isRun, 5f));
        game.Tap(buttons.buttonPump.Button.GetComponent<RectTransform>()!);
        game.RunFrames(1);
        Assert.True(round.HasPressed);
        Assert.Equal(second, round.Head);
    }

    [Fact]
    public void The_skip_button_comes_only_after_a_blast_that_leaves_bots_alone_and_ranks_the_queue_from_its_head()
    {
        var round = Begin("One", null);
        var skip = ((GameplayPopup)UIManager.Instance!.GetPopup(PopupId.Gameplay)!).skipButton!;
        // On a fresh deal the first unused pump is the one the head starts at, so a plain Space
        // blows the human out.
        RigBomb(round, round.pumpController!.GetPumpNotUsed()!);
        WaitForTurn(round);
        var human = round.Head!;
        Assert.False(human.isBot);
        game.TapKey(Key.Space);
        Assert.True(game.RunUntil(() => round.leaderBoard.Count == 1, 20f), "the human was never blown out");
        // The button must not appear together with the first board entry, but within the two
        // seconds after it.
        Assert.False(skip.GameObject.ActiveSelf);
        Assert.True(game.RunUntil(() => skip.GameObject.ActiveSelf, 2f), "no skip button after the last human went out");

        // A bomb counting down when Skip ends the round ranks nobody and brings the music back for nobody.
        WaitForTurn(round);
        // Puts the bomb under the pump the bot on turn stands at, so its press is certain to start
        // the countdown.
        RigBomb(round, round.pump!);
        // Taken before Skip, because the three bots still queued must get ranks 1 to 3 in this
        // order, head first. The human, out already, keeps rank 4.
        var queue = round.players.Select(round.SlotOf).ToList();
        round.Head!.PlayerPump();
        Assert.True(game.RunUntil(() => round.bom!.IsCounting, 10f));
        skip.OnClickListenerMethod();
        Assert.True(round.IsOver, $"state {round.State} skips {skip.SkipCount} board {round.leaderBoard.Count}");
        Assert.Equal(queue, round.leaderBoard.Where(r => r.rank < 4).OrderBy(r => r.rank).Select(r => r.playerSlotId));
        Assert.Equal(4, round.leaderBoard.Single(r => r.playerSlotId == round.SlotOf(human)).rank);
        // Runs on after the end so that a late blast from the interrupted bomb would show up as a
        // fifth board entry or a player blown out.
        game.RunSeconds(5f);
        Assert.Equal(4, round.leaderBoard.Count);
        Assert.False(MusicSystem.Instance!.musicAudioSource!.IsPlaying);
        Assert.All(round.players, p => Assert.False(p.IsBlownOut));
        Assert.Empty(game.Errors.Select(e => e.Text));
    }

    [Fact]
    public void A_human_left_in_the_queue_keeps_the_skip_button_away()
    {
        var round = Begin("Two", "HaveBot");
        var skip = ((GameplayPopup)UIManager.Instance!.GetPopup(PopupId.Gameplay)!).skipButton!;
        RigBomb(round, round.pumpController!.GetPumpNotUsed()!);
        WaitForTurn(round);
        game.TapKey(Key.Space);
        Assert.True(game.RunUntil(() => round.leaderBoard.Count == 1, 20f));
        // Three seconds is longer than the two within which the button has to appear when only
        // bots are left, so its absence here means something.
        game.RunSeconds(3f);
        Assert.True(round.players.Any(p => !p.isBot), $"queue {string.Join(",", round.players.Select(round.SlotOf))} board {string.Join(",", round.leaderBoard.Select(r => $"{r.playerSlotId}:{r.rank}"))} state {round.State}");
        Assert.False(skip.GameObject.ActiveSelf, $"checkskip {round.CheckSkip()} bots {string.Join(",", round.players.Select(p => p.isBot))} skips {skip.SkipCount}");
    }

    /// <summary>
    /// Returns as soon as play has started, which can be before a turn is open; call WaitForTurn
    /// before pressing anything.
    /// </summary>
    private BombPickController Begin(string count, string? bots)
    {
        var driver = new BombPickDriver(game);
        driver.Start(count, bots);
        var round = Round!;
        Assert.True(game.RunUntil(() => round.IsPlaying, 15f));
        return round;
    }

    /// <summary>
    /// Needs a Reboot with botsOnly first. Choosing one player normally seats a human in slot 1,
    /// and the check on the seats fails if that has happened.
    /// </summary>
    private BombPickController BeginBotsOnly()
    {
        var driver = new BombPickDriver(game);
        driver.Start("One", null);
        var round = Round!;
        Assert.All(round.spawned, s => Assert.True(s.isBot));
        Assert.True(game.RunUntil(() => round.IsPlaying, 15f));
        return round;
    }

    /// <summary>
    /// Call it before Begin: a round, pump or button fetched earlier belongs to the game disposed
    /// of here. The old game is closed before the new one is built.
    /// </summary>
    private void Reboot(BombPickTuning tuning, bool botsOnly = false)
    {
        game.Dispose();
        var boot = new GameBootOptions { BotsOnly = botsOnly };
        boot.Tunings.Use(tuning);
        game = new HeadlessGame(boot: boot);
    }

    /// <summary>
    /// Returns at once if a turn is already open and not pressed. To wait for the next turn, the
    /// present one must have been pressed first.
    /// </summary>
    private void WaitForTurn(BombPickController round) =>
        Assert.True(game.RunUntil(() => round.TurnOpen && !round.HasPressed, 30f), "no turn opened");

    /// <summary>
    /// Sets the flag on every pump in the deal, so exactly one has the bomb as long as the given
    /// pump is among them. It holds until the next deal, which draws a new place.
    /// </summary>
    private static void RigBomb(BombPickController round, Pump bomb)
    {
        foreach (var p in round.pumpController!.pumps)
        {
            p.isHasBom = p == bomb;
        }
    }

    /// <summary>
    /// Builds five free pumps without a round, a bomb or any players. Both lists hold the same
    /// pumps but are separate lists, so a test may cut pumps short and leave pumps2 whole.
    /// </summary>
    private PumpController StandAlonePumps()
    {
        var go = new GameObject("Pumps");
        var controller = go.AddComponent<PumpController>();
        for (var i = 0; i < 5; i++)
        {
            var p = new GameObject($"Pump{i}").AddComponent<Pump>();
            controller.pumps2.Add(p);
        }

        controller.pumps.AddRange(controller.pumps2);
        return controller;
    }
}

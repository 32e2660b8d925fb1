/*
 * Checks Hurdle's rules at their edges: knock-outs in the same step, ignored jumps, skipping,
 * level logs, row order, missing popups and button colours. Each test has its own HeadlessGame and
 * driver. It calls driver.Start, which leaves the round in its countdown, and then ToPlaying if it
 * needs balls and jumps to count. Several tests act on the round or a runner directly instead of
 * through a policy, then read leaderBoard, State or the game's logs.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Rounds.Motion;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.Hurdle.HurdleDriver;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

[Collection(GameCollection.Name)]
public sealed class HurdleRuleTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly HurdleDriver driver;

    /// <summary>
    /// A field initializer cannot use another instance field, so the driver is built here, after
    /// game's initializer has run.
    /// </summary>
    public HurdleRuleTests() => driver = new HurdleDriver(game);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Waits out the countdown and fails the test if play has not begun within ten seconds.
    /// </summary>
    private void ToPlaying() => Assert.True(game.RunUntil(() => Round!.State == HurdleGameState.Playing, 10f));

    [Fact]
    public void The_last_two_runners_touched_in_one_physics_step_rank_once_each_and_the_second_touch_changes_nothing()
    {
        driver.Start("Two", "NoBot");
        ToPlaying();
        var manager = ObstacleManager.Instance!;
        // Random spawning stops first and the balls already out are destroyed next, so that only
        // the ball made below can touch a runner.
        manager.StopRandomSpawn();
        game.RunFrames(1);
        // The loop runs over a copy, so it stays valid even if SelfDestroy takes the ball out of
        // aliveObstacles.
        foreach (var o in manager.aliveObstacles.ToArray())
        {
            o.SelfDestroy();
        }

        // One giant ball between the two runners touches both in the same step.
        var a = Round!.spawned[0].player;
        var b = Round.spawned[1].player;
        var mid = (a.Transform.Position + b.Transform.Position) / 2f;
        var ball = GameObject.Instantiate(HurdleTemplates.Obstacle, mid, Quaternion.Identity, null).GetComponent<HurdleObstacle>()!;
        ball.Init(mid + new Vector3(0f, 3f, 0f), Quaternion.Identity, null, 3f, 10f);
        game.RunFrames(3);

        var round = Round!;
        Assert.Equal(HurdleGameState.End, round.State);
        // A second touch that still counted would show up as a third row, a repeated rank or a
        // second drop-out.
        Assert.Equal(2, round.leaderBoard.Count);
        Assert.Equal([1, 2], round.leaderBoard.Select(r => r.rank).Order());
        Assert.Single(driver.DropOuts);
        var winner = round.leaderBoard.Single(r => r.rank == 1).playerSlotId;
        // The winner was touched as well, so its ragdoll must have stayed off. This takes
        // spawned[0] to be Slot1 and spawned[1] to be Slot2.
        var survivor = winner == PlayerSlotId.Slot1 ? a : b;
        Assert.False(survivor.RagdollActivator!.IsActive);
        Assert.DoesNotContain(game.Logs.Entries, e => e.Text.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Jumps_pressed_in_the_countdown_or_after_the_end_do_nothing()
    {
        driver.Start("Two", "NoBot");
        var runner = Round!.spawned[0].player;
        var jumps = 0;
        // OnStartJump counts jumps that really begin, so a press the game ignores leaves the
        // counter alone.
        runner.GetComponent<TweenJump>()!.OnStartJump += () => jumps++;
        game.TapKey(Engine.Input.Key.Q);
        game.RunFrames(10);
        Assert.Equal(0, jumps);

        ToPlaying();
        // The same key has to work once play begins; this shows that the zero above came from the
        // countdown and not from a key that drives nobody.
        game.TapKey(Engine.Input.Key.Q);
        game.RunFrames(2);
        Assert.Equal(1, jumps);

        Assert.True(driver.PlayToEnd([Policy.Smart, Policy.Idle]));
        var survivor = Round!.spawned.First(p => p.player.IsAlive && !p.player.IsDead).player;
        var before = jumps;
        // Calls Jump on the runner itself, past the keyboard, so the refusal cannot come from the
        // input side alone.
        survivor.Jump();
        game.RunFrames(5);
        Assert.Equal(before, jumps);
    }

    [Fact]
    public void Skip_after_the_last_human_is_out_ranks_the_bots_still_in_by_slot_and_ends_the_round()
    {
        driver.Start("One", null);
        ToPlaying();
        var round = Round!;
        var human = round.spawned[0].player;
        // One point of damage knocks the human out at once: the rank 4 row is there before another
        // frame runs. With three bots still in, the round stays in Playing.
        human.Damageable!.TakeDamage(new Game.Rounds.Characters.DamageInfor(1));
        Assert.Equal(HurdleGameState.Playing, round.State);
        Assert.Equal(4, round.leaderBoard.Single().rank);

        round.Skip();
        Assert.Equal(HurdleGameState.End, round.State);
        // The bots still in take places 1 to 3 in slot order, while the human keeps the 4 it got
        // when it fell.
        Assert.Equal([(PlayerSlotId.Slot2, 1), (PlayerSlotId.Slot3, 2), (PlayerSlotId.Slot4, 3), (PlayerSlotId.Slot1, 4)], round.leaderBoard.Select(r => (r.playerSlotId, r.rank)).OrderBy(r => r.rank));
        // A second Skip after the end must not add rows or rank anyone again.
        round.Skip();
        Assert.Equal(4, round.leaderBoard.Count);
    }

    [Fact]
    public void A_one_human_round_logs_its_start_with_no_time_and_its_end_with_the_whole_play_time()
    {
        driver.Start("One", null);
        // Single demands exactly one start line; either mode word at its end is accepted.
        Assert.Single(game.Logs.Entries, e => e.Text == GameplayController.LevelLogPrefix + "Hurdle Start 0 s QuickPlay" || e.Text == GameplayController.LevelLogPrefix + "Hurdle Start 0 s None");
        Assert.True(driver.PlayToEnd([Policy.Smart]));
        var round = Round!;
        var won = round.leaderBoard.Single(r => r.playerSlotId == PlayerSlotId.Slot1).rank == 1;
        // The word in the end line has to agree with the board: Pass when Slot1 holds rank 1, Fail
        // otherwise.
        var end = game.Logs.Entries.Single(e => e.Text.StartsWith(GameplayController.LevelLogPrefix + "Hurdle " + (won ? "Pass" : "Fail"), StringComparison.Ordinal));
        // The line ends in the seconds, "s" and the mode word, so the number is the third piece
        // from the end, as the 0 is in "Hurdle Start 0 s QuickPlay".
        var seconds = int.Parse(end.Text.Split(' ')[^3], System.Globalization.CultureInfo.InvariantCulture);

        // The end log counts the countdown too; the round kept counting through the result delay since.
        Assert.InRange(seconds, (int)GameConfig.StartCountDown, (int)round.playTime);
    }

    [Fact]
    public void Rounds_with_two_humans_send_no_level_log()
    {
        driver.Start("Two", "HaveBot");
        Assert.True(driver.PlayToEnd([Policy.Idle, Policy.Idle]));
        // The bare prefix matches start and end lines alike, so neither may appear.
        Assert.DoesNotContain(game.Logs.Entries, e => e.Text.StartsWith(GameplayController.LevelLogPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void An_end_log_without_a_slot_one_row_is_a_warning_not_a_failure()
    {
        driver.Start("One", null);
        var round = Round!;
        // Leaves the board with one row, for Slot2, so that LogEndLevel finds nothing for Slot1.
        round.leaderBoard.Clear();
        round.AddToLeaderBoard(new LeaderBoardData(PlayerSlotId.Slot2, 1, true));
        round.LogEndLevel();
        Assert.Contains(game.Problems, e => e.Text.Contains("without a result for Slot1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Rows are named a, b, c in the order they are added. Places 1,3,2 sort to 3,2,1, which is
    /// b,c,a. In 4,1,4,2 both a and c hold place 4, and a stays ahead because it was added first.
    /// </summary>
    [Theory]
    [InlineData("2,2,1", "2,2,1", "a,b,c")]
    [InlineData("1,3,2", "3,2,1", "b,c,a")]
    [InlineData("4,1,4,2", "4,4,2,1", "a,c,d,b")]
    public void Rows_stay_sorted_highest_place_number_first_and_equal_places_keep_their_order(string added, string ranks, string order)
    {
        driver.Start("One", null);
        var round = Round!;
        round.leaderBoard.Clear();
        var names = new Dictionary<LeaderBoardData, string>();
        var rankList = added.Split(',').Select(int.Parse).ToArray();
        for (var i = 0; i < rankList.Length; i++)
        {
            // Each row gets its own slot, so rows with equal ranks are still different dictionary
            // keys.
            var row = new LeaderBoardData((PlayerSlotId)(i + 1), rankList[i], false);
            names[row] = ((char)('a' + i)).ToString();
            round.AddToLeaderBoard(row);
        }

        Assert.Equal(ranks, string.Join(",", round.leaderBoard.Select(r => r.rank)));
        Assert.Equal(order, string.Join(",", round.leaderBoard.Select(r => names[r])));
    }

    [Fact]
    public void A_missing_round_popup_is_reported_once_per_round_and_the_round_plays_on()
    {
        driver.Start("One", null);
        Assert.True(driver.PlayToEnd([Policy.Idle]));
        LoadSceneManager.Instance!.ReloadScene();
        driver.WaitForRound();
        Assert.True(driver.PlayToEnd([Policy.Idle]));

        // Two rounds were played, so each message must appear exactly twice. An empty list passes
        // as well, so the test holds when no popup is missing.
        var missing = game.Errors.Where(e => e.Text.StartsWith("UIManager:", StringComparison.Ordinal)).GroupBy(e => e.Text).ToList();
        Assert.All(missing, g => Assert.Equal(2, g.Count()));
        // The counts match only if no error came from anything but UIManager.
        Assert.Equal(game.Errors.Count, missing.Sum(g => g.Count()));
    }

    [Fact]
    public void Each_button_wears_the_colour_of_the_slot_it_drives_and_unused_buttons_are_hidden()
    {
        driver.Start("One", null);
        var popup = UIManager.Instance!.GetPopup<ButtonInputPopup>(PopupId.ButtonInput)!;
        popup.Show();
        game.RunFrames(2);
        var presses = new int[2];
        // The second button is given Slot4, not Slot2, so that a colour picked by button position
        // differs from one picked by slot.
        popup.SubscribeButton([() => presses[0]++, () => presses[1]++], [PlayerSlotId.Slot1, PlayerSlotId.Slot4]);

        var slot4 = SkinColors.GetColor(PlayerEquipment.GetColor(PlayerSlotId.Slot4));
        var slot2 = SkinColors.GetColor(PlayerEquipment.GetColor(PlayerSlotId.Slot2));
        // Guards the checks below: if both slots had the same colour, a button coloured by its
        // position would pass unnoticed.
        Assert.NotEqual(slot2, slot4);
        Assert.Equal(slot4, popup.playerButtons[1].mainButtonImage!.Color);
        Assert.Equal(SkinColors.GetColor(PlayerEquipment.GetColor(PlayerSlotId.Slot1)), popup.playerButtons[0].mainButtonImage!.Color);
        Assert.False(popup.playerButtons[2].GameObject.ActiveSelf);
        Assert.False(popup.playerButtons[3].GameObject.ActiveSelf);
        Assert.Equal("P", popup.playerButtons[1].keyCap!.Value);

        // P belongs to the second button, so only the second callback may run, and only once.
        game.TapKey(Engine.Input.Key.P);
        game.RunFrames(1);
        Assert.Equal([0, 1], presses);
    }
}

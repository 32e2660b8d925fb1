/*
 * Checks the race's rules one at a time, calling Move and OnePlayerFinnish directly instead of
 * pressing keys. StartRound loads a race and returns its controller before play has begun. ToPlay
 * then runs the game until play starts and switches off the bots, so it must come before a push or
 * a finish that is meant to count. From there the tests step the game by seconds or frames and
 * read positions, places, state and logged problems.
 */
using PocketParty.Engine.BehaviourTrees;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.BikeRace;

/// <summary>The push, the rider's pedalling and the finish rule, on a real round with taps given straight to the bikes.</summary>
[Collection(GameCollection.Name)]
public sealed class BikeRaceRuleTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts one-shots on the shared source whatever played them, so tests compare the count
    /// before and after a push.
    /// </summary>
    private static int PedalShots => SoundSystem.Instance!.shareAudioSource!.OneShotCount;

    [Fact]
    public void Taps_during_the_countdown_and_after_the_end_move_nothing_and_make_no_sound()
    {
        var round = StartRound("One", null);
        var bike = round.controlled[0];
        var before = PedalShots;
        // A push during the countdown must be dropped: no movement, no sound and no started flag.
        bike.Move();
        game.RunSeconds(0.5f);
        Assert.Equal(0f, bike.Transform.Position.Z);
        Assert.Equal(before, PedalShots);
        Assert.False(bike.isStartedMove);

        ToPlay(round);
        // Reports the other three racers, so the race ends with the human's bike still standing at
        // the start.
        FinishAllBut(round, 1);
        Assert.Equal(BikeRaceState.End, round.State);
        var at = bike.Transform.Position;
        var shots = PedalShots;
        bike.Move();
        game.RunSeconds(0.5f);
        Assert.Equal(at, bike.Transform.Position);
        Assert.Equal(shots, PedalShots);
    }

    /// <summary>
    /// A step is one unit and lasts 0.2 seconds. A new tap replaces what is left of the running
    /// step and does not add to it: six taps 0.05 seconds apart roll 0.25 in each of five gaps,
    /// 1.25 in all, and the last tap rolls its full unit, giving 2.25. With gaps of 0.3 seconds
    /// every step runs out, so three taps give 3.
    /// </summary>
    [Theory]
    // taps, seconds between taps, seconds after the last tap at which to look, distance expected there
    [InlineData(1, 0f, 0.1f, 0.5f)]
    [InlineData(1, 0f, 0.2f, 1f)]
    [InlineData(1, 0f, 1f, 1f)]
    [InlineData(3, 0.3f, 0.5f, 3f)]
    [InlineData(11, 0.1f, 0f, 5f)]
    [InlineData(11, 0.1f, 0.5f, 6f)]
    [InlineData(6, 0.05f, 0.5f, 1.25f + 1f)]
    public void Each_tap_rolls_the_bike_one_unit_from_where_it_is_at_five_units_a_second(int taps, float gap, float lookAfter, float expected)
    {
        var round = StartRound("One", null);
        ToPlay(round);
        var bike = round.controlled[0];
        var start = bike.Transform.Position;
        for (var t = 0; t < taps; t++)
        {
            // Waiting only between taps gives n taps n - 1 gaps, and lookAfter then counts from
            // the last tap.
            if (t > 0)
            {
                game.RunSeconds(gap);
            }

            bike.Move();
        }

        game.RunSeconds(lookAfter);
        var moved = bike.Transform.Position - start;
        Assert.Equal(expected, moved.Z, 0.04f);
        Assert.Equal(0f, moved.X, 1e-4f);
        Assert.Equal(0f, moved.Y, 1e-4f);
    }

    [Fact]
    public void The_rider_pedals_hard_after_a_push_slows_as_the_step_runs_out_and_rests_after_a_pause()
    {
        var round = StartRound("One", null);
        ToPlay(round);
        var bike = round.controlled[0];
        var animator = bike.basePlayer!.GetComponent<Engine.Animation.Animator>()!;
        bike.Move();
        Assert.True(bike.isStartedMove);
        // The two samples, at 0.05 and 0.15 seconds, fall within the same 0.2-second step, so the
        // drop in speed comes from the step running out and not from a new push.
        game.RunSeconds(0.05f);
        var early = animator.Speed;
        game.RunSeconds(0.1f);
        var late = animator.Speed;
        Assert.InRange(early, 0.6f, 1f);
        Assert.InRange(late, 0.1f, early - 0.2f);

        // The crank turns with the rider's pedalling.
        Assert.NotEqual(Quaternion.Identity, bike.pedal!.LocalRotation);

        // A pause longer than a step: the bike stops and the rider rests, its pedalling speed left where it ran out.
        game.RunSeconds(0.3f);
        Assert.False(bike.isStartedMove);
        Assert.False(bike.AddForceMove!.IsMoving);
        Assert.InRange(animator.Speed, 0f, 0.15f);

        // Resting is not final: the next push starts the pedalling again.
        bike.Move();
        Assert.True(bike.isStartedMove);
    }

    /// <summary>
    /// Indexes count from 0 and places from 1. In the first row bikes 2, 0 and 3 cross and take
    /// places 1, 2 and 3, and bike 1, left alone, gets place 4 without crossing. The last row
    /// reports bike 3 three times, and only the first report counts.
    /// </summary>
    [Theory]
    // seats and bots, the order in which bikes (by spawn index) cross, the places expected by spawn index
    [InlineData("One", null, new[] { 2, 0, 3 }, new[] { 2, 4, 1, 3 })]
    [InlineData("One", null, new[] { 0, 1, 3 }, new[] { 1, 2, 4, 3 })]
    [InlineData("Two", "NoBot", new[] { 1 }, new[] { 2, 1 })]
    [InlineData("Four", null, new[] { 3, 3, 2, 3, 1 }, new[] { 4, 3, 2, 1 })]
    public void Racers_take_places_in_crossing_order_and_the_last_one_left_the_last_place(string count, string? bots, int[] crossings, int[] expected)
    {
        var round = StartRound(count, bots);
        ToPlay(round);
        foreach (var index in crossings)
        {
            round.OnePlayerFinnish(round.allPlayerInfor[index].bike);
            game.RunFrames(1);
        }

        Assert.Equal(BikeRaceState.End, round.State);
        Assert.Equal(expected.Length, round.leaderBoard.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            var info = round.allPlayerInfor[i];
            Assert.Equal(expected[i], round.leaderBoard.Single(r => r.playerSlotId == info.slotId).rank);
            // This holds for the last racer too, which was placed without ever being reported.
            Assert.True(info.bike.isFinish);
        }

        // The last-placed racer rolling over the line afterwards, or a second report, changes nothing.
        var rows = round.leaderBoard.Select(r => (r.playerSlotId, r.rank)).ToList();
        foreach (var info in round.allPlayerInfor)
        {
            round.OnePlayerFinnish(info.bike);
        }

        Assert.Equal(rows, round.leaderBoard.Select(r => (r.playerSlotId, r.rank)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_last_placed_racer_keeps_its_step_and_rolling_over_the_line_on_it_changes_nothing()
    {
        var round = StartRound("Two", "NoBot");
        ToPlay(round);
        var winner = round.controlled[0];
        var loser = round.controlled[1];

        // The loser is a hair from the line, mid-step, when the winner is placed.
        loser.Transform.Position = new Vector3(loser.Transform.Position.X, 0f, round.tuning.TrackLength - BikeRaceDriver.NoseReach - 0.5f);
        // The nose is half a unit short of the line and a push rolls one unit, so this step will
        // carry it half a unit past.
        loser.Move();
        game.RunSeconds(0.05f);
        // With two racers, placing the winner leaves one, so the race ends at once and the loser
        // takes second place.
        round.OnePlayerFinnish(winner);
        Assert.Equal(BikeRaceState.End, round.State);
        // About 0.25 of the unit is used up by now, leaving some 0.75 to roll. A step already
        // begun must therefore go on after the end, although a new push would be ignored.
        var z = loser.Transform.Position.Z;
        game.RunSeconds(0.4f);

        // The step ran out past the line; the trigger saw it, and the result stayed.
        Assert.True(loser.Transform.Position.Z > z + 0.5f);
        Assert.Equal([(PlayerSlotId.Slot1, 1), (PlayerSlotId.Slot2, 2)], round.leaderBoard.OrderBy(r => r.rank).Select(r => (r.playerSlotId, r.rank)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_race_short_of_a_racer_that_could_not_be_placed_still_ends_when_one_is_left()
    {
        var round = StartRound("One", null);
        ToPlay(round);

        // As if the fourth bike had never been placed: three racers for four seats.
        var missing = round.allPlayerInfor[3];
        // The racer leaves the lists of racers, spawned bikes and bots before its bike is
        // destroyed, so none of them keeps a destroyed bike.
        round.allPlayerInfor.Remove(missing);
        round.spawned.Remove(missing);
        round.bots.Remove(missing.bike);
        missing.bike.SelfDestroy();

        round.OnePlayerFinnish(round.allPlayerInfor[1].bike);
        // Two of the three racers are still unplaced, so play goes on. The next report leaves one,
        // and slot 3 gets third place, not fourth, because places follow the racers present and
        // not the seats.
        Assert.Equal(BikeRaceState.Playing, round.State);
        game.RunFrames(1);
        round.OnePlayerFinnish(round.allPlayerInfor[0].bike);
        Assert.Equal(BikeRaceState.End, round.State);
        Assert.Equal([(PlayerSlotId.Slot2, 1), (PlayerSlotId.Slot1, 2), (PlayerSlotId.Slot3, 3)], round.leaderBoard.OrderBy(r => r.rank).Select(r => (r.playerSlotId, r.rank)));
    }

    [Fact]
    public void A_bike_of_no_racer_is_reported_and_takes_no_place()
    {
        var round = StartRound("One", null);
        ToPlay(round);
        // Made from the human template but never added to the round's lists, so the round has no
        // racer to match it with.
        var stray = GameObject.Instantiate(BikeRaceTemplates.Human, new Vector3(20f, 0f, 0f), Quaternion.Identity, null).GetComponent<Bike>()!;
        round.OnePlayerFinnish(stray);
        Assert.Empty(round.leaderBoard);
        Assert.False(stray.isFinish);
        Assert.Equal(BikeRaceState.Playing, round.State);
        Assert.Contains(game.Problems, e => e.Text.Contains("not in this race", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bot_task_without_its_bike_warns_and_fails_every_run_and_with_it_pushes()
    {
        var round = StartRound("One", null);
        ToPlay(round);
        var empty = new BikeMove();
        Assert.Equal(Engine.BehaviourTrees.TaskStatus.Failure, empty.OnUpdate());
        // The same task runs again because the warning must come on each run, not just the first.
        Assert.Equal(Engine.BehaviourTrees.TaskStatus.Failure, empty.OnUpdate());
        Assert.Equal(2, game.Problems.Count(e => e.Text == "Bike component not found."));

        var human = round.controlled[0];
        var shots = PedalShots;
        // With a bike set, one update is one push: a single sound and a bike on the move. The task
        // takes a human's bike as readily as a bot's.
        Assert.Equal(Engine.BehaviourTrees.TaskStatus.Success, new BikeMove { bike = human }.OnUpdate());
        Assert.Equal(shots + 1, PedalShots);
        Assert.True(human.AddForceMove!.IsMoving);
    }

    [Fact]
    public void Bikes_start_in_slot_colours_on_their_own_lanes_facing_the_line()
    {
        var round = StartRound("Two", "HaveBot");
        Assert.Equal(4, round.allPlayerInfor.Count);
        var lanes = round.allPlayerInfor.Select(p => p.bike.Transform.Position.X).ToList();
        // Lanes must rise in X in spawn order. A sorted list could still hold equal values, so the
        // distinct count rules out a shared lane.
        Assert.Equal(lanes.Order(), lanes);
        Assert.Equal(4, lanes.Distinct().Count());
        foreach (var info in round.allPlayerInfor)
        {
            var bike = info.bike;
            // A dot product of 1 between unit vectors means the same direction, here +Z, along
            // which the track's length is measured.
            Assert.Equal(1f, Vector3.Dot(bike.Transform.Forward, Vector3.UnitZ), 1e-4f);
            Assert.Same(round.playerPlacement, bike.Transform.Parent);
            var paint = PocketParty.Game.Core.Data.SkinColors.GetColor(PocketParty.Game.Core.Profile.PlayerEquipment.GetColor(info.slotId));
            Assert.All(bike.frameParts, part => Assert.Equal(paint, part.Material.Color));
            // Bots have a behaviour tree and humans have none; ToPlay depends on this when it
            // fetches the tree from each bot.
            Assert.Equal(info.isBot, bike.GetComponent<BehaviorTree>() is not null);
        }
    }

    private BikeRaceController StartRound(string count, string? bots)
    {
        new BikeRaceDriver(game).Start(count, bots);
        return BikeRaceDriver.Round!;
    }

    private void ToPlay(BikeRaceController round)
    {
        Assert.True(game.RunUntil(() => round.State == BikeRaceState.Playing, 15f));

        // Keep the bots off the course so the bikes under test are the only ones moving.
        foreach (var bot in round.bots)
        {
            // The tree is disabled and not the bike, so a test can still push a bot's bike or
            // report it as finished.
            bot.GetComponent<BehaviorTree>()!.Enabled = false;
        }
    }

    /// <summary>
    /// Reports racers from the end of the list backwards, so the first ones stay unplaced: with
    /// four racers and one left, it reports indexes 3, 2 and 1.
    /// </summary>
    private static void FinishAllBut(BikeRaceController round, int left)
    {
        for (var i = 0; i < round.allPlayerInfor.Count - left; i++)
        {
            round.OnePlayerFinnish(round.allPlayerInfor[^(i + 1)].bike);
        }
    }
}

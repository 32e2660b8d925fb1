/*
 * Plays single climbers by hand through a pole-climb round and checks the height a tap gains, the
 * lock-out while a hop runs, and how finishers are ranked. A test calls StartPlaying to fill the
 * round field, usually fixes a climber's arrow with Pin, then calls Climb and steps the headless
 * game to watch the hop. Time moves only when the test runs frames or seconds, so an assert
 * straight after Climb sees what the tap itself did.
 */
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.PoleClimb;
using PocketParty.Game.Rounds.QuickTime;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.PoleClimb.PoleClimbDriver;

namespace PocketParty.Game.Tests.Rounds.PoleClimb;

/// <summary>The tap and the ranking, played on a four-human round where nobody taps but the test.</summary>
[Collection(GameCollection.Name)]
public sealed class PoleClimbRuleTests : IDisposable
{
    private readonly HeadlessGame game = new();
    /// <summary>
    /// Null until StartPlaying has run, so a test must call that before it touches the round.
    /// </summary>
    private PoleClimbController round = null!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(QuickTimeEventResult.Bad)]
    [InlineData(QuickTimeEventResult.Good)]
    [InlineData(QuickTimeEventResult.Perfect)]
    [InlineData(QuickTimeEventResult.None)]
    public void A_tap_climbs_by_the_zone_under_the_arrow_and_shuts_out_taps_for_the_hop(QuickTimeEventResult zone)
    {
        StartPlaying();
        var me = round.controlled[0];
        Pin(me, zone);
        Assert.Equal(zone, me.CurrentResult);

        me.Climb();
        Assert.True(me.ClimbPart!.isClimbing);
        Assert.Equal(zone, me.LastResult);
        // Stops halfway through the hop, so the next tap lands while isClimbing is still true and
        // must not raise Hops.
        game.RunSeconds(me.ClimbPart.duration * 0.5f);
        me.Climb();
        Assert.Equal(1, me.Hops);

        // The second half plus 0.1 s carries the clock just past the end of the hop.
        game.RunSeconds((me.ClimbPart.duration * 0.5f) + 0.1f);
        Assert.False(me.ClimbPart.isClimbing);
        var expected = zone switch
        {
            QuickTimeEventResult.Bad => round.tuning.BadDistance,
            QuickTimeEventResult.Good => round.tuning.GoodDistance,
            QuickTimeEventResult.Perfect => round.tuning.PerfectDistance,
            _ => 0f,
        };
        Assert.Equal(expected, me.CurrentHeight, 3);

        // With the hop over, a tap counts again, which shows the lock-out ends with the hop.
        me.Climb();
        Assert.Equal(2, me.Hops);
    }

    [Fact]
    public void A_tap_during_a_hop_leaves_the_dial_swinging()
    {
        StartPlaying();
        var me = round.controlled[0];
        me.Climb();
        Assert.True(game.RunUntil(() => me.parameter!.IsSwinging, 2f), "the dial never swung on after the tap");
        // The dial must resume before the hop ends; otherwise the tap below would not be a mid-hop
        // one.
        Assert.True(me.ClimbPart!.isClimbing);
        me.Climb();
        game.RunFrames(1);
        Assert.True(me.parameter!.IsSwinging);
        Assert.Equal(1, me.Hops);
    }

    [Fact]
    public void The_reaching_tap_ranks_at_once_and_the_climber_ends_on_the_top()
    {
        StartPlaying();
        var me = round.controlled[1];
        me.Transform.Position = me.Transform.Position with { Y = PoleClimbPlayer.FinishHeight - 2f };
        Pin(me, QuickTimeEventResult.Good);
        me.Climb();

        // No frame has run since the tap, so finishing and ranking must happen inside Climb, while
        // the body is still below the top.
        Assert.True(me.isFinish);
        Assert.False(me.parameter!.IsActive);
        Assert.Equal((PlayerSlotId.Slot2, 1), (round.leaderBoard.Single().playerSlotId, round.leaderBoard.Single().rank));
        Assert.True(me.CurrentHeight < PoleClimbScene.TopHeight);

        game.RunSeconds(me.ClimbPart!.duration + 0.7f);
        Assert.Equal(me.topPos!.Position, me.Transform.Position);
        me.Climb();
        Assert.Equal(1, me.Hops);
        Assert.Single(round.leaderBoard);
    }

    [Fact]
    public void A_finishing_hop_from_above_the_top_mark_never_takes_the_climber_down()
    {
        StartPlaying();
        var me = round.controlled[0];
        me.Transform.Position = me.Transform.Position with { Y = PoleClimbPlayer.FinishHeight - 1f };
        // Puts the top mark 2 units below the climber, so a hop aimed straight at it would go
        // down.
        me.topPos!.Position = me.topPos.Position with { Y = PoleClimbPlayer.FinishHeight - 3f };
        Pin(me, QuickTimeEventResult.Perfect);
        me.Climb();

        Assert.True(me.isFinish);
        var lowest = me.CurrentHeight;
        while (me.ClimbPart!.isClimbing)
        {
            game.RunFrames(1);
            lowest = MathF.Min(lowest, me.CurrentHeight);
        }

        Assert.Equal(PoleClimbPlayer.FinishHeight - 1f, lowest, 3);
    }

    [Fact]
    public void When_the_third_climber_arrives_the_fourth_takes_last_place_and_no_tap_counts_after()
    {
        StartPlaying();
        int[] order = [2, 0, 3];
        foreach (var i in order)
        {
            var climber = round.controlled[i];
            climber.Transform.Position = climber.Transform.Position with { Y = PoleClimbPlayer.FinishHeight - 1f };
            Pin(climber, QuickTimeEventResult.Bad);
            climber.Climb();
            // A frame between taps keeps the arrivals apart, so the expected order cannot rest on
            // a same-frame tie.
            game.RunFrames(1);
        }

        Assert.Equal(PoleClimbGameState.End, round.State);
        Assert.Equal(
            [(PlayerSlotId.Slot3, 1), (PlayerSlotId.Slot1, 2), (PlayerSlotId.Slot4, 3), (PlayerSlotId.Slot2, 4)],
            round.leaderBoard.OrderBy(r => r.rank).Select(r => (r.playerSlotId, r.rank)));

        var last = round.controlled[1];
        // Index 1 never tapped, yet the round marks it finished; its Hops must stay 0 after a late
        // tap.
        Assert.True(last.isFinish);
        last.Climb();
        Assert.Equal(0, last.Hops);
    }

    /// <summary>Stops <paramref name="climber"/>'s arrow in the middle of <paramref name="zone"/> (beyond the arc for None).</summary>
    private static void Pin(PoleClimbPlayer climber, QuickTimeEventResult zone)
    {
        var dial = climber.parameter!;
        // The swing must stop first, or it would move the arrow off the chosen angle.
        dial.StopRotate();
        // Angles fall from X to Y, so subtracting moves into a zone. With bad 0 to -180, good -45
        // to -135 and perfect -67.5 to -112.5, the picks are -90, -45.5, -0.5 and -200.
        var angle = zone switch
        {
            QuickTimeEventResult.Perfect => (dial.perfectRange.X + dial.perfectRange.Y) * 0.5f,
            QuickTimeEventResult.Good => dial.goodRange.X - 0.5f,
            QuickTimeEventResult.Bad => dial.badRange.X - 0.5f,
            _ => dial.badRange.Y - 20f,
        };
        dial.SetArrowAngle(angle);
    }

    private void StartPlaying()
    {
        var driver = new PoleClimbDriver(game);
        driver.Start("Four", null);
        round = Round!;
        Assert.True(game.RunUntil(() => round.State == PoleClimbGameState.Playing, 15f));
        game.RunFrames(2);
    }
}

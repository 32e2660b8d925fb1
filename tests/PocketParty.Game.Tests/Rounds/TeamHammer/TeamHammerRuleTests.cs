/*
 * Pins the timing, scoring and ranking of a hammer round, and the movement of the big hammer, in a
 * game that is brought to the home screen before each test case. ToPlay takes a road into the
 * round and returns once play has started; the tests then inject keys or call the hammer directly.
 * Round states go from Playing through HitLoser to over, and several tests depend on catching
 * those changes with RunUntil. Round reads the shared controller instance, so it is of use only
 * after a road has been entered.
 */
using PocketParty.Engine.Input;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Minigames.TeamHammer;
using PocketParty.Game.Rounds.Scores;
using PocketParty.Game.Tests.Flow;
using PocketParty.Game.Tests.Screens;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.TeamHammer;

/// <summary>The hammer round's own rules, played through the real flow with key presses.</summary>
[Collection(GameCollection.Name)]
public sealed class TeamHammerRuleTests : IDisposable
{
    /// <summary>
    /// The index is the control number, so control 1 taps with P.
    /// </summary>
    private static readonly Key[] Keys = [Key.Q, Key.P, Key.Z, Key.M];

    private readonly HeadlessGame game = new(seed: 808);

    public TeamHammerRuleTests()
    {
        ScreenTestKit.ToHome(game);
        AllMinigameProgress.SetShownTutorial(MinigameId.TeamHammer, true);
    }

    public void Dispose() => game.Dispose();

    private static TeamHammerController Round => (TeamHammerController)PocketParty.Game.Rounds.GameplayController.Instance!;

    private void ToPlay(TwoVsTwoRoadCase road)
    {
        TwoVsTwoRoad.Enter(game, MinigameId.TeamHammer, road);
        Assert.True(game.RunUntil(() => Round.State == TeamHammerState.Playing, GameConfig.StartCountDown + 2f), "play starts");
    }

    /// <summary>Human control <paramref name="control"/> taps every <paramref name="every"/> frames until the round leaves play.</summary>
    private void TapUntilTimeIsUp(int control, int every)
    {
        var frame = 0;
        while (Round.State == TeamHammerState.Playing)
        {
            var down = frame % every == 0;
            game.Context.Input.InjectKey(Keys[control], down);
            game.RunFrames(1);
            frame++;
        }

        // Lets go of the key in case play ended on a frame that had it down.
        game.Context.Input.InjectKey(Keys[control], false);
    }

    [Fact]
    public void Four_idle_humans_tie_at_nil_no_blow_falls_and_everyone_ranks_first_a_second_after_the_clock()
    {
        ToPlay(TwoVsTwoRoadCase.FourPlayers);
        var playStarted = Round.playTime;
        Assert.True(game.RunUntil(() => Round.State == TeamHammerState.HitLoser, 13f));
        var hitAt = Round.playTime;
        // Play lasts about 11 seconds. playTime keeps running in HitLoser, which is why it can
        // also measure the second that follows.
        Assert.InRange(hitAt - playStarted, 10.9f, 11.2f);
        Assert.Equal(0, Round.LosingTeam);
        Assert.True(game.RunUntil(() => Round.IsOver, 2f));
        Assert.InRange(Round.playTime - hitAt, 0.95f, 1.1f);
        Assert.Equal(4, Round.leaderBoard.Count);
        Assert.All(Round.leaderBoard, r => Assert.Equal(1, r.rank));
        // With nobody losing, no player may be thrown.
        Assert.All(Round.spawned, i => Assert.False(i.player.RagdollActivator!.IsActive));
    }

    [Fact]
    public void A_press_during_a_swing_does_nothing_and_every_swing_scores_once_when_it_lands()
    {
        ToPlay(TwoVsTwoRoadCase.FourPlayers);
        var first = Round.spawned.First(i => i.slotId == PlayerSlotId.Slot1);

        game.Context.Input.InjectKey(Key.Q, true);
        game.RunFrames(1);
        Assert.True(first.player.isSmashing);
        Assert.Equal(0, first.score);

        // Pressed again and again during the swing: still one swing.
        for (var k = 0; k < 6; k++)
        {
            game.Context.Input.InjectKey(Key.Q, k % 2 == 1);
            game.RunFrames(2);
        }

        game.Context.Input.InjectKey(Key.Q, false);
        Assert.True(game.RunUntil(() => !first.player.isSmashing, 1f));
        Assert.Equal(1, first.player.SwingsStarted);
        Assert.Equal(1, first.score);
        Assert.Equal(1, Round.Team1ForceScore);
        Assert.Equal(0, Round.Team2ForceScore);
    }

    [Theory]
    // Slot 1's human (team 1) smashes; the others stand still: team 2 is hit.
    [InlineData(TwoVsTwoRoadCase.FourPlayers, 0, 2)]
    // Slot 2's human is control 2 and plays for team 2 when each human has a bot mate: team 1 is hit... unless its bot outscores.
    [InlineData(TwoVsTwoRoadCase.TwoWithoutBots, 1, 1)]
    public void The_team_with_more_blows_ranks_first_and_the_big_hammer_throws_the_other(TwoVsTwoRoadCase road, int control, int losing)
    {
        ToPlay(road);
        TapUntilTimeIsUp(control, 8);
        Assert.Equal(losing, Round.LosingTeam);
        Assert.True(game.RunUntil(() => Round.IsOver, 2f));
        // Time for the blow to throw the losers, whose ragdolls are checked below.
        game.RunSeconds(3f);
        foreach (var info in Round.spawned)
        {
            var row = Assert.Single(Round.leaderBoard, r => r.playerSlotId == info.slotId);
            Assert.Equal(info.teamId == losing ? 2 : 1, row.rank);
            Assert.Equal(info.teamId == losing, info.player.RagdollActivator!.IsActive);
        }
    }

    [Fact]
    public void A_blow_landing_after_the_ranks_are_fixed_scores_nothing_so_the_totals_shown_match_the_result()
    {
        ToPlay(TwoVsTwoRoadCase.TwoWithoutBots);
        var first = Round.spawned.First(i => i.slotId == PlayerSlotId.Slot1);

        // Swing right before the time is up, so the blow lands after it.
        var playStarted = Round.playTime;
        // 10.9 s is just short of the end at about 11 s, so the swing starts in play and is still
        // under way when the state changes to HitLoser.
        Assert.True(game.RunUntil(() => Round.playTime >= playStarted + 10.9f, 12f));
        game.TapKey(Key.Q);
        Assert.True(first.player.isSmashing);
        Assert.True(game.RunUntil(() => Round.State == TeamHammerState.HitLoser, 1f));
        // The swing must have finished before the score is read, or a 0 would only mean that the
        // blow had not landed yet.
        Assert.True(game.RunUntil(() => !first.player.isSmashing, 1f));

        Assert.Equal(0, first.score);
        Assert.Equal(0, Round.LosingTeam);
        var popup = ScreenTestKit.Popup<TeamHammerScorePopup>(PopupId.TeamHammerScore);
        Assert.Equal("0", popup.team1ScoreFrame!.scoreText!.Value);
        Assert.Equal("0", popup.team2ScoreFrame!.scoreText!.Value);
    }

    [Fact]
    public void The_big_hammer_rises_out_of_the_stage_during_the_countdown_and_stands_upright_when_play_starts()
    {
        TwoVsTwoRoad.Enter(game, MinigameId.TeamHammer, TwoVsTwoRoadCase.OnePlayer);
        var hammer = Round.bigHammer!;
        game.RunFrames(2);
        Assert.True(hammer.Transform.LocalPosition.Y < hammer.endPosition.Y - 1f, "sunk under the stage at the start");
        // Taken two frames into the countdown, this is the height that the hammer must have passed
        // after another 30 % of it.
        var halfway = hammer.Transform.LocalPosition.Y;
        game.RunSeconds(GameConfig.StartCountDown * 0.3f);
        Assert.True(hammer.Transform.LocalPosition.Y > halfway, "rising");

        Assert.True(game.RunUntil(() => Round.State == TeamHammerState.Playing, GameConfig.StartCountDown + 2f));
        Assert.Equal(hammer.endPosition.Y, hammer.Transform.LocalPosition.Y, 2);
        var yaw = Mathx.ToEuler(hammer.rotatePart!.LocalRotation).Y;
        // A yaw close to 0 may come out just above 0 or just below 360, so both count as facing
        // the players.
        Assert.True(MathF.Abs(yaw) < 1f || MathF.Abs(yaw - 360f) < 1f, $"turned to face the players ({yaw})");
    }

    /// <summary>
    /// The rows fit 0.5 + lead / 20, held between 0 and 1: a lead of 4 gives 0.7, while 25 would
    /// give 1.75 and stops at 1, and -13 would give -0.15 and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(4, 0.7f)]
    [InlineData(-4, 0.3f)]
    [InlineData(10, 1f)]
    [InlineData(25, 1f)]
    [InlineData(-13, 0f)]
    public void The_big_hammer_leans_toward_the_trailing_side(int lead, float t)
    {
        ToPlay(TwoVsTwoRoadCase.FourPlayers);
        var hammer = Round.bigHammer!;
        hammer.PretendHit(lead);
        game.RunSeconds(BigHammer.LeanTime + 0.1f);

        Assert.Equal(t, hammer.LeanT, 3);
        // The roll must lie the same share of the way between the two bounds as LeanT says.
        var expected = Vector3.Lerp(hammer.pretendHitLeftBound, hammer.pretendHitRightBound, t);
        var roll = Mathx.ToEuler(hammer.rotatePart!.LocalRotation).Z;
        // Folds angles above 180 to negative ones, so 350 becomes -10 and compares with a negative
        // bound.
        roll = roll > 180f ? roll - 360f : roll;
        Assert.Equal(expected.Z, roll, 1);
    }
}

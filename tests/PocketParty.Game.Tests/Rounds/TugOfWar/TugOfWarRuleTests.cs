using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Game.Tests.Flow;
using PocketParty.Testing;
using static PocketParty.Game.Tests.Rounds.TugOfWar.TugOfWarDriver;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

/// <summary>
/// The rules of one comparison and of the end, with four people whose pulls the test makes itself. The lines stand
/// far out unless a case needs them, so that nothing ends a round by accident.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TugOfWarRuleTests : IDisposable
{
    private HeadlessGame? game;

    public void Dispose() => game?.Dispose();

    /// <summary>Pulls of team 1 and of team 2 in one interval, and where the block is after the move.</summary>
    [Theory]
    [InlineData(6, 2, 2f)]
    [InlineData(2, 6, -2f)]
    [InlineData(3, 3, 0f)]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 0, 0.5f)]
    public void A_comparison_moves_the_block_by_the_difference_over_the_move_time(int team1, int team2, float expected)
    {
        var round = Play(boundary: 20f);
        var block = round.movingBlock!.Transform;
        var start = block.Position.X;
        Pull(round, 1, team1);
        Pull(round, 2, team2);
        Assert.Equal(team1, round.Team1ForceScore);
        Assert.Equal(team2, round.Team2ForceScore);
        var compared = round.Comparisons;
        Assert.True(game!.RunUntil(() => round.Comparisons > compared, 2f));
        Assert.Equal(0, round.Team1ForceScore + round.Team2ForceScore);

        // Linear over 0.3 s: about half way after 0.15 s, all the way after 0.3 s.
        game.RunSeconds(0.15f);
        Assert.InRange(block.Position.X - start, (expected * 0.5f) - (MathF.Abs(expected) * 0.15f) - 1e-3f, (expected * 0.5f) + (MathF.Abs(expected) * 0.15f) + 1e-3f);
        game.RunSeconds(0.2f);
        Assert.Equal(expected, block.Position.X - start, 3);

        // Pulls never carry over: with nobody pulling, the next comparison leaves the block where it is.
        game.RunSeconds(0.6f);
        Assert.Equal(expected, block.Position.X - start, 3);
        Assert.Equal(TugOfWarGameState.Playing, round.State);

        // The teams slide with the block, each puller keeping its distance from it.
        foreach (var info in round.allPlayerInfor)
        {
            Assert.Equal(info.homeX + expected, info.player.Transform.Position.X, 3);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void The_team_that_drags_the_block_over_its_line_ranks_first_and_the_others_are_pulled_over(int winner)
    {
        var round = Play(boundary: 1.2f);
        Pull(round, winner, 6);
        Assert.True(game!.RunUntil(() => round.State == TugOfWarGameState.End, 3f), "the block never crossed a line");
        var x = round.movingBlock!.Transform.Position.X;
        Assert.True(winner == 1 ? x > 1.2f : x < -1.2f);
        Assert.Equal(winner, round.WinnerTeam);

        // Rows in record order, team by team as the records stand, without re-sorting.
        Assert.Equal(round.allPlayerInfor.Select(p => (p.slotId, p.teamId == winner ? 1 : 2)), round.leaderBoard.Select(r => (r.playerSlotId, r.rank)));
        foreach (var info in round.allPlayerInfor)
        {
            var face = info.player.GetComponent<EmotionChanger>()!.CurrentEmotion;
            Assert.Equal(info.teamId == winner ? EmotionId.Victory : EmotionId.Lose, face);
            Assert.Equal(info.teamId != winner, info.player.IsDown);
        }

        // The rope goes slack; the stretch loop stops; later pulls and a second decision change nothing.
        Assert.True(round.rope!.IsActive);
        game.RunSeconds(1f);
        Assert.True(round.stretchLoopSound is null or { IsKilled: true });
        Pull(round, 3 - winner, 20);
        Assert.Equal(0, round.Team1ForceScore + round.Team2ForceScore);
        round.SetTeamWin(3 - winner);
        Assert.Equal(4, round.leaderBoard.Count);
        Assert.Equal(winner, round.WinnerTeam);
        Assert.Empty(game.Errors.Select(e => e.Text));
    }

    [Fact]
    public void Pulls_in_the_countdown_count_nothing_and_the_rope_lies_slack_until_the_whistle()
    {
        game = new HeadlessGame();
        new TugOfWarDriver(game).Enter(TwoVsTwoRoadCase.FourPlayers);
        var round = Round!;
        Assert.Equal(TugOfWarGameState.Countdown, round.State);
        Pull(round, 1, 5);
        Assert.Equal(0, round.Team1ForceScore);
        Assert.Equal(0, round.allPlayerInfor.Sum(p => p.player.Pulls));
        Assert.True(round.rope!.IsActive);
        Assert.True(round.ropeAssistant!.ActiveSelf);

        Assert.True(game.RunUntil(() => round.State == TugOfWarGameState.Playing, 10f));
        Assert.False(round.rope.IsActive);
        Assert.False(round.ropeAssistant.ActiveSelf);
        Assert.Equal(1, round.Comparisons);
        Assert.NotNull(round.stretchLoopSound);
        Assert.All(round.allPlayerInfor, p => Assert.Equal(EmotionId.Push, p.player.GetComponent<EmotionChanger>()!.CurrentEmotion));
    }

    [Fact]
    public void A_move_replaced_before_it_completes_tests_no_line()
    {
        var round = Play(boundary: 1f);
        var block = round.movingBlock!;
        var start = block.Transform.Position.X;
        block.DOMoveX(3f);
        game!.RunSeconds(0.1f);
        var reached = block.Transform.Position.X;
        Assert.True(reached - start is > 0.5f and < 1.5f);
        block.DOMoveX(-(reached - start));
        game.RunSeconds(0.4f);
        Assert.Equal(start, block.Transform.Position.X, 3);
        Assert.Equal(TugOfWarGameState.Playing, round.State);
    }

    [Fact]
    public void Each_key_pulls_for_the_slot_its_button_and_tag_show_whichever_team_it_is_on()
    {
        var round = Play(boundary: 20f);
        var keys = Engine.UI.Controls.ControlKeys.Buttons;
        for (var i = 0; i < 4; i++)
        {
            for (var k = 0; k <= i; k++)
            {
                game!.TapKey(keys[i]);
            }
        }

        // Slot n's human is control n: one tap on Q for slot 1, two on P for slot 2, and so on.
        Assert.Equal([1, 2, 3, 4], round.allPlayerInfor.OrderBy(p => p.slotId).Select(p => p.player.Pulls));
        var tags = new List<Game.Rounds.Hud.SlotTag>();
        GameObject.Find("PullerTags")!.GetComponentsInChildren(tags, includeInactive: true);

        Assert.Equal(["P1 Q", "P2 P", "P3 Z", "P4 M"], tags.OrderBy(t => t.Slot).Select(t => t.Label));
    }

    [Fact]
    public void Comparisons_set_closer_than_a_move_are_spread_out_so_that_moves_complete_and_the_round_can_end()
    {
        var round = Play(boundary: 1.2f, compareSpace: 0.1f);
        Assert.Contains(game!.Problems, e => e.Text.Contains("TugOfWar compares every", StringComparison.Ordinal));
        Assert.True(round.timeCompareSpace > round.movingBlock!.moveDuration);
        Pull(round, 1, 6);
        Assert.True(game.RunUntil(() => round.State == TugOfWarGameState.End, 3f), "the block never crossed a line");
        Assert.Equal(1, round.WinnerTeam);
    }

    /// <summary>Weights of bursts of 1..4 pulls; the burst before; the pulls the run makes.</summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 1f, 0f }, 1, 3)]
    [InlineData(new[] { 1f, 0f, 0f, 0f }, 4, 1)]
    [InlineData(new[] { 0f, 0f, 0f, 1f }, 0, 4)]
    [InlineData(new float[0], 2, 2)]
    [InlineData(new float[0], 0, 0)]
    public void A_bot_run_pulls_the_burst_it_draws_in_one_step(float[] weights, int before, int pulls)
    {
        var round = Play(boundary: 20f);
        var puller = round.allPlayerInfor[0].player;
        var task = new TugOfWarPull { player = puller, tapRate = weights, tapCount = before };
        Assert.Equal(Engine.BehaviourTrees.TaskStatus.Success, task.OnUpdate());
        Assert.Equal(pulls, puller.Pulls);
        Assert.Equal(pulls, round.allPlayerInfor[0].forceScore);
    }

    /// <summary>A round of four people at play, the first comparison made, the lines at +-<paramref name="boundary"/>.</summary>
    private TugOfWarController Play(float boundary, float compareSpace = 0.5f)
    {
        var boot = new GameBootOptions();
        boot.Tunings.Use(TugOfWarTuning.Default with { MovingFactor = 0.5f, Boundary = boundary, TimeCompareSpace = compareSpace });
        game = new HeadlessGame(boot: boot);
        new TugOfWarDriver(game).Enter(TwoVsTwoRoadCase.FourPlayers);
        var round = Round!;
        Assert.True(game.RunUntil(() => round.State == TugOfWarGameState.Playing, 10f));
        Assert.Equal(1, round.Comparisons);
        return round;
    }

    private static void Pull(TugOfWarController round, int team, int times)
    {
        var members = round.allPlayerInfor.Where(p => p.teamId == team).ToList();
        for (var i = 0; i < times; i++)
        {
            members[i % members.Count].player.Pull();
        }
    }
}

/*
 * Tests the shared round controller through Probe, a subclass whose play and end steps only count
 * their calls, so seating, state changes and ranking show up without any minigame's rules. A test
 * usually calls Home, sets the player counts, builds a round with MakeProbe and then spawns humans
 * before bots. Probe also opens the protected ranking and ending calls to the tests. The bots-only
 * test instead boots a second game and plays a real Hurdle round.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Tests.Rounds.Hurdle;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds;

/// <summary>What every minigame's round gets from the shared controller: seating, the state driver, ranking.</summary>
[Collection(GameCollection.Name)]
public sealed class RoundSkeletonTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the bots-only test swaps in a game booted with other options; Dispose
    /// then ends whichever one is held.
    /// </summary>
    private HeadlessGame game = new();

    /// <summary>
    /// None is the enum's default and is not among the three states Probe gives its base, so it
    /// stands for no phase of the round.
    /// </summary>
    public enum ProbeState
    {
        None = 0,
        Countdown = 1,
        Playing = 2,
        End = 3,
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 3, "1h@0 2b@1 3b@2 4b@3")]
    [InlineData(2, 2, "1h@0 2h@1 3b@2 4b@3")]
    [InlineData(4, 0, "1h@0 2h@1 3h@2 4h@3")]
    public void A_free_for_all_round_seats_humans_then_bots_on_slot_and_spawn_point_in_order(int humans, int bots, string seats)
    {
        var gm = Home();
        gm.playerCount = humans;
        gm.botCount = bots;
        var round = MakeProbe(RoundSeating.FreeForAll);
        round.SpawnPlayers();
        round.SpawnBots();

        // A seat such as 2b@1 reads as slot 2, a bot, at spawn point 1.
        Assert.Equal(seats, Seats(round, round.playerPositions));
        Assert.Equal(humans, round.controlled.Count);
        Assert.Equal(bots, round.bots.Count);
        Assert.All(round.spawned, r => Assert.Equal(0, r.team));
    }

    [Fact]
    public void A_two_versus_two_round_seats_each_team_at_its_own_spawn_points_humans_first()
    {
        var gm = Home();
        // One human and one bot per team, which makes both team order and humans-first order
        // visible.
        gm.twoVersusTwoSetting.Create(1, 1, 1, 1);
        var round = MakeProbe(RoundSeating.TwoVersusTwo);
        round.SpawnPlayers();
        Assert.Equal("1h 2h", string.Join(" ", round.spawned.Select(r => $"{(int)r.slotId}h")));
        round.SpawnBots();

        // Team 1 plays slots 1 and 4, team 2 slots 2 and 3; records list the humans before the bots.
        Assert.Equal("1h@0 2h@0' 4b@1 3b@1'", Seats(round, round.playerPositions, round.playerTeam2Positions));
        // Records run in slot order 1, 2, 4, 3, so their teams alternate.
        Assert.Equal("1 2 1 2", string.Join(" ", round.spawned.Select(r => r.team)));
        Assert.Equal(Skins.GetBotSkinId, round.Find(PlayerSlotId.Slot3)!.player.GetComponent<SkinChanger>()!.CurrentSkin);
    }

    [Theory]
    [InlineData("arrive 3 1 4", "3:1 1:2 4:3 2:4", 3)]
    [InlineData("arrive 2 2 1 3", "2:1 1:2 3:3 4:4", 4)]
    [InlineData("out 2 4 1", "2:4 4:3 1:2 3:1", 3)]
    [InlineData("out 3 3 1 2", "3:4 1:3 2:2 4:1", 4)]
    public void Arrival_and_knock_out_place_everyone_once_and_the_last_one_left_at_once(string steps, string places, int decidedAtStep)
    {
        var gm = Home();
        gm.playerCount = 1;
        gm.botCount = 3;
        var round = MakeProbe(RoundSeating.FreeForAll);
        round.SpawnPlayers();
        round.SpawnBots();

        // The first word picks arrival or knock-out and the rest are slots. Arrivals fill places
        // from the top: 3, 1, 4 take 1 to 3, and slot 2 gets 4 at once. Knock-outs fill from the
        // bottom: 2, 4, 1 take 4, 3, 2, and slot 3 wins.
        var words = steps.Split(' ');
        var decided = new List<int>();
        for (var step = 1; step < words.Length; step++)
        {
            var info = round.Find((PlayerSlotId)int.Parse(words[step]))!;
            // True comes only from the call that completes the ranking. In "arrive 2 2 1 3" the
            // repeated 2 places nobody but still uses up a step, so the decision falls on step 4.
            if (words[0] == "arrive" ? round.Arrive(info) : round.Out(info))
            {
                decided.Add(step);
            }

            // Separates the steps by a frame, since arrivals in the same frame would be ranked as
            // a tie.
            game.RunFrames(1);
        }

        // The expected text supplies only the slot order here; the ranks are looked up in the
        // round.
        var shown = places.Split(' ').Select(p => p[..1]).Select(s => $"{s}:{round.RankOf((PlayerSlotId)int.Parse(s))}");
        Assert.Equal(places, string.Join(" ", shown));
        Assert.Equal(4, round.leaderBoard.Count);
        Assert.Equal([decidedAtStep], decided);
    }

    [Fact]
    public void Arrivals_in_one_frame_are_a_tie_that_favours_no_slot()
    {
        var gm = Home();
        gm.playerCount = 0;
        gm.botCount = 4;
        var round = MakeProbe(RoundSeating.FreeForAll);
        round.SpawnPlayers();
        round.SpawnBots();

        // Four arrive in one frame, always in slot order, as bots updated one after another do.
        const int runs = 400;
        // Index 0 counts the wins of slot 1, and so on up to slot 4.
        var firsts = new int[4];
        var places = new HashSet<string>();
        for (var r = 0; r < runs; r++)
        {
            // Emptying the board reuses the same spawned round, and the new frame keeps this run's
            // arrivals from tying with the previous run's.
            round.leaderBoard.Clear();
            game.RunFrames(1);
            // Only slots 1 to 3 arrive; the third arrival also places slot 4 last.
            for (var s = 1; s <= 3; s++)
            {
                round.Arrive(round.Find((PlayerSlotId)s)!);
            }

            Assert.Equal("1 2 3 4", string.Join(" ", round.leaderBoard.Select(x => x.rank).Order()));
            firsts[round.leaderBoard.Single(x => x.rank == 1).playerSlotId - PlayerSlotId.Slot1]++;
            places.Add(string.Join(" ", round.leaderBoard.OrderBy(x => x.rank).Select(x => (int)x.playerSlotId)));
        }

        // The three arrivals share places 1-3 evenly; the one left over is always last.
        Assert.All(firsts.Take(3), f => Assert.InRange(f, runs / 3 - 45, runs / 3 + 45));
        Assert.Equal(0, firsts[3]);
        // Three tied slots have 3 * 2 * 1 = 6 orders, and all of them must turn up with slot 4
        // fixed at the end.
        Assert.Equal(6, places.Count);
    }

    [Fact]
    public void Play_starts_after_the_countdown_and_the_end_runs_once_placing_whoever_the_minigame_left_out_last()
    {
        var gm = Home();
        gm.playerCount = 1;
        gm.botCount = 3;
        var round = MakeProbe(RoundSeating.FreeForAll);
        round.Init();
        Assert.Equal(ProbeState.Countdown, round.State);
        // The 2 s on top of the countdown are slack, so a round that never leaves Countdown fails
        // here.
        Assert.True(game.RunUntil(() => round.IsPlaying, GameConfig.StartCountDown + 2f));
        Assert.Equal(1, round.plays);

        // Only slot 2 is ranked by play, which leaves three records for the end step to place.
        round.Arrive(round.Find(PlayerSlotId.Slot2)!);
        round.End();
        // Neither a second End nor setting the End state again may repeat HandleEnd, so ends must
        // stay at 1.
        round.End();
        round.State = ProbeState.End;
        Assert.Equal(1, round.ends);
        Assert.True(round.IsOver);
        Assert.Equal("1 2 3 4", string.Join(" ", round.leaderBoard.Select(r => r.rank).Order()));
        Assert.Equal(1, round.RankOf(PlayerSlotId.Slot2));
        Assert.Contains(game.Problems, w => w.Text.Contains("placed last", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bots_only_setting_fills_all_four_seats_with_bots_and_a_given_tuning_reaches_the_round()
    {
        // BotsOnly and the tuning are boot options, so the running game is closed and another
        // started with them.
        game.Dispose();
        var boot = new GameBootOptions { BotsOnly = true };
        var tuning = new HurdleTuning { JumpChance = 0f };
        boot.Tunings.Use(tuning);
        game = new HeadlessGame(boot: boot);
        new HurdleDriver(game).Start("One", null);

        var round = HurdleDriver.Round!;
        Assert.Equal("1b 2b 3b 4b", string.Join(" ", round.spawned.Select(p => $"{(int)p.slotId}{(p.isBot ? "b" : "h")}")));
        Assert.Empty(round.controlled);
        // Compares by reference: the round must hold this very tuning object, not an equal one.
        Assert.Same(tuning, round.tuning);
    }

    private static string Seats(Probe round, List<Transform> team1, List<Transform>? team2 = null) =>
        string.Join(" ", round.spawned.Select(r =>
        {
            var at = team1.FindIndex(p => Vector3.Distance(p.Position, r.player.Transform.Position) < 0.01f);
            var mark = string.Empty;
            if (at < 0 && team2 is not null)
            {
                at = team2.FindIndex(p => Vector3.Distance(p.Position, r.player.Transform.Position) < 0.01f);
                mark = "'";
            }

            return $"{(int)r.slotId}{(r.isBot ? "b" : "h")}@{at}{mark}";
        }));

    private GameManager Home()
    {
        // GameManager.Instance may still be null during boot, so the check is null-tolerant and is
        // polled for up to 15 s.
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        return GameManager.Instance!;
    }

    private static Probe MakeProbe(RoundSeating seating)
    {
        var round = new GameObject("Probe").AddComponent<Probe>();
        // AddComponent uses the parameterless constructor, so seating, prefabs and points are
        // filled in afterwards and must be set before anything spawns.
        round.seating = seating;
        round.playerPrefab = Template.Of("ProbeHuman", root => CharacterKit.Build<BasePlayer>(root, withRagdoll: false));
        round.botPrefab = Template.Of("ProbeBot", root => CharacterKit.Build<BasePlayer>(root, withRagdoll: false));
        for (var i = 0; i < 4; i++)
        {
            // Points lie 3 units apart and the team 2 row is offset by 10 in z, so the 0.01
            // tolerance in Seats can match only one of them.
            round.playerPositions.Add(Point(new Vector3(i * 3f, 0f, 0f)));
            round.playerTeam2Positions.Add(Point(new Vector3(i * 3f, 0f, 10f)));
        }

        return round;
    }

    private static Transform Point(Vector3 at)
    {
        var go = new GameObject("Spot");
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>
    /// Adds the team number to the shared record so that tests can read which side the controller
    /// assigned.
    /// </summary>
    public sealed class ProbeInfo(BasePlayer player, PlayerSlotId slotId, bool isBot, int team) : RoundRecord<BasePlayer>(player, slotId, isBot)
    {
        public readonly int team = team;
    }

    /// <summary>A minigame with no rules of its own: it counts its play and end steps.</summary>
    public sealed class Probe : GameplayController<BasePlayer, ProbeInfo, ProbeState>
    {
        public RoundSeating seating;
        public int plays;
        public int ends;

        public Probe()
            : base(ProbeState.Countdown, ProbeState.Playing, ProbeState.End)
        {
        }

        protected override RoundSeating Seating => seating;

        /// <summary>
        /// Passes on the controller's answer, which is true only when this arrival settles the
        /// whole ranking.
        /// </summary>
        public bool Arrive(ProbeInfo info) => RankArrival(info);

        public bool Out(ProbeInfo info) => RankKnockOut(info);

        public void End() => EndRound();

        protected override ProbeInfo CreateRecord(BasePlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot, team);

        /// <summary>
        /// Counting instead of acting lets a test see that a step ran exactly once.
        /// </summary>
        protected override void HandleGameplay() => plays++;

        protected override void HandleEnd() => ends++;
    }
}

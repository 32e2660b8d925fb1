/*
 * Covers ranking, the clock, firing, downs, shields and the end of play. A test starts a round
 * through the driver, arranges the fighters with Place, Shield or SpreadOut while the countdown
 * runs, and then advances the game until the state it needs. Launcher fields are set by hand to
 * pace one fighter or keep another quiet. Round is looked up again on each access and is there
 * only once driver.Start has run, and tests that change the round length set the tuning before
 * that call.
 */
using PocketParty.Engine.Physics;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

/// <summary>The battle's rules, checked inside real rounds where the fighters are placed by hand.</summary>
[Collection(GameCollection.Name)]
public sealed class MissileBattleRuleTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly MissileBattleDriver driver;

    public MissileBattleRuleTests() => driver = new MissileBattleDriver(game);

    public void Dispose() => game.Dispose();

    private static MissileBattleController Round => MissileBattleDriver.Round!;

    /// <summary>
    /// Points and ranks are listed in spawn order, rows as slot:rank in leaderboard order. For "0 5
    /// 1 5", slots 2 and 4 share first, slot 3 is second and slot 1 third, not fourth, because only
    /// distinct better scores count. The rows then run from slot 1 in third place down to the two
    /// winners.
    /// </summary>
    [Theory]
    [InlineData("3 3 1 0", "1 1 2 3", "4:3 3:2 1:1 2:1")]
    [InlineData("0 0 0 0", "1 1 1 1", "1:1 2:1 3:1 4:1")]
    [InlineData("2 2 2 0", "1 1 1 2", "4:2 1:1 2:1 3:1")]
    [InlineData("0 5 1 5", "3 1 2 1", "1:3 3:2 2:1 4:1")]
    [InlineData("1 0", "1 2", "2:2 1:1")]
    public void Fighters_are_ranked_densely_by_points_and_equal_points_share_a_place(string points, string ranks, string rows)
    {
        var scores = points.Split(' ').Select(int.Parse).ToArray();
        // The number of scores decides the seats: four humans, or two with bots switched off so
        // that nobody else appears in the ranking.
        driver.Start(scores.Length == 4 ? "Four" : "Two", scores.Length == 4 ? null : "NoBot");
        for (var i = 0; i < scores.Length; i++)
        {
            Round.allPlayerInfor[i].score = scores[i];
        }

        // Called directly on scores written by hand, so no battle has to be played to reach a
        // given result.
        Round.RankByScore();
        Assert.Equal(ranks, string.Join(" ", Round.allPlayerInfor.Select(p => Round.leaderBoard.Single(r => r.playerSlotId == p.slotId).rank)));

        // Rows are kept highest place number first; equal places keep slot order.
        Assert.Equal(rows, string.Join(" ", Round.leaderBoard.Select(r => $"{(int)r.playerSlotId}:{r.rank}")));
    }

    /// <summary>
    /// From 3 the clock takes three steps to 0 and the round ends one second later, after 4. From
    /// 4.5 it reaches 0.5 after four steps and ends at 5, without showing 0 or a negative number.
    /// </summary>
    [Theory]
    [InlineData(3f, "3 2 1 0", 4f)]
    [InlineData(4.5f, "4.5 3.5 2.5 1.5 0.5", 5f)]
    public void The_clock_counts_whole_seconds_down_and_the_round_ends_a_second_after_the_last(float seconds, string shown, float endsAfter)
    {
        game.BootOptions.WithTuning(MissileBattleTuning.Default with { RoundDuration = seconds });
        driver.Start("Two", "NoBot");
        // Out of range of each other, the two cannot shoot, so only the clock is at work.
        SpreadOut();
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.Playing, 10f));
        var start = Time.ScaledTime;
        var seen = new List<float> { Round.TimeShown };
        Assert.True(game.RunUntil(
            () =>
            {
                // The wait condition doubles as a recorder: a value is added only when it differs
                // from the last one seen, so each step appears once.
                if (Round.TimeShown != seen[^1])
                {
                    seen.Add(Round.TimeShown);
                }

                return Round.State == MissileBattleState.End;
            },
            10f));
        // The invariant culture keeps the decimal point in "4.5" on machines whose locale writes a
        // comma.
        Assert.Equal(shown, string.Join(" ", seen.Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        // The margin of 0.02 is a little over one frame at 60 frames a second, about 0.017.
        Assert.InRange(Time.ScaledTime - start, endsAfter - 0.02f, endsAfter + 0.02f);
        Assert.Equal(2, Round.leaderBoard.Count);
    }

    [Fact]
    public void A_fighter_standing_by_a_target_fires_at_once_and_then_once_per_cooldown()
    {
        driver.Start("Two", "NoBot");
        var (a, b) = (Round.controlled[0], Round.controlled[1]);
        // A hit that downed either fighter would break the rhythm being measured.
        Shield(a, b);
        Place(a, new Vector3(2f, 0f, 0f));
        Place(b, new Vector3(-1f, 0f, 0f));
        // The rate is in shots per second, so 2 means one shot every 0.5 seconds, while 0.01 below
        // leaves 100 seconds between shots.
        a.rpg!.fireRate = 2f;
        b.rpg!.fireRate = 0.01f;
        var shots = new List<float>();
        var wasReloading = false;
        var playStart = -1f;
        var firedEarly = false;
        Assert.True(game.RunUntil(
            () =>
            {
                // Once true it stays true, so a shot in any checked countdown frame is still known
                // at the end.
                firedEarly |= Round.State == MissileBattleState.Countdown && a.IsReloading;
                if (playStart < 0f && Round.State == MissileBattleState.Playing)
                {
                    playStart = Time.ScaledTime;
                }

                // A shot is counted when IsReloading turns from false to true, so a reload that
                // lasts many frames counts once. The previous value must be updated after this
                // check, or no change would ever be seen.
                if (Round.State == MissileBattleState.Playing && a.IsReloading && !wasReloading)
                {
                    shots.Add(Time.ScaledTime);
                }

                wasReloading = a.IsReloading;
                return shots.Count == 4;
            },
            20f));

        // No shot in the countdown; the first in the first frame of play; then every half second.
        Assert.False(firedEarly);
        Assert.InRange(shots[0] - playStart, 0f, 0.02f);
        for (var i = 1; i < shots.Count; i++)
        {
            // The gap is 0.5 seconds, and a shot can slip to the next frame, which gives about
            // 0.517.
            Assert.InRange(shots[i] - shots[i - 1], 0.49f, 0.52f);
        }
    }

    [Fact]
    public void Holding_the_stick_never_fires_and_letting_go_turns_to_the_target_and_fires()
    {
        driver.Start("Two", "NoBot");
        var (a, b) = (Round.controlled[0], Round.controlled[1]);
        Shield(a, b);
        Place(a, new Vector3(3f, 0f, -1.5f));
        Place(b, new Vector3(0f, 0f, -1.5f));
        b.rpg!.fireRate = 0.01f;
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.Playing, 10f));

        // Pressing right walks toward +Z, past the target standing up the court.
        driver.Hold(0, new Vector2(1f, 0f));
        game.RunSeconds(0.4f);
        Assert.False(a.IsReloading);
        Assert.True(a.JoystickMovable!.IsMoving);
        Assert.True(a.Transform.Forward.Z > 0.99f);
        Assert.True(a.rpg!.laser!.ActiveSelf, "a ready launcher shows its sight");

        driver.ReleaseAll();
        // Leaves time for the released key to be read and for the fighter to stop, turn and fire.
        game.RunFrames(2);
        Assert.False(a.JoystickMovable!.IsMoving);
        Assert.True(a.IsReloading, "it fired once it stood still");
        var toTarget = Vector3.Normalize(b.Position - a.Position);
        // Both vectors have length one, so a dot product above 0.99 means they are within about 8
        // degrees of each other.
        Assert.True(Vector3.Dot(a.Transform.Forward, toTarget) > 0.99f, "it faces its target");
        Assert.False(a.rpg.laser.ActiveSelf);
        Assert.True(a.rpg.reloadIcon!.ActiveSelf);
    }

    [Fact]
    public void A_rocket_downs_its_target_for_a_point_then_the_target_gets_up_shielded_where_it_fell()
    {
        driver.Start("Two", "NoBot");
        var (a, b) = (Round.controlled[0], Round.controlled[1]);
        Place(a, new Vector3(2f, 0f, 0f));
        Place(b, new Vector3(-2f, 0f, 0f));
        // The slow rate, the long cooldown and the cleared canFire keep this fighter from
        // shooting, so the only point can come from the other one.
        b.rpg!.fireRate = 0.01f;
        b.rpg.currentCooldown = 100f;
        b.rpg.canFire = false;
        // The limit includes the countdown, since no shot is fired before play starts.
        Assert.True(game.RunUntil(() => b.IsDead, 12f), "the rocket never landed");
        var downAt = Time.ScaledTime;
        var fellAt = b.Position;
        Assert.Equal(1, Round.allPlayerInfor[0].score);
        Assert.Equal(0, Round.allPlayerInfor[1].score);
        Assert.Equal("1", Round.ScoreBar!.scoreFrame[0].Shown);
        Assert.False(b.ThisCollider!.Enabled);
        Assert.True(b.marks!.IsStunnedShown);
        Assert.Equal(EmotionId.Stun, b.GetComponent<EmotionChanger>()!.CurrentEmotion);

        // While down it is no one's target: the shooter reloads and then holds its fire.
        game.RunFrames(3);
        Assert.Null(a.CurrentTarget);
        // Long enough for the shooter to reload, yet short of the two seconds its victim stays
        // down, so holding fire can only be for want of a target.
        game.RunSeconds(1f);
        Assert.False(a.IsReloading);
        Assert.True(b.IsDead);

        Assert.True(game.RunUntil(() => !b.IsDead, 3f));
        // Down for two seconds, give or take a frame or so.
        Assert.InRange(Time.ScaledTime - downAt, 1.98f, 2.03f);
        Assert.True(Vector3.Distance(fellAt, b.Position) < 0.05f, "it gets up where it fell");
        Assert.True(b.ThisCollider.Enabled);
        Assert.True(b.IsInvulnerable);
        Assert.True(b.marks.IsShieldShown);
        Assert.False(b.marks.IsStunnedShown);
        Assert.Equal(EmotionId.Default, b.GetComponent<EmotionChanger>()!.CurrentEmotion);

        // Shielded: it is aimed at and hit, but the hits are ignored and score nothing.
        game.RunFrames(2);
        // CurrentTarget holds a collider, not a fighter, hence the comparison with ThisCollider.
        Assert.Same(b.ThisCollider, a.CurrentTarget);
        game.RunSeconds(1.7f);
        Assert.False(b.IsDead);
        Assert.Equal(1, Round.allPlayerInfor[0].score);
        // Together with the wait above, the shield has to be gone about 2.2 seconds after the
        // fighter got up.
        Assert.True(game.RunUntil(() => !b.IsInvulnerable, 0.5f));
        Assert.False(b.marks.IsShieldShown);
    }

    [Fact]
    public void A_rocket_that_hits_a_wall_bursts_there_without_harm_and_goes_back_to_the_pool()
    {
        driver.Start("Two", "NoBot");
        SpreadOut();
        var a = Round.controlled[0];
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.Playing, 10f));
        // From the corner at z -3.5 this points away from the opponent at z 3.5. Fire follows with
        // no frame between, so the fighter's own turning cannot change the aim.
        a.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0f, -1f));
        a.rpg!.Fire();
        var rocket = ActiveRockets().Single();
        // Counted before the impact, so the burst shows up as an additional child.
        var effectsBefore = Round.effectPlacement!.ChildCount;
        Assert.True(game.RunUntil(() => !rocket.ActiveInHierarchy, 2f), "the rocket never hit the wall");
        Assert.True(ObjectPool.CountPooled(MissileBattleTemplates.Rocket) >= 1);
        Assert.True(Round.effectPlacement.ChildCount > effectsBefore, "no burst where it hit");
        Assert.All(Round.allPlayerInfor, p => Assert.False(p.player.IsDead));
        Assert.All(Round.allPlayerInfor, p => Assert.Equal(0, p.score));

        // The next shot reuses the parked rocket.
        game.RunSeconds(1f);
        a.rpg.Fire();
        Assert.Same(rocket, ActiveRockets().Single());
    }

    [Fact]
    public void A_fighter_with_nobody_in_range_only_turns_and_nobody_moves_or_fires_before_play()
    {
        driver.Start("Four", null);
        var fighters = Round.controlled;
        SpreadOut();
        // Moved after SpreadOut, so the other two stay in their corners. The second fighter then
        // has the first 4 units away and the nearest corner about 5.6, so its closest target lies
        // straight along +X.
        Place(fighters[0], new Vector3(2f, 0f, 1.5f));
        Place(fighters[1], new Vector3(-2f, 0f, 1.5f));
        driver.Hold(0, new Vector2(0f, 1f));
        game.RunSeconds(1f);
        Assert.Equal(MissileBattleState.Countdown, Round.State);
        Assert.All(fighters, f => Assert.False(f.IsReloading));
        Assert.True(Vector3.Distance(fighters[0].Position, new Vector3(2f, 0f, 1.5f)) < 0.01f, "walked in the countdown");

        // Standing still during the countdown it still turns to the nearest target.
        Assert.True(Vector3.Dot(fighters[1].Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void A_stick_held_through_the_countdown_or_a_stun_walks_as_soon_as_the_fighter_may()
    {
        driver.Start("Two", "NoBot");
        var (a, b) = (Round.controlled[0], Round.controlled[1]);
        Place(a, new Vector3(3f, 0f, -3f));
        Place(b, new Vector3(-3f, 0f, 3f));
        // The key goes down once, during the countdown, and is not touched again, so any later
        // walking must come from reading the held stick and not from a new press.
        driver.Hold(0, new Vector2(1f, 0f));
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.Playing, 10f));
        game.RunFrames(2);
        Assert.True(a.JoystickMovable!.IsMoving, "the held stick did not start the walk");

        // Down with the stick still held: once up it walks on without the stick being moved.
        a.Damageable!.TakeDamage(new DamageInfor(1, b));
        Assert.True(a.IsDead);
        Assert.False(a.JoystickMovable.IsMoving);
        Assert.True(game.RunUntil(() => !a.IsDead, 3f));
        game.RunFrames(1);
        Assert.True(a.JoystickMovable.IsMoving);
        Assert.Equal(1, Round.allPlayerInfor[1].score);
    }

    [Fact]
    public void At_the_whistle_everyone_stops_and_a_late_rocket_downs_nobody_and_changes_no_score()
    {
        game.BootOptions.WithTuning(MissileBattleTuning.Default with { RoundDuration = 2f });
        driver.Start("Two", "NoBot");
        var (a, b) = (Round.controlled[0], Round.controlled[1]);
        Place(a, new Vector3(3f, 0f, -3f));
        Place(b, new Vector3(-3f, 0f, 3f));
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.Playing, 10f));
        // The key stays down to the end of the test, so standing still after the whistle is the
        // round's doing and not a released stick.
        driver.Hold(0, new Vector2(-1f, 0f));
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.End, 5f));
        game.RunFrames(1);
        Assert.False(a.JoystickMovable!.IsMoving);
        // Taken one frame after the end, once the stop has taken effect, so only later sliding is
        // measured.
        var at = a.Position;
        game.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(at, a.Position) < 0.01f, "it slid on after the whistle");

        // Copied into a new list, so changes to the leaderboard after this point would show in the
        // comparison.
        var rows = Round.leaderBoard.Select(r => (r.playerSlotId, r.rank)).ToList();
        var shownBefore = Round.ScoreBar!.scoreFrame[0].Shown;
        // Stands in for a rocket still in the air at the whistle: damage is dealt directly, with
        // the other fighter as its source.
        b.Damageable!.TakeDamage(new DamageInfor(1, a));
        Assert.False(b.IsDead);
        Assert.Equal(0, Round.allPlayerInfor[0].score);
        Assert.Equal(shownBefore, Round.ScoreBar.scoreFrame[0].Shown);
        Assert.Equal("0", shownBefore);
        Assert.Equal(rows, Round.leaderBoard.Select(r => (r.playerSlotId, r.rank)).ToList());
    }

    private static void Shield(params MissileBattlePlayer[] fighters)
    {
        foreach (var f in fighters)
        {
            ((PlayerDamageable)f.Damageable!).isInvulnerable = true;
        }
    }

    /// <summary>Puts a fighter at a point, at rest.</summary>
    private static void Place(MissileBattlePlayer fighter, Vector3 at)
    {
        // Old speed would carry the fighter away from its new spot in the next physics step, so it
        // is cleared along with the move.
        var body = fighter.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.Position = at;
    }

    /// <summary>Everyone in a corner of their own, out of each other's range.</summary>
    private static void SpreadOut()
    {
        // The first two corners are diagonal, about 11.4 apart, so a two-player round gets the
        // widest gap. With four fighters the closest pair is 7 apart. There are four corners, so a
        // fifth fighter would run past the array.
        Vector3[] corners = [new(4.5f, 0f, -3.5f), new(-4.5f, 0f, 3.5f), new(-4.5f, 0f, -3.5f), new(4.5f, 0f, 3.5f)];
        for (var i = 0; i < Round.allPlayerInfor.Count; i++)
        {
            Place(Round.allPlayerInfor[i].player, corners[i]);
        }
    }

    /// <summary>
    /// Looks only at active children, so rockets that are parked for reuse do not count as being in
    /// flight.
    /// </summary>
    private static List<GameObject> ActiveRockets()
    {
        var list = new List<GameObject>();
        var bullets = Round.bulletPlacement!;
        for (var i = 0; i < bullets.ChildCount; i++)
        {
            if (bullets.GetChild(i).GameObject.ActiveInHierarchy)
            {
                list.Add(bullets.GetChild(i).GameObject);
            }
        }

        return list;
    }
}

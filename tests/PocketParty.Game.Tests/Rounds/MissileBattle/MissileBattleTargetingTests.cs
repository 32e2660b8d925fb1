/*
 * Tests how targets are picked and how a bot then moves: the trigger-based finder, the search for
 * an open opponent, the walk and turn toward it, and the sideways or backward dodge. Bot tasks are
 * built by hand and stepped by calling OnUpdate directly, so a test controls when each decision is
 * made. The movement tests first wait for the Playing state and switch off the behaviour tree of
 * the bot under test, which would otherwise steer the same fighter. Place puts fighters on exact
 * spots, and Target builds plain colliders for the finder test.
 */
using PocketParty.Engine.Physics;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Game.Rounds.Weapons;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

/// <summary>Who a fighter aims at and who a bot goes after.</summary>
[Collection(GameCollection.Name)]
public sealed class MissileBattleTargetingTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private static MissileBattleController Round => MissileBattleDriver.Round!;

    [Fact]
    public void The_finder_names_the_nearest_switched_on_target_within_range_and_the_first_in_on_a_tie()
    {
        game.RunUntil(() => PocketParty.Game.Core.Flow.GameManager.Instance?.State == PocketParty.Game.Core.Flow.GameState.MainScene, 15f);
        var sensor = new GameObject("Sensor");
        var body = sensor.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        var finder = sensor.AddComponent<FindClosestTarget>();
        finder.range = 4f;
        finder.targetTag = "Fighter";
        // The trigger reaches 6 while range is 4, so a target at distance 5 is collected but must
        // not be chosen.
        sphere.Radius = 6f;

        var first = Target("First", new Vector3(3f, 0f, 0f));
        // These frames let First enter the trigger before Second exists. Both stand 3 away, so
        // order of entry alone decides the tie.
        game.RunFrames(2);
        var second = Target("Second", new Vector3(-3f, 0f, 0f));
        var far = Target("Far", new Vector3(0f, 0f, 5f));
        // At distance 1 this is the nearest object of all, and would win if the tag were ignored.
        var untagged = Target("Untagged", new Vector3(1f, 0f, 0f), tag: "Untagged");
        game.RunFrames(2);

        Assert.Equal([first, second, far], finder.GetAllTarget());
        Assert.Same(first, finder.GetCurrentTarget());

        // Switched off, a target is skipped; the one just beyond range (inside the larger trigger) never counts.
        first.Enabled = false;
        Assert.Same(second, finder.GetCurrentTarget());
        second.Enabled = false;
        // Only Far is still switched on, and its distance of 5 exceeds the range of 4.
        Assert.Null(finder.GetCurrentTarget());
        Assert.DoesNotContain(untagged, finder.GetAllTarget());
    }

    [Fact]
    public void A_bot_looks_for_the_nearest_open_opponent_and_gives_up_when_everyone_is_down_or_shielded()
    {
        var driver = new MissileBattleDriver(game);
        driver.Start("One", null);
        var me = Round.bots[0];
        // A separate task instance, not the one in the bot's tree, so its result can be read
        // straight after each call.
        var look = new LookingForTarget { self = me };
        Place(me, new Vector3(0f, 0f, 0f));
        Place(Round.controlled[0], new Vector3(3f, 0f, 0f));
        Place(Round.bots[1], new Vector3(-2f, 0f, 0f));
        // Distances from the bot are now 3 for the human and 2 for both other bots, so the first
        // search already has to settle a tie by list order.
        Place(Round.bots[2], new Vector3(0f, 0f, 2f));
        game.RunFrames(1);

        Assert.Equal(Engine.BehaviourTrees.TaskStatus.Success, look.OnUpdate());
        Assert.Same(Round.bots[1], look.target.Value);
        // A bot left in its own list would be its own nearest target, at distance 0.
        Assert.DoesNotContain(me, look._alivePlayers);

        // A tie goes to the first in list order: humans before bots.
        Place(Round.controlled[0], new Vector3(2f, 0f, 0f));
        game.RunFrames(1);
        look.OnUpdate();
        Assert.Same(Round.controlled[0], look.target.Value);

        // Shielded and downed fighters are left alone; with nobody open the target is cleared.
        ((PlayerDamageable)Round.controlled[0].Damageable!).isInvulnerable = true;
        look.OnUpdate();
        Assert.Same(Round.bots[1], look.target.Value);
        // One point of damage takes a bot out of the search. With the human shielded as well, no
        // candidate is left.
        Round.bots[1].Damageable!.TakeDamage(new DamageInfor(1));
        Round.bots[2].Damageable!.TakeDamage(new DamageInfor(1));
        Assert.Equal(Engine.BehaviourTrees.TaskStatus.Failure, look.OnUpdate());
        Assert.Null(look.target.Value);
    }

    /// <summary>
    /// The two cases sit on either side of the boundary: a distance of exactly Range counts as in
    /// range, and 0.05 more makes the bot walk.
    /// </summary>
    [Theory]
    [InlineData(0f, "Success")]
    [InlineData(0.05f, "Running")]
    public void A_bot_walks_at_seventy_percent_until_its_target_is_in_range_then_stands(float beyond, string status)
    {
        var driver = new MissileBattleDriver(game);
        driver.Start("One", null);
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.Playing, 12f));
        var me = Round.bots[0];
        var other = Round.controlled[0];
        // All bots are switched off, not just the one under test, so that none of them walks or
        // fires into the measurement.
        foreach (var b in Round.bots)
        {
            b.GetComponent<Engine.BehaviourTrees.BehaviorTree>()!.Enabled = false;
        }

        Place(me, new Vector3(0f, 0f, -2f));
        me.Transform.Rotation = Mathx.LookRotation(Vector3.UnitZ);
        // The bot stands at z = -2, so the gap between the two is exactly Range plus beyond.
        Place(other, new Vector3(0f, 0f, -2f + me.Range + beyond));
        var move = new MoveToTarget { self = me, target = other };
        game.RunFrames(1);
        Assert.Equal(status, move.OnUpdate().ToString());
        var body = me.GetComponent<Rigidbody>()!;
        if (beyond == 0f)
        {
            Assert.False(me.JoystickMovable!.IsMoving);
            // The last argument is the number of decimals compared, here and in the speed check
            // below.
            Assert.Equal(0f, body.Velocity.Length(), 3);
        }
        else
        {
            Assert.True(me.JoystickMovable!.IsMoving);
            Assert.Equal(MissileBattleTuning.MoveSpeed * MoveToTarget.WalkShare, body.Velocity.Length(), 2);
        }
    }

    [Fact]
    public void A_bot_turns_toward_its_target_at_most_five_radians_a_second()
    {
        var driver = new MissileBattleDriver(game);
        driver.Start("One", null);
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.Playing, 12f));
        var me = Round.bots[0];
        me.GetComponent<Engine.BehaviourTrees.BehaviorTree>()!.Enabled = false;
        Place(me, new Vector3(3f, 0f, 0f));
        // Facing +Z with the target toward -X gives a turn of 90 degrees, far more than one frame
        // allows, so the limit is what gets measured.
        me.Transform.Rotation = Mathx.LookRotation(Vector3.UnitZ);
        var other = Round.controlled[0];
        Place(other, new Vector3(-4f, 0f, 0f));
        var move = new MoveToTarget { self = me, target = other };
        move.OnUpdate();

        // The target is a quarter turn away: one frame turns the heading by 5 / 60 radians.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(me.Transform.Forward, Vector3.UnitZ), -1f, 1f));
        Assert.InRange(turned, (5f / 60f) - 0.01f, (5f / 60f) + 0.01f);
        // Acos gives the size of the turn but not its side. The target lies toward -X, so a
        // negative X shows the direction.
        Assert.True(me.Transform.Forward.X < 0f, "it turns the short way round");
    }

    [Fact]
    public void A_dodge_runs_sideways_or_back_for_its_run_time_and_eases_onto_the_new_heading()
    {
        var driver = new MissileBattleDriver(game);
        driver.Start("One", null);
        Assert.True(game.RunUntil(() => Round.State == MissileBattleState.Playing, 12f));
        var me = Round.bots[0];
        me.GetComponent<Engine.BehaviourTrees.BehaviorTree>()!.Enabled = false;
        Place(me, new Vector3(0f, 0f, 0f));
        me.Transform.Rotation = Mathx.LookRotation(Vector3.UnitZ);
        // Half a second is 30 frames at 60 a second; the check below allows one frame either way.
        var run = new RunAway { self = me, runTime = 0.5f };
        run.OnStart();
        var frames = 0;
        Engine.BehaviourTrees.TaskStatus s;
        do
        {
            s = run.OnUpdate();
            game.RunFrames(1);
            // The cap of 100 frames makes a dodge that never finishes fail the test instead of
            // hanging it.
            frames++;
        }
        while (s == Engine.BehaviourTrees.TaskStatus.Running && frames < 100);

        Assert.Equal(Engine.BehaviourTrees.TaskStatus.Success, s);
        Assert.InRange(frames, 29, 31);
        var heading = Vector3.Normalize(run.runDirection);
        // The bot began facing +Z, so right, left and back are accepted and straight ahead is not.
        Assert.True(Vector3.Distance(heading, Vector3.UnitX) < 0.01f || Vector3.Distance(heading, -Vector3.UnitX) < 0.01f || Vector3.Distance(heading, -Vector3.UnitZ) < 0.01f, $"heading {heading}");
        // Heading was normalised above, so the raw vector's length needs its own check.
        Assert.Equal(1f, run.runDirection.Length(), 2);
    }

    /// <summary>
    /// The body is kinematic so that gravity and contacts leave the target where it was put,
    /// keeping the distances exact.
    /// </summary>
    private static Collider Target(string name, Vector3 at, string tag = "Fighter")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var c = go.AddComponent<SphereCollider>();
        c.Radius = 0.3f;
        return c;
    }

    /// <summary>
    /// Clears the velocity as well as setting the position, because a fighter that was already
    /// walking would otherwise drift off its spot in the next frame.
    /// </summary>
    private static void Place(MissileBattlePlayer fighter, Vector3 at)
    {
        var body = fighter.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.Position = at;
    }
}

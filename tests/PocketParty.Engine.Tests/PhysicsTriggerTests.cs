/*
 * Checks when trigger colliders report enter and exit, and to whom, as visitors move, teleport,
 * switch off, deactivate or are destroyed. Most tests call Zone for a static trigger with a
 * PhysicsEventProbe, add a visitor, advance the scene by whole steps and compare the probes'
 * recorded events. Events are raised during a step, so a change to an object shows up in a probe
 * only after the next Steps or Seconds call. Gravity is turned off on the bodies so that they stay
 * at the zone's height.
 */
using PocketParty.Engine.Physics;

namespace PocketParty.Engine.Tests;

[Collection(EngineCollection.Name)]
public sealed class PhysicsTriggerTests : IDisposable
{
    private readonly PhysicsTestScene s = new();

    public void Dispose() => s.Dispose();

    public enum Mover
    {
        Dynamic,
        Kinematic,
        Teleported,
        TeleportedWithoutBody,
    }

    /// <summary>
    /// The zone reaches from -1 to 1 in x and z and from 4 to 6 in y. The probe sits on the same
    /// object, so it records what the zone itself hears.
    /// </summary>
    private (BoxCollider Zone, PhysicsEventProbe ZoneProbe) Zone()
    {
        var zone = s.StaticBox("zone", new Vector3(0, 5, 0), new Vector3(2, 2, 2), trigger: true);
        return (zone, zone.GameObject.AddComponent<PhysicsEventProbe>());
    }

    [Theory]
    [InlineData(Mover.Dynamic)]
    [InlineData(Mover.Kinematic)]
    [InlineData(Mover.Teleported)]
    [InlineData(Mover.TeleportedWithoutBody)]
    public void A_static_trigger_hears_enter_and_exit_however_the_visitor_moves(Mover mover)
    {
        var (zone, zoneProbe) = Zone();
        var go = new GameObject("visitor");
        go.Transform.Position = new Vector3(-5, 5, 0);
        var col = go.AddComponent<SphereCollider>();
        col.Radius = 0.25f;
        var visitorProbe = go.AddComponent<PhysicsEventProbe>();
        // Stays null only for TeleportedWithoutBody, which takes the default branch of the switch
        // below, so neither rb! line runs for it.
        Rigidbody? rb = null;
        if (mover != Mover.TeleportedWithoutBody)
        {
            rb = go.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.IsKinematic = mover == Mover.Kinematic;
        }

        s.Steps(2);
        Assert.Empty(zoneProbe.Events);

        // Cross the zone from x = -5 to x = 5.
        for (var i = 0; i < 50; i++)
        {
            // Goes from -4.8 at i = 0 to 5 at i = 49. The 0.2 per 0.02 s step equals 10 units per
            // second, the same speed the dynamic case is given.
            var next = new Vector3(-5 + (0.2f * (i + 1)), 5, 0);
            switch (mover)
            {
                case Mover.Dynamic:
                    rb!.Velocity = new Vector3(10, 0, 0);
                    break;
                case Mover.Kinematic:
                    rb!.MovePosition(next);
                    break;
                default:
                    go.Transform.Position = next;
                    break;
            }

            s.Steps(1);
            // The visitor is now near x = 0.2, well inside the zone, so both sides must have heard
            // one enter and no exit.
            if (i == 25)
            {
                Assert.Equal(["trigger enter visitor"], zoneProbe.Events);
                Assert.Equal(["trigger enter zone"], visitorProbe.Events);
            }
        }

        Assert.Equal(["trigger enter visitor", "trigger exit visitor"], zoneProbe.Events);
        Assert.Equal(["trigger enter zone", "trigger exit zone"], visitorProbe.Events);
        // The handler receives the other side's collider itself, not merely an event bearing the
        // right name.
        Assert.Same(col, zoneProbe.TriggerEntered[0]);
        Assert.Same(zone, visitorProbe.TriggerEntered[0]);
    }

    [Fact]
    public void A_visitor_placed_inside_enters_at_the_next_step_and_a_trigger_never_pushes()
    {
        var (_, zoneProbe) = Zone();
        var rb = s.Body("inside", new Vector3(0, 5, 0));
        rb.UseGravity = false;

        s.Steps(1);
        Assert.Equal(["trigger enter inside"], zoneProbe.Events);
        s.Steps(20);
        // Staying inside adds no further events, and the exact position comparison would fail on
        // even a tiny push out of the zone.
        Assert.Single(zoneProbe.Events);
        Assert.Equal(new Vector3(0, 5, 0), rb.Transform.Position);
    }

    [Fact]
    public void Switching_a_collider_off_exits_at_the_next_step_and_on_again_enters_again()
    {
        var (zone, zoneProbe) = Zone();
        var rb = s.Body("visitor", new Vector3(0, 5, 0));
        rb.UseGravity = false;
        var col = rb.GetComponent<BoxCollider>()!;
        var visitorProbe = rb.GameObject.AddComponent<PhysicsEventProbe>();
        s.Steps(2);

        col.Enabled = false;
        // The mask selects layer 0 and Ignore leaves the trigger zone out, so only the visitor's
        // solid collider could have answered here.
        Assert.False(Physics.Physics.CheckSphere(new Vector3(0, 5, 0), 0.1f, 1 << 0, QueryTriggerInteraction.Ignore), "a switched-off collider leaves queries at once");
        // Queries notice the switch at once, but the exit event waits for the next step.
        Assert.Equal(["trigger enter visitor"], zoneProbe.Events);
        s.Steps(1);
        Assert.Equal(["trigger enter visitor", "trigger exit visitor"], zoneProbe.Events);
        Assert.Equal(["trigger enter zone", "trigger exit zone"], visitorProbe.Events);

        s.Steps(3);
        col.Enabled = true;
        s.Steps(1);
        Assert.Equal(["trigger enter visitor", "trigger exit visitor", "trigger enter visitor"], zoneProbe.Events);

        // The trigger itself switched off: its occupant hears the exit; off and on between two steps changes nothing.
        zone.Enabled = false;
        zone.Enabled = true;
        s.Steps(1);
        // Still enter, exit, enter: overlap is compared from step to step, so a change undone
        // before the step leaves no trace.
        Assert.Equal(3, zoneProbe.Events.Count);
        zone.Enabled = false;
        s.Steps(1);
        Assert.Equal("trigger exit zone", visitorProbe.Events[^1]);
        Assert.Equal("trigger exit visitor", zoneProbe.Events[^1]);
    }

    [Fact]
    public void Destroyed_and_deactivated_visitors_leave_cleanly_and_are_not_called()
    {
        var (_, zoneProbe) = Zone();
        // The unit boxes span -1.1 to -0.1 and 0.1 to 1.1 in x, so both overlap the zone without
        // touching each other.
        var doomed = s.Body("doomed", new Vector3(-0.6f, 5, 0));
        var hidden = s.Body("hidden", new Vector3(0.6f, 5, 0));
        doomed.UseGravity = hidden.UseGravity = false;
        var doomedProbe = doomed.GameObject.AddComponent<PhysicsEventProbe>();
        var hiddenProbe = hidden.GameObject.AddComponent<PhysicsEventProbe>();
        // Both colliders are fetched before the destruction so that the exit events can be matched
        // against them afterwards.
        var doomedCollider = doomed.GetComponent<BoxCollider>()!;
        var hiddenCollider = hidden.GetComponent<BoxCollider>()!;
        s.Steps(2);
        Assert.Equal(2, zoneProbe.TriggerEntered.Count);

        GameObject.Destroy(doomed.GameObject);
        hidden.GameObject.SetActive(false);
        s.Steps(2);

        Assert.Equal(2, zoneProbe.TriggerExited.Count);
        Assert.Contains(doomedCollider, zoneProbe.TriggerExited);
        // The zone still gets the destroyed collider in its exit event, so a handler can be handed
        // one whose IsAlive is false.
        Assert.False(doomedCollider.IsAlive);
        Assert.Contains(hiddenCollider, zoneProbe.TriggerExited);
        // Only the zone hears these exits; the destroyed and the inactive object get no call of
        // their own.
        Assert.Equal(["trigger enter zone"], doomedProbe.Events);
        Assert.Equal(["trigger enter zone"], hiddenProbe.Events);

        // Reactivating inside the zone counts as a fresh entry for both sides.
        hidden.GameObject.SetActive(true);
        s.Steps(1);
        Assert.Equal(3, zoneProbe.TriggerEntered.Count);
        Assert.Equal(["trigger enter zone", "trigger enter zone"], hiddenProbe.Events);
    }

    [Fact]
    public void A_trigger_on_a_moving_body_reports_static_colliders_but_not_its_own_body()
    {
        // A range finder: a trigger sphere on a child of a character that has its own solid collider.
        var character = s.Body("character", new Vector3(-6, 0.5f, 0));
        character.UseGravity = false;
        var finder = new GameObject("finder");
        finder.Transform.SetParent(character.Transform, false);
        var range = finder.AddComponent<SphereCollider>();
        range.Radius = 2f;
        range.IsTrigger = true;
        var probe = finder.AddComponent<PhysicsEventProbe>();
        var target = s.StaticBox("target", new Vector3(0, 0.5f, 0), Vector3.One);

        s.Steps(2);
        // The finder's sphere encloses the character's own box, yet nothing is reported, because
        // both colliders belong to the same rigidbody. The target is still out of reach: the
        // sphere ends at x = -4 and the target begins at -0.5.
        Assert.Empty(probe.Events);
        Assert.Same(character, range.AttachedRigidbody);

        character.Velocity = new Vector3(5, 0, 0);
        // The character travels 4.5 units, from -6 to -1.5. The sphere then reaches 0.5, past the
        // target's face at -0.5, while the character's own box stops at -1 and never touches the
        // target.
        s.Seconds(0.9f);
        Assert.Equal(["trigger enter target"], probe.Events);
        Assert.Same(target, probe.TriggerEntered[0]);
    }

    [Fact]
    public void Level_pieces_built_overlapping_stay_quiet_until_one_of_them_moves()
    {
        var (zone, zoneProbe) = Zone();
        var floor = s.StaticBox("floor", new Vector3(0, 4, 0), new Vector3(4, 1, 4));
        s.Steps(5);
        // The floor's top at 4.5 is already inside the zone, which starts at 4, but two static
        // colliders that have not moved are not reported.
        Assert.Empty(zoneProbe.Events);

        // The overlap existed before; it is the move that gets the pair checked and the enter
        // raised.
        floor.Transform.Position = new Vector3(0, 4.2f, 0);
        s.Steps(1);
        Assert.Equal(["trigger enter floor"], zoneProbe.Events);
        s.Steps(5);
        zone.Transform.Position = new Vector3(0, 50, 0);
        s.Steps(1);
        Assert.Equal(["trigger enter floor", "trigger exit floor"], zoneProbe.Events);
    }

    [Fact]
    public void Capsule_probes_find_what_they_touch()
    {
        var (_, _) = Zone();
        var results = new List<Collider>();
        // The capsule's end at -1.5 plus radius 0.6 reaches -0.9, just past the zone's face at -1.
        // With radius 0.4 it stops at -1.1 and finds nothing.
        Assert.True(Physics.Physics.CheckCapsule(new Vector3(-3, 5, 0), new Vector3(-1.5f, 5, 0), 0.6f));
        Assert.False(Physics.Physics.CheckCapsule(new Vector3(-3, 5, 0), new Vector3(-1.5f, 5, 0), 0.6f, -1, QueryTriggerInteraction.Ignore));
        Assert.Equal(0, Physics.Physics.OverlapCapsule(new Vector3(-3, 5, 0), new Vector3(-1.5f, 5, 0), 0.4f, results));
    }

    [Fact]
    public void Triggers_on_ignored_layers_stay_silent()
    {
        var (zone, zoneProbe) = Zone();
        zone.GameObject.Layer = 9;
        var rb = s.Body("visitor", new Vector3(0, 5, 0));
        rb.GameObject.Layer = 10;
        rb.UseGravity = false;
        // Layers and the ignore rule are set before the first step, so the pair never meets under
        // other settings.
        Physics.Physics.IgnoreLayerCollision(9, 10);

        s.Steps(3);

        Assert.Empty(zoneProbe.Events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears_the_event()
    {
        var (zone, zoneProbe) = Zone();
        // Thrower shares the zone's object with the probe, so its exception must stop neither the
        // probe beside it nor the visitor's probe.
        zone.GameObject.AddComponent<Thrower>();
        var rb = s.Body("visitor", new Vector3(0, 5, 0));
        rb.UseGravity = false;
        var visitorProbe = rb.GameObject.AddComponent<PhysicsEventProbe>();

        // The exception has to be caught inside the step; if it came out here, the test would fail
        // before its checks.
        s.Steps(1);

        Assert.Single(zoneProbe.Events);
        Assert.Single(visitorProbe.Events);
        Assert.Contains(s.F.Logs.Entries, e => e.Text.Contains("boom"));
    }

    private sealed class Thrower : Behaviour, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}

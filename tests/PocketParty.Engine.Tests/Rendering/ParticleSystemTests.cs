/*
 * Drives ParticleSystem frame by frame through an engine fixture and checks its playing state, its
 * live particles and its Stopped event. Tests usually build a system with Make, start it with Play
 * or Emit, then advance time with Frames for a set number of frames or RunUntil for a condition
 * with a time limit. Playing outlasts emission: a system counts as playing until its last particle
 * is gone, and only then does Stopped fire. xUnit creates the class anew for each test, so every
 * test has its own fixture, disposed afterwards.
 */
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class ParticleSystemTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// PlayOnAwake is cleared before setup runs, which leaves the start to the test's own Play or
    /// Emit call.
    /// </summary>
    private ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        setup(ps);
        return ps;
    }

    [Fact]
    public void A_one_shot_reports_stopped_once_when_its_last_particle_dies()
    {
        var stops = 0;
        var ps = Make(p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 10));
            // Even the shortest life, 0.8 s, outlasts the 0.5 s duration, so there is a stretch
            // with emission over and particles alive. The longest, 1.2 s, ends well inside the 2 s
            // limit below.
            p.StartLifetime = new ParticleRange(0.8f, 1.2f);
        });
        ps.Stopped += _ => stops++;
        ps.Play();

        f.Frames(2);
        Assert.True(ps.IsPlaying);
        // With a rate of zero, the burst at time 0 is the only source, so the count is exact.
        Assert.Equal(10, ps.ParticleCount);

        // Emission ended at 0.5 s, but the system plays on until the particles are gone.
        f.Host.RunUntil(() => !ps.IsEmitting, 1f);
        Assert.True(ps.IsPlaying);
        Assert.True(ps.ParticleCount > 0);
        Assert.Equal(0, stops);

        Assert.True(f.Host.RunUntil(() => !ps.IsPlaying, 2f));
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(1, stops);

        // Further frames would expose a Stopped event raised again by an already finished system.
        f.Frames(30);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Stop_ends_emission_and_the_callback_waits_for_the_particles()
    {
        var stops = 0;
        var ps = Make(p =>
        {
            p.RateOverTime = 60f;
            p.StartLifetime = 0.5f;
        });
        ps.Stopped += _ => stops++;
        ps.Play();
        f.Frames(30);
        Assert.True(ps.ParticleCount > 10);

        ps.Stop();
        Assert.True(ps.IsPlaying);
        var countAtStop = ps.ParticleCount;
        f.Frames(1);
        // The count may fall, because old particles can die in this frame, but it must not rise.
        Assert.True(ps.ParticleCount <= countAtStop, "no new particles after Stop");
        Assert.Equal(0, stops);

        Assert.True(f.Host.RunUntil(() => !ps.IsPlaying, 1f));
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Stop_with_clear_reports_at_the_next_step()
    {
        var stops = 0;
        var ps = Make(p => p.RateOverTime = 30f);
        ps.Stopped += _ => stops++;
        ps.Play();
        f.Frames(10);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        // Clearing empties the system inside the Stop call, while the end of play is checked after
        // one more step.
        f.Frames(1);
        Assert.False(ps.IsPlaying);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_looping_system_keeps_bursting_every_cycle()
    {
        var ps = Make(p =>
        {
            p.Duration = 0.5f;
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0.1f, 5));
            p.StartLifetime = 10f;
            p.MaxParticles = 100;
        });
        ps.Play();
        // The condition is never true, so the full 1.45 s runs. Bursts fall at 0.1, 0.6 and 1.1 s
        // and the next is due at 1.6 s, giving 3 x 5 = 15. The 10 s lifetime keeps them all alive,
        // below the cap of 100.
        f.Host.RunUntil(() => false, 1.45f);
        Assert.Equal(15, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Particles_never_exceed_the_maximum_and_pause_freezes_them()
    {
        var ps = Make(p =>
        {
            p.RateOverTime = 1000f;
            p.StartLifetime = 5f;
            p.MaxParticles = 50;
        });
        ps.Play();
        f.Frames(20);
        // At 1000 per second the cap is reached within a few frames, and the 5 s lifetime means no
        // death makes room.
        Assert.Equal(50, ps.ParticleCount);

        var before = ps.Particles[0].Age;
        ps.Pause();
        Assert.True(ps.IsPaused);
        f.Frames(10);
        Assert.Equal(before, ps.Particles[0].Age);
        ps.Play();
        f.Frames(1);
        // Play after Pause resumes: the same particle grows older than it was, rather than
        // starting over.
        Assert.True(ps.Particles[0].Age > before);
    }

    [Fact]
    public void Gravity_pulls_and_colour_and_size_follow_the_particles_life()
    {
        var ps = Make(p =>
        {
            p.RateOverTime = 0f;
            p.StartSpeed = 0f;
            p.StartLifetime = 1f;
            p.StartSize = 2f;
            p.GravityModifier = 1f;
            p.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
            p.SizeOverLifetimeEnd = 0f;
        });
        ps.Emit(1);
        // Half of the 1 s life passes. Size is then about halfway from 2 to 0, near 1, and alpha
        // is near 0.5. With no start speed, gravity alone must supply the downward velocity.
        f.Host.RunUntil(() => false, 0.5f);

        var p = ps.Particles[0];
        Assert.True(p.Velocity.Y < -4f, $"falling: {p.Velocity}");
        Assert.InRange(p.Color.a, 0.4f, 0.6f);
        Assert.InRange(p.Size, 0.8f, 1.2f);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_deactivating_clears_quietly()
    {
        var stops = 0;
        var go = new GameObject("fx");
        var ps = go.AddComponent<ParticleSystem>();
        ps.Stopped += _ => stops++;
        Assert.True(ps.IsPlaying);
        f.Frames(10);
        Assert.True(ps.ParticleCount > 0);

        // Deactivation ends play and drops the particles without raising Stopped, unlike Stop.
        // Reactivation starts play again.
        go.SetActive(false);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
        go.SetActive(true);
        Assert.True(ps.IsPlaying);
        Assert.Equal(0, stops);
    }

    [Fact]
    public void A_failing_stopped_callback_is_logged_and_other_systems_still_step()
    {
        var bad = Make(p => p.Looping = false);
        bad.Stopped += _ => throw new InvalidOperationException("boom");
        var good = Make(p => p.RateOverTime = 30f);
        // One live particle delays the end of play, so the throwing callback runs later, inside a
        // frame step shared with the other system.
        bad.Emit(1);
        bad.Stop();
        good.Play();
        f.Host.RunUntil(() => !bad.IsPlaying, 2f);
        f.Frames(5);
        Assert.True(good.ParticleCount > 0);
        Assert.True(f.Logs.Contains("stopped callback"));
    }
}

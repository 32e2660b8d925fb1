using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// A particle effect: emits over time and in bursts from a shape, moves particles under gravity and drag, and
/// changes their colour and size over their life. The particles live in one array made when the system first
/// plays, so a playing effect costs no allocation per frame. Drawn as camera-facing soft quads.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private static int seedCounter = 0x2545F491;

    private Particle[] particles = [];
    private bool[] burstFired = [];
    private int count;
    private float time;
    private float emitDebt;
    private uint rng;
    private bool stopReported = true;

    public ParticleSystem()
    {
        rng = (uint)Interlocked.Increment(ref seedCounter) | 1u;
    }

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 200;

    public ParticleRange StartLifetime { get; set; } = 1f;

    public ParticleRange StartSpeed { get; set; } = 2f;

    public ParticleRange StartSize { get; set; } = 0.3f;

    /// <summary>Degrees around the view direction.</summary>
    public ParticleRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public ParticleRange RotationSpeed { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is picked between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlt { get; set; }

    /// <summary>Multiplier of world gravity (-9.81 m/s² on Y).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    /// <summary>Steps on real time, for effects shown while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Colour multiplier at birth, blended to <see cref="ColorOverLifetimeEnd"/> at death.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>Size multiplier at birth, blended to <see cref="SizeOverLifetimeEnd"/> at death.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;

    public float SizeOverLifetimeEnd { get; set; } = 1f;

    /// <summary>The particle image; null draws a soft round dot.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Adds light instead of covering what is behind (sparks, glows).</summary>
    public bool Additive { get; set; }

    /// <summary>Playing from <see cref="Play"/> until emission has ended and the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>The live particles (valid until the next step).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Runs once each time the system stops playing: after <see cref="Stop"/> or the end of a one-shot, when the last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Seeds the system's own random source (it does not draw from the game's, so effects never change game outcomes).</summary>
    public void SetSeed(uint seed) => rng = seed | 1u;

    public void Play()
    {
        if (IsPaused)
        {
            IsPaused = false;
            return;
        }

        EnsureCapacity();
        if (!IsEmitting)
        {
            time = 0f;
            emitDebt = 0f;
            Array.Clear(burstFired);
        }

        IsPlaying = true;
        IsEmitting = true;
        stopReported = false;
    }

    /// <summary>Ends emission; the system keeps playing until its particles have died (at once with <paramref name="clear"/>).</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        IsPaused = false;
        if (clear)
        {
            count = 0;
        }
    }

    /// <summary>Freezes the particles where they are; <see cref="Play"/> resumes.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            IsPaused = true;
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits particles at once, whether or not the system is playing.</summary>
    public void Emit(int n)
    {
        EnsureCapacity();
        if (n > 0 && !IsPlaying)
        {
            IsPlaying = true;
            stopReported = false;
        }

        for (var i = 0; i < n; i++)
        {
            Spawn();
        }
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds; the frame's simulation calls it.</summary>
    public void Simulate(float dt)
    {
        if (IsPaused || (!IsPlaying && count == 0) || dt <= 0f)
        {
            return;
        }

        if (IsEmitting)
        {
            Emission(dt);
        }

        Step(dt);

        if (IsPlaying && !IsEmitting && count == 0)
        {
            IsPlaying = false;
            if (!stopReported)
            {
                stopReported = true;
                ReportStopped();
            }
        }
    }

    // Sized when it wakes, with the settings its template gave it: a pooled copy then costs nothing at its first play.
    protected override void Awake() => EnsureCapacity();

    protected override void OnEnable()
    {
        RenderWorld.Of(EngineContext.Current).ParticleSystems.Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        RenderWorld.Of(EngineContext.Current).ParticleSystems.Remove(this);

        // An inactive effect shows nothing; it starts afresh when enabled again.
        count = 0;
        IsPlaying = false;
        IsEmitting = false;
        IsPaused = false;
        stopReported = true;
    }

    private void Emission(float dt)
    {
        var duration = MathF.Max(0.01f, Duration);
        time += dt;
        FireBursts(MathF.Min(time, duration));
        emitDebt += RateOverTime * dt;
        var n = (int)emitDebt;
        emitDebt -= n;
        for (var i = 0; i < n; i++)
        {
            Spawn();
        }

        if (time >= duration)
        {
            if (Looping)
            {
                time -= duration;
                Array.Clear(burstFired);
                FireBursts(time);
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    private void FireBursts(float to)
    {
        for (var b = 0; b < Bursts.Count && b < burstFired.Length; b++)
        {
            var burst = Bursts[b];
            if (!burstFired[b] && burst.Time <= to)
            {
                burstFired[b] = true;
                for (var i = 0; i < burst.Count; i++)
                {
                    Spawn();
                }
            }
        }
    }

    private void Step(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        var keep = MathF.Max(0f, 1f - (Drag * dt));
        var c0 = ColorOverLifetimeStart;
        var c1 = ColorOverLifetimeEnd;
        var s0 = SizeOverLifetimeStart;
        var s1 = SizeOverLifetimeEnd;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (s0 + ((s1 - s0) * t));
            p.Color = new Color(
                p.StartColor.r * (c0.r + ((c1.r - c0.r) * t)),
                p.StartColor.g * (c0.g + ((c1.g - c0.g) * t)),
                p.StartColor.b * (c0.b + ((c1.b - c0.b) * t)),
                p.StartColor.a * (c0.a + ((c1.a - c0.a) * t)));
            i++;
        }
    }

    private void Spawn()
    {
        if (count >= particles.Length)
        {
            return;
        }

        ShapeSample(out var position, out var direction);
        var speed = StartSpeed.Lerp(Next());
        if (SimulationSpace == ParticleSpace.World)
        {
            var t = Transform;
            var rot = t.Rotation;
            position = Vector3.Transform(position * t.LossyScale, rot) + t.Position;
            direction = Vector3.Transform(direction, rot);
        }

        var color = StartColorAlt is { } alt ? LerpColor(StartColor, alt, Next()) : StartColor;
        var size = StartSize.Lerp(Next());
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * speed,
            Age = 0f,
            Lifetime = MathF.Max(0.01f, StartLifetime.Lerp(Next())),
            StartSize = size,
            Size = size * SizeOverLifetimeStart,
            StartColor = color,
            Color = color,
            Rotation = StartRotation.Lerp(Next()),
            AngularVelocity = RotationSpeed.Lerp(Next()),
        };
    }

    private void ShapeSample(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
            {
                direction = UnitVector();
                if (Shape == ParticleShape.Hemisphere)
                {
                    direction.Y = MathF.Abs(direction.Y);
                }

                position = direction * (ShapeRadius * MathF.Cbrt(Next()));
                break;
            }

            case ParticleShape.Box:
            {
                var s = ShapeBoxSize;
                position = new Vector3((Next() - 0.5f) * s.X, (Next() - 0.5f) * s.Y, (Next() - 0.5f) * s.Z);
                direction = Vector3.UnitY;
                break;
            }

            default:
            {
                // A point on the base disc; its direction leans out by the same fraction of the cone angle.
                var angle = Next() * MathF.PI * 2f;
                var r = MathF.Sqrt(Next());
                var (sin, cos) = MathF.SinCos(angle);
                position = new Vector3(cos * r * ShapeRadius, 0f, sin * r * ShapeRadius);
                var lean = Math.Clamp(ShapeAngle, 0f, 89f) * Mathx.Deg2Rad * r;
                var (ls, lc) = MathF.SinCos(lean);
                direction = new Vector3(cos * ls, lc, sin * ls);
                break;
            }
        }
    }

    private Vector3 UnitVector()
    {
        var z = (Next() * 2f) - 1f;
        var a = Next() * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        var (sin, cos) = MathF.SinCos(a);
        return new Vector3(r * cos, z, r * sin);
    }

    /// <summary>Xorshift: cheap, and the system's own, in 0..1.</summary>
    private float Next()
    {
        var x = rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    private static Color LerpColor(Color a, Color b, float t) =>
        new(a.r + ((b.r - a.r) * t), a.g + ((b.g - a.g) * t), a.b + ((b.b - a.b) * t), a.a + ((b.a - a.a) * t));

    private void EnsureCapacity()
    {
        var max = Math.Max(1, MaxParticles);
        if (particles.Length != max)
        {
            var grown = new Particle[max];
            count = Math.Min(count, max);
            Array.Copy(particles, grown, count);
            particles = grown;
        }

        if (burstFired.Length != Bursts.Count)
        {
            burstFired = new bool[Bursts.Count];
        }
    }

    private void ReportStopped()
    {
        try
        {
            Stopped?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Particle system {Name} stopped callback");
        }
    }
}

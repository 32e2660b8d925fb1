using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>The round's one-shot particle puffs: dust when a runner jumps and lands, stars on a hit, a pop at the end.</summary>
public static class HurdleEffects
{
    public static readonly Template JumpSmoke = Puff("HurdleJumpSmoke", Color.FromBytes(250, 244, 230), 8, 0.45f, 1.2f);
    public static readonly Template LandSmoke = Puff("HurdleLandSmoke", Color.FromBytes(240, 230, 210), 10, 0.5f, 1.6f);
    public static readonly Template Hit = Puff("HurdleHit", Color.FromBytes(255, 214, 60), 16, 0.35f, 5f, Color.FromBytes(255, 120, 80));
    public static readonly Template EndPop = Puff("HurdleEndPop", Color.FromBytes(255, 255, 255), 12, 0.3f, 3f, Color.FromBytes(130, 220, 255));

    /// <summary>
    /// Parks enough puffs for a round before it starts: every runner jumping, landing and being hit at once, and a
    /// pop for each ball still rolling at the end. Making them mid-play costs a frame and feeds the collector.
    /// </summary>
    public static void Prewarm(int runners, int balls)
    {
        ObjectPool.Prewarm(JumpSmoke, runners);
        ObjectPool.Prewarm(LandSmoke, runners);
        ObjectPool.Prewarm(Hit, runners);
        ObjectPool.Prewarm(EndPop, balls);
    }

    private static Template Puff(string name, Color color, int count, float size, float speed, Color? alt = null) => Template.Of(name, root =>
    {
        var ps = root.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.MaxParticles = count;
        ps.StartLifetime = new ParticleRange(0.35f, 0.6f);
        ps.StartSpeed = new ParticleRange(speed * 0.6f, speed);
        ps.StartSize = new ParticleRange(size * 0.7f, size);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.2f;
        ps.Drag = 3f;
        ps.StartColor = color;
        ps.StartColorAlt = alt;
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 1.6f;
        var main = root.AddComponent<MainParticleSystem>();
        main.ps = ps;
        var effect = root.AddComponent<Effect>();
        effect.mainParticleSystem = main;
        effect.isDestroyAfterStop = false;
        root.AddComponent<PooledEffect>();
    });
}

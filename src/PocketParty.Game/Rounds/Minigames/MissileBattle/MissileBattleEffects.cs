/*
 * Defines two particle templates through one shared builder, so an edit inside the builder changes
 * both effects, while the arguments set what differs: name, colours, count, size, speed and
 * radius.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Minigames.Hurdle;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>The battle's one-shot particles, pooled: the burst where a rocket lands and the sparkle of a shield going up.</summary>
public static class MissileBattleEffects
{
    public static readonly Template Hit = Burst("MissileBattleHit", Color.FromBytes(255, 170, 40), Color.FromBytes(255, 240, 120), 22, 0.42f, 5.5f, 0.15f);
    public static readonly Template Shield = Burst("MissileBattleShield", Color.FromBytes(120, 230, 255), Color.FromBytes(255, 255, 255), 18, 0.28f, 2.6f, 0.7f);

    /// <summary>
    /// Size and speed are upper limits; each particle starts between 60% and 100% of the size and
    /// 50% and 100% of the speed, so Hit's 5.5 gives 2.75 to 5.5.
    /// </summary>
    private static Template Burst(string name, Color color, Color alt, int count, float size, float speed, float radius) => Template.Of(name, root =>
    {
        var ps = root.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.Duration = 0.5f;
        // With no steady emission, the burst at time zero is the only source, making count the
        // total per play.
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetime = new ParticleRange(0.3f, 0.55f);
        ps.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        ps.StartSize = new ParticleRange(size * 0.6f, size);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = radius;
        ps.Drag = 4f;
        ps.StartColor = color;
        ps.StartColorAlt = alt;
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 1.8f;
        ps.Additive = true;
        var main = root.AddComponent<MainParticleSystem>();
        main.ps = ps;
        var effect = root.AddComponent<Effect>();
        effect.mainParticleSystem = main;
        // The object must outlive its particles so that the pool can reuse it.
        effect.isDestroyAfterStop = false;
        root.AddComponent<PooledEffect>();
    });
}

using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Minigames.Hurdle;

namespace PocketParty.Game.Rounds;

/// <summary>One-shot particle bursts for the rounds: sparks, dust and stars that fly out, fade and are gone.</summary>
public static class RoundEffects
{
    /// <summary>
    /// A burst of <paramref name="count"/> particles flying out from a sphere of <paramref name="radius"/>. A
    /// pooled burst goes back to the object pool when done (play it with <see cref="PooledEffect.Play"/>); one
    /// that is not stays where it was placed and can be played again.
    /// </summary>
    public static Template Burst(string name, Color color, Color alt, int count, float size, float speed, float radius, bool additive = true, bool pooled = true, float gravity = 0f) => Template.Of(name, root =>
    {
        var ps = root.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.Duration = 0.6f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.MaxParticles = count;
        ps.StartLifetime = new ParticleRange(0.35f, 0.65f);
        ps.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        ps.StartSize = new ParticleRange(size * 0.6f, size);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = radius;
        ps.Drag = 3.5f;
        ps.GravityModifier = gravity;
        ps.StartColor = color;
        ps.StartColorAlt = alt;
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 1.7f;
        ps.Additive = additive;
        var main = root.AddComponent<MainParticleSystem>();
        main.ps = ps;
        var effect = root.AddComponent<Effect>();
        effect.mainParticleSystem = main;
        effect.isDestroyAfterStop = false;
        if (pooled)
        {
            root.AddComponent<PooledEffect>();
        }
    });
}

/*
 * Builds a one-shot particle burst in code and parents it to the given transform. The particle
 * system is wrapped in a MainParticleSystem, which the returned Effect drives; nothing bursts
 * until the caller plays that Effect.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>The golden sparkle of a perfect tap and of an arrival, built onto each climber so it never allocates in play.</summary>
public static class PoleClimbEffects
{
    public static Effect Sparkle(Transform parent)
    {
        var go = new GameObject("PerfectFX");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.Duration = 0.5f;
        // Zero steady emission leaves the single burst at time 0 as the source of all 26
        // particles.
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 26));
        ps.StartLifetime = new ParticleRange(0.35f, 0.6f);
        ps.StartSpeed = new ParticleRange(2f, 4.5f);
        ps.StartSize = new ParticleRange(0.15f, 0.3f);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.4f;
        ps.Drag = 3f;
        ps.StartColor = Color.FromBytes(255, 214, 60);
        ps.StartColorAlt = Color.FromBytes(255, 255, 210);
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 1.6f;
        ps.Additive = true;
        var main = go.AddComponent<MainParticleSystem>();
        main.ps = ps;
        var effect = go.AddComponent<Effect>();
        effect.mainParticleSystem = main;
        // The object must outlive each stop, because a climber plays the same effect on every
        // perfect tap and again on arrival.
        effect.isDestroyAfterStop = false;
        return effect;
    }
}

/*
 * Builds the bomb round's particle effects in code and hands them back idle, since PlayOnAwake is
 * off and nothing here starts them. The public methods share one path: Make creates and places a
 * root object, a ParticleSystem on it is configured, and Wrap adds the components that expose it
 * as an Effect. One-shot effects get their settings from Burst, while the fuse sparks configure a
 * looping system themselves. Nothing is cached, so a call creates a new object; build an effect
 * once and replay it.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// The round's particle effects, each an <see cref="Effect"/> that stays in the scene and plays again and again:
/// the blast (a fireball and the sooty cloud it leaves), the smoke of a lit fuse, the sparks at the
/// fuse's tip, the relieved puff of a safe pump and the little pop of a pump dealt anew.
/// </summary>
public static class BombPickEffects
{
    public static Effect Blast(Transform parent, Vector3 at)
    {
        // A yellow-to-orange fireball bursting out toward the audience.
        var root = Make(parent, "EffectExplosion", at);
        var ps = Burst(root, Color.FromBytes(255, 236, 110), Color.FromBytes(255, 110, 30), 160, new ParticleRange(0.6f, 1.1f), new ParticleRange(3f, 10f), 2.8f, additive: false, gravity: -0.3f);
        // Overrides the 0.3 radius that Burst sets, so this must come after the Burst call; the
        // fireball then starts from a wider ball than the small puffs.
        ps.ShapeRadius = 1f;
        return Wrap(root, ps);
    }

    /// <summary>The sooty cloud the fireball leaves, lingering a little longer.</summary>
    public static Effect BlastSmoke(Transform parent, Vector3 at)
    {
        var root = Make(parent, "EffectBlastSmoke", at);
        var ps = Burst(root, Color.FromBytes(70, 60, 66), Color.FromBytes(140, 120, 120), 45, new ParticleRange(1.2f, 2.2f), new ParticleRange(2f, 7f), 2.2f, additive: false, gravity: -0.25f);
        // The same radius as the fireball, so the soot starts from the same volume when both are
        // placed at one point.
        ps.ShapeRadius = 1f;
        return Wrap(root, ps);
    }

    /// <summary>
    /// Small grey puff of 18 particles; the negative gravity makes it drift upward.
    /// </summary>
    public static Effect Smoke(Transform parent, Vector3 at)
    {
        var root = Make(parent, "EffectSmoke", at);
        var ps = Burst(root, Color.FromBytes(210, 210, 215), Color.FromBytes(170, 170, 180), 18, new ParticleRange(0.35f, 0.7f), new ParticleRange(0.8f, 2f), 0.6f, additive: false, gravity: -0.3f);
        return Wrap(root, ps);
    }

    public static Effect Puff(Transform parent, Vector3 at)
    {
        var root = Make(parent, "EffectUnExplosion", at);
        var ps = Burst(root, Color.FromBytes(255, 255, 255), Color.FromBytes(200, 240, 255), 22, new ParticleRange(0.4f, 0.8f), new ParticleRange(1.5f, 3.5f), 0.75f, additive: false, gravity: -0.1f);
        return Wrap(root, ps);
    }

    public static Effect PumpPop(Transform parent, Vector3 at)
    {
        var root = Make(parent, "EffectPumpPop", at);
        var ps = Burst(root, Color.FromBytes(255, 255, 255), Color.FromBytes(255, 236, 150), 10, new ParticleRange(0.25f, 0.45f), new ParticleRange(1.5f, 3f), 0.35f, additive: false, gravity: 0f);
        return Wrap(root, ps);
    }

    /// <summary>Sparks that keep spitting from the fuse until stopped.</summary>
    public static Effect FuseSparks(Transform parent, Vector3 at)
    {
        var root = Make(parent, "EffectFuse", at);
        var ps = root.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = true;
        ps.Duration = 1f;
        // At 45 sparks a second living at most 0.45 s, about 20 are alive at once, well below the
        // cap of 60. Raise the cap too if rate or lifetime grows much.
        ps.RateOverTime = 45f;
        ps.MaxParticles = 60;
        ps.StartLifetime = new ParticleRange(0.2f, 0.45f);
        ps.StartSpeed = new ParticleRange(1.5f, 3.5f);
        ps.StartSize = new ParticleRange(0.08f, 0.18f);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.05f;
        ps.GravityModifier = 0.6f;
        ps.StartColor = Color.FromBytes(255, 240, 160);
        ps.StartColorAlt = Color.FromBytes(255, 150, 40);
        ps.ColorOverLifetimeEnd = new Color(1f, 0.5f, 0.2f, 0f);
        ps.Additive = true;
        return Wrap(root, ps);
    }

    private static GameObject Make(Transform parent, string name, Vector3 at)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, false);
        // Set after parenting, so the position is applied with the parent already in place.
        root.Transform.Position = at;
        return root;
    }

    private static ParticleSystem Burst(GameObject root, Color color, Color alt, int count, ParticleRange life, ParticleRange speed, float size, bool additive, float gravity)
    {
        var ps = root.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.8f;
        ps.RateOverTime = 0f;
        // The whole count is emitted at time 0; with a zero rate over time, nothing follows it.
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.MaxParticles = count;
        ps.StartLifetime = life;
        ps.StartSpeed = speed;
        // The size passed in is the upper bound: 2.8 gives particles from 1.68 to 2.8.
        ps.StartSize = new ParticleRange(size * 0.6f, size);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.3f;
        ps.Drag = 2.5f;
        ps.GravityModifier = gravity;
        ps.StartColor = color;
        ps.StartColorAlt = alt;
        // Zero alpha at the end makes particles fade out instead of vanishing abruptly.
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 1.8f;
        ps.Additive = additive;
        return ps;
    }

    private static Effect Wrap(GameObject root, ParticleSystem ps)
    {
        var main = root.AddComponent<MainParticleSystem>();
        main.ps = ps;
        var effect = root.AddComponent<Effect>();
        effect.mainParticleSystem = main;
        // Keeps the object after the particles stop, which replaying the same Effect depends on.
        effect.isDestroyAfterStop = false;
        return effect;
    }
}

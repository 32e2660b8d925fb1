/*
 * Builds two particle effects, a looping stream and a single burst, as child objects of a given
 * transform. Both builders set up a particle system that stays silent on creation, then pass it
 * through one shared wrapper that returns the Effect handle. Starting and stopping are left to
 * whoever holds that handle.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>The planes' effects, built onto each plane so nothing is made during a flight.</summary>
public static class WindUpRaceEffects
{
    /// <summary>A stream of little puffs blown back off the propeller while the plane flies.</summary>
    public static Effect FanTrail(Transform parent, Vector3 at)
    {
        var go = new GameObject("FanTrail");
        // Attaching without keeping the world pose makes the position and rotation set below
        // relative to the parent, so the stream turns with it.
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;

        // The cone opens backwards, against the flight.
        go.Transform.LocalRotation = Mathx.LookRotation(-Vector3.UnitZ);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.PlayOnAwake = false;
        ps.Duration = 1f;
        // At 22 puffs a second living at most 0.6 s, about 13 are alive at once, well under the
        // cap of 60.
        ps.RateOverTime = 22f;
        ps.MaxParticles = 60;
        ps.StartLifetime = new ParticleRange(0.35f, 0.6f);
        ps.StartSpeed = new ParticleRange(2.5f, 4f);
        ps.StartSize = new ParticleRange(0.14f, 0.26f);
        ps.Shape = ParticleShape.Cone;
        ps.ShapeAngle = 12f;
        ps.ShapeRadius = 0.15f;
        ps.Drag = 2f;
        ps.StartColor = new Color(1f, 1f, 1f, 0.85f);
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 2.2f;
        return Wrap(go, ps);
    }

    /// <summary>A ring of dust and grass kicked up where the plane touches down.</summary>
    public static Effect LandingPuff(Transform parent)
    {
        var go = new GameObject("LandingPuff");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.Duration = 0.6f;
        // With no steady rate, the burst of 40 at time zero is the sole source, and it fits under
        // the cap of 50.
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 40));
        ps.MaxParticles = 50;
        ps.StartLifetime = new ParticleRange(0.6f, 1.05f);
        ps.StartSpeed = new ParticleRange(2f, 4f);
        ps.StartSize = new ParticleRange(0.5f, 0.85f);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.6f;
        ps.Drag = 3.5f;
        ps.GravityModifier = 0.3f;
        ps.StartColor = Color.FromBytes(255, 250, 236);
        ps.StartColorAlt = Color.FromBytes(214, 190, 150);
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 1.8f;
        return Wrap(go, ps);
    }

    /// <summary>
    /// Expects a fully configured system that sits on the same object.
    /// </summary>
    private static Effect Wrap(GameObject go, ParticleSystem ps)
    {
        var main = go.AddComponent<MainParticleSystem>();
        main.ps = ps;
        var effect = go.AddComponent<Effect>();
        effect.mainParticleSystem = main;
        // Keeps the object after the effect stops, so one built instance can serve again.
        effect.isDestroyAfterStop = false;
        return effect;
    }
}

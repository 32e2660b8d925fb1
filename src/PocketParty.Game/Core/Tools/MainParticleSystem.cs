using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Core.Tools;

/// <summary>The particle system an <see cref="Effect"/> plays; tells the effect when its particles have stopped.</summary>
public sealed class MainParticleSystem : Behaviour
{
    public Effect? effect;
    public ParticleSystem? ps;

    /// <summary>The particle system on this object, found on first use.</summary>
    public ParticleSystem? System => ps ??= GetComponent<ParticleSystem>();

    protected override void Start()
    {
        var system = System;
        if (system is null)
        {
            Log.Warning($"MainParticleSystem on {Name} has no particle system.");
            return;
        }

        system.Stopped -= OnParticleSystemStopped;
        system.Stopped += OnParticleSystemStopped;
    }

    protected override void OnDestroy()
    {
        if (ps is not null)
        {
            ps.Stopped -= OnParticleSystemStopped;
        }
    }

    private void OnParticleSystemStopped(ParticleSystem system)
    {
        if (effect is not null && effect.IsAlive)
        {
            effect.OnStopped();
        }
    }
}

using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>Steps every playing particle system once a frame, after tweens and before LateUpdate.</summary>
internal sealed class ParticleSimulation(RenderWorld world) : IFrameSystem
{
    // Stopped callbacks may disable or enable systems, which edits the world's list: step a copy.
    private ParticleSystem[] snapshot = new ParticleSystem[16];

    public FrameStage Stage => FrameStage.Animation;

    public void Run(float deltaTime)
    {
        var list = world.ParticleSystems;
        var count = list.Count;
        if (count == 0)
        {
            return;
        }

        if (snapshot.Length < count)
        {
            snapshot = new ParticleSystem[Math.Max(count, snapshot.Length * 2)];
        }

        list.CopyTo(snapshot);
        var unscaled = EngineContext.Current.Time.UnscaledDeltaTime;
        for (var i = 0; i < count; i++)
        {
            var ps = snapshot[i];
            snapshot[i] = null!;
            if (ps.IsAlive)
            {
                ps.Simulate(ps.UseUnscaledTime ? unscaled : deltaTime);
            }
        }
    }
}

using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// What one game draws: the enabled cameras, lights and renderers (each adds itself when enabled and leaves when
/// disabled), and the scene's lighting settings. The window's world pass reads it every frame; headless games
/// keep it too, so that camera queries and particle simulation behave the same in tests.
/// </summary>
public sealed class RenderWorld
{
    private RenderWorld()
    {
    }

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<MeshRenderer> MeshRenderers { get; } = [];

    public List<SpriteRenderer> SpriteRenderers { get; } = [];

    public List<BlobShadow> BlobShadows { get; } = [];

    public List<ParticleSystem> ParticleSystems { get; } = [];

    public RenderEnvironment Environment { get; } = new();

    /// <summary>The context's render world, made (with its particle simulation) on first use.</summary>
    public static RenderWorld Of(EngineContext context)
    {
        var world = context.Services.Get<RenderWorld>();
        if (world is null)
        {
            world = new RenderWorld();
            context.Services.Set(world);
            context.AddSystem(new ParticleSimulation(world));
        }

        return world;
    }

    public static RenderWorld Current => Of(EngineContext.Current);

    /// <summary>The first enabled light, the one directional light the scene is lit by; null when there is none.</summary>
    public Light? MainLight => Lights.Count > 0 ? Lights[0] : null;
}

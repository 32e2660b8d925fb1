using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>The scene's sun: a directional light shining along its transform's forward.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 0.7f;

    protected override void OnEnable() => RenderWorld.Of(EngineContext.Current).Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Of(EngineContext.Current).Lights.Remove(this);
}

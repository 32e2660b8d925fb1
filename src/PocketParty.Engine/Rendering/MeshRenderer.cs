using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Material? sharedMaterial;
    private bool ownsMaterial;

    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly shared with other renderers: changing it changes them all.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: on first use a copy of the shared one (or of the default), so changes touch
    /// only this object. Assigning one makes it this renderer's own.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                var source = sharedMaterial ?? Material.Default;
                sharedMaterial = new Material(source) { Name = source.Name + " (Instance)" };
                ownsMaterial = true;
            }

            return sharedMaterial!;
        }
        set
        {
            sharedMaterial = value;
            ownsMaterial = true;
        }
    }

    /// <summary>Whether this renderer drops a shadow on the ground plane (<see cref="RenderEnvironment.ShadowPlaneHeight"/>).</summary>
    public bool CastShadows { get; set; }

    /// <summary>The mesh's box in world space.</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    protected override void OnEnable() => RenderWorld.Of(EngineContext.Current).MeshRenderers.Add(this);

    protected override void OnDisable() => RenderWorld.Of(EngineContext.Current).MeshRenderers.Remove(this);
}

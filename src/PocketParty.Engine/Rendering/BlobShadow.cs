using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// A soft dark ellipse on the ground under its object (characters, balls, planes): it follows the object across
/// the ground and shrinks and fades as the object rises, which reads as height at a glance.
/// </summary>
public sealed class BlobShadow : Behaviour
{
    /// <summary>Width (X) and depth (Z) of the ellipse in world units when the object stands on the ground.</summary>
    public Vector2 Size { get; set; } = new(1f, 1f);

    /// <summary>0..1 darkness when on the ground, times the shadow colour's alpha.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>World height of the ground under the object.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Height above the ground at which the shadow has shrunk to half and faded out.</summary>
    public float FadeHeight { get; set; } = 4f;

    /// <summary>Shift from the object's position along the ground (for pivots that are not at the feet' centre).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>How strongly the shadow shows at the object's current height: 1 on the ground, 0 at <see cref="FadeHeight"/> and above.</summary>
    public float Strength
    {
        get
        {
            var height = Transform.Position.Y - GroundHeight;
            return height < 0f ? 0f : Mathx.Clamp01(1f - (height / MathF.Max(0.01f, FadeHeight)));
        }
    }

    protected override void OnEnable() => RenderWorld.Of(EngineContext.Current).BlobShadows.Add(this);

    protected override void OnDisable() => RenderWorld.Of(EngineContext.Current).BlobShadows.Remove(this);
}

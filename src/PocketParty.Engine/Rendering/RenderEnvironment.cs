using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>Scene-wide lighting and sky: ambient light from above and below, the sky gradient, fog and shadow tone.</summary>
public sealed class RenderEnvironment
{
    /// <summary>Ambient light falling on surfaces that face up.</summary>
    public Color AmbientSkyColor { get; set; } = new(0.52f, 0.55f, 0.64f);

    /// <summary>Ambient light on surfaces that face down (light bounced off the ground).</summary>
    public Color AmbientGroundColor { get; set; } = new(0.40f, 0.36f, 0.36f);

    /// <summary>Top of the background gradient that cameras clearing to the sky show.</summary>
    public Color SkyTopColor { get; set; } = new(0.36f, 0.68f, 0.98f);

    /// <summary>Bottom of the background gradient.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.80f, 0.92f, 1.00f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.80f, 0.92f, 1.00f);

    public float FogStartDistance { get; set; } = 30f;

    public float FogEndDistance { get; set; } = 80f;

    /// <summary>Colour and strength (alpha) of blob and drop shadows.</summary>
    public Color ShadowColor { get; set; } = new(0.10f, 0.12f, 0.25f, 0.35f);

    /// <summary>World height of the ground that renderers with <see cref="MeshRenderer.CastShadows"/> drop their shadow on.</summary>
    public float ShadowPlaneHeight { get; set; }

    /// <summary>Light direction used when the scene has no light: from above, slightly in front and to the left.</summary>
    public Vector3 DefaultLightDirection { get; set; } = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
}

using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Timing;

namespace PocketParty.Testing.Gallery;

/// <summary>Bounces its object on the spot, so that the blob shadow under it can be seen shrinking with height.</summary>
public sealed class GalleryBouncer : Behaviour
{
    private float baseHeight;

    public float Height { get; set; } = 1.6f;

    public float Period { get; set; } = 1.1f;

    protected override void Start() => baseHeight = 0.35f;

    protected override void Update()
    {
        var t = (Time.ScaledTime % Period) / Period;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, baseHeight + (Height * 4f * t * (1f - t)), p.Z);
    }
}

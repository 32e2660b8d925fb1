namespace PocketParty.Engine.Physics;

/// <summary>Surface values of a collider. Colliders without one use <see cref="Default"/>.</summary>
public sealed class PhysicMaterial
{
    /// <summary>The surface of colliders that set no material: some grip, no bounce.</summary>
    public static readonly PhysicMaterial Default = new() { Name = "Default" };

    public string Name { get; set; } = "Material";

    /// <summary>Friction while sliding, 0 (ice) and up.</summary>
    public float DynamicFriction { get; set; } = 0.6f;

    /// <summary>Friction that holds a resting contact, 0 and up.</summary>
    public float StaticFriction { get; set; } = 0.6f;

    /// <summary>0 keeps nothing of the approach speed, 1 bounces back with all of it.</summary>
    public float Bounciness { get; set; }

    public PhysicMaterialCombine FrictionCombine { get; set; } = PhysicMaterialCombine.Average;

    public PhysicMaterialCombine BounceCombine { get; set; } = PhysicMaterialCombine.Average;

    internal static float Combine(float a, float b, PhysicMaterialCombine ma, PhysicMaterialCombine mb)
    {
        // The stronger rule of the two wins, in the order Average < Minimum < Multiply < Maximum.
        var mode = (PhysicMaterialCombine)Math.Max((int)ma, (int)mb);
        return mode switch
        {
            PhysicMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }
}

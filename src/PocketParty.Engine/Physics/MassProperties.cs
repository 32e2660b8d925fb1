using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// Inverse mass and inertia of a body from its solid colliders. Each collider takes a share of the mass by volume
/// and adds its own inertia about the body's origin (its offset by the parallel-axis rule); colliders are taken as
/// lined up with the body, which holds for every body the game builds.
/// </summary>
internal static class MassProperties
{
    public static void Compute(Rigidbody b)
    {
        if (b.IsKinematic)
        {
            b.InverseMass = Vector3.Zero;
            b.InverseInertiaLocal = Vector3.Zero;
            b.InertiaPerMass = 0f;
            return;
        }

        var mass = b.Mass;
        b.InverseMass = b.Masked(new Vector3(1f / mass), true);

        var totalVolume = 0f;
        var solid = 0;
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (!c.IsTrigger)
            {
                totalVolume += Volume(c.Shape);
                solid++;
            }
        }

        var inertia = Vector3.Zero;
        if (solid == 0 || totalVolume <= 1e-9f)
        {
            // No shape to go by: a ball half a metre across.
            inertia = new Vector3(0.4f * mass * 0.25f * 0.25f);
        }
        else
        {
            var invRot = Quaternion.Inverse(b.SimRotation);
            for (var i = 0; i < b.Colliders.Count; i++)
            {
                var c = b.Colliders[i];
                if (c.IsTrigger)
                {
                    continue;
                }

                ref readonly var s = ref c.Shape;
                var m = mass * Volume(s) / totalVolume;
                var own = OwnInertia(s, m, invRot);
                var d = Vector3.Transform(s.Center - b.SimPosition, invRot);
                var d2 = d * d;
                inertia += own + (m * new Vector3(d2.Y + d2.Z, d2.X + d2.Z, d2.X + d2.Y));
            }
        }

        inertia = Vector3.Max(inertia, new Vector3(1e-6f));
        b.InertiaPerMass = (inertia.X + inertia.Y + inertia.Z) / (3f * mass);
        b.InverseInertiaLocal = new Vector3(1f / inertia.X, 1f / inertia.Y, 1f / inertia.Z);
    }

    private static float Volume(in WorldShape s)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return 4.18879f * s.Radius * s.Radius * s.Radius;
            case ShapeKind.Capsule:
            {
                var r = s.Radius;
                return (4.18879f * r * r * r) + (MathF.PI * r * r * Vector3.Distance(s.P0, s.P1));
            }

            default:
                return 8f * s.HalfExtents.X * s.HalfExtents.Y * s.HalfExtents.Z;
        }
    }

    private static Vector3 OwnInertia(in WorldShape s, float m, Quaternion invRot)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return new Vector3(0.4f * m * s.Radius * s.Radius);
            case ShapeKind.Capsule:
            {
                // As a box around the capsule along its axis in body space.
                var axis = Vector3.Abs(Vector3.Transform(s.P1 - s.P0, invRot));
                var half = (axis * 0.5f) + new Vector3(s.Radius);
                return BoxInertia(half, m);
            }

            default:
                return BoxInertia(s.HalfExtents, m);
        }
    }

    private static Vector3 BoxInertia(Vector3 half, float m)
    {
        var s = 4f * half * half;
        return (m / 12f) * new Vector3(s.Y + s.Z, s.X + s.Z, s.X + s.Y);
    }
}

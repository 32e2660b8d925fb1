/*
 * Holds contacts by value in inline arrays, so copying a manifold copies its points and depths;
 * Add fills slots in order and only those below Count are meaningful.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace PocketParty.Engine.Physics;

/// <summary>Up to four contact points between two shapes, sharing one normal that points from shape A to shape B.</summary>
internal struct Manifold
{
    public const int MaxPoints = 4;

    public Vector3 Normal;
    public int Count;
    public Points4 Points;
    public Floats4 Depths;

    public void Add(Vector3 point, float depth)
    {
        // A fifth point is dropped silently, even if deeper, so callers add the important ones
        // first.
        if (Count < MaxPoints)
        {
            Points[Count] = point;
            Depths[Count] = depth;
            Count++;
        }
    }

    /// <summary>
    /// Points and depths read the same from either side, so swapping A and B only reverses the
    /// normal.
    /// </summary>
    public void Flip() => Normal = -Normal;

    public readonly float MaxDepth
    {
        get
        {
            // Depths within the margin can be negative, so starting at zero would hide a gap:
            // -0.02 and -0.01 give -0.01. With no points this value itself is returned.
            var m = float.MinValue;
            for (var i = 0; i < Count; i++)
            {
                m = MathF.Max(m, Depths[i]);
            }

            return m;
        }
    }

    [InlineArray(MaxPoints)]
    public struct Points4
    {
        private Vector3 element;
    }

    [InlineArray(MaxPoints)]
    public struct Floats4
    {
        private float element;
    }
}

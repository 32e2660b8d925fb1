using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>
/// The rope's body: a chain of short pieces between its two ends, tied at the middle to the block. Off (held), the
/// chain is a straight line through the block at hand height that quivers under the strain and slides with the
/// block; on (let go), every joint falls and tumbles under gravity, kept at its length from its neighbours, until
/// the rope lies slack on the ground.
/// </summary>
public sealed class RopeChain : Behaviour
{
    private const float Gravity = 9.8f;
    private const int Iterations = 10;

    /// <summary>The block the rope's middle is tied to.</summary>
    public Transform? block;

    /// <summary>From the block to either end of the rope, world units.</summary>
    public float halfLength = 4f;

    /// <summary>Height of the held rope above the ground.</summary>
    public float height = 0.95f;

    /// <summary>Thickness of the rope.</summary>
    public float thickness = 0.09f;

    /// <summary>The pieces of the rope, from team 1's end (+X) to team 2's end.</summary>
    public List<Transform> pieces = [];

    private Vector3[] joints = [];
    private Vector3[] previous = [];
    private float pieceLength;
    private float quiver;

    /// <summary>Whether the rope hangs loose (falls) rather than being held taut.</summary>
    public bool IsActive { get; private set; }

    /// <summary>How hard the held rope quivers, 0 (still) to 1.</summary>
    public float Strain { get; set; }

    /// <summary>The joint positions from team 1's end to team 2's end.</summary>
    public ReadOnlySpan<Vector3> Joints => joints;

    /// <summary>Sets the chain up lying loose on the ground, in a few lazy curves.</summary>
    public void Build()
    {
        var n = pieces.Count + 1;
        joints = new Vector3[n];
        previous = new Vector3[n];
        pieceLength = pieces.Count == 0 ? 0f : (halfLength * 2f) / pieces.Count;
        var centre = block?.Position.X ?? 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / (n - 1);
            var x = centre + halfLength - (t * halfLength * 2f * 0.97f);
            var z = 0.22f * MathF.Sin(t * MathF.PI * 3f);
            joints[i] = new Vector3(x, thickness * 0.5f, z);
            previous[i] = joints[i];
        }

        IsActive = true;
        Draw();
    }

    /// <summary>On: the rope is let go and falls. Off: it is pulled straight between the teams.</summary>
    public void ActivateRagdoll(bool active)
    {
        if (active && !IsActive)
        {
            // Let go with the quiver it had: every joint keeps still where it was held.
            for (var i = 0; i < joints.Length; i++)
            {
                previous[i] = joints[i];
            }
        }

        IsActive = active;
        if (!active)
        {
            HoldTaut(0f);
            Draw();
        }
    }

    protected override void LateUpdate()
    {
        if (joints.Length == 0)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (IsActive)
        {
            Fall(MathF.Min(dt, 1f / 30f));
        }
        else
        {
            quiver += dt;
            HoldTaut(quiver);
        }

        Draw();
    }

    private void HoldTaut(float time)
    {
        var centre = block is { IsAlive: true } b ? b.Position.X : 0f;
        var n = joints.Length;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / (n - 1);
            var along = MathF.Sin(t * MathF.PI);
            var shake = Strain * 0.035f * along * MathF.Sin((time * 31f) + (t * 9f));
            joints[i] = new Vector3(centre + halfLength - (t * halfLength * 2f), height + shake - (0.06f * along * (1f - Strain)), 0f);
            previous[i] = joints[i];
        }
    }

    private void Fall(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        var floor = thickness * 0.5f;
        var drop = Gravity * dt * dt;
        for (var i = 0; i < joints.Length; i++)
        {
            var p = joints[i];
            var v = (p - previous[i]) * 0.985f;
            previous[i] = p;
            p += v;
            p.Y -= drop;
            if (p.Y < floor)
            {
                // On the ground the rope drags to a stop.
                p.Y = floor;
                previous[i] = new Vector3(p.X - (v.X * 0.5f), floor, p.Z - (v.Z * 0.5f));
            }

            joints[i] = p;
        }

        for (var k = 0; k < Iterations; k++)
        {
            for (var i = 0; i + 1 < joints.Length; i++)
            {
                var d = joints[i + 1] - joints[i];
                var len = d.Length();
                if (len < 1e-5f)
                {
                    continue;
                }

                var fix = d * (0.5f * (len - pieceLength) / len);
                joints[i] += fix;
                joints[i + 1] -= fix;
            }
        }
    }

    private void Draw()
    {
        for (var i = 0; i < pieces.Count && i + 1 < joints.Length; i++)
        {
            var a = joints[i];
            var d = joints[i + 1] - a;
            var len = d.Length();
            var piece = pieces[i];
            piece.Position = a + (d * 0.5f);
            piece.Rotation = AlongY(d, len);

            // A hair longer than the gap, so the pieces overlap into one rope even where it bends.
            piece.LocalScale = new Vector3(thickness, (len * 0.5f) + (thickness * 0.25f), thickness);
        }
    }

    /// <summary>The turn that lays a piece's long (Y) axis along <paramref name="d"/>.</summary>
    private static Quaternion AlongY(Vector3 d, float len)
    {
        if (len < 1e-5f)
        {
            return Quaternion.Identity;
        }

        var dir = d / len;
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        var sin = axis.Length();
        var cos = Vector3.Dot(Vector3.UnitY, dir);
        if (sin < 1e-5f)
        {
            return cos > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
    }
}

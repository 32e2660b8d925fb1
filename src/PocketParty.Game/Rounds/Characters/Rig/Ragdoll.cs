using PocketParty.Engine.Animation;
using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Characters.Rig;

/// <summary>
/// Turns a character's limbs into physics bodies joined at the rig's joints, so that a knocked-out character
/// falls and tumbles as one figure. While it is on, the animator is off (and was first put back to the bind pose)
/// and every frame the limb bones take the poses of their bodies. The bodies live beside the character, not under
/// it, so nothing that moves the character's own object drags the falling figure along; the character's own
/// object (its root) never becomes a limb and is never pushed. The limb bodies are made the first time and kept,
/// switched off, between falls, so a character that falls again and again (a whole red-light race long) makes no
/// garbage.
/// </summary>
public sealed class Ragdoll : Behaviour
{
    /// <summary>The limbs, parents first: bone, parent limb, mass, joint swing limit, collider.</summary>
    private static readonly Limb[] Limbs =
    [
        new(CharacterBones.Hips, -1, 3f, 0f, Shape.Sphere, new Vector3(0f, 0.02f, 0f), 0.18f, 0f),
        new(CharacterBones.Body, 0, 4f, 30f, Shape.Capsule, new Vector3(0f, 0.34f, 0f), 0.28f, 0.6f),
        new(CharacterBones.Head, 1, 1.5f, 40f, Shape.Sphere, new Vector3(0f, 0.25f, 0f), 0.29f, 0f),
        new(CharacterBones.ArmL, 1, 1f, 95f, Shape.Capsule, new Vector3(0f, -0.22f, 0f), 0.08f, 0.52f),
        new(CharacterBones.ArmR, 1, 1f, 95f, Shape.Capsule, new Vector3(0f, -0.22f, 0f), 0.08f, 0.52f),
        new(CharacterBones.LegL, 0, 1.5f, 60f, Shape.Capsule, new Vector3(0f, -0.27f, 0f), 0.09f, 0.5f),
        new(CharacterBones.LegR, 0, 1.5f, 60f, Shape.Capsule, new Vector3(0f, -0.27f, 0f), 0.09f, 0.5f),
    ];

    private readonly Transform[] bones = new Transform[Limbs.Length];
    private readonly GameObject?[] proxies = new GameObject?[Limbs.Length];
    private readonly Rigidbody?[] bodies = new Rigidbody?[Limbs.Length];
    private readonly Rigidbody?[] kept = new Rigidbody?[Limbs.Length];
    private CharacterRig? rig;

    private enum Shape
    {
        Sphere,
        Capsule,
    }

    public bool IsActive { get; private set; }

    /// <summary>The number of limb bodies while the ragdoll is on.</summary>
    public int LimbCount => Limbs.Length;

    /// <summary>The body of limb <paramref name="index"/> (0 is the hips); none while the ragdoll is off.</summary>
    public Rigidbody? GetBody(int index) => bodies[index];

    /// <summary>The body of the limb on bone <paramref name="bone"/> (see <see cref="CharacterBones"/>); none while off or for a bone that is no limb.</summary>
    public Rigidbody? GetBody(string bone)
    {
        for (var i = 0; i < Limbs.Length; i++)
        {
            if (Limbs[i].Bone == bone)
            {
                return bodies[i];
            }
        }

        return null;
    }

    /// <summary>
    /// On: the animator is put back to its bind pose and switched off, and the limbs become falling bodies.
    /// Off: the bodies are put away and the animator takes the bones back.
    /// </summary>
    public void SetActive(bool active)
    {
        if (active == IsActive)
        {
            return;
        }

        var animator = GetComponent<Animator>();
        if (active)
        {
            if (!Bind())
            {
                return;
            }

            if (animator is not null)
            {
                animator.Rebind();
                animator.Enabled = false;
            }

            for (var i = 0; i < Limbs.Length; i++)
            {
                MakeLimb(i);
            }

            IsActive = true;
            return;
        }

        PutLimbsAway();
        animator?.Enabled = true;
    }

    /// <summary>Adds <paramref name="force"/> to every limb body; nothing while the ragdoll is off.</summary>
    public void AddForce(Vector3 force, ForceMode mode)
    {
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i]?.AddForce(force, mode);
        }
    }

    /// <summary>Switches the ragdoll on if it is not, then throws every limb with the impulse <paramref name="impulse"/>.</summary>
    public void FlyAway(Vector3 impulse)
    {
        SetActive(true);
        AddForce(impulse, ForceMode.Impulse);
    }

    protected override void LateUpdate()
    {
        if (!IsActive)
        {
            return;
        }

        // Parents first, in world space: each bone lands where its body is, whatever its parent did.
        for (var i = 0; i < Limbs.Length; i++)
        {
            var p = proxies[i];
            if (p is { IsAlive: true })
            {
                bones[i].SetPositionAndRotation(p.Transform.Position, p.Transform.Rotation);
            }
        }
    }

    protected override void OnDisable() => SetActive(false);

    protected override void OnDestroy() => RemoveLimbs();

    private bool Bind()
    {
        rig ??= GetComponent<CharacterRig>();
        if (rig is null)
        {
            Log.Warning($"Ragdoll on '{Name}' has no character rig; it stays off.");
            return false;
        }

        for (var i = 0; i < Limbs.Length; i++)
        {
            bones[i] = rig.Bone(Limbs[i].Bone);
        }

        return true;
    }

    private void MakeLimb(int i)
    {
        var bone = bones[i];
        if (proxies[i] is { IsAlive: true } again && kept[i] is { IsAlive: true } body)
        {
            // A limb kept from an earlier fall: back at its bone, at rest, then switched on.
            again.Transform.SetPositionAndRotation(bone.Position, bone.Rotation);
            again.Transform.LocalScale = bone.LossyScale;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            again.SetActive(true);
            bodies[i] = body;
            return;
        }

        var spec = Limbs[i];
        var go = new GameObject($"{GameObject.Name} {spec.Bone} (ragdoll)") { Layer = GameObject.Layer };
        go.Transform.SetPositionAndRotation(bone.Position, bone.Rotation);
        go.Transform.LocalScale = bone.LossyScale;
        var made = go.AddComponent<Rigidbody>();
        made.Mass = spec.Mass;
        if (spec.Kind == Shape.Sphere)
        {
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Center = spec.Center;
            sphere.Radius = spec.Radius;
        }
        else
        {
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Center = spec.Center;
            capsule.Radius = spec.Radius;
            capsule.Height = spec.Height;
            capsule.Direction = 1;
        }

        if (spec.Parent >= 0)
        {
            var joint = go.AddComponent<CharacterJoint>();
            joint.ConnectedBody = kept[spec.Parent];
            joint.Anchor = Vector3.Zero;
            joint.AngleLimit = spec.SwingLimit;
        }

        proxies[i] = go;
        kept[i] = made;
        bodies[i] = made;
    }

    /// <summary>The limbs are switched off and kept for the next fall.</summary>
    private void PutLimbsAway()
    {
        for (var i = 0; i < proxies.Length; i++)
        {
            if (proxies[i] is { IsAlive: true } p)
            {
                p.SetActive(false);
            }

            bodies[i] = null;
        }

        IsActive = false;
    }

    private void RemoveLimbs()
    {
        for (var i = 0; i < proxies.Length; i++)
        {
            if (proxies[i] is { IsAlive: true } p)
            {
                GameObject.Destroy(p);
            }

            proxies[i] = null;
            bodies[i] = null;
            kept[i] = null;
        }

        IsActive = false;
    }

    private readonly record struct Limb(string Bone, int Parent, float Mass, float SwingLimit, Shape Kind, Vector3 Center, float Radius, float Height);
}

using PocketParty.Engine.Animation;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// Builds the common parts of a character template: the rig with its animator, the face quad, the look
/// companions, the ragdoll with its switch and (for round characters) a body collider with a kinematic body, so
/// that triggers hear it. Minigames add their character class and motion on top.
/// </summary>
public static class CharacterKit
{
    public const string FaceName = "FaceQuad";

    /// <summary>
    /// Adds <typeparamref name="T"/> and dresses <paramref name="root"/> as a character, animated by
    /// <paramref name="controller"/> (every state of the rounds when none is given).
    /// </summary>
    public static T Build<T>(GameObject root, bool withBodyCollider = true, bool withRagdoll = true, AnimatorController? controller = null) where T : BasePlayer, new() =>
        Build<T>(root, root, withBodyCollider, withRagdoll, controller);

    /// <summary>
    /// As <see cref="Build{T}(GameObject, bool, bool, AnimatorController?)"/>, with the rig and its look companions
    /// on <paramref name="body"/> (a child that may sit off the root, for a character that turns about a point other
    /// than its feet) and the character class on <paramref name="root"/>, wired to them.
    /// </summary>
    public static T Build<T>(GameObject root, GameObject body, bool withBodyCollider = true, bool withRagdoll = true, AnimatorController? controller = null) where T : BasePlayer, new()
    {
        var rig = CharacterRig.Build(body, controller: controller);
        var face = new GameObject(FaceName);
        face.Transform.SetParent(rig.Face, false);
        face.Transform.LocalPosition = new Vector3(0f, 0.01f, 0.03f);
        face.Transform.LocalScale = new Vector3(0.52f, 0.52f, 1f);
        var faceRenderer = face.AddComponent<MeshRenderer>();
        faceRenderer.Mesh = PrimitiveMeshes.Quad;
        faceRenderer.Enabled = false;

        var skin = body.AddComponent<SkinChanger>();
        var color = body.AddComponent<SkinColorChanger>();
        var emotion = body.AddComponent<EmotionChanger>();
        var animator = body.AddComponent<CharacterAnimator>();

        Collider? main = null;
        if (withBodyCollider)
        {
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Center = new Vector3(0f, 0.85f, 0f);
            capsule.Radius = 0.3f;
            capsule.Height = 1.6f;
            main = capsule;
            var rigidbody = root.AddComponent<Rigidbody>();
            rigidbody.IsKinematic = true;
            rigidbody.UseGravity = false;
        }

        if (withRagdoll)
        {
            var ragdoll = body.AddComponent<Ragdoll>();
            var activator = body.AddComponent<RagdollActivator>();
            activator.ragdoll = ragdoll;
            activator.mainCollider = main;
        }

        var player = root.AddComponent<T>();
        if (body != root)
        {
            player.skinChanger = skin;
            player.skinColorChanger = color;
            player.emotionChanger = emotion;
            player.characterAnimator = animator;
            player.ragdollActivator = body.GetComponent<RagdollActivator>();
        }

        player.wholeBody = rig;
        player.faceMeshFilter = face;
        player.faceMeshRenderer = faceRenderer;
        return player;
    }

    /// <summary>
    /// Makes a round character (built with its body collider) walk on a stick: its body becomes a real one, so that
    /// walls and others push back, that never tips over or leaves the floor; a velocity mover at
    /// <paramref name="moveSpeed"/> at full stick, and a soft shadow under it.
    /// </summary>
    public static Motion.VelocityJoystickMove WalkOnStick(GameObject root, float moveSpeed)
    {
        var body = root.GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"{root.Name} has no body to walk with; build it with its body collider.");
        body.IsKinematic = false;
        body.UseGravity = false;
        body.Drag = 0f;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        var mover = root.AddComponent<Motion.VelocityJoystickMove>();
        mover.moveSpeed = moveSpeed;
        var shadow = root.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(1.1f, 1.1f);
        shadow.Opacity = 0.45f;
        return mover;
    }
}

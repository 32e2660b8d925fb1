using PocketParty.Engine.Animation;
using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Characters.Rig;

/// <summary>
/// The bones of one character, found once when the rig is built: what skins, faces, props and the ragdoll hang
/// their parts on. <see cref="Build"/> makes the bone hierarchy (see <see cref="CharacterBones"/>) under a
/// character's root object and, unless asked not to, the animator with the full clip library.
/// </summary>
public sealed class CharacterRig : Component
{
    private readonly Transform[] bones = new Transform[CharacterBones.All.Length];
    private readonly List<MeshRenderer> bodyRenderers = [];

    public Transform Hips => bones[0];

    public Transform Body => bones[1];

    public Transform Head => bones[2];

    /// <summary>Where the face sits: on the front of the head, facing +Z.</summary>
    public Transform Face => bones[3];

    public Transform ArmL => bones[4];

    public Transform HandL => bones[5];

    public Transform ArmR => bones[6];

    public Transform HandR => bones[7];

    public Transform LegL => bones[8];

    public Transform FootL => bones[9];

    public Transform LegR => bones[10];

    public Transform FootR => bones[11];

    /// <summary>The one material every body-coloured part shares; null for a rig built without meshes.</summary>
    public Material? BodyMaterial { get; internal set; }

    /// <summary>The renderers of the body-coloured parts (torso, head, limbs, hands).</summary>
    public IReadOnlyList<MeshRenderer> BodyRenderers => bodyRenderers;

    /// <summary>Tints the whole body.</summary>
    public void SetBodyColor(Color color) => BodyMaterial?.Color = color;

    internal void AddBodyPart(GameObject part) => bodyRenderers.Add(part.GetComponent<MeshRenderer>()!);

    /// <summary>The bone of that name (see <see cref="CharacterBones"/>).</summary>
    public Transform Bone(string name)
    {
        var i = Array.IndexOf(CharacterBones.All, name);
        return i >= 0 ? bones[i] : throw new ArgumentException($"No bone '{name}'.", nameof(name));
    }

    /// <summary>
    /// Builds the bones under <paramref name="root"/> at their rest pose and adds a <see cref="CharacterRig"/>; unless
    /// told otherwise, also the default body (<see cref="CharacterModel"/>) in <paramref name="bodyColor"/> and an
    /// <see cref="Animator"/> with <paramref name="controller"/> (default: <see cref="CharacterClips.CreateController"/>).
    /// </summary>
    public static CharacterRig Build(GameObject root, Color? bodyColor = null, AnimatorController? controller = null, bool withAnimator = true, bool withMeshes = true)
    {
        if (root.GetComponent<CharacterRig>() is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' already has a character rig.");
        }

        var rig = root.AddComponent<CharacterRig>();
        for (var i = 0; i < CharacterBones.All.Length; i++)
        {
            var name = CharacterBones.All[i];
            var parentName = CharacterBones.ParentOf(name);
            var parent = parentName is null ? root.Transform : rig.bones[Array.IndexOf(CharacterBones.All, parentName)];
            var go = new GameObject(name);
            go.Transform.SetParent(parent, false);
            go.Transform.LocalPosition = CharacterBones.Rest(name);
            rig.bones[i] = go.Transform;
        }

        if (withMeshes)
        {
            CharacterModel.Dress(rig, bodyColor ?? CharacterModel.DefaultBody);
        }

        if (withAnimator)
        {
            var animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
            animator.Controller = controller ?? CharacterClips.CreateController();
        }

        return rig;
    }
}

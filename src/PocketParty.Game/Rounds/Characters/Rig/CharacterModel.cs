using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Characters.Rig;

/// <summary>
/// The default body of a character, made of shared primitive meshes hung on the rig's bones: a bean torso with a
/// belly patch, a round head with eyes, sausage limbs, round hands and shoes. Every body part shares one material,
/// so tinting <see cref="CharacterRig.BodyMaterial"/> recolours the whole figure at once.
/// </summary>
public static class CharacterModel
{
    public static readonly Color DefaultBody = Color.FromBytes(255, 112, 96);
    public static readonly Color Shoes = Color.FromBytes(58, 56, 84);
    public static readonly Color Belly = Color.FromBytes(255, 244, 226);
    public static readonly Color Eyes = Color.FromBytes(34, 30, 52);

    /// <summary>Names of the parts, children of the bones (a skin can find and swap them).</summary>
    public const string TorsoPart = "TorsoMesh";
    public const string HeadPart = "HeadMesh";
    public const string FacePart = "DefaultFace";

    internal static void Dress(CharacterRig rig, Color bodyColor)
    {
        var body = new Material("Character Body") { Color = bodyColor };
        var shoes = new Material("Character Shoes") { Color = Shoes };
        var belly = new Material("Character Belly") { Color = Belly };
        var eyes = new Material("Character Eyes") { Color = Eyes };
        var shine = new Material("Character Eye Shine") { Color = Color.White, Unlit = true };
        rig.BodyMaterial = body;

        rig.AddBodyPart(Part(rig.Body, TorsoPart, PrimitiveMeshes.Capsule, body, new Vector3(0f, 0.3f, 0f), new Vector3(0.64f, 0.36f, 0.54f)));
        Part(rig.Body, "BellyMesh", PrimitiveMeshes.Sphere, belly, new Vector3(0f, 0.24f, 0.18f), new Vector3(0.42f, 0.44f, 0.22f));
        rig.AddBodyPart(Part(rig.Head, HeadPart, PrimitiveMeshes.Sphere, body, new Vector3(0f, 0.25f, 0f), new Vector3(0.64f, 0.6f, 0.6f)));

        var face = new GameObject(FacePart);
        face.Transform.SetParent(rig.Face, false);
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = Part(face.Transform, side < 0 ? "EyeL" : "EyeR", PrimitiveMeshes.Sphere, eyes, new Vector3(side * 0.11f, 0.02f, -0.01f), new Vector3(0.09f, 0.13f, 0.06f));
            Part(eye.Transform, "Shine", PrimitiveMeshes.Sphere, shine, new Vector3(0.18f, 0.22f, 0.4f), new Vector3(0.35f, 0.3f, 0.3f));
        }

        foreach (var arm in new[] { rig.ArmL, rig.ArmR })
        {
            rig.AddBodyPart(Part(arm, "ArmMesh", PrimitiveMeshes.Capsule, body, new Vector3(0f, -0.19f, 0f), new Vector3(0.16f, 0.2f, 0.16f)));
        }

        foreach (var hand in new[] { rig.HandL, rig.HandR })
        {
            rig.AddBodyPart(Part(hand, "HandMesh", PrimitiveMeshes.Sphere, body, Vector3.Zero, new Vector3(0.19f)));
        }

        foreach (var leg in new[] { rig.LegL, rig.LegR })
        {
            rig.AddBodyPart(Part(leg, "LegMesh", PrimitiveMeshes.Capsule, body, new Vector3(0f, -0.2f, 0f), new Vector3(0.19f, 0.21f, 0.19f)));
        }

        foreach (var foot in new[] { rig.FootL, rig.FootR })
        {
            Part(foot, "ShoeMesh", PrimitiveMeshes.Sphere, shoes, new Vector3(0f, 0f, 0.05f), new Vector3(0.22f, 0.14f, 0.32f));
        }

        // On the hips, not the root: the shadow stays under a figure that tumbles away as a ragdoll.
        var shadow = rig.Hips.GameObject.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(0.95f, 0.85f);
        shadow.Opacity = 0.6f;
        shadow.FadeHeight = 5f;
    }

    private static GameObject Part(Transform bone, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(bone, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return go;
    }
}

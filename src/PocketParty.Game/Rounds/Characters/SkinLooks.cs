/*
 * Hangs a skin's extra shapes on a character rig. Dress first calls Undress, then picks a case by
 * skin id and builds the shapes through Part, which makes a named child object under a bone.
 * Undress finds those children again by that name, so no list of parts is kept between calls. The
 * rig's body material has to be set before Dress runs, because parts in the body colour take their
 * reference to it at that moment.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// The nine skins' own shapes, built from primitives on the rig's bones: hats, hair, glasses, ears, tails, spikes.
/// Parts in the body colour share the body material, so the slot colour tints them with the body. A new skin
/// takes the previous skin's parts away first. Plugged into <see cref="SkinChanger.Wardrobe"/> at boot.
/// </summary>
public static class SkinLooks
{
    /// <summary>
    /// The only mark that tells a skin part from the rig's own children: Part writes it and Undress
    /// matches it exactly. Another object with this name directly under a bone would be removed
    /// with the skin.
    /// </summary>
    public const string HolderName = "SkinLook";

    /// <summary>
    /// These materials are static, so characters wearing the same look share them. Changing a
    /// colour on one at run time would show on all of those characters; the slot tint goes to the
    /// rig's body material instead.
    /// </summary>
    private static readonly Material Dark = new("look_dark") { Color = Color.FromBytes(52, 46, 70) };
    private static readonly Material Brown = new("look_brown") { Color = Color.FromBytes(140, 88, 52) };
    private static readonly Material Gold = new("look_gold") { Color = Color.FromBytes(255, 204, 64) };
    private static readonly Material White = new("look_white") { Color = Color.FromBytes(250, 248, 244) };
    private static readonly Material Red = new("look_red") { Color = Color.FromBytes(236, 60, 72) };
    private static readonly Material Blue = new("look_blue") { Color = Color.FromBytes(70, 140, 255) };
    private static readonly Material Green = new("look_green") { Color = Color.FromBytes(80, 200, 110) };
    private static readonly Material Orange = new("look_orange") { Color = Color.FromBytes(255, 150, 40) };
    private static readonly Material Glass = new("look_glass") { Color = new Color(0.75f, 0.9f, 1f, 0.55f), Transparent = true };

    /// <summary>
    /// An id without a case still loses the previous parts and simply gets no new ones.
    /// </summary>
    public static void Dress(CharacterRig rig, SkinId id)
    {
        Undress(rig);
        // The fallback covers a rig that has no body material yet. Parts built with it keep the
        // default material until the next Dress, even if the rig gets its own afterwards.
        var body = rig.BodyMaterial ?? Material.Default;
        switch (id)
        {
            case SkinId.Tumbolt:
                // A round racing helmet with a lightning fin.
                Part(rig.Head, PrimitiveMeshes.Sphere, Dark, new Vector3(0f, 0.36f, -0.02f), new Vector3(0.68f, 0.46f, 0.66f));
                Part(rig.Head, PrimitiveMeshes.Cube, Gold, new Vector3(0f, 0.62f, -0.04f), new Vector3(0.06f, 0.16f, 0.42f), Mathx.Euler(20f, 0f, 0f));
                Part(rig.Body, PrimitiveMeshes.Cube, Gold, new Vector3(0f, 0.34f, 0.3f), new Vector3(0.08f, 0.22f, 0.04f), Mathx.Euler(0f, 0f, 25f));
                break;
            case SkinId.Zumbalo:
                // A big round afro and a golden chain.
                for (var i = 0; i < 7; i++)
                {
                    // Seven puffs stand a seventh of a turn (about 51 degrees) apart on an oval
                    // 0.26 wide and 0.2 deep, shifted 0.06 back. The doubled angle moves their
                    // height by at most 0.03 so the ring looks uneven; puff 0 sits at (0.26, 0.52,
                    // -0.06).
                    var a = MathF.Tau * i / 7f;
                    Part(rig.Head, PrimitiveMeshes.Sphere, Dark, new Vector3(MathF.Cos(a) * 0.26f, 0.52f + (MathF.Sin(a * 2f) * 0.03f), (MathF.Sin(a) * 0.2f) - 0.06f), new Vector3(0.36f));
                }

                Part(rig.Head, PrimitiveMeshes.Sphere, Dark, new Vector3(0f, 0.66f, -0.04f), new Vector3(0.44f));
                Part(rig.Body, PrimitiveMeshes.Cylinder, Gold, new Vector3(0f, 0.52f, 0.05f), new Vector3(0.5f, 0.03f, 0.48f));
                break;
            case SkinId.Nerd:
                // Round glasses and a neat side parting.
                for (var side = -1; side <= 1; side += 2)
                {
                    // The quarter turn about X makes the thin disc face forward instead of up.
                    Part(rig.Face, PrimitiveMeshes.Cylinder, Dark, new Vector3(side * 0.11f, 0.03f, 0.03f), new Vector3(0.17f, 0.02f, 0.17f), Mathx.Euler(90f, 0f, 0f));
                    // The lens is narrower than the dark disc (0.13 against 0.17), which leaves a
                    // rim, and sits 0.015 further forward so that the disc does not cover it.
                    Part(rig.Face, PrimitiveMeshes.Cylinder, Glass, new Vector3(side * 0.11f, 0.03f, 0.045f), new Vector3(0.13f, 0.02f, 0.13f), Mathx.Euler(90f, 0f, 0f));
                }

                Part(rig.Face, PrimitiveMeshes.Cube, Dark, new Vector3(0f, 0.05f, 0.04f), new Vector3(0.06f, 0.02f, 0.02f));
                Part(rig.Head, PrimitiveMeshes.Sphere, Brown, new Vector3(-0.04f, 0.42f, -0.04f), new Vector3(0.62f, 0.34f, 0.6f), Mathx.Euler(0f, 0f, 8f));
                Part(rig.Body, PrimitiveMeshes.Cube, Red, new Vector3(0f, 0.44f, 0.26f), new Vector3(0.16f, 0.06f, 0.04f));
                break;
            case SkinId.Sheriff:
                // A cowboy hat and a star on the chest.
                Part(rig.Head, PrimitiveMeshes.Cylinder, Brown, new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 0.03f, 0.84f));
                Part(rig.Head, PrimitiveMeshes.Cylinder, Brown, new Vector3(0f, 0.62f, 0f), new Vector3(0.46f, 0.13f, 0.42f));
                Part(rig.Head, PrimitiveMeshes.Cylinder, Dark, new Vector3(0f, 0.55f, 0f), new Vector3(0.47f, 0.03f, 0.43f));
                Part(rig.Body, PrimitiveMeshes.Cylinder, Gold, new Vector3(-0.12f, 0.42f, 0.27f), new Vector3(0.14f, 0.02f, 0.14f), Mathx.Euler(90f, 0f, 0f));
                break;
            case SkinId.Dinosaur:
                // Spikes down the back and a long tail, in the body colour; a pale belly stays from the body.
                for (var i = 0; i < 4; i++)
                {
                    // Sizes shrink down the back: 0.2, 0.17, 0.14, 0.11. A seventh spike would
                    // come out at 0.02 and an eighth negative.
                    var s = 0.2f - (i * 0.03f);
                    // The first spike goes on the head so it follows head movement; the others go
                    // on the body at heights 0.44, 0.26 and 0.08. They use the shared green, so
                    // the slot tint does not reach them, unlike the tail below.
                    Part(i == 0 ? rig.Head : rig.Body, PrimitiveMeshes.Cone, Green, i == 0 ? new Vector3(0f, 0.55f, -0.12f) : new Vector3(0f, 0.62f - (i * 0.18f), -0.26f), new Vector3(s, s * 1.1f, s), Mathx.Euler(-25f, 0f, 0f));
                }

                Part(rig.Hips, PrimitiveMeshes.Capsule, body, new Vector3(0f, 0.05f, -0.36f), new Vector3(0.2f, 0.26f, 0.2f), Mathx.Euler(-65f, 0f, 0f));
                Part(rig.Hips, PrimitiveMeshes.Cone, body, new Vector3(0f, -0.04f, -0.66f), new Vector3(0.14f, 0.24f, 0.14f), Mathx.Euler(-100f, 0f, 0f));
                break;
            case SkinId.Clown:
                // A red nose, rainbow tufts and a little party hat.
                Part(rig.Face, PrimitiveMeshes.Sphere, Red, new Vector3(0f, -0.03f, 0.06f), new Vector3(0.13f));
                Material[] tufts = [Red, Orange, Gold, Green, Blue];
                for (var side = -1; side <= 1; side += 2)
                {
                    for (var i = 0; i < 3; i++)
                    {
                        // The left side starts at colour 0 (red, orange, gold) and the right at
                        // colour 2 (gold, green, blue). The largest index is 4, so the modulo only
                        // wraps if tufts are added or colours removed. Each step goes 0.04 outward
                        // and 0.08 up.
                        Part(rig.Head, PrimitiveMeshes.Sphere, tufts[(i + (side > 0 ? 2 : 0)) % tufts.Length], new Vector3(side * (0.3f + (i * 0.04f)), 0.3f + (i * 0.08f), -0.04f), new Vector3(0.18f));
                    }
                }

                Part(rig.Head, PrimitiveMeshes.Cone, Blue, new Vector3(0.04f, 0.66f, 0f), new Vector3(0.2f, 0.32f, 0.2f), Mathx.Euler(0f, 0f, -12f));
                // The bobble hangs on the head, not on the hat, so its offset to the right follows
                // the hat's tilt by hand; move both together.
                Part(rig.Head, PrimitiveMeshes.Sphere, Gold, new Vector3(0.08f, 0.84f, 0f), new Vector3(0.08f));
                break;
            case SkinId.Capybara:
                // Small round ears, a broad brown snout and a little orange balanced on top.
                for (var side = -1; side <= 1; side += 2)
                {
                    Part(rig.Head, PrimitiveMeshes.Sphere, body, new Vector3(side * 0.22f, 0.5f, -0.06f), new Vector3(0.12f, 0.1f, 0.08f));
                }

                Part(rig.Face, PrimitiveMeshes.Sphere, Brown, new Vector3(0f, -0.07f, 0.02f), new Vector3(0.3f, 0.16f, 0.14f));
                Part(rig.Head, PrimitiveMeshes.Sphere, Orange, new Vector3(0f, 0.6f, 0f), new Vector3(0.17f));
                Part(rig.Head, PrimitiveMeshes.Sphere, Green, new Vector3(0.04f, 0.69f, 0f), new Vector3(0.07f, 0.03f, 0.05f));
                break;
            case SkinId.Webbit:
                // Long rabbit ears with pale insides and a cotton tail.
                for (var side = -1; side <= 1; side += 2)
                {
                    // Multiplying the lean by the side mirrors the two ears. The ear object is
                    // kept because its inside is hung on it.
                    var ear = Part(rig.Head, PrimitiveMeshes.Capsule, body, new Vector3(side * 0.13f, 0.72f, -0.04f), new Vector3(0.12f, 0.26f, 0.07f), Mathx.Euler(0f, 0f, side * -12f));
                    // These values are in the ear's scaled space: 0.35 forward becomes about
                    // 0.025, and 0.55 of the width about 0.066. Undress looks only at direct
                    // children of a bone, so this piece leaves along with its ear.
                    Part(ear.Transform, PrimitiveMeshes.Capsule, White, new Vector3(0f, 0f, 0.35f), new Vector3(0.55f, 0.8f, 0.4f));
                }

                Part(rig.Hips, PrimitiveMeshes.Sphere, White, new Vector3(0f, 0.02f, -0.3f), new Vector3(0.2f));
                break;
        }
    }

    /// <summary>Takes a skin's parts off the rig (at once from view; the objects go at the end of the frame).</summary>
    public static void Undress(CharacterRig rig)
    {
        for (var b = 0; b < CharacterBones.All.Length; b++)
        {
            var bone = rig.Bone(CharacterBones.All[b]);
            // Counts down because detaching a child shifts the later ones; counting up would skip
            // the one after each removed part.
            for (var i = bone.ChildCount - 1; i >= 0; i--)
            {
                var child = bone.GetChild(i);
                if (child.GameObject.Name == HolderName)
                {
                    child.GameObject.SetActive(false);
                    // Destruction waits until the end of the frame, so detaching now keeps a
                    // second Undress in the same frame from finding the part again.
                    child.SetParent(null, false);
                    GameObject.Destroy(child.GameObject);
                }
            }
        }
    }

    /// <summary>
    /// Position, rotation and scale are relative to the given parent, so a part follows the bone's
    /// animation. Leaving out the rotation means none.
    /// </summary>
    private static GameObject Part(Transform bone, Mesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var go = new GameObject(HolderName);
        go.Transform.SetParent(bone, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        // The material is assigned as shared, not copied, so a later tint of the body material
        // also colours the parts that use it.
        r.SharedMaterial = material;
        return go;
    }
}

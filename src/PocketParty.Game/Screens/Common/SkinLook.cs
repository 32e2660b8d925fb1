/*
 * Puts a small set of coloured primitives on a character's head to show which skin it wears. Apply
 * first removes the prop left by an earlier call, found by its name under the head, then builds a
 * new one and fills it through Part. Calling it again therefore swaps the headwear instead of
 * stacking it, even when the id is the same. The rig must already have its head transform.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// The headwear that tells the skins apart on a preview: one hat per skin, built from primitives on the head
/// bone. The full skin looks replace this once the character skins are in.
/// </summary>
public static class SkinLook
{
    /// <summary>
    /// Links one call to the next: Apply finds the old prop by this name, so the object must be
    /// created with it.
    /// </summary>
    private const string PropName = "SkinProp";

    public static void Apply(CharacterRig rig, SkinId id)
    {
        var head = rig.Head;
        var old = head.Find(PropName);
        if (old is not null)
        {
            GameObject.Destroy(old.GameObject);
            // Hides the old prop at once as well, so it cannot show beside the new one if its
            // removal comes later.
            old.GameObject.SetActive(false);
        }

        // Checked after the removal, so going back to the default skin leaves a bare head.
        if (id is SkinId.None or SkinId.Default)
        {
            return;
        }

        var prop = new GameObject(PropName);
        prop.Transform.SetParent(head, false);
        // Part positions below are measured from this point, 0.32 above the head's origin. The
        // clown's nose at -0.3 thus ends up 0.02 above that origin.
        prop.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        switch (id)
        {
            case SkinId.Tumbolt:
                Part(prop, PrimitiveType.Cone, new Vector3(0f, 0.12f, 0f), new Vector3(0.28f, 0.34f, 0.28f), Color.FromBytes(255, 214, 64));
                break;
            case SkinId.Zumbalo:
                Part(prop, PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.5f, 0.22f, 0.5f), Color.FromBytes(120, 200, 90));
                Part(prop, PrimitiveType.Sphere, new Vector3(0f, 0.12f, 0f), new Vector3(0.12f, 0.12f, 0.12f), Color.FromBytes(250, 90, 90));
                break;
            case SkinId.Nerd:
                Part(prop, PrimitiveType.Cube, new Vector3(0f, -0.2f, 0.26f), new Vector3(0.42f, 0.08f, 0.04f), Color.FromBytes(40, 40, 60));
                break;
            case SkinId.Sheriff:
                Part(prop, PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.62f, 0.02f, 0.62f), Color.FromBytes(150, 96, 50));
                Part(prop, PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.34f, 0.1f, 0.34f), Color.FromBytes(150, 96, 50));
                break;
            case SkinId.Dinosaur:
                for (var i = 0; i < 3; i++)
                {
                    // Three cones from front to back, at z = 0.12, -0.02 and -0.16.
                    Part(prop, PrimitiveType.Cone, new Vector3(0f, 0.02f, 0.12f - (0.14f * i)), new Vector3(0.12f, 0.16f, 0.12f), Color.FromBytes(90, 170, 80));
                }

                break;
            case SkinId.Clown:
                Part(prop, PrimitiveType.Sphere, new Vector3(0f, -0.3f, 0.3f), new Vector3(0.1f, 0.1f, 0.1f), Color.FromBytes(240, 40, 40));
                Part(prop, PrimitiveType.Cone, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.3f, 0.22f), Color.FromBytes(120, 90, 230));
                break;
            case SkinId.Capybara:
                Part(prop, PrimitiveType.Sphere, new Vector3(-0.18f, 0f, 0f), new Vector3(0.12f, 0.12f, 0.08f), Color.FromBytes(150, 100, 60));
                Part(prop, PrimitiveType.Sphere, new Vector3(0.18f, 0f, 0f), new Vector3(0.12f, 0.12f, 0.08f), Color.FromBytes(150, 100, 60));
                break;
            // Catches every id without its own case, so a newly added skin shows these two white
            // spheres until it gets one.
            default:
                Part(prop, PrimitiveType.Sphere, new Vector3(-0.16f, 0.04f, 0.1f), new Vector3(0.16f, 0.16f, 0.16f), Color.White);
                Part(prop, PrimitiveType.Sphere, new Vector3(0.16f, 0.04f, 0.1f), new Vector3(0.16f, 0.16f, 0.16f), Color.White);
                break;
        }
    }

    /// <summary>
    /// Parts hang under the prop, so Apply has just one object to find and remove. Position and
    /// scale are local to it.
    /// </summary>
    private static void Part(GameObject prop, PrimitiveType type, Vector3 position, Vector3 scale, Color color)
    {
        var part = Primitive.Create(type, type.ToString(), color, prop.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
    }
}

namespace PocketParty.Game.Rounds.Characters.Rig;

/// <summary>
/// The bone names and rest layout of every character. Names are stable: clips, skins, props and the ragdoll find
/// bones by these paths. The character faces +Z, stands on its root at y = 0 and is about 1.85 m tall; its left is -X.
/// </summary>
public static class CharacterBones
{
    public const string Hips = "Hips";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Face = "Face";
    public const string ArmL = "ArmL";
    public const string HandL = "HandL";
    public const string ArmR = "ArmR";
    public const string HandR = "HandR";
    public const string LegL = "LegL";
    public const string FootL = "FootL";
    public const string LegR = "LegR";
    public const string FootR = "FootR";

    /// <summary>Root to the top of the head at rest.</summary>
    public const float Height = 1.85f;

    /// <summary>Every bone, parents before children.</summary>
    public static readonly string[] All = [Hips, Body, Head, Face, ArmL, HandL, ArmR, HandR, LegL, FootL, LegR, FootR];

    /// <summary>The parent bone of <paramref name="bone"/>; null for the hips, which hang off the root.</summary>
    public static string? ParentOf(string bone) => bone switch
    {
        Hips => null,
        Body or LegL or LegR => Hips,
        Head or ArmL or ArmR => Body,
        Face => Head,
        HandL => ArmL,
        HandR => ArmR,
        FootL => LegL,
        FootR => LegR,
        _ => throw new ArgumentException($"No bone '{bone}'.", nameof(bone)),
    };

    /// <summary>The path of child names from the character root: "Hips/Body/ArmL/HandL".</summary>
    public static string PathOf(string bone)
    {
        var parent = ParentOf(bone);
        return parent is null ? bone : PathOf(parent) + "/" + bone;
    }

    /// <summary>The bone's local position at rest.</summary>
    public static Vector3 Rest(string bone) => bone switch
    {
        Hips => new Vector3(0f, 0.52f, 0f),
        Body => new Vector3(0f, 0.04f, 0f),
        Head => new Vector3(0f, 0.7f, 0f),
        Face => new Vector3(0f, 0.27f, 0.285f),
        ArmL => new Vector3(-0.33f, 0.5f, 0f),
        ArmR => new Vector3(0.33f, 0.5f, 0f),
        HandL or HandR => new Vector3(0f, -0.4f, 0f),
        LegL => new Vector3(-0.15f, 0f, 0f),
        LegR => new Vector3(0.15f, 0f, 0f),
        FootL or FootR => new Vector3(0f, -0.44f, 0f),
        _ => throw new ArgumentException($"No bone '{bone}'.", nameof(bone)),
    };
}
